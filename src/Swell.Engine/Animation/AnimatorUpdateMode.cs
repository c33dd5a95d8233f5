namespace Swell.Engine;

public enum AnimatorUpdateMode
{
    /// <summary>Game time: stops with time scale 0.</summary>
    Normal,

    /// <summary>Real time: plays on while the game is paused by its time scale.</summary>
    UnscaledTime,
}

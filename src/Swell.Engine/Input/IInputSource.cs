namespace Swell.Engine;

/// <summary>Fills the input state once per frame, before anything else runs.</summary>
public interface IInputSource
{
    void Poll(InputState state);
}

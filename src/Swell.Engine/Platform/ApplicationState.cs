namespace Swell.Engine;

/// <summary>Pause and quit for one runtime. The host reports focus loss as a pause and the window's
/// close (or a termination signal) as a quit; both reach every behaviour and flush what must be saved.</summary>
public sealed class ApplicationState
{
    private readonly EngineRuntime runtime;
    private bool quitting;

    internal ApplicationState(EngineRuntime runtime) => this.runtime = runtime;

    public string PersistentDataPath { get; set; } = DataFolders.DataFolder();

    public string TemporaryCachePath { get; set; } = DataFolders.CacheFolder();

    public string ProductName { get; set; } = "Swell";

    public bool IsPaused { get; private set; }

    public bool RunInBackground { get; set; }

    /// <summary>True once the game asked to quit; the host then closes the window.</summary>
    public bool QuitRequested { get; private set; }

    public bool HasQuit => quitting;

    /// <summary>Asked before quitting; any false keeps the game running.</summary>
    public event Func<bool>? WantsToQuit;

    public event Action<bool>? Paused;

    public event Action? Quitting;

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused || quitting)
        {
            return;
        }

        IsPaused = paused;
        runtime.DispatchPause(paused);
        Paused?.Invoke(paused);
    }

    /// <summary>The quit path: asks permission, then tells everyone once. Returns whether the game quits.</summary>
    public bool TryQuit()
    {
        if (quitting)
        {
            return true;
        }

        if (WantsToQuit is not null)
        {
            foreach (var d in WantsToQuit.GetInvocationList())
            {
                if (!((Func<bool>)d)())
                {
                    QuitRequested = false;
                    return false;
                }
            }
        }

        quitting = true;
        runtime.DispatchQuit();
        Quitting?.Invoke();
        return true;
    }

    /// <summary>The game's own quit button.</summary>
    public void Quit() => QuitRequested = true;
}

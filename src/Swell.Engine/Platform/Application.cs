/*
 * Forwards every member to the ApplicationState of EngineRuntime.Current, looked up afresh on each
 * access, so no state is held here.
 */
namespace Swell.Engine;

/// <summary>The current runtime's application services.</summary>
public static class Application
{
    private static ApplicationState State => EngineRuntime.Current.Application;

    public static string PersistentDataPath => State.PersistentDataPath;

    public static string TemporaryCachePath => State.TemporaryCachePath;

    public static string ProductName => State.ProductName;

    public static bool RunInBackground
    {
        get => State.RunInBackground;
        set => State.RunInBackground = value;
    }

    public static bool IsPaused => State.IsPaused;

    /// <summary>
    /// Only sets QuitRequested; the WantsToQuit handlers run in TryQuit, where one false clears the
    /// request.
    /// </summary>
    public static void Quit() => State.Quit();
}

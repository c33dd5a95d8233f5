namespace Swell.Engine;

/// <summary>The drawing surface in pixels, set by the host.</summary>
public static class Screen
{
    public static int Width => EngineRuntime.Current.ScreenWidth;

    public static int Height => EngineRuntime.Current.ScreenHeight;

    public static float Dpi => 96f;
}

namespace Swell.Engine.Raylib;

/// <summary>A layer drawn over the 3D scene in window pixels (y down, as raylib draws), such as the
/// interface canvas or the loading cover. Drawers run in ascending <see cref="Order"/> and only read the scene.</summary>
public interface IOverlayDrawer
{
    int Order { get; }

    void Draw(EngineRuntime runtime, int width, int height);
}

/// <summary>An overlay that draws textures: the host hands it the window's one texture cache.</summary>
internal interface ITextureUser
{
    void UseTextures(TextureCache cache);
}

/// <summary>An overlay that draws the extra cameras' pass in the middle of its own layer (the interface draws
/// them over the lower canvases and under the upper ones).</summary>
internal interface ICameraPassUser
{
    void UseCameraPass(IOverlayDrawer pass);
}

/// <summary>An overlay whose draws a measuring host wants to see (null when nothing records).</summary>
internal interface IRecorderUser
{
    void UseRecorder(DrawRecorder? recorder);
}

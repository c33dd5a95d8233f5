/*
 * Paints the whole window in the active cover's colour and centres its text on top in raylib's
 * default font, or draws nothing while no cover is active.
 */
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Swell.Engine.Raylib;

/// <summary>Covers the window with the active <see cref="LoadingCover"/>, above every other layer.</summary>
public sealed class LoadingCoverDrawer : IOverlayDrawer
{
    public const int CoverOrder = 10_000;

    public int Order => CoverOrder;

    public void Draw(EngineRuntime runtime, int width, int height)
    {
        var cover = RenderRegistry.Of(runtime).ActiveLoadingCover;
        if (cover is null)
        {
            return;
        }

        Rl.DrawRectangle(0, 0, width, height, cover.Color.ToRaylib());
        if (string.IsNullOrEmpty(cover.Text))
        {
            return;
        }

        var font = Rl.GetFontDefault();
        // A twelfth of the shorter side, but at least 20: 1280x720 gives 60 with a spacing of 6,
        // while 200x100 would give 8 and is raised to 20.
        var size = MathF.Max(20f, MathF.Round(Math.Min(width, height) / 12f));
        var spacing = size / 10f;
        var extent = Rl.MeasureTextEx(font, cover.Text, size, spacing);
        var at = new Vector2(MathF.Round((width - extent.X) / 2f), MathF.Round((height - extent.Y) / 2f));
        Rl.DrawTextEx(font, cover.Text, at, size, spacing, cover.TextColor.ToRaylib());
    }
}

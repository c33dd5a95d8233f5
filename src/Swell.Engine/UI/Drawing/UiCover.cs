namespace Swell.Engine.UI;

/// <summary>Finds the last plain, opaque quad that covers the whole window (a start-up logo, a full-screen
/// backdrop): nothing drawn before it can show, so a backend may begin there and leave the art beneath unpainted.</summary>
public static class UiCover
{
    /// <summary>The index of the last item in [<paramref name="from"/>, <paramref name="to"/>) that hides everything
    /// before it in a window of <paramref name="width"/> x <paramref name="height"/> pixels, or -1.</summary>
    public static int LastCovering(UiDrawList list, int from, int to, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(list);
        for (var i = to - 1; i >= from; i--)
        {
            if (Covers(list[i], width, height))
            {
                return i;
            }
        }

        return -1;
    }

    // Untextured, so every pixel is its colour; fully opaque; square to the window and over all of it; and clipped,
    // if at all, by a mask that still holds the window. Blending such a quad leaves nothing of what was below.
    private static bool Covers(in UiDrawItem item, int width, int height)
    {
        if (item.Kind != UiDrawKind.Quad || item.Texture is not null || item.Color.A < 1f)
        {
            return false;
        }

        var square = item.TopLeft.Y == item.TopRight.Y && item.BottomLeft.Y == item.BottomRight.Y
            && item.TopLeft.X == item.BottomLeft.X && item.TopRight.X == item.BottomRight.X;
        var window = new Rect(0f, 0f, width, height);
        return square && Holds(item.Bounds, window) && (!item.Clipped || Holds(item.Clip, window));
    }

    private static bool Holds(Rect outer, Rect inner) =>
        outer.X <= inner.X && outer.Y <= inner.Y && outer.XMax >= inner.XMax && outer.YMax >= inner.YMax;
}

namespace Swell.Engine.UI;

/// <summary>Between window pixels (y up from the bottom-left, as <see cref="Input.MousePosition"/>) and rectangles.</summary>
public static class RectTransformUtility
{
    /// <summary>The point in <paramref name="rect"/>'s local space (relative to its pivot) under a window pixel;
    /// false when the rectangle is on no canvas or is scaled to nothing.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screen, out Vector2 local)
    {
        ArgumentNullException.ThrowIfNull(rect);
        local = default;
        var canvas = RootCanvas(rect);
        if (canvas is null)
        {
            return false;
        }

        rect.EnsureFresh();
        var world = canvas.ScreenToWorldPoint(screen);
        var m = rect.Transform.LocalToWorldMatrix;
        var det = (m.M11 * m.M22) - (m.M12 * m.M21);
        if (MathF.Abs(det) < 1e-12f || !float.IsFinite(det))
        {
            return false;
        }

        var x = world.X - m.M41;
        var y = world.Y - m.M42;
        local = new Vector2(((x * m.M22) - (y * m.M21)) / det, ((y * m.M11) - (x * m.M12)) / det);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screen) =>
        ScreenPointToLocalPointInRectangle(rect, screen, out var local) && rect.Rect.Contains(local);

    /// <summary>The window pixel (y up) of a world position on the canvas of <paramref name="rect"/>.</summary>
    public static Vector2 WorldToScreenPoint(RectTransform rect, Vector3 world)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return RootCanvas(rect)?.WorldToScreenPoint(world) ?? new Vector2(world.X, world.Y);
    }

    /// <summary>The root canvas above (or on) the rectangle's object.</summary>
    public static Canvas? RootCanvas(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        Canvas? found = null;
        for (var t = rect.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is { Enabled: true } c)
            {
                found = c;
            }
        }

        return found;
    }
}

namespace Swell.Engine.UI;

/// <summary>One interface hit: the graphic under a point, its object and canvas, and its place in the draw order
/// (higher is nearer the top).</summary>
public readonly record struct RaycastResult(GameObject GameObject, Graphic Graphic, Canvas Canvas, int DrawIndex, Vector2 ScreenPosition)
{
    public bool IsValid => GameObject is not null;
}

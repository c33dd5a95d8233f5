namespace Swell.Engine.UI;

/// <summary>Scales its canvas from a reference resolution. The default, <see cref="ScreenMatchMode.Expand"/> from
/// the portrait 1080 x 1920, keeps the whole reference area on screen at any window shape: a wider window gets a
/// wider canvas, a taller one a taller canvas, and the shorter side always measures its reference length.</summary>
public sealed class CanvasScaler : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1080f, 1920f);

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    public ScreenMatchMode ScreenMatchMode { get; set; } = ScreenMatchMode.Expand;

    /// <summary>For <see cref="ScreenMatchMode.MatchWidthOrHeight"/>: 0 matches the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>Window pixels per canvas unit for a window of the given size.</summary>
    public float ScaleFactorFor(float screenWidth, float screenHeight)
    {
        var rw = ReferenceResolution.X > 0f ? ReferenceResolution.X : DefaultReferenceResolution.X;
        var rh = ReferenceResolution.Y > 0f ? ReferenceResolution.Y : DefaultReferenceResolution.Y;
        var sx = MathF.Max(screenWidth, 1f) / rw;
        var sy = MathF.Max(screenHeight, 1f) / rh;
        return ScreenMatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(sx, sy),
            ScreenMatchMode.Shrink => MathF.Max(sx, sy),
            _ => MathF.Pow(2f, MathUtil.LerpUnclamped(MathF.Log2(sx), MathF.Log2(sy), MathUtil.Clamp01(MatchWidthOrHeight))),
        };
    }
}

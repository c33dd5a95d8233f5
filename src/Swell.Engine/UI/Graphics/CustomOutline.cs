namespace Swell.Engine.UI;

/// <summary>The game's title look: a thick rim in <see cref="Shadow.EffectColor"/> (eight directions, so corners
/// stay round) and a glint, a light wash over the top part of the letters or shape that makes them look lit
/// from above.</summary>
public sealed class CustomOutline : Outline
{
    private static readonly Vector2[] Directions =
    [
        new(1f, 0f), new(0.7071f, 0.7071f), new(0f, 1f), new(-0.7071f, 0.7071f),
        new(-1f, 0f), new(-0.7071f, -0.7071f), new(0f, -1f), new(0.7071f, -0.7071f),
    ];

    private float glintShare = 0.45f;

    public CustomOutline()
    {
        EffectColor = Color.Black;
        EffectDistance = new Vector2(4f, -4f);
    }

    /// <summary>The wash laid over the top of the graphic (its alpha is how strong the glint is).</summary>
    public Color GlintColor { get; set; } = new(1f, 1f, 1f, 0.4f);

    /// <summary>How much of the graphic's height, from the top, the glint covers.</summary>
    public float GlintShare
    {
        get => glintShare;
        set => glintShare = MathUtil.Clamp01(float.IsFinite(value) ? value : 0f);
    }

    internal override int CopyCount => Directions.Length;

    internal override bool HasOverlay => glintShare > 0f && GlintColor.A > 0f;

    internal override void GetCopy(int index, out Vector2 offset, out Color color)
    {
        var reach = new Vector2(MathF.Abs(EffectDistance.X), MathF.Abs(EffectDistance.Y));
        offset = Directions[index] * reach;
        color = EffectColor;
    }

    internal override void GetOverlay(out Color color, out float topShare)
    {
        color = GlintColor;
        topShare = glintShare;
    }
}

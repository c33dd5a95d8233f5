namespace Swell.Engine.UI;

/// <summary>The game's title look: a thick rim in <see cref="Shadow.EffectColor"/> (eight directions, so corners
/// stay round) and a glint, a light copy nudged up and to the left that shows as a bright edge along the top-left
/// of the letters or shape.</summary>
public sealed class CustomOutline : Outline
{
    private static readonly Vector2[] Directions =
    [
        new(1f, 0f), new(0.7071f, 0.7071f), new(0f, 1f), new(-0.7071f, 0.7071f),
        new(-1f, 0f), new(-0.7071f, -0.7071f), new(0f, -1f), new(0.7071f, -0.7071f),
    ];

    public CustomOutline()
    {
        EffectColor = Color.Black;
        EffectDistance = new Vector2(4f, -4f);
    }

    public Color GlintColor { get; set; } = new(1f, 1f, 1f, 0.85f);

    /// <summary>Where the glint copy sits relative to the graphic, canvas units (y up).</summary>
    public Vector2 GlintOffset { get; set; } = new(-1.5f, 1.5f);

    internal override int CopyCount => Directions.Length + 1;

    internal override void GetCopy(int index, out Vector2 offset, out Color color)
    {
        if (index >= Directions.Length)
        {
            offset = GlintOffset;
            color = GlintColor;
            return;
        }

        var d = Directions[index];
        var reach = new Vector2(MathF.Abs(EffectDistance.X), MathF.Abs(EffectDistance.Y));
        offset = d * reach;
        color = EffectColor;
    }
}

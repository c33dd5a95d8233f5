namespace Swell.Engine.UI;

/// <summary>Draws a copy of its object's graphic in <see cref="EffectColor"/>, offset by <see cref="EffectDistance"/>
/// (canvas units, y up: the default falls right and down), under the graphic itself.</summary>
public class Shadow : Behaviour
{
    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    public Vector2 EffectDistance { get; set; } = new(1f, -1f);

    /// <summary>The copy's alpha is multiplied by the graphic's own.</summary>
    public bool UseGraphicAlpha { get; set; } = true;

    /// <summary>How many copies the effect draws.</summary>
    internal virtual int CopyCount => 1;

    /// <summary>Whether the effect also lays a copy over the graphic (see <see cref="GetOverlay"/>).</summary>
    internal virtual bool HasOverlay => false;

    /// <summary>The colour of the copy laid over the graphic, shown only in the top share of its rectangle.</summary>
    internal virtual void GetOverlay(out Color color, out float topShare)
    {
        color = Color.Clear;
        topShare = 0f;
    }

    /// <summary>Offset and colour of copy <paramref name="index"/>, drawn in index order.</summary>
    internal virtual void GetCopy(int index, out Vector2 offset, out Color color)
    {
        offset = EffectDistance;
        color = EffectColor;
    }
}

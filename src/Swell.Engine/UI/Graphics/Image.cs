namespace Swell.Engine.UI;

/// <summary>Draws a sprite (or a plain colour without one) in its rectangle: stretched, nine-sliced or filled.</summary>
public sealed class Image : Graphic, ILayoutElement
{
    private float fillAmount = 1f;
    private Sprite? sprite;
    private ImageType type = ImageType.Simple;

    /// <summary>The sprite's size is the image's preferred size, so a new one is a layout change.</summary>
    public Sprite? Sprite
    {
        get => sprite;
        set => LayoutInputs.Set(ref sprite, value);
    }

    public ImageType Type
    {
        get => type;
        set => LayoutInputs.Set(ref type, value);
    }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>The share shown when filled, clamped to [0, 1].</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = MathUtil.Clamp01(float.IsFinite(value) ? value : 0f);
    }

    /// <summary>Where the fill starts (see <see cref="UI.FillMethod"/> for each method's origins).</summary>
    public int FillOrigin { get; set; }

    /// <summary>A radial fill turns clockwise (else counter-clockwise).</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Simple and filled images keep the sprite's shape inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>A sliced image draws its middle (else only the border).</summary>
    public bool FillCenter { get; set; } = true;

    public float MinWidth => 0f;

    public float PreferredWidth => Sprite is null ? 0f : Type == ImageType.Sliced ? Sprite.Border.X + Sprite.Border.Z : Sprite.Rect.Width;

    public float FlexibleWidth => -1f;

    public float MinHeight => 0f;

    public float PreferredHeight => Sprite is null ? 0f : Type == ImageType.Sliced ? Sprite.Border.Y + Sprite.Border.W : Sprite.Rect.Height;

    public float FlexibleHeight => -1f;

    public int LayoutPriority => 0;

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
        {
            RectTransform.SizeDelta = new Vector2(Sprite.Rect.Width, Sprite.Rect.Height);
        }
    }

    internal override void Populate(UiMesh mesh, IFontMetrics metrics) => ImageGeometry.Build(this, RectTransform.Rect, mesh);
}

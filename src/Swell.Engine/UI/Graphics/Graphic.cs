namespace Swell.Engine.UI;

/// <summary>Something the canvas draws in its object's rectangle: an image, a raw image or a text. Geometry is
/// made afresh each time the draw list is built, so marking a graphic dirty is never needed (the calls exist
/// for code that makes them anyway).</summary>
public abstract class Graphic : Behaviour
{
    private RectTransform? rect;
    internal Button? tintSource;

    public Color Color { get; set; } = Color.White;

    /// <summary>Takes pointer hits (a transparent graphic still does: that is how a modal cover swallows input).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The graphic's rectangle, added when the object has none.</summary>
    public RectTransform RectTransform => rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The root canvas this graphic is drawn on, or null outside any canvas.</summary>
    public Canvas? Canvas
    {
        get
        {
            Canvas? found = null;
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<Canvas>() is { Enabled: true } c)
                {
                    found = c;
                }
            }

            return found;
        }
    }

    /// <summary>The colour a button's press or disabled state lays over this graphic (white when none).</summary>
    internal Color StateTint => tintSource is { } b && EngineObject.Exists(b) ? b.CurrentTint : Color.White;

    public void SetVerticesDirty()
    {
    }

    public void SetLayoutDirty()
    {
    }

    public void SetAllDirty()
    {
    }

    /// <summary>Adds this graphic's geometry, in its rectangle's local space, with its own colour.</summary>
    internal abstract void Populate(UiMesh mesh, IFontMetrics metrics);

    // Texts and images are layout elements: switching one on or off changes their object's layout sizes.
    internal override void EngineEnable() => LayoutInputs.Changed();

    internal override void EngineDisable(bool objectDeactivated) => LayoutInputs.Changed();

    internal override void ResetForClone()
    {
        base.ResetForClone();
        rect = null;
        tintSource = null;
    }
}

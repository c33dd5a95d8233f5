namespace Swell.Engine.UI;

/// <summary>The root of an interface tree, drawn over the 3D scene in hierarchy order (later siblings on top).
/// A canvas with no canvas above it drives its own rectangle: it covers the window, its size in canvas units is
/// the window's size over <see cref="ScaleFactor"/>, and its object is placed so that world positions below it are
/// canvas units times <see cref="WorldScale"/>, measured from the window's bottom-left corner, y up.
/// A canvas below another canvas is drawn as part of that one. Root canvases draw in <see cref="SortingOrder"/>,
/// then in creation order.</summary>
public sealed class Canvas : Behaviour
{
    private EngineRuntime? runtime;
    private RectTransform? rect;
    private Vector2 placedSize = new(-1f);
    private float placedWorldScale = -1f;
    private float worldScale = 1f;

    // The layout input count the last layout pass of this tree began at.
    internal int laidVersion;

    public int SortingOrder { get; set; }

    /// <summary>World units per canvas unit (1: world positions are canvas units).</summary>
    public float WorldScale
    {
        get => worldScale;
        set => worldScale = float.IsFinite(value) && value > 0f ? value : 1f;
    }

    /// <summary>The canvas's rectangle, added when the object has none.</summary>
    public RectTransform RectTransform => rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>Window pixels per canvas unit, from the <see cref="CanvasScaler"/> beside it (1 without one).</summary>
    public float ScaleFactor
    {
        get
        {
            var scaler = GetComponent<CanvasScaler>();
            return scaler is null ? 1f : scaler.ScaleFactorFor(ScreenWidth, ScreenHeight);
        }
    }

    /// <summary>The window's size in canvas units.</summary>
    public Vector2 Size => new Vector2(ScreenWidth, ScreenHeight) / ScaleFactor;

    public bool IsRootCanvas => !HasCanvasAbove();

    internal int ScreenWidth => Math.Max((runtime ?? (EngineRuntime.HasCurrent ? EngineRuntime.Current : null))?.ScreenWidth ?? 540, 1);

    internal int ScreenHeight => Math.Max((runtime ?? (EngineRuntime.HasCurrent ? EngineRuntime.Current : null))?.ScreenHeight ?? 960, 1);

    /// <summary>Canvas units from the window's bottom-left for a window pixel (y up, as <see cref="Input.MousePosition"/>).</summary>
    public Vector2 ScreenToCanvasPoint(Vector2 screen) => screen / ScaleFactor;

    /// <summary>Window pixels (y up) for a point in canvas units from the bottom-left.</summary>
    public Vector2 CanvasToScreenPoint(Vector2 canvas) => canvas * ScaleFactor;

    /// <summary>The world position under a window pixel (y up).</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen) => new(screen / ScaleFactor * worldScale, 0f);

    /// <summary>The window pixel (y up) of a world position below this canvas.</summary>
    public Vector2 WorldToScreenPoint(Vector3 world) => new Vector2(world.X, world.Y) / worldScale * ScaleFactor;

    internal bool HasCanvasAbove()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is { Enabled: true })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Takes or gives up the rectangle depending on whether this is a root canvas now.</summary>
    internal void RefreshRole()
    {
        var r = RectTransform;
        if (HasCanvasAbove())
        {
            Release();
            return;
        }

        if (r.drivingCanvas != this)
        {
            LayoutInputs.Changed();
            r.drivingCanvas = this;
            placedSize = new Vector2(-1f);
        }

        EnsureFresh();
    }

    /// <summary>Re-places the tree when the window or the scale has changed since the last look.</summary>
    internal void EnsureFresh()
    {
        var r = RectTransform;
        if (r.drivingCanvas != this)
        {
            return;
        }

        var size = Size;
        if (size == placedSize && worldScale == placedWorldScale)
        {
            return;
        }

        LayoutInputs.Changed();
        placedSize = size;
        placedWorldScale = worldScale;
        PlaceRoot();
        r.ApplyDescendants();
    }

    internal void PlaceRoot()
    {
        var t = Transform;
        var size = Size;
        var pivot = RectTransform.Pivot;
        var scale = new Vector3(worldScale, worldScale, 1f);
        if (t.LocalScale != scale)
        {
            t.LocalScale = scale;
        }

        if (t.Rotation != Quaternion.Identity)
        {
            t.Rotation = Quaternion.Identity;
        }

        var at = new Vector3(size * pivot * worldScale, 0f);
        if (t.Position != at)
        {
            t.Position = at;
        }
    }

    internal override void EngineEnable()
    {
        runtime = EngineRuntime.Current;
        UiSystem.Of(runtime).Register(this);
        RefreshRole();
    }

    internal override void EngineDisable(bool objectDeactivated)
    {
        if (runtime is not null)
        {
            UiSystem.Of(runtime).Unregister(this);
        }

        Release();
    }

    internal override void ResetForClone()
    {
        base.ResetForClone();
        runtime = null;
        rect = null;
        placedSize = new Vector2(-1f);
        placedWorldScale = -1f;
        laidVersion = 0;
    }

    private void Release()
    {
        if (rect is not null && rect.drivingCanvas == this)
        {
            LayoutInputs.Changed();
            rect.drivingCanvas = null;
        }
    }
}

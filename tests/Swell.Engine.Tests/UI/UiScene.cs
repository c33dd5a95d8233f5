using Swell.Engine.UI;

namespace Swell.Engine.Tests.UI;

/// <summary>A headless host with one scaled canvas and an event system, and short ways to add elements.
/// The window defaults to the reference size, so canvas units are window pixels.</summary>
internal sealed class UiScene
{
    public UiScene(int width = 1080, int height = 1920)
    {
        Host = new HeadlessHost();
        Host.Runtime.ScreenWidth = width;
        Host.Runtime.ScreenHeight = height;
        var go = new GameObject("Canvas");
        Root = go.AddComponent<RectTransform>();
        Canvas = go.AddComponent<Canvas>();
        Scaler = go.AddComponent<CanvasScaler>();
        Events = new GameObject("EventSystem").AddComponent<EventSystem>();
    }

    public HeadlessHost Host { get; }

    public Canvas Canvas { get; }

    public CanvasScaler Scaler { get; }

    public RectTransform Root { get; }

    public EventSystem Events { get; }

    public UiSystem Ui => UiSystem.Of(Host.Runtime);

    public static Sprite SolidSprite(int width, int height, Vector4 border = default)
    {
        var texture = new Texture2D(width, height, "solid");
        texture.Fill(Color.White);
        return new Sprite("solid", texture) { Border = border };
    }

    /// <summary>A rectangle with point anchors at the parent's centre unless told otherwise.</summary>
    public RectTransform Rect(string name, RectTransform? parent = null, Vector2? size = null, Vector2? position = null)
    {
        var rect = RectTransform.Create(name, (parent ?? Root).Transform);
        rect.SizeDelta = size ?? new Vector2(100f, 100f);
        rect.AnchoredPosition = position ?? Vector2.Zero;
        return rect;
    }

    public Image Image(string name, RectTransform? parent = null, Vector2? size = null, Vector2? position = null) =>
        Rect(name, parent, size, position).GameObject.AddComponent<Image>();

    public Button Button(string name, RectTransform? parent = null, Vector2? size = null, Vector2? position = null)
    {
        var image = Image(name, parent, size, position);
        return image.GameObject.AddComponent<Button>();
    }

    public UiDrawList Draw() => Ui.BuildDrawList();

    public List<RaycastResult> Hits(Vector2 screen)
    {
        var results = new List<RaycastResult>();
        Ui.RaycastAll(screen, results);
        return results;
    }

    /// <summary>The window pixel (y up) at a canvas point given from the canvas centre.</summary>
    public Vector2 Screen(Vector2 fromCentre) => Canvas.CanvasToScreenPoint((Canvas.Size / 2f) + fromCentre);

    /// <summary>World-space min and max corners of a rectangle.</summary>
    public static (Vector2 Min, Vector2 Max) WorldBounds(RectTransform rect)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rect.GetWorldCorners(c);
        return (new Vector2(c[0].X, c[0].Y), new Vector2(c[2].X, c[2].Y));
    }
}

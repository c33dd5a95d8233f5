using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Content.Art;
using Swell.Game.UI;

namespace Swell.Game.Content.UI;

/// <summary>Short ways to lay out interface elements as an editor would: rectangles pinned to an anchor, images,
/// labels with the game's rim, and buttons. Positions and sizes are canvas units of the 1080 x 1920 reference.</summary>
internal static class UiKit
{
    public static readonly Color Ink = Color.FromBytes(36, 40, 58);
    public static readonly Color Cream = Color.FromBytes(255, 250, 236);
    public static readonly Color Sun = Color.FromBytes(255, 214, 60);
    public static readonly Color Leaf = Color.FromBytes(80, 200, 90);
    public static readonly Color Sky = Color.FromBytes(86, 170, 255);
    public static readonly Color Berry = Color.FromBytes(236, 84, 120);
    public static readonly Color Shade = new(0.08f, 0.09f, 0.16f, 0.55f);

    public static readonly Vector2 Centre = new(0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);

    /// <summary>A rectangle pinned to one anchor point of its parent.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A rectangle that fills its parent.</summary>
    public static RectTransform Stretch(string name, Transform parent)
    {
        var rect = RectTransform.Create(name, parent);
        Fill(rect);
        return rect;
    }

    public static void Fill(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }

    public static Image Image(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Sprite? sprite, Color color)
    {
        var image = Rect(name, parent, anchor, position, size).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.Type = sprite is { Border: var b } && b != Vector4.Zero ? ImageType.Sliced : ImageType.Simple;
        image.PreserveAspect = image.Type == ImageType.Simple && sprite is not null;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A rounded panel in <paramref name="color"/>.</summary>
    public static Image Panel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color) =>
        Image(name, parent, anchor, position, size, UiSprites.Panel, color);

    public static Text Label(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, int fontSize, Color color,
        string content = "", TextAnchor align = TextAnchor.MiddleCenter)
    {
        var text = Rect(name, parent, anchor, position, size).GameObject.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = align;
        text.Content = content;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>The plain dark rim most labels wear.</summary>
    public static Outline Rim(Text text, float width = 4f)
    {
        var rim = text.GameObject.AddComponent<Outline>();
        rim.EffectColor = Ink;
        rim.EffectDistance = new Vector2(width, -width);
        return rim;
    }

    /// <summary>The game's title look: a thick rim and a glint.</summary>
    public static CustomOutline Glint(Text text, Color rim, float width = 6f)
    {
        var glint = text.GameObject.AddComponent<CustomOutline>();
        glint.EffectColor = rim;
        glint.EffectDistance = new Vector2(width, -width);
        return glint;
    }

    /// <summary>A button with the button sprite tinted <paramref name="color"/> and shrinking a little when pressed.</summary>
    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, Sprite? sprite = null)
    {
        var image = Image(name, parent, anchor, position, size, sprite ?? UiSprites.Button, color);
        image.RaycastTarget = true;
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        Pressable(button);
        return button;
    }

    /// <summary>Press feedback: a darker tint and a short shrink, in real time, springing back on release.</summary>
    public static UIButtonAnimation Pressable(Button button)
    {
        button.Transition = ButtonTransition.ColorTint;
        var press = button.GameObject.AddComponent<UIButtonAnimation>();

        // The rims on captions are outlines, not drop shadows: they keep their width.
        press.decreaseShadow = false;
        return press;
    }

    /// <summary>A pop-up opens with its backdrop fading in and its card growing to size, and closes the same way
    /// backwards, in real time so that it also opens and closes over a paused game.</summary>
    public static void PopIn(GameObject root, RectTransform card)
    {
        var fade = root.AddComponent<UIFadeAnimation>();
        (fade.startFromTransparent, fade.fadeOutValue, fade.repeatNum, fade.animTime, fade.animateOnEnable) = (true, 1f, 1, PopInTime, true);
        var grow = card.GameObject.AddComponent<UIScaleAnimation>();
        (grow.scaleToInitScale, grow.deltaScale, grow.animTime, grow.animCurve, grow.animateOnEnable) = (true, new Vector3(0.15f), PopInTime, PopInCurve, true);
        var motion = root.AddComponent<PopUpMotion>();
        (motion.animations, motion.content) = ([fade, grow], card);
    }

    private const float PopInTime = 0.18f;

    // Eases out with a touch of overshoot, as a card that springs open.
    private static readonly AnimationCurve PopInCurve = new(new Keyframe(0f, 0f, 0f, 2.6f), new Keyframe(0.7f, 1.06f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f));

    /// <summary>On the broader tablet screens, where the canvas has width to spare, the element shows larger.</summary>
    public static RectTransformByResolution LargerOnTablets(Component element, float scale)
    {
        var layout = element.GameObject.AddComponent<RectTransformByResolution>();
        layout.scaleGalaxyTab = scale;
        layout.scaleIpad = scale;
        return layout;
    }

    /// <summary>A badge that blinks on and off while it shows, in real time.</summary>
    public static void Blinking(GameObject badge, float interval = 0.5f)
    {
        var blink = badge.AddComponent<UIBlinkAnimation>();
        (blink.intervalTime, blink.startFromTransparent, blink.animateOnEnable) = (interval, false, true);
    }

    /// <summary>A round icon button with a caption under the icon.</summary>
    public static Button IconButton(string name, Transform parent, Vector2 anchor, Vector2 position, Sprite icon, string caption, Color color)
    {
        var button = Button(name, parent, anchor, position, new Vector2(180f, 180f), color);
        Image("Icon", button.Transform, Centre, new Vector2(0f, 18f), new Vector2(110f, 110f), icon, Color.White);
        if (caption.Length > 0)
        {
            Rim(Label("Caption", button.Transform, Centre, new Vector2(0f, -62f), new Vector2(240f, 50f), 36, Color.White, caption), 3f);
        }

        return button;
    }
}

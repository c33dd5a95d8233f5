/*
 * Picks one of four layout records by the current screen class and applies it to the element.
 * Start calls Init, which may also be called earlier, but only after Awake has cached the
 * transforms. The records must be filled in before whichever call comes first, because later calls
 * return at once.
 */
using Swell.Engine;
using Swell.Engine.UI;

namespace Swell.Game.UI;

/// <summary>Lays its element out from one of four records by the device's screen class, once; on a plain scene
/// object only the position and the scale apply.</summary>
public sealed class ResolutionResolver : MonoBehaviour
{
    public Transform? cachedTransform;
    public RectTransform? rectTransform;
    public bool initialized;
    public ResolutionInfo standard = new();
    public ResolutionInfo galaxy = new();
    public ResolutionInfo galaxyTab = new();
    public ResolutionInfo ipad = new();

    /// <summary>
    /// Stays null until a layout is applied, and also when the screen fits no class.
    /// </summary>
    public ResolutionInfo? CurResolutionInfo { get; private set; }

    protected override void Awake()
    {
        cachedTransform = Transform;
        rectTransform = GetComponent<RectTransform>();
    }

    protected override void Start() => Init();

    public void Init()
    {
        if (initialized)
        {
            return;
        }

        // Set before the class is looked up, so a screen that matches none is not tried again.
        initialized = true;
        var info = ScreenClasses.Current switch
        {
            ScreenClass.Standard => standard,
            ScreenClass.Galaxy => galaxy,
            ScreenClass.GalaxyTab => galaxyTab,
            ScreenClass.Ipad => ipad,
            _ => null,
        };
        if (info is not null)
        {
            ApplyLayout(info);
        }
    }

    private void ApplyLayout(ResolutionInfo info)
    {
        CurResolutionInfo = info;
        if (rectTransform is not null)
        {
            rectTransform.ApplyNonZero(info.Pos, info.Scale, info.Size, info.OffsetHorizontal, info.OffsetVertical);
            return;
        }

        var t = cachedTransform!;
        if (info.Pos != Vector2.Zero)
        {
            var current = t.LocalPosition;
            // Pos (0, 3) on an object at (2, 1, 5) gives (2, 3, 0): a zero axis keeps its value,
            // but the depth becomes 0.
            t.LocalPosition = new Vector3(info.Pos.X != 0f ? info.Pos.X : current.X, info.Pos.Y != 0f ? info.Pos.Y : current.Y, 0f);
        }

        if (info.Scale != 0f)
        {
            t.LocalScale = new Vector3(info.Scale);
        }
    }
}

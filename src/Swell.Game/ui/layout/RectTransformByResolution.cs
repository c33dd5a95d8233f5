using Swell.Engine;
using Swell.Engine.UI;

namespace Swell.Game.UI;

/// <summary>Lays its element out for the device's screen class once, when it is created; a zero setting keeps the
/// designed value.</summary>
public sealed class RectTransformByResolution : MonoBehaviour
{
    public RectTransform? rectTransform;

    public Vector2 posStandard;
    public float scaleStandard;
    public Vector2 sizeStandard;
    public Vector2 offsetHorizontalStandard;
    public Vector2 offsetVerticalStandard;

    public Vector2 posGalaxy;
    public float scaleGalaxy;
    public Vector2 sizeGalaxy;
    public Vector2 offsetHorizontalGalaxy;
    public Vector2 offsetVerticalGalaxy;

    public Vector2 posGalaxyTab;
    public float scaleGalaxyTab;
    public Vector2 sizeGalaxyTab;
    public Vector2 offsetHorizontalGalaxyTab;
    public Vector2 offsetVerticalGalaxyTab;

    public Vector2 posIpad;
    public float scaleIpad;
    public Vector2 sizeIpad;
    public Vector2 offsetHorizontalIpad;
    public Vector2 offsetVerticalIpad;

    public bool initialized;

    // Builders set the values after adding the component, so the layout is applied on the first Start at the
    // latest; Init may also be called at once.
    protected override void Awake() => rectTransform = GetComponent<RectTransform>();

    protected override void Start() => Init();

    public void Init()
    {
        if (initialized)
        {
            return;
        }

        initialized = true;
        switch (ScreenClasses.Current)
        {
            case ScreenClass.Standard:
                ApplyLayout(posStandard, scaleStandard, sizeStandard, offsetHorizontalStandard, offsetVerticalStandard);
                break;
            case ScreenClass.Galaxy:
                ApplyLayout(posGalaxy, scaleGalaxy, sizeGalaxy, offsetHorizontalGalaxy, offsetVerticalGalaxy);
                break;
            case ScreenClass.GalaxyTab:
                ApplyLayout(posGalaxyTab, scaleGalaxyTab, sizeGalaxyTab, offsetHorizontalGalaxyTab, offsetVerticalGalaxyTab);
                break;
            case ScreenClass.Ipad:
                ApplyLayout(posIpad, scaleIpad, sizeIpad, offsetHorizontalIpad, offsetVerticalIpad);
                break;
            default:
                Debug.LogWarning($"{GameObject.Name}: the screen fits no layout class (ratio {Services.DeviceManager.ScreenRatio}); its designed layout stays.");
                break;
        }
    }

    private void ApplyLayout(Vector2 pos, float scale, Vector2 size, Vector2 horizontal, Vector2 vertical) =>
        rectTransform?.ApplyNonZero(pos, scale, size, horizontal, vertical);
}

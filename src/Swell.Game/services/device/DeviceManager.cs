using System.Collections;
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.UI;

namespace Swell.Game.Services;

/// <summary>What the game asks about the device: its screen, measured once at creation, and the screen class
/// that picks a layout; the network, the locale and the motor (in the queries' file).</summary>
public sealed partial class DeviceManager : MonoBehaviour
{
    public const float ReferenceDpi = 160f;

    private static readonly RuntimeSingleton<DeviceManager> Singleton = new();

    public static DeviceManager? Instance => Singleton.Current;

    public static bool ResolutionChanged { get; private set; }

    public static float ScreenWidth { get; private set; }

    public static float ScreenHeight { get; private set; }

    private static float screenRatio;

    /// <summary>Long side over short side; measured on first read when nothing measured it yet, so a layout read
    /// before this manager wakes still sees the window.</summary>
    public static float ScreenRatio
    {
        get
        {
            if (screenRatio <= 0f)
            {
                InitScreenMetrics();
            }

            return screenRatio;
        }
    }

    public static float DiagonalInches { get; private set; }

    public static bool Landscape => Screen.Width > Screen.Height;

    public static bool IpadScreen => ScreenRatio is > 0f and < 1.45f;

    public static bool GalaxyTabScreen => ScreenRatio is >= 1.45f and < 1.7f;

    public static bool StandardScreen => ScreenRatio is >= 1.7f and < 1.9f;

    public static bool GalaxyScreen => ScreenRatio >= 1.9f;

    public static float ConvertPxToDp(float px) => px * ReferenceDpi / Screen.Dpi;

    public static float ConvertDpToPx(float dp) => Screen.Dpi * dp / ReferenceDpi;

    public static float ConvertScreenToCanvas(float x) => x / (Screen.Width / CanvasSize.X);

    public static float ConvertCanvasToScreenX(float x) => Screen.Width / CanvasSize.X * x;

    public static float ConvertCanvasToScreenY(float y) => Screen.Height / CanvasSize.Y * y;

    public static float ScaleCanvasLengthReferenceToDevice(float length) =>
        CanvasSize.Y / (CommonUI.CanvasScaler?.ReferenceResolution.Y ?? CanvasScaler.DefaultReferenceResolution.Y) * length;

    /// <summary>Measures the screen: the ratio is the long side over the short side of the drawing surface. The
    /// host keeps the frame rate and the screen awake; the monitor is taken as the drawing surface.</summary>
    public static void InitScreenMetrics()
    {
        var w = Landscape ? Screen.Width : Screen.Height;
        var h = Landscape ? Screen.Height : Screen.Width;
        screenRatio = h > 0 ? w / (float)h : 0f;
        ScreenWidth = Screen.Width;
        ScreenHeight = Screen.Height;
        var dpi = Screen.Dpi;
        DiagonalInches = dpi > 0f ? MathF.Sqrt((ScreenWidth * ScreenWidth) + (ScreenHeight * ScreenHeight)) / dpi : 0f;
    }

    public static void ResetStatics()
    {
        ResolutionChanged = false;
        ScreenWidth = 0f;
        ScreenHeight = 0f;
        screenRatio = 0f;
        DiagonalInches = 0f;
        wifiSwitchLogged = false;
    }

    protected override void Awake()
    {
        if (!Singleton.Claim(this))
        {
            return;
        }

        InitScreenMetrics();
        StartCoroutine(ResolutionChangedRoutine());
    }

    protected override void OnDestroy() => Singleton.Release(this);

    // The canvas is the interface hub's root; before it exists, the reference canvas.
    private static Vector2 CanvasSize => CommonUI.RectSize is { X: > 0f, Y: > 0f } size ? size : CanvasScaler.DefaultReferenceResolution;

    private static IEnumerator ResolutionChangedRoutine()
    {
        ResolutionChanged = true;
        yield return null;
        ResolutionChanged = false;
    }
}

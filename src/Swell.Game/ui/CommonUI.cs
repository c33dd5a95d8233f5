using System.Globalization;
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Services;

namespace Swell.Game.UI;

/// <summary>The common interface root: the shared pop-ups, the blind, the back key's first handler and the
/// conversions between world, screen and canvas positions. One instance per run; a later one hides itself.</summary>
public sealed class CommonUI : MonoBehaviour
{
    public const string AdCautionHead = "Is there no advertising?";
    public const string AdCautionBody = "Sorry, Ad inventory is missing";
    public const string ExitHead = "Quit {0}?";
    public const string ExitBody = "Would you like to quit the game?";
    public const string ForceUpdateHead = "New version available";
    public const string ForceUpdateBody = "Please, update app to new version";

    private static readonly RuntimeSingleton<CommonUI> Singleton = new();

    public CanvasScaler? canvasScaler;
    public RectTransform? rectTransform;
    public RectTransform? canvasPosReference;
    public GameObject? blind;
    public LogoScreen? logoScreen;
    public GameObject[] preloadObjects = [];
    public CautionScreen? cautionScreen;
    public CautionScreen? internetCautionScreen;
    public RateAppScreen? rateAppScreen;
    public CautionScreen? exitScreen;

    private Camera? mainCamera;
    private Canvas? canvas;
    private int backKeyFrame = -1;
    private bool backKeyTaken;
    private bool forceUpdateShown;

    /// <summary>The root of the running game, or null.</summary>
    public static CommonUI? Instance =>
        Singleton.Current;

    public static CanvasScaler? CanvasScaler => Instance?.canvasScaler;

    /// <summary>The root rectangle's size delta.</summary>
    public static Vector2 Size => Instance?.rectTransform?.SizeDelta ?? Vector2.Zero;

    /// <summary>The root rectangle's size.</summary>
    public static Vector2 RectSize => Instance?.rectTransform?.Rect.Size ?? Vector2.Zero;

    /// <summary>The canvas height in reference units at the window's aspect.</summary>
    public static float CanvasHeight
    {
        get
        {
            var reference = Instance?.canvasScaler?.ReferenceResolution.X ?? CanvasScaler.DefaultReferenceResolution.X;
            return reference * Screen.Height / Math.Max(Screen.Width, 1);
        }
    }

    public static void ShowExitScreen()
    {
        var exit = Instance?.exitScreen;
        var head = string.Format(CultureInfo.InvariantCulture, ExitHead, Application.ProductName);
        exit?.Show(head, ExitBody, OnExitConfirmed, null, showNo: true);
    }

    /// <summary>The internet-caution pop-up with its template's own content: no head, no body, no No button.</summary>
    public static void ShowInternetCautionScreen() => Instance?.internetCautionScreen?.Show(null, null, null, null, showNo: false);

    /// <summary>The caution pop-up with two lines. It never covers the force-update question.</summary>
    public static void ShowCautionScreen(string head, string body)
    {
        if (Instance is { forceUpdateShown: false } root)
        {
            root.cautionScreen?.Show(head, body, null, null, showNo: false);
        }
    }

    /// <summary>Says the advertisement is missing, only when the device is online (offline has its own pop-up).</summary>
    public static void ShowAdCautionScreen()
    {
        if (DeviceServices.InternetEnabled)
        {
            ShowCautionScreen(AdCautionHead, AdCautionBody);
        }
    }

    /// <summary>The update question: OK opens the store page and asks again, and back does nothing, so the
    /// only way on is the store.</summary>
    public static void ShowForceUpdateScreen()
    {
        if (Instance is not { } root)
        {
            return;
        }

        root.forceUpdateShown = true;
        root.cautionScreen?.Show(ForceUpdateHead, ForceUpdateBody, OnForceUpdateConfirmed, null, showNo: false);
    }

    /// <summary>The rating pop-up; <paramref name="onNotNow"/> runs when the player picks Not now.</summary>
    public static void ShowRateAppScreen(Action? onNotNow) => Instance?.rateAppScreen?.Show(onNotNow);

    public static void ShowBlind() => SetBlind(true);

    public static void HideBlind() => SetBlind(false);

    /// <summary>The back key's first handler. The internet caution, then the caution, then the rating, then the
    /// exit pop-up is answered; false when none is open. Asked more than once in a frame it answers once, so one press does
    /// one thing whoever asks.</summary>
    public bool OnClickBackButton()
    {
        var frame = Time.FrameCount;
        if (frame == backKeyFrame)
        {
            return backKeyTaken;
        }

        backKeyFrame = frame;
        backKeyTaken = AnswerBackKey();
        return backKeyTaken;
    }

    /// <summary>Whether a pop-up of the root took this frame's back key (false without a root).</summary>
    public static bool BackKeyTakenByPopUp() => Instance?.OnClickBackButton() ?? false;

    /// <summary>The canvas position (from the canvas centre) of a world point seen by the main camera;
    /// (0, 0) without a camera. Points behind the camera are not clamped.</summary>
    public static Vector2 WorldToCanvasPos(Vector3 world)
    {
        var root = Instance;
        if (root is null)
        {
            return Vector2.Zero;
        }

        if (!Exists(root.mainCamera) || !root.mainCamera.IsActiveAndEnabled)
        {
            root.mainCamera = Camera.Main;
        }

        if (root.mainCamera is not { } camera)
        {
            return Vector2.Zero;
        }

        var screen = camera.WorldToScreenPoint(world);
        return GetCanvasPosByScreenPos(new Vector2(screen.X, screen.Y));
    }

    /// <summary>The canvas position of a window pixel (y up).</summary>
    public static Vector2 GetCanvasPosByScreenPos(Vector2 screen)
    {
        var root = Instance;
        if (root?.canvasPosReference is not { } reference || root.canvas is not { } c)
        {
            return Vector2.Zero;
        }

        reference.Position = c.ScreenToWorldPoint(screen);
        return reference.AnchoredPosition;
    }

    /// <summary>The world position of a canvas position (the same value serves as its screen position here).</summary>
    public static Vector3 CanvasToWorldPos(Vector2 canvasPosition)
    {
        var reference = Instance?.canvasPosReference;
        if (reference is null)
        {
            return Vector3.Zero;
        }

        reference.AnchoredPosition = canvasPosition;
        return reference.Position;
    }

    public static Vector3 GetScreenPosByCanvasPos(Vector2 canvasPosition) => CanvasToWorldPos(canvasPosition);

    /// <summary>The root canvas position of <paramref name="rect"/>, read under the canvas that holds it.</summary>
    public static Vector2 GetStandardCanvasPos(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var root = Instance;
        if (root?.canvasPosReference is not { } reference || root.rectTransform is not { } home)
        {
            return Vector2.Zero;
        }

        var holder = rect.GetComponentInParent<Canvas>()?.Transform ?? home.Transform;
        reference.Transform.SetParent(holder, worldPositionStays: false);
        reference.Position = rect.Position;
        var value = reference.AnchoredPosition;
        reference.Transform.SetParent(home.Transform, worldPositionStays: false);
        return value;
    }

    protected override void Awake()
    {
        if (!Singleton.Claim(this))
        {
            return;
        }

        canvasScaler ??= GetComponent<CanvasScaler>();
        rectTransform ??= GetComponent<RectTransform>();
        canvas = GetComponent<Canvas>();
        SetShown(logoScreen?.GameObject, true);
        foreach (var obj in preloadObjects)
        {
            SetShown(obj, true);
        }

        SetShown(blind, false);
    }

    // The preload objects are up for the first frame only, so their content is readied before play.
    protected override void Start()
    {
        foreach (var obj in preloadObjects)
        {
            SetShown(obj, false);
        }
    }

    protected override void OnDestroy()
    {
        Singleton.Release(this);
    }

    private static void OnExitConfirmed() => Flow.GameManager.QuitApplication();

    private static void OnForceUpdateConfirmed()
    {
        PublishManager.OpenProductPage();
        ShowForceUpdateScreen();
    }

    private static void SetBlind(bool shown) => SetShown(Instance?.blind, shown);

    private static void SetShown(GameObject? obj, bool shown)
    {
        if (Exists(obj))
        {
            obj.SetActive(shown);
        }
    }

    private static bool Shown(CautionScreen? popUp) => popUp is not null && popUp.IsShown;

    private bool AnswerBackKey()
    {
        // Nothing under the logo is seen yet, so nothing there may be answered.
        if (logoScreen is not null && logoScreen.GameObject.ActiveInHierarchy)
        {
            return true;
        }

        if (Shown(internetCautionScreen))
        {
            internetCautionScreen!.OnClickOkButton();
            return true;
        }

        if (Shown(cautionScreen))
        {
            // The update question stays; back is taken and does nothing.
            if (!forceUpdateShown)
            {
                cautionScreen!.OnClickOkButton();
            }

            return true;
        }

        if (rateAppScreen is not null && rateAppScreen.IsShown)
        {
            rateAppScreen.OnClickBackButton();
            return true;
        }

        // Back answers the exit question with No, rather than asking it again.
        if (Shown(exitScreen))
        {
            exitScreen!.OnClickNoButton();
            return true;
        }

        return false;
    }
}

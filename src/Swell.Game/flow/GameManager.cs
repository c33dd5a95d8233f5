using System.Collections;
using Swell.Engine;
using Swell.Game.Services;
using Swell.Game.UI;

namespace Swell.Game.Flow;

/// <summary>The application manager: counts the daily access, turns the back key into the common pop-ups'
/// back handling, pauses scaled time, quits, and restores the sound state when the logo ends. The common
/// interface root is one of its children.</summary>
public sealed class GameManager : MonoBehaviour
{
    private static readonly RuntimeSingleton<GameManager> Singleton = new();
    private static bool pause;

    public CommonUI? commonUI;

    public static GameManager? Instance => Singleton.Current;

    /// <summary>Stops scaled time while set.</summary>
    public static bool Pause
    {
        get => pause;
        set
        {
            pause = value;
            Time.TimeScale = value ? 0f : 1f;
        }
    }

    public static bool Continued { get; set; }

    public static bool Playing { get; set; }

    public static bool Matching { get; set; }

    public static bool IsGameOver => false;

    public static bool PlayedTodayGame { get; private set; }

    public static Action? EndLogoScreenAction { get; set; }

    /// <summary>Run by the back key when no common pop-up takes it.</summary>
    public static Action? BackButtonAction { get; set; }

    /// <summary>Back to the values at program load, for a fresh start in the same process (tests, tools).</summary>
    public static void ResetStatics()
    {
        pause = false;
        Continued = Playing = Matching = false;
        PlayedTodayGame = false;
        EndLogoScreenAction = null;
        BackButtonAction = null;
    }

    /// <summary>Every quit request is allowed.</summary>
    public static bool AllowQuit() => true;

    /// <summary>Registers <see cref="AllowQuit"/> as the application's quit permission, once per run.</summary>
    public static void RunOnStart()
    {
        var app = EngineRuntime.Current.Application;
        app.WantsToQuit -= AllowQuit;
        app.WantsToQuit += AllowQuit;
    }

    public static void QuitApplication() => Application.Quit();

    /// <summary>Counts a new calendar day once: the streak grows after yesterday, restarts after a gap.</summary>
    public static void UpdateDailyAccess()
    {
        if (!PlayerPrefsManager.CheckAfterDayAccess())
        {
            return;
        }

        PlayerPrefsManager.AccessDayInRowNum = PlayerPrefsManager.CheckVeryNextDayAccess() ? PlayerPrefsManager.AccessDayInRowNum + 1 : 1;
        PlayerPrefsManager.UpdateLastAccess();
        PlayerPrefsManager.AccessDayNum++;
        PlayerPrefsManager.TodayRateApp = false;
    }

    public static void UpdateLastAccessAndSendNotification()
    {
        UpdateDailyAccess();
        PlayerPrefsManager.UpdateLastAccess();
    }

    public static Coroutine? StartStaticCoroutine(IEnumerator routine) => Instance?.StartCoroutine(routine);

    public void OnBackKey()
    {
        if (commonUI is null || !commonUI.OnClickBackButton())
        {
            BackButtonAction?.Invoke();
        }
    }

    public void OnLogoScreenEnded()
    {
        DeviceServices.RestoreSoundState();
        EndLogoScreenAction?.Invoke();
    }

    protected override void Awake()
    {
        if (!Singleton.Claim(this))
        {
            return;
        }

        DontDestroyOnLoad(GameObject);
        RunOnStart();
        Application.RunInBackground = false;

        // Measured against the last access as it was before today's daily update.
        PlayerPrefsManager.OfflineTime = Clock.Now - PlayerPrefsManager.LastAccessDateTime;
        PlayedTodayGame = false;
        commonUI = GetComponentInChildren<CommonUI>(includeInactive: true);
        var logo = commonUI?.logoScreen;
        if (logo is not null)
        {
            logo.DeactivateAction += OnLogoScreenEnded;
        }
    }

    protected override void Start() => UpdateDailyAccess();

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            OnBackKey();
        }
    }

    protected override void OnDestroy()
    {
        // Removing a handler that a losing instance never added does nothing.
        EngineRuntime.Current.Application.WantsToQuit -= AllowQuit;
        Singleton.Release(this);
    }
}

using System.Collections;
using Swell.Engine;

namespace Swell.Game.UI;

/// <summary>The start-up logo: up for <see cref="showTime"/> seconds of real time (so a stopped clock cannot
/// keep it up), then it hides itself and runs its deactivate action.</summary>
public sealed class LogoScreen : MonoBehaviour
{
    private static LogoScreen? instance;
    private static EngineRuntime? instanceRuntime;

    public float showTime = 2f;

    /// <summary>Drawn over everything otherwise (the map-load cover); kept off while the logo is up so the
    /// logo is what the first frames show.</summary>
    public Behaviour[] quietWhileUp = [];

    public Action? DeactivateAction { get; set; }

    public static LogoScreen? Instance
    {
        get => Exists(instance) && EngineRuntime.HasCurrent && instanceRuntime == EngineRuntime.Current ? instance : null;
        private set
        {
            instance = value;
            instanceRuntime = value is null ? null : EngineRuntime.Current;
        }
    }

    public static bool Active => Instance is { } logo && logo.GameObject.ActiveInHierarchy;

    protected override void Awake()
    {
        if (Instance is not null)
        {
            GameObject.SetActive(false);
            return;
        }

        Instance = this;
        if (!(showTime >= 0f))
        {
            Debug.LogWarning($"The logo's show time {showTime} is not a duration; using 2 s.");
            showTime = 2f;
        }

        SetQuiet(true);
    }

    protected override void Start() => StartCoroutine(ShowLogoRoutine());

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            Instance = null;
        }
    }

    private IEnumerator ShowLogoRoutine()
    {
        yield return new WaitForSecondsRealtime(showTime);
        SetQuiet(false);
        GameObject.SetActive(false);
        DeactivateAction?.Invoke();
    }

    private void SetQuiet(bool quiet)
    {
        foreach (var behaviour in quietWhileUp)
        {
            if (Exists(behaviour))
            {
                behaviour.Enabled = !quiet;
            }
        }
    }
}

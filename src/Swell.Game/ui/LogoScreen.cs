using System.Collections;
using Swell.Engine;

namespace Swell.Game.UI;

/// <summary>The start-up logo: up for <see cref="showTime"/> seconds of real time (so a stopped clock cannot
/// keep it up), then it hides itself and runs its deactivate action.</summary>
public sealed class LogoScreen : MonoBehaviour
{
    private static readonly RuntimeSingleton<LogoScreen> Singleton = new();

    public float showTime = 2f;

    /// <summary>Drawn over everything otherwise (the map-load cover); kept off while the logo is up so the
    /// logo is what the first frames show.</summary>
    public Behaviour[] quietWhileUp = [];

    public Action? DeactivateAction { get; set; }

    public static LogoScreen? Instance => Singleton.Current;

    public static bool Active => Instance is { } logo && logo.GameObject.ActiveInHierarchy;

    protected override void Awake()
    {
        if (!Singleton.Claim(this))
        {
            return;
        }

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
        Singleton.Release(this);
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

using Swell.Engine;
using Swell.Game.Flow;

namespace Swell.Game.UI;

/// <summary>The two clocks a tween can run on: game time, which stops at time scale 0, or real time.</summary>
public static class TweenClock
{
    public static float Step(bool useRealTime) => useRealTime ? Time.UnscaledDeltaTime : Time.DeltaTime;

    /// <summary>A wait of <paramref name="seconds"/> on the chosen clock (real-time waits are not cached).</summary>
    public static object Wait(float seconds, bool useRealTime) =>
        useRealTime ? new WaitForSecondsRealtime(seconds) : YieldCache.GetWait(seconds);

    /// <summary>Progress through a run of <paramref name="duration"/>; a run of no length is already over.</summary>
    public static float Progress(float elapsed, float duration) => duration > 0f ? elapsed / duration : 1f;

    /// <summary>A curve without keys stands for a straight line.</summary>
    public static float Curve(AnimationCurve? curve, float u) => curve is null || curve.Length == 0 ? u : curve.Evaluate(u);
}

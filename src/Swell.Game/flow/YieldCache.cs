using Swell.Engine;

namespace Swell.Game.Flow;

/// <summary>One shared scaled-time wait per duration, for routines that wait in a loop. A wait holds only its
/// duration, so one object serves any number of routines at once.</summary>
public static class YieldCache
{
    private static readonly Dictionary<float, WaitForSeconds> waitsByDuration = new(100, new FloatKeyComparer());

    internal static int Count => waitsByDuration.Count;

    internal static void ResetStatics() => waitsByDuration.Clear();

    public static WaitForSeconds GetWait(float seconds)
    {
        if (float.IsNaN(seconds))
        {
            // NaN never equals itself, so each request would add an entry.
            Debug.LogWarning("YieldCache.GetWait asked for NaN seconds; waiting 0 s.");
            seconds = 0f;
        }

        if (!waitsByDuration.TryGetValue(seconds, out var wait))
        {
            wait = new WaitForSeconds(seconds);
            waitsByDuration.Add(seconds, wait);
        }

        return wait;
    }
}

using System.Collections;
using Swell.Engine;

namespace Swell.Game.Flow;

/// <summary>At most one running routine per handle, and delayed calls.</summary>
public static class RoutineUtil
{
    /// <summary>Stops the routine in <paramref name="handle"/>, if any, then starts <paramref name="routine"/>
    /// and keeps it in the handle.</summary>
    public static void RestartInHandle(MonoBehaviour host, ref Coroutine? handle, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (handle is not null)
        {
            host.StopCoroutine(handle);
        }

        handle = host.StartCoroutine(routine);
    }

    /// <summary>Stops the routine in <paramref name="handle"/>, if any, and empties the handle.</summary>
    public static void StopInHandle(MonoBehaviour host, ref Coroutine? handle)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (handle is not null)
        {
            host.StopCoroutine(handle);
        }

        handle = null;
    }

    /// <summary>Runs <paramref name="executionFunction"/> after the delay, on <paramref name="host"/>; it is
    /// cancelled only by stopping all of the host's routines or deactivating it.</summary>
    public static void DelayedCall(MonoBehaviour host, float delayTime, Action executionFunction, bool useRealTime = false)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.StartCoroutine(DelayedCallRoutine(delayTime, executionFunction, useRealTime));
    }

    public static IEnumerator DelayedCallRoutine(float delayTime, Action executionFunction, bool useRealTime = false)
    {
        ArgumentNullException.ThrowIfNull(executionFunction);
        return Run(delayTime, executionFunction, useRealTime);

        static IEnumerator Run(float delayTime, Action executionFunction, bool useRealTime)
        {
            // A fresh wait, not the cached one: real-time waits are not cached.
            yield return useRealTime ? new WaitForSecondsRealtime(delayTime) : new WaitForSeconds(delayTime);
            executionFunction();
        }
    }
}

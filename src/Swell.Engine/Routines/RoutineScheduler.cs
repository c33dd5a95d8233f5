using System.Collections;

namespace Swell.Engine;

/// <summary>Runs routines: the first step at once, later steps at their waits, in the order they were started.
/// Stopping a routine from inside its own step lets that step finish; it is never resumed.</summary>
public sealed class RoutineScheduler
{
    // Frame times are floats; without a tolerance 5 frames of 0.02 s would fall short of 0.1 s.
    private const double WakeTolerance = 1e-5;

    // Takes a restarted handle's old place in the list, so the handle itself can move to the end;
    // it never runs, and compaction drops it. Made with the scheduler, so no restart allocates.
    private readonly Coroutine vacated = new(null!, Array.Empty<object>().GetEnumerator(), -1) { Stopped = true };

    private readonly List<Coroutine> live = new(256);
    private readonly EngineRuntime runtime;
    private long nextOrder;
    private long fixedCounter;
    private bool needsCompact;

    internal RoutineScheduler(EngineRuntime runtime) => this.runtime = runtime;

    public int RunningCount
    {
        get
        {
            var n = 0;
            foreach (var c in live)
            {
                if (c.IsRunning)
                {
                    n++;
                }
            }

            return n;
        }
    }

    internal Coroutine Start(MonoBehaviour host, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var co = new Coroutine(host, routine, nextOrder++);
        if (host.IsDestroyed || !host.GameObject.ActiveInHierarchy)
        {
            Debug.LogWarning($"Routine not started: '{host.GameObject.Name}' is inactive.");
            co.Stopped = true;
            return co;
        }

        live.Add(co);
        Advance(co);
        return co;
    }

    /// <summary>Starts a stopped handle again: its iterator goes on where it stands, exactly as starting that
    /// iterator anew would (last in the start order, its next step at once), without a new handle. A handle that
    /// ran to its end starts again only when its routine has been rewound to its first step.
    /// False, with nothing done, for another host's handle, one running or finished, or an inactive host.</summary>
    internal bool Restart(MonoBehaviour host, Coroutine co)
    {
        ArgumentNullException.ThrowIfNull(co);
        var again = co.Stopped || (co.Finished && co.Routine is RewindableRoutine { IsRewound: true });
        if (co.Host != host || !again || co.IsRunning || co.Executing || host.IsDestroyed || !host.GameObject.ActiveInHierarchy)
        {
            return false;
        }

        var at = live.IndexOf(co);
        if (at >= 0)
        {
            // Replaced, not removed: a resume pass may be walking the list by index right now.
            live[at] = vacated;
            needsCompact = true;
        }

        co.Order = nextOrder++;
        co.Stopped = false;
        co.Finished = false;
        live.Add(co);
        Advance(co);
        return true;
    }

    internal void Stop(MonoBehaviour host, Coroutine? co)
    {
        if (co is null || co.Host != host || !co.IsRunning)
        {
            return;
        }

        co.Stopped = true;
        needsCompact = true;
    }

    internal void Stop(MonoBehaviour host, IEnumerator? routine)
    {
        if (routine is null)
        {
            return;
        }

        foreach (var co in live)
        {
            if (co.Host == host && co.Routine == routine && co.IsRunning)
            {
                co.Stopped = true;
                needsCompact = true;
            }
        }
    }

    internal void StopAll(MonoBehaviour host)
    {
        foreach (var co in live)
        {
            if (co.Host == host && co.IsRunning)
            {
                co.Stopped = true;
                needsCompact = true;
            }
        }
    }

    /// <summary>After each physics step: routines waiting for it.</summary>
    internal void ResumeAfterFixedStep()
    {
        fixedCounter++;
        var count = live.Count;
        for (var i = 0; i < count; i++)
        {
            var co = live[i];
            if (co.IsRunning && !co.Executing && co.Wait == RoutineWait.FixedStep && co.Stamp < fixedCounter)
            {
                Advance(co);
            }
        }

        Compact();
    }

    /// <summary>After Update: every other kind of wait.</summary>
    internal void ResumeFrame()
    {
        // Frame waits resume in a later frame than the one they were parked in.
        var frame = runtime.Time.FrameCount;
        var scaledNow = runtime.Time.TimeAsDouble;
        var realNow = runtime.Time.UnscaledTimeAsDouble;
        var count = live.Count;
        for (var i = 0; i < count; i++)
        {
            var co = live[i];
            if (!co.IsRunning || co.Executing || co.Stamp >= frame)
            {
                continue;
            }

            var ready = co.Wait switch
            {
                RoutineWait.NextFrame => true,
                RoutineWait.ScaledSeconds => scaledNow >= co.WakeAt - WakeTolerance,
                RoutineWait.RealSeconds => realNow >= co.WakeAt - WakeTolerance,
                RoutineWait.Condition => !((CustomYieldInstruction)co.WaitTarget!).KeepWaiting,
                RoutineWait.Operation => ((AsyncOperation)co.WaitTarget!).IsDone,
                RoutineWait.OtherRoutine => !((Coroutine)co.WaitTarget!).IsRunning,
                _ => false,
            };
            if (ready)
            {
                Advance(co);
            }
        }

        Compact();
    }

    private void Advance(Coroutine co)
    {
        bool more;
        co.Executing = true;
        try
        {
            more = co.Routine.MoveNext();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
            more = false;
        }
        finally
        {
            co.Executing = false;
        }

        if (co.Stopped)
        {
            return;
        }

        if (!more)
        {
            co.Finished = true;
            needsCompact = true;
            return;
        }

        Park(co, co.Routine.Current);
    }

    private void Park(Coroutine co, object? yielded)
    {
        co.WaitTarget = null;
        co.Stamp = runtime.Time.FrameCount;
        switch (yielded)
        {
            case null:
                co.Wait = RoutineWait.NextFrame;
                break;
            case WaitForFixedUpdate:
                co.Wait = RoutineWait.FixedStep;
                co.Stamp = fixedCounter;
                break;
            case WaitForSeconds s:
                co.Wait = RoutineWait.ScaledSeconds;
                co.WakeAt = runtime.Time.TimeAsDouble + s.Seconds;
                break;
            case WaitForSecondsRealtime r:
                co.Wait = RoutineWait.RealSeconds;
                co.WakeAt = runtime.Time.UnscaledTimeAsDouble + r.Seconds;
                break;
            case CustomYieldInstruction c:
                co.Wait = RoutineWait.Condition;
                co.WaitTarget = c;
                break;
            case AsyncOperation op:
                co.Wait = RoutineWait.Operation;
                co.WaitTarget = op;
                break;
            case Coroutine other:
                co.Wait = RoutineWait.OtherRoutine;
                co.WaitTarget = other;
                break;
            case IEnumerator nested:
                co.Wait = RoutineWait.OtherRoutine;
                co.WaitTarget = Start(co.Host, nested);
                break;
            default:
                co.Wait = RoutineWait.NextFrame;
                break;
        }
    }

    private void Compact()
    {
        if (!needsCompact)
        {
            return;
        }

        needsCompact = false;
        live.RemoveAll(static c => !c.IsRunning);
    }
}

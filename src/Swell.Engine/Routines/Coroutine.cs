/*
 * Ties an iterator to its host and holds the mutable state that decides whether it counts as
 * running, which ResumableRoutine reads before restarting or rewinding.
 */
using System.Collections;

namespace Swell.Engine;

/// <summary>A handle to a running routine. It stays set after the routine ends; ask <see cref="IsRunning"/>.</summary>
public sealed class Coroutine
{
    internal Coroutine(MonoBehaviour host, IEnumerator routine, long order)
    {
        Host = host;
        Routine = routine;
        Order = order;
    }

    public MonoBehaviour Host { get; }

    internal IEnumerator Routine { get; }

    internal long Order { get; set; }

    internal RoutineWait Wait;
    internal double WakeAt;
    internal long Stamp;
    internal object? WaitTarget;
    internal bool Stopped;
    internal bool Finished;
    /// <summary>
    /// Can be true while IsRunning is false, when a routine is stopped during its own step;
    /// ResumableRoutine.TryRewind then refuses to reset the iterator.
    /// </summary>
    internal bool Executing;

    public bool IsRunning => !Stopped && !Finished;

    /// <summary>
    /// Also true after a stop partway, so it does not prove the iterator reached its end.
    /// </summary>
    public bool IsDone => !IsRunning;
}

internal enum RoutineWait
{
    None,
    NextFrame,
    FixedStep,
    ScaledSeconds,
    RealSeconds,
    Condition,
    Operation,
    OtherRoutine,
}

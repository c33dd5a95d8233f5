using System.Collections;

namespace Swell.Engine;

/// <summary>A routine made once and started later. Starting it again after a stop resumes it where it
/// stopped; starting it while it runs does nothing.</summary>
public sealed class ResumableRoutine
{
    private readonly MonoBehaviour host;
    private readonly IEnumerator routine;
    private Coroutine? running;

    public ResumableRoutine(MonoBehaviour host, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(routine);
        this.host = host;
        this.routine = routine;
    }

    public bool IsRunning => running is { IsRunning: true };

    /// <summary>The handle it runs on, once started.</summary>
    public Coroutine? Handle => running;

    public void Start()
    {
        // Two schedulers stepping one iterator would run it twice per step.
        if (IsRunning)
        {
            return;
        }

        // The stopped handle goes on where it can: a new one at every start allocated in play.
        if (running is null || !host.RestartCoroutine(running))
        {
            running = host.StartCoroutine(routine);
        }
    }

    public void Stop()
    {
        if (running is not null)
        {
            host.StopCoroutine(running);
        }
    }

    /// <summary>Takes a stopped routine back to its first step, as if it had just been made for
    /// <paramref name="owner"/>. False when it is running or stopped in the middle of its own step, belongs to
    /// another object or cannot be rewound: make a new one then.</summary>
    public bool TryRewind(MonoBehaviour owner)
    {
        if (IsRunning || running is { Executing: true } || host != owner || routine is not RewindableRoutine rewindable)
        {
            return false;
        }

        rewindable.Reset();
        return true;
    }
}

using System.Collections;
using Swell.Engine;

namespace Swell.Game.Characters;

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

    public void Start()
    {
        // Two schedulers stepping one iterator would run it twice per step.
        if (!IsRunning)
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
}

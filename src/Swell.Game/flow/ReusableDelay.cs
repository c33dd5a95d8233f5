using System.Collections;
using Swell.Engine;

namespace Swell.Game.Flow;

/// <summary>A wait of scaled seconds, then one action, on one routine made once per owner. Each start resumes
/// that routine where it parked (a wait under way starts over), so what happens again and again in play, a
/// bite, a pause, a waypoint, allocates nothing. Stopping the host's routines or deactivating it cancels the
/// wait, as it would a routine started afresh.</summary>
public sealed class ReusableDelay
{
    private readonly MonoBehaviour host;
    private readonly Action done;
    private readonly IEnumerator loop;
    private Coroutine? handle;
    private float seconds;
    private bool parked;
    private bool again;
    private bool acting;
    private bool startedWhileActing;

    public ReusableDelay(MonoBehaviour host, Action done)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(done);
        this.host = host;
        this.done = done;
        loop = Loop();
    }

    /// <summary>Whether a wait is under way.</summary>
    public bool IsWaiting => handle is { IsRunning: true } && !parked;

    /// <summary>Waits <paramref name="delay"/> seconds, then acts; a wait under way begins again.</summary>
    public void Start(float delay)
    {
        seconds = delay;
        if (acting)
        {
            // Called from the action itself: the routine is mid-step and cannot be restarted, so it goes round.
            startedWhileActing = true;
            return;
        }

        if (handle is null)
        {
            handle = host.StartCoroutine(loop);
            return;
        }

        host.StopCoroutine(handle);
        again = !parked;
        host.RestartCoroutine(handle);
    }

    public void Stop()
    {
        if (handle is not null)
        {
            host.StopCoroutine(handle);
        }
    }

    private IEnumerator Loop()
    {
        while (true)
        {
            parked = false;
            yield return YieldCache.GetWait(seconds);
            if (again)
            {
                // Restarted while it waited: the wait it was in counts no more.
                again = false;
                continue;
            }

            acting = true;
            startedWhileActing = false;
            try
            {
                done();
            }
            finally
            {
                acting = false;
            }

            if (startedWhileActing)
            {
                continue;
            }

            parked = true;
            host.StopCoroutine(handle);
            yield return null;
        }
    }
}

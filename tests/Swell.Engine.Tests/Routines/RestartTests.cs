/*
 * Checks RestartCoroutine, which sets a stopped coroutine handle going again from the point it had
 * reached. Each test starts endless counting routines on a RoutineHost, stops one, restarts it and
 * reads the shared log to see which step ran and in what order. A restart runs one step at once
 * and then queues the routine behind those already running. The last test covers the handles for
 * which the call returns false.
 */
using System.Collections;

namespace Swell.Engine.Tests.Routines;

public sealed class RestartTests
{
    private static (HeadlessHost Host, RoutineHost R) Make()
    {
        var host = new HeadlessHost(frameTime: 0.02f);
        var r = new GameObject("host").AddComponent<RoutineHost>();
        return (host, r);
    }

    /// <summary>
    /// The numbers expose both position and order: an iterator that resumes goes on counting, while
    /// one created afresh would begin again at 0.
    /// </summary>
    private static IEnumerator Counter(List<string> journal, string name)
    {
        for (var i = 0; ; i++)
        {
            journal.Add($"{name}{i}");
            yield return WaitForFixedUpdate.Instance;
        }
    }

    [Fact]
    public void ARestartedHandleGoesOnWhereItStoppedAndRunsAfterRoutinesStartedBeforeIt()
    {
        var (host, r) = Make();
        var log = new List<string>();
        var a = r.StartCoroutine(Counter(log, "a"));
        host.Step();
        r.StopCoroutine(a);
        var b = r.StartCoroutine(Counter(log, "b"));
        log.Clear();

        Assert.True(r.RestartCoroutine(a), "a stopped handle of an active object restarts");
        Assert.True(a.IsRunning, "the restarted handle must report running");
        // a0 ran at the start and a1 in the frame step, so the restart runs a2 before it returns.
        Assert.Equal(["a2"], log);

        log.Clear();
        host.Step();
        // Routine a was started first but now runs after b, because the restart gave it a new
        // place at the end.
        Assert.Equal(["b1", "a3"], log);
        Assert.True(b.IsRunning);
    }

    [Fact]
    public void ARestartFromInsideAResumePassKeepsEveryOtherRoutineInItsTurn()
    {
        var (host, r) = Make();
        var log = new List<string>();
        var stopped = r.StartCoroutine(Counter(log, "s"));
        r.StopCoroutine(stopped);
        r.StartCoroutine(RestartOnce(r, stopped, log));
        var c = r.StartCoroutine(Counter(log, "c"));
        log.Clear();

        host.Step();
        // The restart runs its step at once, inside the restarting routine's step.
        Assert.Equal(["s1", "x1", "c1"], log);
        log.Clear();
        host.Step();
        // The restarted routine takes its next turn only in the following pass, after c. It is not
        // resumed a second time in the pass that restarted it.
        Assert.Equal(["x2", "c2", "s2"], log);
        Assert.True(c.IsRunning);
    }

    private static IEnumerator RestartOnce(MonoBehaviour host, Coroutine other, List<string> log)
    {
        // The step at i = 0 runs inside StartCoroutine and logs nothing; the restart waits for i =
        // 1 so that it happens during a resume pass.
        for (var i = 0; ; i++)
        {
            if (i == 1)
            {
                host.RestartCoroutine(other);
            }

            if (i > 0)
            {
                log.Add($"x{i}");
            }

            yield return WaitForFixedUpdate.Instance;
        }
    }

    [Fact]
    public void RunningFinishedForeignOrInactiveHandlesAreNotRestarted()
    {
        var (host, r) = Make();
        var other = new GameObject("other").AddComponent<RoutineHost>();
        var log = new List<string>();
        var running = r.StartCoroutine(Counter(log, "r"));
        // Steps without waits has nothing to yield, so this routine ends inside StartCoroutine.
        var finished = r.StartCoroutine(r.Steps("f"));
        var foreign = other.StartCoroutine(Counter(log, "o"));
        other.StopCoroutine(foreign);
        var parked = r.StartCoroutine(Counter(log, "p"));
        // Stopped while its object is still active, so the refusal below comes from the inactive
        // object and not from a running handle.
        r.StopCoroutine(parked);

        Assert.False(r.RestartCoroutine(running), "a running handle");
        Assert.False(r.RestartCoroutine(finished), "a finished handle");
        Assert.False(r.RestartCoroutine(foreign), "another component's handle");
        r.GameObject.SetActive(false);
        Assert.False(r.RestartCoroutine(parked), "a handle on an inactive object");
        Assert.False(parked.IsRunning);
        host.Step();
    }
}

/*
 * Checks when and in what order the engine resumes coroutines. Make creates a headless host with a
 * fixed frame length and a RoutineHost on it. Tests start routines, step frames, and look for
 * journal entries of the form name, step, @ and frame number. Frame 0 is the time before the first
 * step, and a routine's first part runs there, inside StartCoroutine. Other tests cover stopping,
 * deactivation, nesting and exceptions.
 */
using System.Collections;

namespace Swell.Engine.Tests.Routines;

public sealed class SchedulerTests
{
    /// <summary>
    /// Typed as object so that Steps receives an array holding one null. A bare null literal would
    /// be taken as the array itself, and reading its length would throw.
    /// </summary>
    private static readonly object? NextFrame = null;

    private static (HeadlessHost Host, RoutineHost R) Make(float frame = 0.02f)
    {
        var host = new HeadlessHost(frameTime: frame);
        var r = new GameObject("host").AddComponent<RoutineHost>();
        return (host, r);
    }

    /// <summary>
    /// At 0.02 s a frame, 0.1 s is five frames, so both timed waits resume in frame 5.
    /// </summary>
    public static TheoryData<string, object?, int> ResumeFrames => new()
    {
        // wait kind, the wait, frame at which the second step runs (started before frame 1)
        { "next frame", null, 1 },
        { "scaled 0.1 s at 0.02 s frames", new WaitForSeconds(0.1f), 5 },
        { "real 0.1 s", new WaitForSecondsRealtime(0.1f), 5 },
        { "physics step", WaitForFixedUpdate.Instance, 1 },
    };

    [Theory]
    [MemberData(nameof(ResumeFrames))]
    public void EachWaitKindResumesAtItsFrame(string kind, object? wait, int frame)
    {
        var (host, r) = Make();
        r.StartCoroutine(r.Steps("a", wait));
        Assert.True(r.Journal.Contains("a0@0"), $"{kind}: the first step must run inside StartCoroutine");

        host.StepFrames(8);
        Assert.Contains($"a1@{frame}", r.Journal);
    }

    [Fact]
    public void APhysicsStepWaitResumesAfterThatStepsFixedUpdateAndBeforeUpdate()
    {
        var (host, r) = Make();
        // One frame runs first, so the routine starts in frame 1 and its wait ends with the
        // physics step of frame 2.
        host.Step();
        r.StartCoroutine(r.Steps("w", WaitForFixedUpdate.Instance));
        r.Journal.Clear();
        host.Step();
        Assert.Equal(["Fixed@2", "w1@2", "Update@2"], r.Journal);
    }

    [Fact]
    public void AtTimeScaleZeroScaledWaitsAndFixedStepsStopWhileRealTimeWaitsGoOn()
    {
        var (host, r) = Make();
        host.Runtime.Time.TimeScale = 0f;
        r.StartCoroutine(r.Steps("scaled", new WaitForSeconds(0.05f)));
        r.StartCoroutine(r.Steps("real", new WaitForSecondsRealtime(0.05f)));

        host.StepFrames(10);

        // Real time still moves 0.02 s a frame: 0.04 s after two frames is too little for 0.05 s,
        // and 0.06 s after three is enough.
        Assert.Contains("real1@3", r.Journal);
        Assert.DoesNotContain(r.Journal, j => j.StartsWith("scaled1", StringComparison.Ordinal));
        Assert.DoesNotContain(r.Journal, j => j.StartsWith("Fixed", StringComparison.Ordinal));
    }

    [Fact]
    public void OneSharedScaledWaitWakesTwoRoutinesEachAtItsOwnTime()
    {
        var (host, r) = Make();
        // The end time must belong to each routine and not to the shared wait object: a starts at
        // frame 0 and wakes at 5, b starts after frame 2 and wakes at 7.
        var shared = new WaitForSeconds(0.1f);
        r.StartCoroutine(r.Steps("a", shared));
        host.StepFrames(2);
        r.StartCoroutine(r.Steps("b", shared));
        host.StepFrames(10);

        Assert.Contains("a1@5", r.Journal);
        Assert.Contains("b1@7", r.Journal);
    }

    [Fact]
    public void StoppingAllRoutinesFromInsideAStepLetsThatStepFinishAndNeverResumesIt()
    {
        var (host, r) = Make();
        // Started first so that it resumes before the other routine in frame 1. Its stop then
        // reaches the other one before that routine's turn, which is why other1@1 must be missing.
        r.StartCoroutine(SelfStop(r));
        r.StartCoroutine(r.Steps("other", NextFrame, NextFrame));
        host.StepFrames(3);

        Assert.Contains("self: after stop", r.Journal);
        Assert.DoesNotContain("self: resumed", r.Journal);
        Assert.DoesNotContain("other1@1", r.Journal);

        static IEnumerator SelfStop(RoutineHost r)
        {
            yield return null;
            r.StopAllCoroutines();
            r.Journal.Add("self: after stop");
            // Reached because stopping does not interrupt the running step; the routine is dropped
            // at this yield and the line after it does not run.
            yield return null;
            r.Journal.Add("self: resumed");
        }
    }

    [Fact]
    public void DeactivatingTheHostStopsItsRoutinesAndARoutineCannotStartOnAnInactiveHost()
    {
        var (host, r) = Make();
        var handle = r.StartCoroutine(r.Steps("a", NextFrame, NextFrame));
        r.GameObject.SetActive(false);
        host.StepFrames(2);
        // Activating the object again does not revive the routine: two more frames pass and a0@0
        // is still its only entry.
        r.GameObject.SetActive(true);
        host.StepFrames(2);

        Assert.Equal(["a0@0"], r.Journal.Where(j => j.StartsWith('a')));
        Assert.False(handle.IsRunning);

        r.GameObject.SetActive(false);
        // The refusal gives back a handle that is not running instead of null, so the caller can
        // read it without a null check.
        var refused = r.StartCoroutine(r.Steps("b", NextFrame));
        Assert.False(refused.IsRunning, "a routine on an inactive object must be refused");
        // Four frames have run by now, so a first step that was wrongly allowed would have been
        // logged as b0@4.
        Assert.DoesNotContain("b0@4", r.Journal);
    }

    [Fact]
    public void ARoutineStartedInsideAnotherRunsItsFirstStepBeforeTheCallerContinues()
    {
        var (host, r) = Make();
        r.StartCoroutine(Outer(r));
        host.StepFrames(3);

        // The inner routine ends in frame 1 and the outer one, waiting on its handle, goes on in
        // that same frame, not one later.
        Assert.Equal(["outer.before", "inner0@0", "outer.after", "inner1@1", "outer.joined@1"],
            r.Journal.Where(j => !j.StartsWith("Update", StringComparison.Ordinal) && !j.StartsWith("Fixed", StringComparison.Ordinal)));

        static IEnumerator Outer(RoutineHost r)
        {
            r.Journal.Add("outer.before");
            var inner = r.StartCoroutine(r.Steps("inner", WaitForFixedUpdate.Instance));
            r.Journal.Add("outer.after");
            yield return inner;
            r.Journal.Add($"outer.joined@{Time.FrameCount}");
        }
    }

    [Fact]
    public void AHandleStaysSetAfterItsRoutineEndsAndStoppingItAgainDoesNothing()
    {
        var (host, r) = Make();
        var handle = r.StartCoroutine(r.Steps("a", NextFrame));
        host.StepFrames(2);

        Assert.NotNull(handle);
        Assert.True(handle.IsDone);
        // Stopping a finished handle, or null, must simply return; the test passes if neither call
        // throws.
        r.StopCoroutine(handle);
        r.StopCoroutine((Coroutine?)null);
    }

    [Fact]
    public void WaitsOnAConditionAndOnAnAsyncOperationResumeTheFrameAfterTheyHold()
    {
        var (host, r) = Make();
        var flag = false;
        var op = new TestOperation();
        r.StartCoroutine(r.Steps("c", new WaitUntil(() => flag)));
        r.StartCoroutine(r.Steps("o", op));
        host.StepFrames(2);
        // Both conditions become true after frame 2 has ended, so frame 3 is the first that can
        // resume the routines.
        flag = true;
        op.Done();
        host.StepFrames(2);

        Assert.Contains("c1@3", r.Journal);
        Assert.Contains("o1@3", r.Journal);
    }

    [Fact]
    public void AnExceptionInARoutineIsLoggedAndEndsOnlyThatRoutine()
    {
        var (host, r) = Make();
        var log = new MemoryLogSink();
        Debug.AddSink(log);
        try
        {
            var bad = r.StartCoroutine(Throws());
            // Started after the failing routine, so good1@1 shows that the exception in frame 1
            // did not cut short the rest of that frame's resumes.
            r.StartCoroutine(r.Steps("good", NextFrame));
            host.StepFrames(2);
            Assert.False(bad.IsRunning);
            Assert.Contains("good1@1", r.Journal);
            Assert.Contains(log.Messages, m => m.Contains("boom", StringComparison.Ordinal));
        }
        finally
        {
            // The sink is registered through the static Debug class, so it is removed even when an
            // assertion fails; otherwise it would go on collecting messages from later tests.
            Debug.RemoveSink(log);
        }

        static IEnumerator Throws()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }
    }

    private sealed class TestOperation : AsyncOperation
    {
        /// <summary>
        /// Lets the test decide when the operation completes.
        /// </summary>
        public void Done() => Complete();
    }
}

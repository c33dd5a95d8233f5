/*
 * Checks how coroutines are restarted, stopped and delayed through a handle or a host, stepping a
 * headless game frame by frame. Each test gets its own scope and a fresh host whose counting
 * routine records a tick per resume, so the expected figures show which routines ran and for how
 * long. The scope has to exist before any host is made and is disposed after the test. The last
 * test covers the shared waits that such routines yield.
 */
using System.Collections;
using Swell.Engine;
using Swell.Game.Flow;

namespace Swell.Game.Tests.Flow;

public sealed class RoutineUtilTests : IDisposable
{
    // A quarter second is exact in binary, so "after 0.5 s" lands on a known frame.
    private readonly FlowScope scope = new(frameTime: 0.25f);

    public void Dispose() => scope.Dispose();

    [Fact]
    public void RestartingAHandleTwiceLeavesOnlyTheSecondRoutineRunningAndTheHandleOnIt()
    {
        var host = NewHost();

        // Starting a routine runs it up to its first yield at once, so "a" has ticked once before
        // any frame. It is replaced before the first step and stays at 1, while "b" reaches 1 + 3
        // = 4.
        RoutineUtil.RestartInHandle(host, ref host.Handle, host.Count("a"));
        var first = host.Handle;
        RoutineUtil.RestartInHandle(host, ref host.Handle, host.Count("b"));
        scope.Host.StepFrames(3);

        Assert.False(first!.IsRunning, "the first routine still runs");
        Assert.True(host.Handle!.IsRunning, "the handle does not hold the running routine");
        Assert.Equal(1, host.Ticks["a"]);
        Assert.Equal(4, host.Ticks["b"]);
    }

    [Fact]
    public void RestartingAfterTheOldRoutineFinishedStartsTheNewOne()
    {
        var host = NewHost();
        RoutineUtil.RestartInHandle(host, ref host.Handle, host.Count("a", frames: 1));
        // The first frame resumes the routine past its only yield and lets its loop end, so the
        // handle now holds a finished routine rather than null. A restart has to cope with that.
        scope.Host.StepFrames(2);
        Assert.True(host.Handle!.IsDone, "the short routine did not end");

        RoutineUtil.RestartInHandle(host, ref host.Handle, host.Count("b"));

        Assert.True(host.Handle!.IsRunning, "the new routine did not start");
    }

    [Fact]
    public void StoppingAHandleEndsItsRoutineOnlyAndEmptiesIt()
    {
        var host = NewHost();
        Coroutine? other = null;
        RoutineUtil.RestartInHandle(host, ref other, host.Count("other"));

        // The handle is still null here, so stopping an empty handle must do nothing and not
        // throw.
        RoutineUtil.StopInHandle(host, ref host.Handle);
        Assert.Null(host.Handle);

        RoutineUtil.RestartInHandle(host, ref host.Handle, host.Count("a"));
        var running = host.Handle;
        RoutineUtil.StopInHandle(host, ref host.Handle);
        scope.Host.StepFrames(2);

        Assert.Null(host.Handle);
        Assert.False(running!.IsRunning, "the stopped routine still runs");
        Assert.True(other!.IsRunning, "stopping one handle stopped another routine");
        Assert.Equal(1, host.Ticks["a"]);
    }

    [Theory]
    [InlineData(true, 1f, 2, true)]
    [InlineData(false, 1f, 1, false)]
    [InlineData(false, 1f, 2, true)]
    [InlineData(false, 0f, 20, false)]
    [InlineData(true, 0f, 1, false)]
    [InlineData(true, 0f, 2, true)]
    public void ADelayedCallWaitsForItsOwnKindOfTime(bool realTime, float timeScale, int frames, bool fired)
    {
        // At 0.25 s a frame the 0.5 s delay ends on the second frame. Scaled time stands still at
        // a time scale of 0, so 20 frames are not enough there, while the real-time delay still
        // fires on frame 2.
        var host = NewHost();
        scope.Host.Runtime.Time.TimeScale = timeScale;
        var calls = 0;

        RoutineUtil.DelayedCall(host, 0.5f, () => calls++, realTime);
        scope.Host.StepFrames(frames);

        Assert.Equal(fired ? 1 : 0, calls);
    }

    [Fact]
    public void ADelayedCallWhoseHostIsDeactivatedNeverRuns()
    {
        var host = NewHost();
        var calls = 0;
        RoutineUtil.DelayedCall(host, 0.5f, () => calls++);

        // Deactivating the host ends its routines for good. The 8 frames after it is active again
        // cover 2 s, four times the delay, so a merely paused call would show up.
        host.GameObject.SetActive(false);
        scope.Host.StepFrames(1);
        host.GameObject.SetActive(true);
        scope.Host.StepFrames(8);

        Assert.Equal(0, calls);
    }

    [Fact]
    public void TheDelayedRoutineDoesNotStartByItselfAndNeedsAnAction()
    {
        var calls = 0;
        var routine = RoutineUtil.DelayedCallRoutine(0f, () => calls++);
        scope.Host.StepFrames(2);

        Assert.Equal(0, calls);
        // The null check has to happen in the call itself. Inside an iterator body it would wait
        // for the first MoveNext, and nothing would be thrown here.
        Assert.Throws<ArgumentNullException>(() => RoutineUtil.DelayedCallRoutine(1f, null!));
        Assert.NotNull(routine);
    }

    [Fact]
    public void OneCachedWaitServesRoutinesThatYieldItAtDifferentTimes()
    {
        // Both routines yield the same cached object, "b" one frame after "a", and must wake on
        // frames 2 and 3. The time already waited therefore belongs to each routine and must not
        // be kept in the shared wait.
        var host = NewHost();
        var woke = new List<string>();
        host.StartCoroutine(WaitThen(YieldCache.GetWait(0.5f), "a", woke));
        scope.Host.Step();
        host.StartCoroutine(WaitThen(YieldCache.GetWait(0.5f), "b", woke));

        scope.Host.Step();
        Assert.Equal(["a"], woke);
        scope.Host.Step();
        Assert.Equal(["a", "b"], woke);
    }

    private static IEnumerator WaitThen(WaitForSeconds wait, string label, List<string> woke)
    {
        yield return wait;
        woke.Add(label);
    }

    private static RoutineHost NewHost() => new GameObject("routines").AddComponent<RoutineHost>();

    private sealed class RoutineHost : MonoBehaviour
    {
        /// <summary>
        /// A field and not a property, because the tests pass it by ref.
        /// </summary>
        public Coroutine? Handle;

        public Dictionary<string, int> Ticks { get; } = [];

        public IEnumerator Count(string label, int frames = int.MaxValue)
        {
            for (var i = 0; i < frames; i++)
            {
                // Counts before yielding, so a label's total is one for the start plus one for
                // each later frame.
                Ticks[label] = Ticks.GetValueOrDefault(label) + 1;
                yield return null;
            }
        }
    }
}

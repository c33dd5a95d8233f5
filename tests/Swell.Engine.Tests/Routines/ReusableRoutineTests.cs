/*
 * Checks ResumableRoutine, which ties a routine to a component and offers Start, Stop and
 * TryRewind. For a RewindableRoutine, Begin runs inside Start after a rewind and Step runs at the
 * later resumes. The nested routines write to a journal or call back into the test, which shows
 * whether a start began afresh or carried on. TryRewind has to come before Start for a fresh
 * beginning, and it is refused while the routine runs or is inside its own step. Two tests also
 * measure the thread's allocated bytes over repeated cycles.
 */
using System.Collections;

namespace Swell.Engine.Tests.Routines;

/// <summary>A routine made once and started many times: a rewound one restarts in place exactly like a new one
/// and costs no allocation; a stopped iterator resumes where it stopped.</summary>
public sealed class ReusableRoutineTests
{
    private sealed class Holder : MonoBehaviour
    {
    }

    /// <summary>Counts its first steps and later steps into a journal.</summary>
    private sealed class Counting(List<string> journal) : RewindableRoutine
    {
        private int steps;

        protected override bool Begin()
        {
            // The same object serves many runs, so the count has to be reset here; otherwise a
            // rewound run would carry on from the last run's number.
            steps = 0;
            journal.Add("begin");
            return true;
        }

        protected override bool Step()
        {
            journal.Add($"step{++steps}");
            return true;
        }
    }

    [Fact]
    public void ARewoundRoutineStartsOverFromItsFirstStepOnTheSameHandleAndAllocatesNothing()
    {
        var host = new HeadlessHost(frameTime: 0.02f);
        var holder = new GameObject("holder").AddComponent<Holder>();
        // Room for 64 entries keeps the list from growing, which would count as an allocation in
        // the measured cycles.
        var journal = new List<string>(64);
        var routine = new ResumableRoutine(holder, new Counting(journal));
        routine.Start();
        host.StepFrames(2);
        Assert.Equal(["begin", "step1", "step2"], journal);
        Assert.False(routine.TryRewind(holder), "a running routine must not be rewound under its scheduler");

        routine.Stop();
        host.Step();

        journal.Clear();

        // The first cycle pays the process's one-time set-up (the list's comparer); the others must not allocate.
        var before = 0L;
        for (var i = 0; i < 4; i++)
        {
            // The baseline is taken as the second cycle begins, so cycles 1 to 3 are measured and
            // cycle 0 is left out.
            before = i == 1 ? GC.GetAllocatedBytesForCurrentThread() : before;
            Assert.True(routine.TryRewind(holder), "a stopped routine rewinds");
            routine.Start();
            // Stopping before any frame step means only Begin runs in a cycle. That matters to the
            // measurement, since Step builds a new string while Begin adds a constant one.
            routine.Stop();
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(["begin", "begin", "begin", "begin"], journal);
        Assert.True(allocated == 0, $"rewinding and restarting allocated {allocated} bytes");

        // Started without a rewind, the routine goes on after the last cycle's Begin: step1 runs
        // inside this call and is cleared from the journal, so the next frame gives step2.
        routine.Start();
        journal.Clear();
        host.Step();
        Assert.Equal(["step2"], journal);
        Assert.False(routine.TryRewind(new GameObject("other").AddComponent<Holder>()), "another object's routine");
    }

    /// <summary>Begins, then ends at its first step.</summary>
    private sealed class Brief(List<string> journal) : RewindableRoutine
    {
        protected override bool Begin()
        {
            journal.Add("begin");
            return true;
        }

        protected override bool Step()
        {
            journal.Add("end");
            // Returning false ends the routine, where true would keep it scheduled for another
            // step.
            return false;
        }
    }

    [Fact]
    public void ARewoundRoutineThatRanToItsEndStartsOverOnItsHandleWithoutAllocatingButAnUnrewoundOneDoesNot()
    {
        var host = new HeadlessHost(frameTime: 0.02f);
        var holder = new GameObject("holder").AddComponent<Holder>();
        var journal = new List<string>(64);
        var brief = new Brief(journal);
        var handle = holder.StartCoroutine(brief);
        host.StepFrames(2);
        Assert.False(handle.IsRunning);
        // Having finished is not enough for a restart: the routine must also have been rewound,
        // which the loop below does through TryRewind.
        Assert.False(holder.RestartCoroutine(handle), "a finished routine that was not rewound must not start again");

        var routine = new ResumableRoutine(holder, brief);
        var before = 0L;
        for (var i = 0; i < 4; i++)
        {
            before = i == 1 ? GC.GetAllocatedBytesForCurrentThread() : before;
            // In the first cycle the wrapper itself has not been started yet; the finished routine
            // is the one that ran under the plain handle above.
            Assert.True(routine.TryRewind(holder), "a finished routine rewinds");
            routine.Start();
            Assert.True(routine.IsRunning, "the rewound routine is not running after its start");
            host.Step();
            Assert.False(routine.IsRunning, "the routine did not end at its first step");
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"running a finished routine again allocated {allocated} bytes");
        // Five pairs: one from the plain StartCoroutine and four from the loop.
        Assert.Equal(["begin", "end", "begin", "end", "begin", "end", "begin", "end", "begin", "end"], journal);
    }

    /// <summary>Runs an action at each step after its first.</summary>
    private sealed class Probe(Action atStep) : RewindableRoutine
    {
        protected override bool Begin() => true;

        protected override bool Step()
        {
            atStep();
            return true;
        }
    }

    [Fact]
    public void ARoutineStoppedInsideItsOwnStepIsNotRewoundUnderThatStep()
    {
        // A device set off again from inside its own routine gets a fresh routine, not its running one reset.
        var host = new HeadlessHost(frameTime: 0.02f);
        var holder = new GameObject("holder").AddComponent<Holder>();
        ResumableRoutine? routine = null;
        // Starts as null so that a probe that never ran fails the check below, since Assert.False
        // does not accept null.
        bool? rewound = null;
        // The lambda uses the variable it is being assigned to. This works because Begin does not
        // call it, so it first runs in a frame step, after the assignment.
        routine = new ResumableRoutine(holder, new Probe(() =>
        {
            // Stop marks the routine as stopped while its step is still on the call stack; a
            // rewind here would reset state that the step is still using.
            routine!.Stop();
            rewound = routine.TryRewind(holder);
        }));
        routine.Start();
        host.StepFrames(2);

        Assert.False(rewound);
        Assert.True(routine.TryRewind(holder), "once its step is over the stopped routine rewinds");
    }

    [Fact]
    public void AStoppedIteratorRoutineResumesWhereItStoppedOnItsOwnHandle()
    {
        var host = new HeadlessHost(frameTime: 0.02f);
        var holder = new GameObject("holder").AddComponent<Holder>();
        var journal = new List<string>();
        var routine = new ResumableRoutine(holder, Numbers(journal));
        routine.Start();
        host.Step();
        routine.Stop();
        host.Step();
        Assert.False(routine.TryRewind(holder), "an iterator cannot be rewound");

        routine.Start();
        // 0 comes from the first start and 1 from the frame step. The frame after the stop adds
        // nothing, and the second start runs 2 at once.
        Assert.Equal(["0", "1", "2"], journal);
        Assert.True(routine.IsRunning);
    }

    private static IEnumerator Numbers(List<string> journal)
    {
        for (var i = 0; ; i++)
        {
            journal.Add($"{i}");
            yield return WaitForFixedUpdate.Instance;
        }
    }
}

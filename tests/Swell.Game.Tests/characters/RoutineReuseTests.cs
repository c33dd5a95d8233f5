using System.Collections;
using Swell.Engine;
using Swell.Game.Characters;

namespace Swell.Game.Tests.Characters;

/// <summary>Routines a character starts afresh many times a run are rewound and restarted in place: each
/// restart must behave exactly like a new routine, and cost no allocation.</summary>
public sealed class RoutineReuseTests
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
            before = i == 1 ? GC.GetAllocatedBytesForCurrentThread() : before;
            Assert.True(routine.TryRewind(holder), "a stopped routine rewinds");
            routine.Start();
            routine.Stop();
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(["begin", "begin", "begin", "begin"], journal);
        Assert.True(allocated == 0, $"rewinding and restarting allocated {allocated} bytes");

        routine.Start();
        journal.Clear();
        host.Step();
        Assert.Equal(["step2"], journal);
        Assert.False(routine.TryRewind(new GameObject("other").AddComponent<Holder>()), "another object's routine");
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

    [Fact]
    public void CrossingIceTwiceSpinsAndRollsAgainWithTheSameRoutines()
    {
        using var scope = new PlayerScope(static _ =>
        {
            BoxStage.Ground(10f, -10f);
            BoxStage.Ice(-10f, -22f);
            BoxStage.Ground(-22f, -40f);
            BoxStage.Ice(-40f, -52f);
            BoxStage.Ground(-52f, -300f);
            BoxStage.PlayerMarker(Vector3.Zero);
        });
        var p = scope.Player;
        scope.StartRun();
        var roll = p.moveRoutine;
        for (var crossing = 1; crossing <= 2; crossing++)
        {
            Assert.True(scope.Host.StepUntil(() => p.onIce, maxFrames: 120), $"ice {crossing} never reached");
            Assert.True(p.iceRoutine!.IsRunning, $"no spin on ice {crossing}");
            Assert.False(p.moveRoutine!.IsRunning, $"the roll goes on over ice {crossing}");
            var yaw = p.Transform.EulerAngles.Y;
            scope.Steps(2);
            Assert.NotEqual(yaw, p.Transform.EulerAngles.Y, 1);

            Assert.True(scope.Host.StepUntil(() => !p.onIce, maxFrames: 120), $"ice {crossing} never left");
            Assert.True(p.moveRoutine!.IsRunning, $"the roll did not start again after ice {crossing}");
            Assert.False(p.iceRoutine!.IsRunning, $"the spin goes on after ice {crossing}");
            Assert.Same(roll, p.moveRoutine);
            var model = p.model!.LocalEulerAngles.X;
            scope.Steps(2);
            Assert.NotEqual(model, p.model!.LocalEulerAngles.X, 1);
        }
    }

    [Fact]
    public void ARivalKilledInTwoLivesShowsItsBurstAndGoesAwayAfterThreeSecondsBothTimes()
    {
        using var scope = new PlayerScope();
        scope.StartRun();
        var rival = scope.Rival(new Vector3(0f, 1.5f, -30f), 3f);
        scope.Steps(2);
        for (var life = 1; life <= 2; life++)
        {
            rival.GetDamaged(5f, null);
            Assert.True(rival.isDead, $"life {life}: the hit did not kill");
            Assert.True(rival.destroyEffect!.ActiveSelf, $"life {life}: no death burst");
            scope.Seconds(2.8f);
            Assert.True(rival.GameObject.ActiveSelf, $"life {life}: gone before 3 s");
            scope.Seconds(0.4f);
            Assert.False(rival.GameObject.ActiveSelf, $"life {life}: still there after 3 s");

            // A new life: back in the world at its size.
            rival.GameObject.SetActive(true);
            rival.Init();
            rival.destroyEffect.SetActive(false);
            rival.isDead = false;
            rival.scale = 3f;
            rival.Transform.LocalScale = new Vector3(3f);
            scope.Steps(1);
        }
    }
}

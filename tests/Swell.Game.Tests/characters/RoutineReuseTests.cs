/*
 * Drives characters through the same routine twice in one scope, because a routine that works on
 * its first start can still carry leftovers into its second. The player crosses two ice strips,
 * where the roll must give way to the spin and come back each time. A rival is killed, reset by
 * hand and killed again, with the burst and the three second delay checked in both lives.
 */
using Swell.Engine;

namespace Swell.Game.Tests.Characters;

/// <summary>The character's routines that start afresh many times a run (the ice spin, the death burst) behave
/// the same at every start.</summary>
public sealed class RoutineReuseTests
{
    [Fact]
    public void CrossingIceTwiceSpinsAndRollsAgainWithTheSameRoutines()
    {
        // The strips lie along falling z from the marker at 0: ice from -10 to -22 and again from
        // -40 to -52, with 18 of ground between them for the roll to resume on.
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
        // The routine object is kept so that each crossing can show that this very object was
        // restarted and not replaced by a new one.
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
            // A hit of 5 on size 3 goes below the size of 2 that a rival needs to live.
            rival.GetDamaged(5f, null);
            Assert.True(rival.isDead, $"life {life}: the hit did not kill");
            Assert.True(rival.destroyEffect!.ActiveSelf, $"life {life}: no death burst");
            scope.Seconds(2.8f);
            Assert.True(rival.GameObject.ActiveSelf, $"life {life}: gone before 3 s");
            // 2.8 s and then 0.4 s more put the two looks at 2.8 and 3.2 s, on either side of the
            // three seconds.
            scope.Seconds(0.4f);
            Assert.False(rival.GameObject.ActiveSelf, $"life {life}: still there after 3 s");

            // A new life: back in the world at its size.
            rival.GameObject.SetActive(true);
            // Death has changed the flags, the effect and the size, so all are put back before the
            // next hit; the scale field and the transform must agree.
            rival.Init();
            rival.destroyEffect.SetActive(false);
            rival.isDead = false;
            rival.scale = 3f;
            rival.Transform.LocalScale = new Vector3(3f);
            scope.Steps(1);
        }
    }
}

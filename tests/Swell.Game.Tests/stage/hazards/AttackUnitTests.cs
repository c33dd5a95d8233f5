/*
 * Checks when a burning grill hurts the rivals inside it and when its attack starts and stops.
 * Each test builds the unit in a HazardScope, sizes a rival to 10, and reads damage as lost scale,
 * one Hit at a time. Timing tests place the grill far from the rivals and read only Attacking and
 * the particle count. Units with autoAttack off are started through Activate; the others start by
 * themselves once the run is on.
 */
using Swell.Engine;
using Swell.Game.Content.Stages;
using Swell.Game.Flow;
using Swell.Game.Stage.Devices;
using Swell.Game.Stage.Hazards;

namespace Swell.Game.Tests.Stage.Hazards;

/// <summary>The sweep hurts each character inside once per damage interval, one detector per frame, and only
/// while a run is on and not won.</summary>
public sealed class AttackUnitTests
{
    /// <summary>
    /// Passed to the grill as its damage, and equal to the scale a rival loses per hit.
    /// </summary>
    private const float Hit = 0.1f;

    [Fact]
    public void ACharacterStandingInTheUnitForOneSecondIsHitOncePerInterval()
    {
        AttackUnit? unit = null;
        using var scope = new HazardScope(kit => unit = DeviceModels.FireGrill(kit, 0f, 0f, 0f, 8f, Hit));
        var rival = scope.RivalAt(0);
        var neighbour = scope.RivalAt(1);
        HazardScope.Size(rival, 10f);
        var neighbourSize = neighbour.scale;
        scope.StartRun();
        scope.Seconds(1f);

        var hits = MathF.Round((10f - rival.scale) / Hit);
        // Damage at every step of the second would give far more than five hits, so this range
        // shows that the interval is kept.
        Assert.InRange(hits, 4f, 5f);
        // The neighbour stands outside the unit and must keep its size.
        Assert.Equal(neighbourSize, neighbour.scale, 3);
    }

    [Fact]
    public void WithThreeDetectorsACharacterInTheThirdIsFirstHitInTheThirdFrameOfTheSweep()
    {
        AttackUnit? unit = null;
        using var scope = new HazardScope(kit =>
        {
            unit = DeviceModels.FireGrill(kit, 24f, 0f, 0f, 4f, Hit);
            unit.autoAttack = false;
            foreach (var x in new[] { -24f, -12f })
            {
                // Two more detectors before the one on the rival, over empty ground.
                var extra = unit.GameObject.CreateChild("Detector");
                extra.Transform.LocalPosition = new Vector3(x, 0f, 30f);
                var d = extra.AddComponent<CollisionDetector>();
                d.size = new Vector3(4f, 6f, 4f);
                d.layerMask = DeviceModels.CharacterMask;
                // Moves each new detector to the front, so the grill's own detector, the one over
                // the rival, ends up third.
                extra.Transform.SetSiblingIndex(0);
            }
        });
        var rival = scope.RivalAt(2);
        HazardScope.Size(rival, 10f);
        scope.StartRun();
        scope.Steps(2);
        Assert.Equal(3, unit!.detectors.Length);
        Assert.Same(unit.detectors[2].Transform.Parent, unit.Transform);

        unit.Activate();
        // The first two frames check the detectors over empty ground, so the rival is still whole.
        // The third frame reaches it.
        scope.Steps(2);
        Assert.Equal(10f, rival.scale, 3);
        scope.Steps(1);
        Assert.Equal(10f - Hit, rival.scale, 3);
    }

    [Fact]
    public void ATriggeredSweepEndsAfterItsAttackTimeAtTheEndOfAPass()
    {
        using var scope = TriggeredGrill(out var unit);
        Assert.False(unit.Attacking);

        unit.Activate();
        Assert.True(unit.Attacking);
        // The sweep must still run at 1.9 s and be over by 2.1 s.
        scope.Seconds(1.9f);
        Assert.True(unit.Attacking);
        scope.Seconds(0.2f);
        Assert.False(unit.Attacking);
    }

    [Fact]
    public void SetOffAgainTheSweepStartsOverWhetherTheLastOneEndedOrNot()
    {
        using var scope = TriggeredGrill(out var unit);
        unit.Activate();
        scope.Seconds(2.2f);
        Assert.False(unit.Attacking);

        // Again after it ended, then again half-way: the second press gives it its whole time anew.
        unit.Activate();
        scope.Seconds(1f);
        Assert.True(unit.Attacking, "the sweep set off again did not run");
        unit.Activate();
        // Counted from the second press, this is 2.9 s after the first, well past the point where
        // the first sweep would have ended.
        scope.Seconds(1.9f);
        Assert.True(unit.Attacking, "the sweep set off half-way kept its first start's end");
        scope.Seconds(0.2f);
        Assert.False(unit.Attacking);
    }

    [Theory]
    [InlineData("before the run")]
    [InlineData("won")]
    public void NobodyIsHurtOutsideARunOrDuringTheVictory(string when)
    {
        using var scope = new HazardScope(kit => DeviceModels.FireGrill(kit, 0f, 0f, 0f, 8f, Hit));
        var rival = scope.RivalAt(0);
        HazardScope.Size(rival, 10f);
        // The other case leaves isGameStart unset; here the run is on but already won, so each
        // flag is tested alone.
        if (when == "won")
        {
            MainScene.isGameStart = true;
            MainScene.winGame = true;
        }

        scope.Seconds(1f);
        Assert.Equal(10f, rival.scale, 3);
    }

    [Fact]
    public void AUnitSwitchedOffMidIntervalLeavesNobodyImmuneWhenItComesBack()
    {
        AttackUnit? unit = null;
        using var scope = new HazardScope(kit => unit = DeviceModels.FireGrill(kit, 0f, 0f, 0f, 8f, Hit));
        var rival = scope.RivalAt(0);
        HazardScope.Size(rival, 10f);
        // Far longer than the test, so a second hit cannot come from the interval running out.
        unit!.damageInterval = 100f;
        scope.StartRun();
        scope.Steps(3);
        Assert.Equal(10f - Hit, rival.scale, 3);

        unit.GameObject.SetActive(false);
        scope.Steps(2);
        unit.GameObject.SetActive(true);
        scope.Steps(3);
        // The second hit proves that switching off forgets who was hit: a remembered rival would
        // stay immune for the rest of the 100 s.
        Assert.Equal(10f - (2f * Hit), rival.scale, 3);
    }

    [Fact]
    public void OnTheBonusTimingTheUnitRestsThenBurnsThenRestsOnlyDuringARun()
    {
        AttackUnit? unit = null;
        using var scope = new HazardScope(kit => unit = DeviceModels.FireGrill(kit, 200f, 0f, 0f, 4f, Hit, offTime: 3f, onTime: 4f));
        // Longer than the 3 s off phase, so a clock that ran before the start would already have
        // the unit burning.
        scope.Seconds(5f);
        Assert.False(unit!.Attacking);

        scope.StartRun();
        // From the start of the run the unit rests until 3 s and burns until 7 s. The checks fall
        // at 2.9, 3.1, 3.3, 6.7, 7.1 and 9.6 s, the last just before the next burn is due.
        scope.Seconds(2.9f);
        Assert.False(unit.Attacking);
        Assert.Equal(0, unit.effects[0]!.ParticleCount);
        scope.Seconds(0.2f);
        Assert.True(unit.Attacking);
        scope.Seconds(0.2f);
        Assert.True(unit.effects[0]!.ParticleCount > 0, "no flames while it burns");
        scope.Seconds(3.4f);
        Assert.True(unit.Attacking);

        // The off phase clears the flag at once, though the last sweep runs on.
        scope.Seconds(0.4f);
        Assert.False(unit.Attacking);
        scope.Seconds(2.5f);
        Assert.False(unit.Attacking);
    }

    [Fact]
    public void AUnitWithoutDetectorsSaysSoAndNeverThrows()
    {
        AttackUnit? unit = null;
        // Added to a bare object, so the unit finds no detector. Activating it must leave it idle
        // and log a message.
        using var scope = new HazardScope(kit => unit = DeviceModels.Under(kit, "Bare unit", Vector3.Zero).AddComponent<AttackUnit>());
        scope.StartRun();
        unit!.Activate();
        scope.Steps(5);
        Assert.False(unit.Attacking);
        Assert.Contains(scope.Game.Log.Messages, m => m.Contains("needs at least one detector", StringComparison.Ordinal));
    }

    // A grill off to the side that only a button sets off, one step into a run.
    private static HazardScope TriggeredGrill(out AttackUnit unit)
    {
        // A lambda cannot capture an out parameter, so the unit goes through this local first.
        AttackUnit? made = null;
        var scope = new HazardScope(kit =>
        {
            made = DeviceModels.FireGrill(kit, 200f, 0f, 0f, 4f, Hit);
            made.autoAttack = false;
        });
        scope.StartRun();
        // One step lets the unit take in the started run before the caller activates it.
        scope.Steps(1);
        unit = made!;
        return scope;
    }
}

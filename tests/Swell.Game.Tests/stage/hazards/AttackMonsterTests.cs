/*
 * Checks a monster that looks for characters, swings at them, waits out a cooldown and walks
 * between waypoints. Most tests use Still, which pins the monster to one spot and direction so
 * that rivals can be placed relative to its eye; the walking test builds a moving one. The
 * monster's isAttack flag is the main signal: it covers the swing and the cooldown after it, so
 * swings are counted by its changes from false to true.
 */
using Swell.Engine;
using Swell.Game.Content.Stages;
using Swell.Game.Stage.Hazards;

namespace Swell.Game.Tests.Stage.Hazards;

/// <summary>The monster sees along five rays, attacks what it sees, lands one hit per swing and walks on.</summary>
public sealed class AttackMonsterTests
{
    // Standing still at (-60, 0, -60) and facing +z; its eye is 2.5 ahead of it and 2 up.
    private static readonly Vector3 Eye = new(-60f, 2f, -57.5f);

    /// <summary>
    /// With a half angle of 30 the hits at 0, 15 and 30 to either side should be seen. 50 lies
    /// outside the cone, and 24 is beyond the range of 18.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, true)]
    [InlineData(15f, 10f, true)]
    [InlineData(-15f, 10f, true)]
    [InlineData(30f, 10f, true)]
    [InlineData(-30f, 10f, true)]
    [InlineData(50f, 10f, false)]
    [InlineData(-50f, 10f, false)]
    [InlineData(0f, 24f, false)]
    public void ItSeesACharacterOnOneOfItsFiveRaysWithinRange(float angle, float distance, bool seen)
    {
        AttackMonster? monster = null;
        using var scope = new HazardScope(kit => monster = Still(kit));
        var rival = scope.RivalAt(0);
        HazardScope.Size(rival, 3f);
        var a = angle * MathUtil.Deg2Rad;
        // The angle is measured from +z, so sine gives x and cosine gives z. Half a unit below the
        // eye is a height of 1.5, which is half the rival's size.
        rival.Transform.Position = Eye + new Vector3(MathF.Sin(a) * distance, -0.5f, MathF.Cos(a) * distance);
        scope.StartRun();
        scope.Steps(2);

        Assert.Equal(seen, monster!.isAttack);
    }

    [Fact]
    public void ItSwingsAgainAndAgainAndEachSwingHurtsOnlyOneOfTwoCharactersInReach()
    {
        AttackMonster? monster = null;
        using var scope = new HazardScope(kit => monster = Still(kit));
        var left = scope.RivalAt(0);
        var right = scope.RivalAt(1);
        foreach (var (rival, x) in new[] { (left, -1.5f), (right, 1.5f) })
        {
            HazardScope.Size(rival, 6f);
            // Both rivals stand equally far ahead, one on each side, so a swing could reach
            // either.
            rival.Transform.Position = new Vector3(-60f + x, 3f, -55f);
        }

        scope.StartRun();
        var swings = 0;
        var attacking = false;
        for (var i = 0; i < 400; i++)
        {
            scope.Steps(1);
            if (monster!.isAttack && !attacking)
            {
                swings++;
            }

            attacking = monster.isAttack;
        }

        // Each hit takes 0.1 off a rival's scale, so the summed loss divided by 0.1 is the number
        // of hits.
        var hits = MathF.Round(((6f - left.scale) + (6f - right.scale)) / 0.1f);
        Assert.True(swings >= 3, $"only {swings} swings in 8 s");
        // Two hits per swing would give about twice the swings. One fewer is allowed because the
        // last swing may not have landed yet.
        Assert.InRange(hits, swings - 1f, swings);
        Assert.True(monster!.animator!.GetBool(AttackMonster.WalkParameter) || monster.isAttack);
    }

    [Fact]
    public void AfterEverySwingItStaysBlindForItsCooldownAndNoLonger()
    {
        AttackMonster? monster = null;
        using var scope = new HazardScope(kit => monster = Still(kit));
        monster!.attackdelay = 1f;
        for (var swing = 0; swing < 3; swing++)
        {
            // Start and end are called directly, with no run and nobody in sight, so only the 1 s
            // cooldown can hold isAttack: still set at 0.9 s, cleared by 1.1 s.
            monster.StartAttack();
            monster.EndAttack();
            scope.Seconds(0.9f);
            Assert.True(monster.isAttack, $"swing {swing}: the cooldown ended early");
            scope.Seconds(0.2f);
            Assert.False(monster.isAttack, $"swing {swing}: the cooldown did not end");
        }
    }

    [Fact]
    public void ItWalksItsWaypointsInALoopAndItsConeLiesOnTheFloorAtItsEye()
    {
        AttackMonster? monster = null;
        using var scope = new HazardScope(kit => monster = MonsterModel.Place(kit, 0f, 0.1f, (-80f, -80f), (-50f, -80f), (-50f, -60f)));
        var cone = monster!.visionCone!;
        // visioinAngle is measured to one side, while the cone wants the full opening.
        Assert.Equal(2f * monster.visioinAngle, cone.ViewAngle, 3);
        Assert.Equal(0.1f, cone.Transform.Position.Y, 3);
        scope.StartRun();

        var visited = new List<int>();
        // The step limit makes a stuck monster fail the comparison below instead of looping
        // forever.
        for (var i = 0; i < 2000 && visited.Count < 4; i++)
        {
            var before = monster.waypointIndex;
            scope.Steps(1);
            if (monster.waypointIndex != before)
            {
                visited.Add(monster.waypointIndex);
            }
        }

        Assert.Equal([1, 2, 0, 1], visited);
    }

    private static AttackMonster Still(StageKit kit)
    {
        // The second waypoint lies straight ahead in +z, which fixes the facing; zero speed keeps
        // the monster at the first.
        var m = MonsterModel.Place(kit, 0f, 0.1f, (-60f, -60f), (-60f, 200f));
        m.speed = 0f;
        m.visionRange = 18f;
        m.visioinAngle = 30f;
        return m;
    }
}

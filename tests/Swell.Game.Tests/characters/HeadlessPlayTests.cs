using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Flow;
using Swell.Game.Stage;

namespace Swell.Game.Tests.Characters;

/// <summary>A minute of play on the real stages with the player standing by: the rivals wander and flee, the
/// survivor count falls and stays true, no rival walks off an edge, nothing throws, and a seed gives the same
/// run every time. Only the crowded arena lets a rival stay against a bigger one long enough to be absorbed: on
/// a stage the smaller one flees within half a second, long before a touch shrinks it to nothing. In the arena
/// the tiles drop as well, and rivals on a struck tile fall with it.</summary>
public sealed class HeadlessPlayTests
{
    private const int Minute = 3000;
    private const int Settle = 10;

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(6, 3)]
    [InlineData(0, 4)]
    [InlineData(10, 6)]
    public void AMinuteOfPlayWithThePlayerStandingBy(int stage, int seed)
    {
        using var play = Open(stage, seed);
        var log = Run(play);
        var start = log.Spawned;

        Assert.False(play.LoggedAnException, "an exception was logged");
        Assert.All(log.Goals, pair => Assert.True(pair.Value >= 3, $"rival {pair.Key} took only {pair.Value} goals"));
        Assert.All(log.Travelled, pair => Assert.True(pair.Value > 100f, $"rival {pair.Key} travelled {pair.Value:0} units"));
        Assert.True(MainScene.surviveEnemyNum < start, $"the survivor count stayed at {MainScene.surviveEnemyNum}");
        Assert.Empty(log.WalkedOff);
        Assert.True(log.CountAlwaysTrue, "the survivor count disagreed with the rivals once");
        if (stage == 0)
        {
            // The dropping floor takes most of them now; a rival caught by a strike falls before it is absorbed.
            Assert.True(log.Absorbed + log.Out.Count >= 1, "no rival was absorbed or fell through the floor in the battle");
        }
    }

    [Fact]
    public void TheSameSeedGivesTheSameMinute()
    {
        string Outcome()
        {
            using var play = Open(1, 11);
            Run(play);
            return string.Join(";", StagePlay.Rivals.Select(r => $"{r.identity} {r.Transform.Position} {r.scale} {r.isDead} {r.outOfStage}"))
                + $" | {MainScene.surviveEnemyNum}";
        }

        Assert.Equal(Outcome(), Outcome());
    }

    private static StagePlay Open(int stage, int seed)
    {
        var play = new StagePlay(seed);
        return stage == 0 ? play.LoadBattle() : play.Load(stage);
    }

    private static bool OverDroppedTile(Vector3 at)
    {
        var half = Swell.Game.Content.Stages.SpecialStages.BattleTileSize * 0.5f;
        return MainScene.isBattleMode && GameObject.FindGameObjectsWithTag("Ground").Any(tile =>
            tile.GetComponent<Ground>() is { } ground && !BattleStage.onGroundList.Contains(ground)
            && MathF.Abs(at.X - ground.position.X) <= half + 1f && MathF.Abs(at.Z - ground.position.Z) <= half + 1f);
    }

    private static PlayLog Run(StagePlay play)
    {
        var log = new PlayLog(StagePlay.Rivals.Count);
        var was = new Dictionary<Enemy, (Vector3 Position, Vector3 Goal, string Doing)>();
        var lastNotWalking = new Dictionary<Enemy, int>();
        foreach (var r in StagePlay.Rivals)
        {
            was[r] = (r.Transform.Position, r.destinationPosition, Doing(r));
            lastNotWalking[r] = -1000;
            log.Goals[r.identity] = 0;
            log.Travelled[r.identity] = 0f;
        }

        play.StartRivals();
        for (var step = 0; step < Minute; step++)
        {
            play.Host.StepFrames(1);
            var counted = 0;
            foreach (var r in StagePlay.Rivals)
            {
                var (position, goal, doing) = was[r];
                if (r.outOfStage && !log.Out.Contains(r))
                {
                    log.Out.Add(r);

                    // A slide, a flight or a fling that ends at the rim leaves it walking for a step or two.
                    // In the arena the floor drops away under rivals: falling through a dropped tile is no walk-off.
                    if (doing == "walking" && step - lastNotWalking[r] > Settle && !OverDroppedTile(position))
                    {
                        log.WalkedOff.Add($"rival {r.identity} at {position}");
                    }
                }
                else if (r.isDead && !r.outOfStage && log.Dead.Add(r))
                {
                    log.Absorbed++;
                }

                if (!r.isDead)
                {
                    log.Travelled[r.identity] += VectorUtil.FlatDistance(position, r.Transform.Position);
                    log.Goals[r.identity] += goal != r.destinationPosition ? 1 : 0;
                }

                counted += (r.isDead && !r.outOfStage) || r.fallCounted ? 1 : 0;
                was[r] = (r.Transform.Position, r.destinationPosition, Doing(r));
                if (was[r].Doing != "walking")
                {
                    lastNotWalking[r] = step;
                }
            }

            log.CountAlwaysTrue &= MainScene.surviveEnemyNum == log.Spawned - counted;
        }

        // Only the rivals still in at the end are held to wandering all the minute.
        foreach (var r in StagePlay.Rivals.Where(r => r.isDead))
        {
            log.Goals.Remove(r.identity);
            log.Travelled.Remove(r.identity);
        }

        return log;
    }

    private static string Doing(Enemy r) =>
        r.onIce ? "sliding" : r.runAway ? "fleeing" : r.runStraight ? "flung" : r.steerByHeading ? "on an errand" : "walking";

    private sealed class PlayLog(int spawned)
    {
        public int Spawned { get; } = spawned;

        public Dictionary<int, int> Goals { get; } = [];

        public Dictionary<int, float> Travelled { get; } = [];

        public HashSet<Enemy> Out { get; } = [];

        public HashSet<Enemy> Dead { get; } = [];

        public List<string> WalkedOff { get; } = [];

        public int Absorbed { get; set; }

        public bool CountAlwaysTrue { get; set; } = true;
    }
}

using Swell.Game.Flow;
using Xunit.Abstractions;

namespace Swell.Game.Tests.Pilot;

/// <summary>The ordinary stages played by a pilot that sees only the window and reacts late, over ten seeds
/// each. The win counts go to the test output and to artifacts/pilot.txt, so a change to a stage or to the
/// rivals shows in the figures.</summary>
public sealed class PilotTests(ITestOutputHelper output)
{
    private const int Seeds = 10;
    private const float RunSeconds = 240f;

    [Theory]
    [InlineData(1, 7)]
    [InlineData(2, 5)]
    [InlineData(3, 5)]
    [InlineData(9, 5)]
    [InlineData(10, 5)]
    [InlineData(11, 5)]
    [InlineData(13, 7)]
    [InlineData(14, 5)]
    [InlineData(15, 7)]
    [InlineData(17, 5)]
    [InlineData(18, 5)]
    [InlineData(19, 5)]
    public void ThePilotWinsTheStageOften(int stage, int atLeast)
    {
        var won = 0;
        var notes = new List<string>();
        for (var seed = 1; seed <= Seeds; seed++)
        {
            using var run = new PilotRun(stage, seed);
            run.Start();
            var pilot = new ScreenPilot(run.Host, PilotRun.Player);
            if (run.Play(pilot, RunSeconds))
            {
                won++;
            }
            else
            {
                notes.Add($"seed {seed}: {PilotRun.RivalsLeft} rivals left, going for {pilot.Aim}, killer '{PilotRun.Player.killerName}', fell {PilotRun.Player.outOfStage}\n{pilot.Trace}");
            }
        }

        var line = $"pilot: stage {stage} won {won}/{Seeds}";
        output.WriteLine(line);
        notes.ForEach(output.WriteLine);
        PilotFigures.Record(stage, line);
        Assert.True(won >= atLeast, $"{line}, wanted at least {atLeast}:\n{string.Join("\n", notes)}");
    }

    /// <summary>A player who clicks START and does nothing stays on the stage for five seconds, from whichever
    /// marker the stage gives it.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(15)]
    [InlineData(17)]
    [InlineData(18)]
    [InlineData(19)]
    public void AnIdlePlayerStaysOnTheStageForFiveSeconds(int stage)
    {
        for (var seed = 1; seed <= Seeds; seed++)
        {
            using var run = new PilotRun(stage, seed);
            run.Start();
            run.Host.StepSeconds(5f);
            var player = PilotRun.Player;
            Assert.False(player.outOfStage || player.isFalling, $"stage {stage}, seed {seed}: the idle player left the stage by 5 s, at {player.Transform.Position}");
            Assert.False(player.isDead, $"stage {stage}, seed {seed}: the idle player was absorbed within 5 s");
            Assert.True(MainScene.isGameStart, $"stage {stage}, seed {seed}: the run ended within 5 s");
        }
    }
}

/*
 * Plays two seeded runs twice and compares the text records of both rounds. StageOne steers the
 * player with a pointer pilot, while ArenaMinute starts the rivals and only lets frames pass. Both
 * use Sample and Line to write the state of the player and rivals, so a difference in any recorded
 * value fails the test.
 */
using System.Globalization;
using System.Text;
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Flow;
using Swell.Game.Tests.UI.Results;
using Swell.Game.Tests.Characters;

namespace Swell.Game.Tests.Flow;

/// <summary>A seeded run of stage 1 steered by the pointer and a seeded minute of the arena, sampled every 50
/// steps: the same seed gives the same play. Set SWELL_PLAY_FINGERPRINT to a file to keep the samples, so a
/// refactoring can be checked against the play before it.</summary>
public sealed class PlayFingerprintTests
{
    /// <summary>
    /// Samples fall on steps 0, 50 and so on up to 1450, which makes 30 for each run.
    /// </summary>
    private const int Steps = 1500;
    private const int SampleEvery = 50;

    [Fact]
    public void TheSameSeedPlaysTheSameStageAndArena()
    {
        // Each call builds and disposes its own game with a fixed seed, so the second round must
        // not depend on anything left by the first.
        var first = StageOne() + ArenaMinute();
        var second = StageOne() + ArenaMinute();

        // An unset or empty variable writes nothing. The file is written before the comparison, so
        // it is there even when the test fails.
        if (Environment.GetEnvironmentVariable("SWELL_PLAY_FINGERPRINT") is { Length: > 0 } file)
        {
            File.WriteAllText(file, first);
        }

        Assert.Equal(first, second);
    }

    private static string StageOne()
    {
        using var game = new ResultGame(seed: 5);
        game.Click(game.Ui.mainScreen.startButton!);
        var pilot = new PointerPilot(game.Host, game.Player);
        var samples = new StringBuilder("stage 1\n");
        for (var step = 0; step < Steps; step++)
        {
            // The pointer steers only while the stage is running and is released before the start
            // and after the end.
            if (MainScene.isGameStart && !MainScene.endGame)
            {
                pilot.Fly();
            }
            else
            {
                pilot.LetGo();
            }

            game.Step();
            if (step % SampleEvery == 0)
            {
                Sample(samples, step, game.Player);
            }
        }

        return samples.ToString();
    }

    private static string ArenaMinute()
    {
        using var play = new StagePlay(seed: 9).LoadBattle();
        play.StartRivals();
        var samples = new StringBuilder("arena\n");
        for (var step = 0; step < Steps; step++)
        {
            play.Host.StepFrames(1);
            if (step % SampleEvery == 0)
            {
                Sample(samples, step, play.World.localPlayer!);
            }
        }

        return samples.ToString();
    }

    private static void Sample(StringBuilder samples, int step, PlayerParents player)
    {
        samples.Append(CultureInfo.InvariantCulture, $"{step} {MainScene.surviveEnemyNum} {MainScene.endGame} {MainScene.winGame}\n");
        Line(samples, player);
        // Rivals are written in list order, so a change of that order alone alters the
        // fingerprint.
        foreach (var rival in AI.enemyList)
        {
            Line(samples, rival);
        }
    }

    private static void Line(StringBuilder samples, PlayerParents c)
    {
        var p = c.Transform.Position;
        // The R format keeps floats exact enough to read back unchanged, so tiny drifts show, and
        // the invariant culture keeps files from different machines comparable.
        samples.Append(CultureInfo.InvariantCulture, $"  {c.identity} {p.X:R} {p.Y:R} {p.Z:R} {c.scale:R} {c.isDead} {c.outOfStage} {c.GameObject.ActiveSelf}\n");
    }
}

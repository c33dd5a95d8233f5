/*
 * Plays the opening of a battle through the real buttons with ten random seeds, then gives no
 * input for five seconds. The save files are written before boot, since the battle button depends
 * on them. The player must still be standing and the battle still on, while at least one floor
 * tile has gone.
 */
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Flow;
using Swell.Game.Stage;
using Swell.Game.Tests.UI;

namespace Swell.Game.Tests.Stage;

/// <summary>The battle as a person starts it: BATTLE, then START, then hands off the mouse.</summary>
public sealed class ArenaStartTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void AnIdlePlayerStaysInTheArenaForFiveSecondsWhileTheFloorStartsToDrop(int seed)
    {
        using var game = new UiGame(seed, beforeBoot: g =>
        {
            // A player who has finished a run before: the battle button shows.
            g.Write("SaveData.json", "{\"firstTime\":1}");
            g.Write("BackUp.json", "{\"firstTime\":1}");
        });
        game.Click(game.Ui.mainScreen.battleButton!);
        game.Settle();
        Assert.True(MainScene.isBattleMode, "the battle button did not open the arena");
        // Counted before the run starts, so that the last assertion can tell that tiles left the
        // list during the five seconds.
        var tiles = BattleStage.onGroundList.Count;
        game.StartRun();
        Assert.Equal(20, AI.enemyList.Count);

        game.Seconds(5f);
        var player = game.Hub.world!.localPlayer!;
        // Falling is checked along with having left, so a player already on the way down fails
        // too.
        Assert.False(player.outOfStage || player.isFalling, $"seed {seed}: the idle player left the arena by 5 s, at {player.Transform.Position}");
        Assert.False(player.isDead, $"seed {seed}: the idle player was absorbed within 5 s");
        Assert.True(MainScene.isGameStart && !MainScene.endGame, $"seed {seed}: the battle ended within 5 s");
        Assert.True(BattleStage.onGroundList.Count < tiles, "no tile dropped in the first 5 s");
    }
}

/*
 * Boots the game, starts a run and writes what it finds to /tmp/explore.log: screen states, gem
 * and skin-order counts, each rival's name tag and the engine log. It asserts nothing, so it fails
 * only when something throws.
 */
using Swell.Engine;
using Swell.Game.Flow;
using Swell.Game.UI;

namespace Swell.Game.Tests.UI;

public sealed class ScratchTests
{
    [Fact]
    public void Explore()
    {
        using var game = new UiGame();
        var ui = game.Ui;
        var lines = new List<string>();
        lines.Add($"main active {ui.mainScreen.GameObject.ActiveInHierarchy} canClick {ui.mainScreen.canClick}");
        lines.Add($"gems {MainUI.gemList.Count} order {UiGame.Data.skinOrderList.Count}");
        game.StartRun();
        lines.Add($"play active {ui.playScreen.GameObject.ActiveInHierarchy} start {MainScene.isGameStart} rivals {Swell.Game.Characters.AI.enemyList.Count}");
        foreach (var r in Swell.Game.Characters.AI.enemyList)
        {
            var tag = ui.playScreen.nameTags[r.identity]!;
            lines.Add($"rival {r.identity} {r.playerName} {r.country} tag {tag.GameObject.ActiveSelf} at {tag.AnchoredPosition} size {tag.SizeDelta} flag {ui.playScreen.tagFlags[r.identity]!.Sprite?.Name}");
        }
        // Two seconds are played before the log is copied, so messages from the run itself are
        // included.
        game.Seconds(2f);
        lines.AddRange(game.Game.Log.Messages);
        File.WriteAllLines("/tmp/explore.log", lines);
    }
}

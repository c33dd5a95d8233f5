using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Content.Characters;
using Swell.Game.Flow;
using Swell.Game.Tests.UI.Results;
using Swell.Game.UI;

namespace Swell.Game.Tests.UI;

/// <summary>The whole game past its first run, with a chosen wallet, owned skins and selected skin and a hand-driven
/// ad network, settled on the main screen; <see cref="Open"/> clicks SKIN.</summary>
internal sealed class SkinGame : IDisposable
{
    public SkinGame(ScriptedAdSdk? ads = null, int gems = 100, int selected = 0, params int[] owned)
    {
        Ads = ads ?? new ScriptedAdSdk();
        Results = new ResultGame(Ads, beforeBoot: g => Write(g, gems, selected, owned));
    }

    public ScriptedAdSdk Ads { get; }

    public ResultGame Results { get; }

    public MainUI Ui => Results.Ui;

    public SkinScreen Screen => Ui.skinScreen;

    public static GameData Data => ResultGame.Data;

    /// <summary>A record where only <paramref name="locked"/> (and perhaps the social skin) are still locked.</summary>
    public static int[] AllBut(params int[] locked) => [.. Enumerable.Range(0, FacePainter.FaceCount).Where(i => !locked.Contains(i))];

    public SkinScreen Open()
    {
        Results.Click(Ui.mainScreen.skinButton!);
        Assert.True(Screen.GameObject.ActiveSelf, "SKIN did not open the skin screen");
        Assert.False(Ui.mainScreen.GameObject.ActiveSelf, "the main screen stayed up under the skin screen");
        return Screen;
    }

    public SkinPanel Panel(int skin) => Screen.skinPanels[skin];

    public void Click(Button button) => Results.Click(button);

    public void Click(SkinPanel panel) => Results.Click(panel.selectButton!);

    public void Dispose() => Results.Dispose();

    private static void Write(GameFixture game, int gems, int selected, int[] owned)
    {
        var record = new GameData { firstTime = 1 };
        foreach (var skin in owned.Append(0))
        {
            record.isUnlockSkin[skin] = true;
        }

        var json = record.ToJson();
        game.Write("SaveData.json", json);
        game.Write("BackUp.json", json);
        PlayerPrefsManager.gem = gems;
        PlayerPrefsManager.SkinNum = selected;
    }
}

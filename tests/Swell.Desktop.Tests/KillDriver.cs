using System.Globalization;
using Swell.Engine;
using Swell.Game.Content;
using Swell.Game.Flow;
using Swell.Game.Services.Ads;

namespace Swell.Desktop.Tests;

/// <summary>This assembly run as a program: the whole game headless on a data folder, brought to a
/// purchase or a result screen, which then reports "ready" with what the player has and plays on until it
/// is killed. The tests kill it there and look at what the next start finds.</summary>
public static class KillDriver
{
    public static int Main(string[] args)
    {
        if (args.Length != 2)
        {
            Console.Error.WriteLine("usage: KillDriver DATA-DIR purchase|result");
            return 2;
        }

        var host = new HeadlessHost(frameTime: 0.02f);
        GameBoot.Prepare(host.Runtime, args[0]);
        AdReadiness.Override = 0f;
        host.Boot();
        var hub = MainScene.Instance!;
        var ui = hub.mainUI!;
        Until(host, () => !hub.IsLoadingMap && ui.mainScreen.canClick);
        if (args[1] == "purchase")
        {
            ui.mainScreen.UpgradeSpeed();
        }
        else
        {
            ui.mainScreen.OnStartButton();
            Until(host, () => MainScene.isGameStart);
            hub.world!.localPlayer!.winGame?.Invoke();
            Until(host, () => ui.compleScreen.GameObject.ActiveSelf);
        }

        // The frame in which it happened ends; then the player has what is reported.
        host.Step();
        var data = DataController.Instance.gameData;
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"ready {data.defenceCount} {data.speedStatCost} {data.backUpGetSkinPercentage} {PlayerPrefs.GetInt("gem", 100)} {PlayerPrefs.GetInt("StageNum", 1)}"));
        Console.Out.Flush();
        while (true)
        {
            host.Step();
            Thread.Sleep(1);
        }
    }

    private static void Until(HeadlessHost host, Func<bool> condition)
    {
        for (var i = 0; i < 5000 && !condition(); i++)
        {
            host.Step();
        }

        if (!condition())
        {
            throw new InvalidOperationException("the game never got there");
        }
    }
}

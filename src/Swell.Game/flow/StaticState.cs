using Swell.Game.Characters;
using Swell.Game.Services;
using Swell.Game.Services.Ads;
using Swell.Game.Services.Platform;
using Swell.Game.Stage;
using Swell.Game.UI;

namespace Swell.Game.Flow;

/// <summary>The game's one reset of static state: every class that keeps mutable statics puts its reset here,
/// one line each, and a fresh start (a launch, a test) runs them all so nothing leaks from an earlier run in
/// the same process. Singletons need no line: <see cref="Swell.Engine.RuntimeSingleton{T}"/> forgets an
/// instance of another runtime by itself.</summary>
public static class StaticState
{
    private static readonly Action[] Resets =
    [
        MainScene.ResetStatics,
        World.ResetStatics,
        PlayerPrefsManager.ResetStatics,
        IoGameManager.ResetStatics,
        YieldCache.ResetStatics,
        LocalPlayer.ResetStatics,
        AI.ResetStatics,
        BattleStage.ResetStatics,
        Stage.Hazards.ObjectManager.ResetStatics,
        Stage.Hazards.FallingStage.ResetStatics,
        Seam.ResetStatics,
        MainUI.ResetStatics,
        StageSelectScreen.ResetStatics,
        AdManager.ResetStatics,
        AdReadiness.ResetStatics,
        Analytics.ResetStatics,
        PlatformServices.ResetStatics,
        GameManager.ResetStatics,
        DeviceServices.ResetStatics,
        DeviceManager.ResetStatics,
        SoundManager.ResetStatics,
        DataManager.ResetStatics,
        HouseAdManager.ResetStatics,
        FacebookManager.ResetStatics,
        LinkService.Reset,
    ];

    public static void ResetAll()
    {
        foreach (var reset in Resets)
        {
            reset();
        }
    }
}

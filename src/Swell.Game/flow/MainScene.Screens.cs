/*
 * Connects the interface hub's screens to the scene through delegates and copied references. Start
 * runs WireScreenEvents first, then the player wiring and the reference hand-over, and loads the
 * map last, so the screens can already respond when the stage appears. Handlers added with += are
 * not removed here, so a second run of a wiring method would make its events act twice. Steps that
 * need the interface hub do nothing without it. ArmPopUps belongs to the stage reset and decides
 * each time whether the review or social pop-up is due.
 */
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Characters;
using Swell.Game.UI;

namespace Swell.Game.Flow;

/// <summary>The hub's wiring of the screens to the world, the player and one another, the hand-over of the
/// shared scene objects, and the stage reset's interface steps.</summary>
public sealed partial class MainScene
{
    /// <summary>
    /// Added to a threshold each time its pop-up is armed. From the starting values set in Awake,
    /// the review is due at counts 6, 12, 18 and the social pop-up at 4, 10, 16.
    /// </summary>
    public const int PopUpStep = 6;

    /// <summary>The interface hub, set by the scene builder.</summary>
    public MainUI? mainUI;

    // The result screens' shared gauge label and gem anchors, set by the scene builder.
    public Text? gaugeText;
    public RectTransform? gemStartPosition;
    /// <summary>
    /// Reaches the rank screen as its gemStartPosition; the result screens get the field above
    /// under that same name.
    /// </summary>
    public RectTransform? gemRankStartPosition;
    public RectTransform? gemEndPosition;
    public RectTransform? gemPosition;
    public HouseAdNative? houseAdNative;

    partial void WireScreenEvents()
    {
        if (mainUI is not { } ui)
        {
            Debug.LogError("The scene hub has no interface hub; no screen is wired.");
            return;
        }

        var main = ui.mainScreen;
        var newSkin = ui.newSkinScreen;
        main.startGame += OnStartGame;
        main.rankPopUp += ui.rankScreen.PopUp;
        main.loadBattleMap += LoadBattleMap;
        main.sceneInit += InitScene;
        // Without a world just this one handler is left out; the remaining screens are still
        // wired.
        if (world is not null)
        {
            ui.playScreen.startGame += world.StartGame;
        }

        var killed = ui.failKilledScreen;
        killed.sceneInit += InitScene;
        killed.loadMap += LoadMap;
        // RetryStage relies on the rivals' record made by PrepareRetry, which answers the player's
        // retry event, so that event has to come before this one.
        killed.retryInit += RetryStage;
        killed.gachaPopUp += newSkin.Init;
        var mistake = ui.failMistakeScreen;
        mistake.sceneInit += InitScene;
        mistake.loadMap += LoadMap;
        mistake.retryInit += RetryStage;
        mistake.gachaPopUp += newSkin.Init;
        ui.skinScreen.gachaInit += ui.gachaScreen.Init;
        ui.settingsScreen.gachaInit += ui.gachaScreen.Init;
        ui.socialScreen.gachaInit += ui.gachaScreen.Init;
        // Assigned rather than added, so this replaces any handler the complete screen already
        // had.
        ui.compleScreen.gachaPopUp = newSkin.Init;
        ui.compleScreen.sceneInit += InitScene;
        ui.compleScreen.loadMap += LoadMap;
        newSkin.sceneInit += InitScene;
        newSkin.loadMap += LoadMap;
        ui.rankScreen.activeCanclick += main.ActiveCanclick;
        ui.skipScreen.gachaPopUp += newSkin.Init;
        ui.skipScreen.loadMap += LoadMap;
        ui.skipScreen.sceneInit += InitScene;
        ui.stageSelectScreen.loadMap += LoadMap;
        ui.stageSelectScreen.sceneInit += InitScene;
        ui.stageSelectScreen.setStageInfo += main.SetStageInfo;
        // Stopping the timer leaves adTime at its value; the next OnStartGame starts the timer
        // again and counting goes on from there.
        ui.compleScreen.stopAdTimeCorou += StopADTimeCorou;
        killed.stopAdTimeCorou += StopADTimeCorou;
        ui.stageSelectScreen.stopAdTimeCorou += StopADTimeCorou;
        newSkin.stopAdTimeCorou += StopADTimeCorou;
    }

    /// <summary>
    /// The handlers are bound to this very player object, so a different player object needs its
    /// own call. Events run both ways: screens trigger effects on the player, and the player
    /// reports kills, gems and bonus text to the screens.
    /// </summary>
    partial void WireScreensToPlayer(LocalPlayer player)
    {
        if (mainUI is not { } ui)
        {
            // Silent, because WireScreenEvents runs earlier in Start and has already logged the
            // missing hub.
            return;
        }

        var play = ui.playScreen;
        ui.mainScreen.levelUpEffect += player.PlayLevelUpEffect;
        ui.mainScreen.sizeUp += player.SizeUp;
        play.zoomOutCamera += player.ZoomOutCamera;
        ui.skinScreen.makeFace += player.MakeFace;
        ui.settingsScreen.makeFace += player.MakeFace;
        ui.socialScreen.makeFace += player.MakeFace;
        // One kill report goes to the play screen and to the three result screens, so whichever
        // result screen opens already has the value.
        player.setKill += play.SetKill;
        player.setKill += ui.failKilledScreen.SetKill;
        player.setKill += ui.failMistakeScreen.SetKill;
        player.setKill += ui.compleScreen.SetKill;
        player.setGem += play.SetGem;
        player.gemObjectScale += play.GemObjectScaleControlOnce;
        player.gemCountUp += play.GemCountUp;
        player.setBonusText += play.SetBonusText;
        player.stopTextCorou += play.StopSetBonusCorou;
        player.stopTextCorou += play.StopSetKillCorou;
    }

    /// <summary>
    /// Copies the references as they stand at the call; a hub field changed afterwards does not
    /// reach the screens until this runs again.
    /// </summary>
    partial void HandOverScreenReferences()
    {
        if (mainUI is not { } ui)
        {
            return;
        }

        ScreenParents[] figure = [ui.newSkinScreen, ui.gachaScreen, ui.compleScreen, ui.failKilledScreen, ui.failMistakeScreen, ui.skipScreen];
        foreach (var s in figure)
        {
            s.subLight = subLight;
            s.model = model;
            s.modelAnimatorObject = modelAnimatorObject;
        }

        ScreenParents[] gauge = [ui.compleScreen, ui.failKilledScreen, ui.failMistakeScreen, ui.skipScreen, ui.newSkinScreen];
        foreach (var s in gauge)
        {
            s.maskPosition = maskPosition;
            s.gaugeText = gaugeText;
            s.houseAdNative = houseAdNative;
        }

        // The groups differ on purpose of use: the rank screen takes gem anchors but no gauge, and
        // the new-skin screen takes the gauge but no gem anchors.
        ScreenParents[] gems = [ui.compleScreen, ui.failKilledScreen, ui.failMistakeScreen, ui.skipScreen, ui.rankScreen];
        foreach (var s in gems)
        {
            s.gemPosition = gemPosition;
            s.gemEndPosition = gemEndPosition;
            // The rank screen starts its gems from another anchor, which it gets after the loop.
            if (s != ui.rankScreen)
            {
                s.gemStartPosition = gemStartPosition;
            }
        }

        ui.rankScreen.gemStartPosition = gemRankStartPosition;
        ui.mainScreen.rateAppScreen = rateAppScreen;
        ui.rankScreen.socialScreen = ui.socialScreen;
        ui.rankScreen.gemObject = ui.mainScreen.gemObject;
        ui.rankScreen.gemText = ui.mainScreen.gemText;
        ui.stageSelectScreen.mainScreen = ui.mainScreen;
        ui.newSkinScreen.sweat = sweat;
        ui.newSkinScreen.loadingCamera = loadingCamera;
        ui.compleScreen.loadingCamera = loadingCamera;
        ui.failKilledScreen.loadingCamera = loadingCamera;
    }

    partial void HideHouseAd() => houseAdNative?.Hide();

    partial void InitInterface() => mainUI?.Init();

    partial void ArmPopUps()
    {
        if (mainUI is not { } ui)
        {
            return;
        }

        var main = ui.mainScreen;
        var rank = ui.rankScreen;
        // Cleared before any early return, so a pop-up armed by the previous reset cannot carry
        // over, not even into a battle stage. Both screens must hold equal flags.
        main.socialScreenPopUp = main.reviewScreenPopUp = false;
        rank.socialScreenPopUp = rank.reviewScreenPopUp = false;
        if (isBattleMode)
        {
            return;
        }

        var data = DataController.Instance.gameData;
        // The count rises by one at the end of each win sequence. At count 6 the flag is set and
        // the threshold moves to 12, so another reset at count 6 clears the flag and does not arm
        // it again.
        if (reviewCount == nextReviewAt && !data.isReviewGame)
        {
            main.reviewScreenPopUp = rank.reviewScreenPopUp = true;
            nextReviewAt += PopUpStep;
        }

        var unlocked = data.isUnlockSkin;
        // The cast turns a negative index into a huge number, so one comparison rejects both ends
        // of the range: -1 becomes 4294967295. An index outside the list counts as not owned.
        var socialOwned = (uint)socialSkinNum < (uint)unlocked.Length && unlocked[socialSkinNum];
        if (!socialOwned && socialCount == nextSocialAt)
        {
            main.socialScreenPopUp = rank.socialScreenPopUp = true;
            nextSocialAt += PopUpStep;
        }
    }
}

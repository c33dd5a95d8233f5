/*
 * Drives the skin screen through SkinGame, which writes the save and wallet before boot; Open then
 * clicks SKIN, and the panels and buttons are used from there. Results are compared in several
 * places at once: PlayerPrefsManager for wallet and selection, SkinGame.Data for the live locks,
 * and SavedState for what reached storage. AssertSelected and AssertGachaShows hold the checks
 * that several steps share. The draw rule itself is tested without a game, by calling
 * SkinScreen.DrawLockedSkin with many seeds.
 */
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Flow;
using Swell.Game.Services;
using Swell.Game.Tests.UI.Results;
using Swell.Game.UI;

namespace Swell.Game.Tests.UI;

/// <summary>The skin screen on the whole game: the grid, picking a skin, the paid and the ad draw and the gacha
/// pop-up each draw opens, with the wallet, the locks and the record checked after each.</summary>
public sealed class SkinScreenTests
{
    /// <summary>
    /// Index of the social skin in the grid and in the unlock flags; the draw tests also pass it as
    /// the skin that must not be drawn.
    /// </summary>
    private const int Social = 1;

    [Fact]
    public void SkinOpensAGridOfEveryPanelWithItsOwnPreviewLockedSkinsLockedAndTheSocialSkinNoticed()
    {
        // Skin 0 is not listed because SkinGame always unlocks it, so 0, 7 and 20 are owned.
        using var game = new SkinGame(owned: [7, 20]);
        var screen = game.Open();

        Assert.Equal(World.faces.Length, screen.skinPanels.Count);
        // Three staggered columns: each is 410 to the right of the one before and about 133 lower.
        // The fourth panel returns to the first column, 400 below panel 0.
        var expected = new (float X, float Y)[] { (301.5f, -200f), (711.5f, -333f), (1121.5f, -466f), (301.5f, -600f) };
        for (var i = 0; i < expected.Length; i++)
        {
            var at = screen.skinPanels[i].GetComponent<RectTransform>()!.AnchoredPosition;
            Assert.Equal(expected[i], (at.X, at.Y));
        }

        var pictures = screen.skinPanels.Select(p => p.previewCharacter!.GetComponent<RawImage>()!.Texture).ToList();
        Assert.All(pictures, t => Assert.NotNull(t));
        // Equal counts mean that no two panels share a texture, so each preview has its own
        // picture.
        Assert.Equal(pictures.Count, pictures.Distinct().Count());
        for (var i = 0; i < screen.skinPanels.Count; i++)
        {
            var panel = screen.skinPanels[i];
            var owned = i is 0 or 7 or 20;
            // Ownership and lock must be opposites: panel 7 is owned and shows no lock, panel 8 is
            // not owned and shows one. The social panel is exempt here because it shows a notice
            // instead, checked below.
            Assert.True(owned != panel.lockSkin!.ActiveSelf || i == Social, $"panel {i}'s lock is wrong");
            Assert.Equal(i == Social, panel.snsNoti!.ActiveSelf);
        }

        Assert.False(screen.skinPanels[Social].lockSkin!.ActiveSelf, "the locked social skin shows a lock instead of its notice");
        // The missing first letter lets the case-sensitive search match both "Error" and "error".
        Assert.DoesNotContain(game.Results.Game.Log.Messages, m => m.Contains("rror", StringComparison.Ordinal));
    }

    [Fact]
    public void AnOwnedSkinIsSelectedWithTheOneMarkerAndOutlineALockedOneIsNotAndTheBallWearsItOnReturn()
    {
        using var game = new SkinGame(owned: [7, 20]);
        var screen = game.Open();
        AssertSelected(game, 0);

        game.Click(game.Panel(7));
        AssertSelected(game, 7);
        // Skin 8 is locked, so the click must leave the selection, marker and outline on 7.
        game.Click(game.Panel(8));
        AssertSelected(game, 7);

        game.Click(screen.exitButton!);
        Assert.False(screen.GameObject.ActiveSelf);
        Assert.True(game.Ui.mainScreen.GameObject.ActiveSelf, "BACK did not return to the main screen");
        Assert.Equal(7, PlayerPrefsManager.SkinNum);
        // The ball wears an instance of the face, so the "(Clone)" suffix is removed before the
        // names are compared.
        Assert.Equal(World.faces[7].Name, game.Results.Player.face?.Name.Replace("(Clone)", string.Empty, StringComparison.Ordinal));

        // Opened again, the grid is where the selected skin is.
        game.Open();
        AssertSelected(game, 7);
    }

    [Fact]
    public void TheLockedSocialSkinOpensTheFollowPopUpAndNoDrawEverGivesIt()
    {
        // Just 1, 9 and 10 stay locked, which leaves two skins that a draw can give; 5000 gems pay
        // for far more than two draws.
        using var game = new SkinGame(gems: 5000, owned: SkinGame.AllBut(Social, 9, 10));
        var screen = game.Open();
        game.Click(game.Panel(Social));
        Assert.True(game.Ui.socialScreen.GameObject.ActiveSelf, "the social panel did not open the follow pop-up");
        Assert.False(SkinGame.Data.isUnlockSkin[Social]);
        // Hidden directly rather than through a follow link, which would grant the social skin and
        // spoil the rest of the test.
        game.Ui.socialScreen.GameObject.SetActive(false);

        game.Click(screen.buyNewSkinButton!);
        game.Click(game.Ui.gachaScreen.nextButton!);
        game.Click(screen.buyNewSkinButton!);
        game.Click(game.Ui.gachaScreen.nextButton!);
        Assert.True(SkinGame.Data.isUnlockSkin[9] && SkinGame.Data.isUnlockSkin[10], "two draws did not give the two lockable skins");
        Assert.False(SkinGame.Data.isUnlockSkin[Social], "a draw gave the social skin");

        // Nothing but the social skin left: "Coming soon" instead of both buttons, and a press does nothing.
        Assert.True(screen.comingSoon!.ActiveSelf);
        Assert.False(screen.buyNewSkinButton!.GameObject.ActiveSelf || screen.getNewSkinButton!.GameObject.ActiveSelf);
        // The methods are called directly because their buttons are hidden, which proves that they
        // refuse by themselves. The wallet stays at 5000 - 2 * 500 = 4000 and no ad is shown.
        screen.BuyRandomSkin();
        screen.WatchAdForSkin();
        Assert.Equal(4000, PlayerPrefsManager.gem);
        Assert.Empty(game.Ads.Shown);
    }

    /// <summary>
    /// 500 is the exact boundary: it buys and leaves 0, while 499 buys nothing. 1250 leaves 750,
    /// still enough for another draw, so the lock stays hidden after the purchase.
    /// </summary>
    [Theory]
    [InlineData(500, true, 0)]
    [InlineData(499, false, 499)]
    [InlineData(1250, true, 750)]
    public void TheRandomSkinCosts500AndItsLockShowsWhileTheWalletIsShort(int gems, bool bought, int left)
    {
        using var game = new SkinGame(gems: gems);
        var screen = game.Open();
        Assert.Equal(gems < 500, screen.getNewSkinButtonLock!.ActiveSelf);

        game.Click(screen.buyNewSkinButton!);

        Assert.Equal(left, PlayerPrefsManager.gem);
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), screen.gemText!.Content);
        // Checked again after the click because a purchase can itself make the wallet short: 500
        // shows no lock before and shows one after.
        Assert.Equal(left < 500, screen.getNewSkinButtonLock.ActiveSelf);
        Assert.Equal(bought, game.Ui.gachaScreen.GameObject.ActiveSelf);
        // The count is limited to flags that have a face. Skin 0 accounts for one, so a successful
        // draw makes two.
        var owned = SkinGame.Data.isUnlockSkin.Take(World.faces.Length).Count(u => u);
        Assert.Equal(bought ? 2 : 1, owned);
        if (bought)
        {
            var skin = PlayerPrefsManager.SkinNum;
            Assert.True(SkinGame.Data.isUnlockSkin[skin] && skin != 0, "the drawn skin is not the selected one");
            AssertSelected(game, skin);
            AssertGachaShows(skin);
            Assert.Contains("Ch_TotalCount_2", Analytics.Sent);

            // Written at once: a crash now loses nothing.
            var saved = SavedState.Read(game.Results.Game);
            Assert.True(saved.Record.isUnlockSkin[skin], "the unlock was not saved");
            Assert.Equal(2, saved.Record.totalSkinNum);

            game.Click(game.Ui.gachaScreen.nextButton!);
            // && binds tighter than ||, so this fails if the pop-up is still active or if a face
            // still exists and is visible.
            Assert.False(game.Ui.gachaScreen.GameObject.ActiveSelf || EngineObject.Exists(MainUI.face) && MainUI.face.ActiveInHierarchy);
            Assert.True(screen.GameObject.ActiveSelf, "OK left the skin screen");
        }
    }

    [Fact]
    public void ThePaidDrawReadsTheWalletAgainBeforePaying()
    {
        using var game = new SkinGame(gems: 800);
        var screen = game.Open();
        // Lowered behind the open screen, which was showing 800. The purchase must go by the
        // stored 300, spend nothing and bring the lock up to date.
        PlayerPrefsManager.gem = 300;
        game.Click(screen.buyNewSkinButton!);
        Assert.Equal(300, PlayerPrefsManager.gem);
        Assert.False(game.Ui.gachaScreen.GameObject.ActiveSelf, "a wallet of 300 bought a skin");
        Assert.True(screen.getNewSkinButtonLock!.ActiveSelf);
    }

    /// <summary>
    /// The ways an ad draw can go. Watched earns the reward and then closes; ClosedEarly closes
    /// without earning; LateReward raises the reward one step after the close. NotReady and
    /// NoInternet never get an ad on screen.
    /// </summary>
    public enum AdWay
    {
        Watched,
        ClosedEarly,
        NotReady,
        LateReward,
        NoInternet,
    }

    [Theory]
    [InlineData(AdWay.Watched, true)]
    [InlineData(AdWay.ClosedEarly, false)]
    [InlineData(AdWay.NotReady, false)]
    [InlineData(AdWay.LateReward, false)]
    [InlineData(AdWay.NoInternet, false)]
    public void TheAdDrawUnlocksOnlyForAWatchedAdAndNoButtonActsWhileTheAdIsUp(AdWay way, bool unlocked)
    {
        using var game = new SkinGame(new ScriptedAdSdk { Ready = way != AdWay.NotReady }, gems: 900);
        var screen = game.Open();
        // A static switch, so the finally block must turn it on again whatever the outcome.
        DeviceManager.InternetEnabled = way != AdWay.NoInternet;
        try
        {
            game.Click(screen.getNewSkinButton!);
            Assert.Equal(way is AdWay.Watched or AdWay.ClosedEarly or AdWay.LateReward, game.Ads.Showing);
            if (game.Ads.Showing)
            {
                // Under the ad: the paid draw, the exit and the ad button again do nothing.
                game.Click(screen.buyNewSkinButton!);
                game.Click(screen.exitButton!);
                game.Click(screen.getNewSkinButton!);
                // 900 gems would cover the paid draw, so an unchanged wallet shows that the click
                // was ignored and not merely unaffordable.
                Assert.Equal(900, PlayerPrefsManager.gem);
                Assert.True(screen.GameObject.ActiveSelf, "BACK worked under the ad");
                Assert.Single(game.Ads.Shown);
            }

            switch (way)
            {
                case AdWay.Watched:
                    game.Ads.Earn();
                    game.Ads.Close();
                    break;
                case AdWay.ClosedEarly:
                    game.Ads.Close();
                    break;
                case AdWay.LateReward:
                    // Close returns the ad, which lets the test raise its reward after the screen
                    // has already dealt with the close. That reward must unlock nothing.
                    var ad = game.Ads.Close();
                    game.Results.Step();
                    ad.RaiseReward();
                    break;
            }

            game.Results.Seconds(0.2f);
            Assert.Equal(way == AdWay.NoInternet, CautionShown());
            var owned = SkinGame.Data.isUnlockSkin.Take(World.faces.Length).Count(u => u);
            Assert.Equal(unlocked ? 2 : 1, owned);
            Assert.Equal(unlocked, game.Ui.gachaScreen.GameObject.ActiveSelf);
            Assert.Equal(unlocked, Analytics.Sent.Contains("GachaSkin") && Analytics.Sent.Contains("RewardAD"));
            // The ad draw is free: the wallet is untouched whether or not a skin was won.
            Assert.Equal(900, PlayerPrefsManager.gem);
            if (unlocked)
            {
                var saved = SavedState.Read(game.Results.Game).Record;
                // Skin 0 and the drawn skin, in the flags and in the saved total alike.
                Assert.Equal((2, 2), (saved.isUnlockSkin.Count(u => u), saved.totalSkinNum));
            }

            // After the ad the screen works again.
            if (way == AdWay.NoInternet)
            {
                CommonUI.Instance!.internetCautionScreen!.OnClickOkButton();

                // Its backdrop takes the pointer until it has faded away.
                game.Results.Seconds(0.3f);
            }

            if (unlocked)
            {
                // The gacha pop-up lies over the skin screen after a win and has to be dismissed
                // before the exit can be clicked.
                game.Click(game.Ui.gachaScreen.nextButton!);
            }

            game.Click(screen.exitButton!);
            Assert.False(screen.GameObject.ActiveSelf, "the skin screen stayed stuck after the ad");
        }
        finally
        {
            DeviceManager.InternetEnabled = true;
        }
    }

    /// <summary>
    /// With three panels to a row, 400 apart and scaled by 0.95, skin 20 is in row 20 / 3 = 6 and
    /// scrolls to 6 * 400 * 0.95 = 2280. From row 7 on the scroll is fixed at 2700 / 0.95, about
    /// 2842, so 21 and 32 end at the same place.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(20, 2280f)]
    [InlineData(21, 2700f / 0.95f)]
    [InlineData(32, 2700f / 0.95f)]
    public void OpeningScrollsTheGridToTheSelectedSkinsRow(int selected, float scroll)
    {
        using var game = new SkinGame(selected: selected, owned: [selected]);
        var screen = game.Open();
        Assert.Equal(scroll, screen.characterContents!.AnchoredPosition.Y, 2);
        Assert.Equal(0.95f, screen.characterContents.Transform.LocalScale.Y);
    }

    [Fact]
    public void TheWheelAndADragScrollTheGridAndItSpringsBackFromItsEnds()
    {
        using var game = new SkinGame();
        var screen = game.Open();
        var contents = screen.characterContents!;
        var view = screen.scrollbar!.Viewport!;
        var middle = RectTransformUtility.WorldToScreenPoint(view, view.Position);
        var input = game.Results.Host.Input;

        input.MoveTo(middle);
        input.Scroll(-3f);
        // Lets the scroll settle, so the position stored next is a resting one and the drag can be
        // measured against it.
        game.Results.Seconds(2f);
        var wheeled = contents.AnchoredPosition.Y;
        Assert.True(wheeled > 300f, $"three notches down scrolled the grid to {wheeled}");

        input.Press(middle);
        game.Results.Step();
        // The drag is spread over ten frames of 30 pixels, 300 in all, with a step after each move
        // so the grid sees a moving pointer and not one jump.
        for (var i = 1; i <= 10; i++)
        {
            input.MoveTo(middle + new Vector2(0f, 30f * i));
            game.Results.Step();
        }

        input.Release();
        game.Results.Seconds(2f);
        Assert.True(contents.AnchoredPosition.Y > wheeled + 100f, "an upward drag did not scroll the grid on");

        // Past the top the grid comes back.
        input.MoveTo(middle);
        // Forty notches up is far more than was scrolled down, so the grid is pushed against its
        // top end and must come to rest at 0.
        input.Scroll(40f);
        game.Results.Seconds(3f);
        Assert.Equal(0f, contents.AnchoredPosition.Y, 0);
    }

    [Fact]
    public void ClosingAfterAnUnlockKeepsItThroughARestart()
    {
        using var game = new SkinGame(gems: 500);
        var screen = game.Open();
        game.Click(screen.buyNewSkinButton!);
        var skin = PlayerPrefsManager.SkinNum;
        game.Click(game.Ui.gachaScreen.nextButton!);
        game.Click(screen.exitButton!);
        // The game is shut down first, so what is read below is the state left behind by a normal
        // exit. The wallet of 500 paid for exactly one skin and must be stored as 0.
        Assert.True(game.Results.Host.Quit());

        var saved = SavedState.Read(game.Results.Game);
        Assert.True(saved.Record.isUnlockSkin[skin]);
        Assert.Equal(skin, saved.Int("SkinNum"));
        Assert.Equal(0, saved.Int("gem"));
    }

    /// <summary>
    /// Take locked skins 1, 2, 6 and 9 with reward 6: the social skin 1 is dropped, 6 is held back
    /// for the gauge, and 2 or 9 may come. With just 1 and 6 locked, 6 is the last one left and is
    /// given after all. An empty result stands for no skin to draw.
    /// </summary>
    public static TheoryData<int[], int, int[]> Draws => new()
    {
        // locked skins (of 33), the gauge's reward skin, what a draw may give
        { [1, 2, 6, 9], 6, [2, 9] },
        { [1, 6], 6, [6] },
        { [6], 6, [6] },
        { [1], 6, [] },
        { [], 6, [] },

        // The reward skin was granted already: only skins still locked are drawn.
        { [1, 9], 6, [9] },
        { [2, 9, 30], 31, [2, 9, 30] },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void TheDrawGivesOnlyLockedSkinsNeverTheSocialOneAndTheRewardSkinOnlyWhenItIsTheLast(int[] locked, int reward, int[] possible)
    {
        // Flags beyond the 33 skins exist as well and are set to unlocked, since the locked lists
        // name none of them.
        var unlocked = Enumerable.Range(0, 256).Select(i => !locked.Contains(i)).ToArray();
        var seen = new HashSet<int>();
        // Fixed seeds make the run repeatable, and 400 of them give each permitted skin ample
        // chance to appear.
        for (var seed = 0; seed < 400; seed++)
        {
            seen.Add(SkinScreen.DrawLockedSkin(unlocked, 33, Social, reward, new Random(seed)));
        }

        // Compares whole sets, so a forbidden skin fails the test and so does a permitted one that
        // never came. When nothing can be drawn, -1 must be the sole result.
        Assert.Equal(possible.Length == 0 ? [-1] : possible.Order(), seen.Order());
    }

    /// <summary>
    /// Checks that the views of the selection agree: the stored number, the shared marker's parent
    /// and position, and the outline, which exactly one panel may have enabled.
    /// </summary>
    private static void AssertSelected(SkinGame game, int skin)
    {
        var screen = game.Screen;
        Assert.Equal(skin, PlayerPrefsManager.SkinNum);
        Assert.Same(game.Panel(skin).Transform, screen.selected!.Transform.Parent);
        Assert.Equal(SkinPanel.MarkerPosition, screen.selected.Transform.LocalPosition);
        var outlined = screen.skinPanels.Where(p => p.customOutline!.Enabled).Select(p => p.skinNum).ToList();
        Assert.Equal([skin], outlined);
    }

    /// <summary>
    /// Expects the preview face to exist, be visible, sit on the preview figure's layer and be an
    /// instance of the given skin's face, compared by name without the clone suffix.
    /// </summary>
    private static void AssertGachaShows(int skin)
    {
        var face = MainUI.face;
        Assert.True(EngineObject.Exists(face) && face.ActiveInHierarchy, "the gacha figure shows no face");
        Assert.Equal(PreviewFigure.Layer, face.Layer);
        Assert.Equal(World.faces[skin].Name, face.Name.Replace("(Clone)", string.Empty, StringComparison.Ordinal));
    }

    /// <summary>
    /// Comparing with true turns a missing CommonUI or caution screen into false instead of null.
    /// </summary>
    private static bool CautionShown() => CommonUI.Instance?.internetCautionScreen?.GameObject.ActiveSelf == true;
}

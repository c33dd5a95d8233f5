/*
 * Shows the banner, measures its top edge and then opens the screens one after another, comparing
 * every active button with that edge. All heights are in screen coordinates, which grow upwards,
 * so a button is clear when its bottom is at or above the banner's top. Buttons inside a scroll
 * view count only by the part their mask leaves visible.
 */
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Services.Ads;
using Swell.Game.UI;

namespace Swell.Game.Tests.UI;

/// <summary>The banner strip covers the bottom of every screen: no button of the skin, gacha, skip or stage
/// select screens may sit under it, or part of it would not take the pointer.</summary>
public sealed class BannerClearanceTests
{
    [Fact]
    public void NoButtonOfTheseScreensSitsUnderTheBannerStrip()
    {
        using var game = new SkinGame(gems: 900);
        var view = GameObject.FindObjectOfType<AdStandInView>()!;
        // The strip is switched on by hand and given a step before it is measured.
        view.banner!.SetActive(true);
        game.Results.Step();
        var bannerTop = Top(view.banner.GetComponent<RectTransform>()!);

        var skins = game.Open();
        AssertClear(skins, bannerTop);
        game.Click(skins.buyNewSkinButton!);
        AssertClear(game.Ui.gachaScreen, bannerTop);
        game.Click(game.Ui.gachaScreen.nextButton!);
        game.Click(skins.exitButton!);

        game.Ui.stageSelectScreen.OnScreen();
        game.Results.Step();
        AssertClear(game.Ui.stageSelectScreen, bannerTop);
        game.Ui.stageSelectScreen.GameObject.SetActive(false);

        game.Ui.SkipStage();
        game.Results.Step();
        AssertClear(game.Ui.skipScreen, bannerTop);
    }

    private static void AssertClear(Component screen, float bannerTop)
    {
        Assert.True(screen.GameObject.ActiveInHierarchy, $"{screen.GameObject.Name} is not shown");
        var buttons = screen.GetComponentsInChildren<Button>().Where(b => b.GameObject.ActiveInHierarchy).ToList();
        // Without this check, a screen with no active button would pass the loop untested.
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            // Inside a scroll view only the part its mask shows takes the pointer.
            var rect = button.GetComponent<RectTransform>()!;
            var bottom = Bottom(rect);
            if (Mask(rect) is { } mask)
            {
                // With a mask bottom at 120, a button reaching up to 110 is wholly cut off and is
                // skipped.
                if (Top(rect) <= Bottom(mask))
                {
                    continue;
                }

                // With the banner's top at 100 and the mask's bottom at 120, a button from 60 to
                // 180 counts as starting at 120 and passes.
                bottom = MathF.Max(bottom, Bottom(mask));
            }

            Assert.True(bottom >= bannerTop, $"{screen.GameObject.Name}'s {button.GameObject.Name} reaches down to {bottom}, under the banner's top at {bannerTop}");
        }
    }

    /// <summary>
    /// Climbs from the parent to the nearest RectMask2D and returns its rectangle, or null when no
    /// ancestor clips the button.
    /// </summary>
    private static RectTransform? Mask(RectTransform rect)
    {
        for (var t = rect.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<RectMask2D>() is not null)
            {
                return t.GameObject.GetComponent<RectTransform>();
            }
        }

        return null;
    }

    private static float Top(RectTransform rect) => Corners(rect).Max();

    private static float Bottom(RectTransform rect) => Corners(rect).Min();

    /// <summary>
    /// Taking the highest and lowest of the four corners gives the vertical extent whatever order
    /// the corners come in, even for a rotated rectangle.
    /// </summary>
    private static float[] Corners(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return [.. corners.Select(c => RectTransformUtility.WorldToScreenPoint(rect, c).Y)];
    }
}

/*
 * Boots the game at several window sizes and checks that the visible graphics of its menus lie
 * within the canvas. The test opens the main, settings, skin, stage select and skip screens in
 * turn and hands each to AssertInside. That method compares world-space boxes from Bounds, passes
 * over graphics that are hidden or that Clipped finds under a mask, and names an offender by its
 * Path.
 */
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Flow;
using Swell.Game.Services;
using Swell.Game.UI;

namespace Swell.Game.Tests.UI;

/// <summary>At the window shapes of every screen class the menus sit inside the window.</summary>
public sealed class ScreenFitTests
{
    [Theory]
    [InlineData(540, 960, ScreenClass.Standard)]
    [InlineData(600, 1200, ScreenClass.Galaxy)]
    [InlineData(800, 1280, ScreenClass.GalaxyTab)]
    [InlineData(768, 1024, ScreenClass.Ipad)]
    [InlineData(900, 1200, ScreenClass.Ipad)]
    public void TheMenusSitInsideTheWindow(int width, int height, ScreenClass expected)
    {
        // The window size, the save records and the gems are set before the boot, so the game
        // starts up with them in place.
        using var game = new UiGame(beforeBoot: g =>
        {
            g.Host.Runtime.ScreenWidth = width;
            g.Host.Runtime.ScreenHeight = height;
            const string record = """{"firstTime":1}""";
            g.Write("SaveData.json", record);
            g.Write("BackUp.json", record);
            PlayerPrefs.SetInt("gem", 600);
        });
        Assert.Equal(expected, ScreenClasses.Current);
        var main = game.Ui.mainScreen;
        game.Host.StepFrames(2);
        AssertInside(main);

        main.OpenSettings();
        game.Seconds(0.5f);
        AssertInside(main.settingsScreen!);
        // Switched off directly, so that the settings are out of the way when the skin button is
        // clicked.
        main.settingsScreen!.GameObject.SetActive(false);

        game.Click(main.skinButton!);
        game.Seconds(0.5f);
        AssertInside(game.Ui.skinScreen);
        game.Click(game.Ui.skinScreen.exitButton!);

        game.Ui.stageSelectScreen.OnScreen();
        game.Seconds(0.5f);
        AssertInside(game.Ui.stageSelectScreen);
        game.Ui.stageSelectScreen.GameObject.SetActive(false);

        game.Ui.SkipStage();
        game.Seconds(0.5f);
        AssertInside(game.Ui.skipScreen);
    }

    private static void AssertInside(Component screen)
    {
        // On an inactive screen every graphic would be skipped; failing here names the real cause
        // instead of a low count.
        Assert.True(screen.GameObject.ActiveInHierarchy, $"{screen.GameObject.Name} is not shown");
        var canvas = screen.GetComponentInParent<Canvas>()!;
        // The rectangle of the canvas above the screen stands for the window, which puts both
        // boxes in the same world units.
        var window = Bounds(canvas.RectTransform);
        var checkedCount = 0;

        // World units are canvas units scaled down: allow a thousandth of the window for rounding.
        var slack = (window.Max.X - window.Min.X) * 1e-3f;
        foreach (var graphic in screen.GetComponentsInChildren<Graphic>())
        {
            if (!graphic.GameObject.ActiveInHierarchy || Clipped(graphic.Transform, screen.Transform))
            {
                continue;
            }

            checkedCount++;
            var box = Bounds(graphic.RectTransform);
            Assert.True(box.Min.X >= window.Min.X - slack && box.Max.X <= window.Max.X + slack && box.Min.Y >= window.Min.Y - slack && box.Max.Y <= window.Max.Y + slack,
                $"{screen.GameObject.Name}'s {Path(graphic.Transform)} spans {box.Min}..{box.Max}, outside the window {window.Min}..{window.Max}");
        }

        // The loop passes when it finds nothing to check, so at least six graphics must have been
        // measured for the result to count.
        Assert.True(checkedCount > 5, $"only {checkedCount} elements of {screen.GameObject.Name} were checked");
    }

    // Inside a scroll view its mask decides what shows.
    private static bool Clipped(Transform t, Transform screen)
    {
        // The walk starts at the parent, so a mask on the graphic itself doesn't count. It ends at
        // the screen's parent, which means a mask on the screen itself does. For a screen without
        // a parent, the null test ends it.
        for (var p = t.Parent; p is not null && p != screen.Parent; p = p.Parent)
        {
            if (p.GameObject.GetComponent<RectMask2D>() is not null)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The recursion reaches the root first, so names read from the top down, as in
    /// root/panel/button.
    /// </summary>
    private static string Path(Transform t) => t.Parent is null ? t.GameObject.Name : $"{Path(t.Parent)}/{t.GameObject.Name}";

    private static (Vector2 Min, Vector2 Max) Bounds(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // Starting from the opposite extremes lets the first corner replace both values. Taking
        // the minimum and maximum over all four corners keeps the box right even if the rectangle
        // is rotated or mirrored.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            min = Vector2.Min(min, new Vector2(c.X, c.Y));
            max = Vector2.Max(max, new Vector2(c.X, c.Y));
        }

        return (min, max);
    }
}

/*
 * Checks the search for the last draw item that hides the whole window, which returns its index or
 * -1 if there is none. The tests draw real scenes and pass the list with a range and the window
 * size.
 */
using Swell.Engine.UI;

namespace Swell.Engine.Tests.UI;

public sealed class UiCoverTests
{
    /// <summary>
    /// Ways to build the backdrop; all but Plain break one condition for covering.
    /// </summary>
    public enum Backdrop
    {
        Plain,
        SeeThrough,
        Textured,
        Narrower,
        Turned,
        MaskedSmaller,
    }

    [Theory]
    [InlineData(Backdrop.Plain, true)]
    [InlineData(Backdrop.SeeThrough, false)]
    [InlineData(Backdrop.Textured, false)]
    [InlineData(Backdrop.Narrower, false)]
    [InlineData(Backdrop.Turned, false)]
    [InlineData(Backdrop.MaskedSmaller, false)]
    public void OnlyAPlainOpaqueQuadOverTheWholeWindowHidesWhatWasDrawnBeforeIt(Backdrop kind, bool covers)
    {
        var ui = new UiScene();
        ui.Image("screen beneath");
        var parent = ui.Root;
        if (kind == Backdrop.MaskedSmaller)
        {
            parent = ui.Rect("mask", size: new Vector2(1000f, 1920f));
            parent.GameObject.AddComponent<RectMask2D>();
        }

        var back = ui.Image("backdrop", parent, new Vector2(kind == Backdrop.Narrower ? 1070f : 1080f, 1920f));
        back.Color = new Color(0.3f, 0.6f, 1f, kind == Backdrop.SeeThrough ? 0.99f : 1f);
        if (kind == Backdrop.Textured)
        {
            // The sprite is solid white, yet a textured quad does not count as covering.
            back.Sprite = UiScene.SolidSprite(4, 4);
        }

        if (kind == Backdrop.Turned)
        {
            // One degree is enough to uncover the window's corners.
            back.RectTransform.LocalEulerAngles = new Vector3(0f, 0f, 1f);
        }

        // Something drawn after the backdrop makes sure the search does not simply return the last
        // item.
        ui.Image("logo");
        var list = ui.Draw();
        var backdrop = list.Items.ToList().FindIndex(i => i.Source == back);

        Assert.Equal(covers ? backdrop : -1, UiCover.LastCovering(list, 0, list.Count, 1080, 1920));
    }

    [Fact]
    public void TheSearchLooksOnlyWithinTheRangeItIsGiven()
    {
        var ui = new UiScene();
        ui.Image("first", size: new Vector2(1200f, 2000f)).Color = Color.Black;
        ui.Image("icon");
        ui.Image("second", size: new Vector2(1080f, 1920f)).Color = Color.Black;
        var list = ui.Draw();

        Assert.Equal(2, UiCover.LastCovering(list, 0, 3, 1080, 1920));
        // The end of the range is exclusive: 2 leaves out the second cover, so the first one is
        // found.
        Assert.Equal(0, UiCover.LastCovering(list, 0, 2, 1080, 1920));
        Assert.Equal(-1, UiCover.LastCovering(list, 1, 2, 1080, 1920));
    }
}

/*
 * Checks the quads that images emit for filled, sliced and aspect-preserving drawing. Each test
 * sets up one image, calls ui.Draw(), and compares the resulting items' bounds, texture
 * coordinates or area with numbers worked out by hand. Draw coordinates are window pixels with y
 * growing downwards, the opposite of anchored positions. The fill tests share the Gauge helper,
 * and the radial ones need Area because their pieces are not always axis-aligned rectangles.
 */
using Swell.Engine.UI;

namespace Swell.Engine.Tests.UI;

public sealed class ImageFillTests
{
    // A 200 x 100 image centred on a 1080 x 1920 window: pixels x 440..640, y 910..1010.
    private static (UiScene Ui, Image Image) Gauge(FillMethod method, float amount, int origin = 0, bool clockwise = true)
    {
        var ui = new UiScene();
        var image = ui.Image("gauge", size: new Vector2(200f, 100f));
        // The sprite has the image's 2:1 proportions; its content is irrelevant, as only geometry
        // and texture coordinates are compared.
        image.Sprite = UiScene.SolidSprite(20, 10);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillAmount = amount;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        return (ui, image);
    }

    /// <summary>
    /// Taking the absolute value makes the result independent of winding, so clockwise and
    /// counter-clockwise pieces add up alike. A repeated corner contributes nothing to the sum, so
    /// triangles need no case of their own.
    /// </summary>
    private static float Area(UiDrawItem q)
    {
        // Shoelace over the four corners (a triangle repeats one).
        Span<Vector2> p = [q.TopLeft, q.TopRight, q.BottomRight, q.BottomLeft];
        var sum = 0f;
        for (var i = 0; i < 4; i++)
        {
            var a = p[i];
            // The modulo pairs the last corner with the first, closing the outline.
            var b = p[(i + 1) % 4];
            sum += (a.X * b.Y) - (b.X * a.Y);
        }

        return MathF.Abs(sum) / 2f;
    }

    /// <summary>
    /// Origin 0 fills from the left or the bottom, 1 from the right or the top. A quarter of the
    /// 200 width is 50, giving x 440 to 490 from the left and 590 to 640 from the right. The
    /// texture range is cut by the same share, so the sprite is revealed and not squeezed; v counts
    /// from the top, hence 0.6 to 1 for the lower 40 percent.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 440f, 910f, 490f, 1010f, 0f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 590f, 910f, 640f, 1010f, 0.75f, 0f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, 0, 0.4f, 440f, 970f, 640f, 1010f, 0f, 0.6f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, 1, 0.4f, 440f, 910f, 640f, 950f, 0f, 0f, 1f, 0.4f)]
    public void ALinearFillShowsThatShareOfTheRectangleAndOfTheSprite(FillMethod method, int origin, float amount,
        float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1)
    {
        var (ui, _) = Gauge(method, amount, origin);
        var quad = Assert.Single(ui.Draw().Items);
        Assert.Equal(new Rect(x0, y0, x1 - x0, y1 - y0), quad.Bounds);
        Assert.Equal(new Vector2(u0, v0), quad.UvTopLeft);
        Assert.Equal(new Vector2(u1, v1), quad.UvBottomRight);
    }

    /// <summary>
    /// The origin varies without changing the expected area, since a sweep starting at the middle
    /// of any edge covers equal eighths. For example 0.625 of 20000 is 12500, and an amount of 0
    /// must sum to nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.125f, 0)]
    [InlineData(0.25f, 2)]
    [InlineData(0.5f, 1)]
    [InlineData(0.625f, 3)]
    [InlineData(1f, 0)]
    public void ARadialFillSweptToACornerOrAnEdgeCoversThatShareOfTheArea(float amount, int origin)
    {
        // The sweep turns by angle like a clock hand, so only eighths of a turn are eighths of the area.
        var (ui, _) = Gauge(FillMethod.Radial360, amount, origin);
        var covered = ui.Draw().Items.Sum(Area);
        Assert.Equal(200f * 100f * amount, covered, 1);
    }

    [Fact]
    public void ARadialFillEndsWhereItsAngleMeetsTheEdge()
    {
        // A tenth of a turn clockwise from the bottom: 36 degrees, measured in the rectangle's own proportions.
        var (ui, _) = Gauge(FillMethod.Radial360, 0.1f);
        var last = ui.Draw().Items[^1];
        var (sin, cos) = MathF.SinCos((-90f - 36f) * MathUtil.Deg2Rad);
        // Stretches the direction until it touches a square of half-side 1, which is then scaled
        // by the half extents 100 and 50. Here the sine is the larger part (about 0.809), so t is
        // about 1.236 and the end point is about (467.3, 1010), on the bottom edge left of the
        // middle.
        var t = 1f / MathF.Max(MathF.Abs(sin), MathF.Abs(cos));
        var expected = new Vector2(540f + (cos * t * 100f), 960f - (sin * t * 50f));
        Assert.True(Vector2.Distance(expected, last.BottomRight) < 0.01f, $"sweep ends at {last.BottomRight}, expected {expected}");
    }

    /// <summary>
    /// A quarter turn from the top must stay within one quadrant, so checking the bounds of each
    /// piece is enough to tell the directions apart. The 0.01 margin absorbs rounding from the
    /// trigonometry.
    /// </summary>
    [Fact]
    public void ARadialFillFromTheTopTurnsClockwiseOrCounterClockwise()
    {
        var (ui, image) = Gauge(FillMethod.Radial360, 0.25f, origin: 2);
        var bounds = ui.Draw().Items.Select(i => i.Bounds).ToArray();
        Assert.All(bounds, b => Assert.True(b.X >= 540f - 0.01f && b.YMax <= 960f + 0.01f, $"clockwise from the top fills the upper right, not {b}"));

        image.FillClockwise = false;
        bounds = ui.Draw().Items.Select(i => i.Bounds).ToArray();
        Assert.All(bounds, b => Assert.True(b.XMax <= 540f + 0.01f && b.YMax <= 960f + 0.01f, $"counter-clockwise fills the upper left, not {b}"));
    }

    [Fact]
    public void FillAmountsAreClampedAndZeroDrawsNothing()
    {
        var (ui, image) = Gauge(FillMethod.Horizontal, 2f);
        Assert.Equal(1f, image.FillAmount);
        Assert.Equal(200f, Assert.Single(ui.Draw().Items).Bounds.Width, 3);
        // Clamps to 0, which must give no item at all, not a quad of zero width.
        image.FillAmount = -1f;
        Assert.Empty(ui.Draw().Items);
    }

    [Fact]
    public void ASlicedImageKeepsItsBorderAndStretchesItsMiddle()
    {
        var ui = new UiScene();
        var panel = ui.Image("panel", size: new Vector2(300f, 100f));
        panel.Sprite = UiScene.SolidSprite(40, 40, new Vector4(10f, 10f, 10f, 10f));
        panel.Type = ImageType.Sliced;

        var quads = ui.Draw().Items;
        // Three columns by three rows, listed from the bottom left, so index 0 is the lower left
        // corner and index 4 the middle.
        Assert.Equal(9, quads.Count);
        var corner = quads[0].Bounds;
        Assert.Equal(new Rect(390f, 1000f, 10f, 10f), corner);
        // The border is 10 of the sprite's 40 pixels, a quarter, so the bottom row's upper edge
        // lies at 1 - 0.25 in texture space.
        Assert.Equal(new Vector2(0f, 0.75f), quads[0].UvTopLeft);
        var middle = quads[4].Bounds;
        // 300 and 100 less a border of 10 on both sides leaves 280 by 80.
        Assert.Equal(new Rect(400f, 920f, 280f, 80f), middle);

        // Too small for its border: the border shrinks to fit.
        panel.RectTransform.SizeDelta = new Vector2(10f, 100f);
        // Two borders of 10 do not fit in a width of 10, so each is halved to 5.
        Assert.Equal(5f, ui.Draw().Items[0].Bounds.Width, 3);
    }

    [Fact]
    public void PreserveAspectFitsTheSpriteInsideTheRectangle()
    {
        var ui = new UiScene();
        var flag = ui.Image("flag", size: new Vector2(200f, 200f));
        flag.Sprite = UiScene.SolidSprite(60, 30);
        flag.PreserveAspect = true;

        // A 2:1 sprite in a 200 square is limited by the width: 200 by 100, centred, so its top is
        // at 960 - 50 = 910.
        Assert.Equal(new Rect(440f, 910f, 200f, 100f), Assert.Single(ui.Draw().Items).Bounds);
    }
}

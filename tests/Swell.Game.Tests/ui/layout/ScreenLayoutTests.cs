/*
 * Checks how a window size becomes a screen class and how the settings for that class are laid
 * over an object's designed values. Window sets the size and resets DeviceManager's statics, so
 * tests call it before they build anything. Element then makes a rectangle at (40, 50), sized 300
 * by 200, and fills in the settings under test. The layout is applied by a frame or by a direct
 * Init. The statics are reset before and after each test because they outlive the instance.
 */
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Services;
using Swell.Game.UI;

namespace Swell.Game.Tests.UI;

/// <summary>Elements take the layout of the window's screen class once, over their designed values.</summary>
public sealed class ScreenLayoutTests : IDisposable
{
    private readonly TweenScope scope = new();

    public ScreenLayoutTests() => DeviceManager.ResetStatics();

    public void Dispose()
    {
        DeviceManager.ResetStatics();
        scope.Dispose();
    }

    private void Window(int width, int height)
    {
        scope.Host.Runtime.ScreenWidth = width;
        scope.Host.Runtime.ScreenHeight = height;
        // The reset follows the size change, so that metrics taken at an earlier size are not used
        // for the new one.
        DeviceManager.ResetStatics();
    }

    /// <summary>
    /// Height over width separates the upright windows: 960/540 is about 1.78, 1200/600 is 2,
    /// 1280/800 is 1.6, and both Ipad sizes give 1.33. The window that is wider than tall also
    /// lands in GalaxyTab, and a zero width gives None.
    /// </summary>
    [Theory]
    [InlineData(540, 960, ScreenClass.Standard)]
    [InlineData(600, 1200, ScreenClass.Galaxy)]
    [InlineData(800, 1280, ScreenClass.GalaxyTab)]
    [InlineData(768, 1024, ScreenClass.Ipad)]
    [InlineData(900, 1200, ScreenClass.Ipad)]
    [InlineData(1450, 1000, ScreenClass.GalaxyTab)]
    [InlineData(0, 960, ScreenClass.None)]
    public void TheWindowsShapePicksItsClass(int width, int height, ScreenClass expected)
    {
        Window(width, height);
        Assert.Equal(expected, ScreenClasses.Current);
    }

    private static RectTransformByResolution Element(Action<RectTransformByResolution> set)
    {
        var rect = RectTransform.Create("element");
        rect.AnchoredPosition = new Vector2(40f, 50f);
        rect.SizeDelta = new Vector2(300f, 200f);
        var layout = rect.GameObject.AddComponent<RectTransformByResolution>();
        set(layout);
        return layout;
    }

    [Fact]
    public void OnlyTheNonZeroSettingsOfTheWindowsClassAreLaidOn()
    {
        Window(600, 1200);
        var layout = Element(l =>
        {
            // A zero component means "not set": X keeps its designed 40 while Y becomes 120. In
            // the same way the size below ends as 500 by 200.
            l.posGalaxy = new Vector2(0f, 120f);
            l.sizeGalaxy = new Vector2(500f, 0f);
            // The window's class is Galaxy, so the Standard position and the Ipad scale must have
            // no effect.
            l.posStandard = new Vector2(999f, 999f);
            l.scaleIpad = 3f;
        });
        var rect = layout.rectTransform!;
        scope.Frames(1);

        Assert.Equal(new Vector2(40f, 120f), rect.AnchoredPosition);
        Assert.Equal(new Vector2(500f, 200f), rect.SizeDelta);
        Assert.Equal(Vector3.One, rect.LocalScale);
    }

    [Fact]
    public void InsetsSetTheirOwnEdgeOnlyAndASecondInitChangesNothing()
    {
        Window(768, 1024);
        var layout = Element(l =>
        {
            l.offsetHorizontalIpad = new Vector2(0f, 20f);
            l.offsetVerticalIpad = new Vector2(30f, 0f);
            l.scaleIpad = 0.8f;
        });
        var rect = layout.rectTransform!;
        // Read before Init, while the edges are still the designed ones.
        var lowerLeft = rect.OffsetMin;
        var upperRightY = rect.OffsetMax.Y;
        layout.Init();
        // Insets count inwards, so 20 from the right and 30 from the top become negative in
        // OffsetMax. The zero left and bottom insets leave OffsetMin alone.
        Assert.Equal(new Vector2(-20f, -30f), rect.OffsetMax);
        Assert.Equal(lowerLeft, rect.OffsetMin);
        Assert.NotEqual(upperRightY, rect.OffsetMax.Y);

        // Undoing the scale by hand exposes a repeated layout: a second pass, from Init or from
        // the first frame, would set it to 0.8 again.
        rect.LocalScale = Vector3.One;
        layout.Init();
        scope.Frames(1);
        Assert.Equal(Vector3.One, rect.LocalScale);
    }

    [Fact]
    public void AWindowOfNoClassKeepsTheDesignAndSaysSo()
    {
        Window(0, 0);
        var layout = Element(l => l.posStandard = new Vector2(1f, 1f));
        scope.Frames(1);

        Assert.Equal(new Vector2(40f, 50f), layout.rectTransform!.AnchoredPosition);
        Assert.Contains(scope.Log.Messages, l => l.Contains("no layout class", StringComparison.Ordinal));
    }

    [Fact]
    public void TheMetricsAreReadyForALayoutMadeBeforeTheDeviceManager()
    {
        Window(600, 1200);
        var layout = Element(l => l.posGalaxy = new Vector2(7f, 0f));
        // The test creates no DeviceManager, so the ratio of 1200/600 = 2 has to be worked out on
        // demand.
        layout.Init();

        Assert.Equal(2f, DeviceManager.ScreenRatio);
        Assert.Equal(7f, layout.rectTransform!.AnchoredPosition.X);
    }

    [Fact]
    public void TheResolverLaysItsRecordOnAPlainObjectsPositionAndScale()
    {
        Window(900, 1200);
        var go = new GameObject("plain");
        go.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        var resolver = go.AddComponent<ResolutionResolver>();
        resolver.ipad = new ResolutionInfo { Pos = new Vector2(0f, 9f), Scale = 2f, Size = new Vector2(5f, 5f) };
        scope.Frames(1);

        Assert.Same(resolver.ipad, resolver.CurResolutionInfo);
        // X keeps 1 because its setting is zero, Y takes 9, and Z goes from 3 to 0.
        Assert.Equal(new Vector3(1f, 9f, 0f), go.Transform.LocalPosition);
        Assert.Equal(new Vector3(2f), go.Transform.LocalScale);
    }

    [Fact]
    public void FillingTheParentSpansItWhole()
    {
        var rect = RectTransform.Create("panel");
        (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition, rect.SizeDelta) = (new Vector2(0.5f), new Vector2(0.5f), new Vector2(3f, 4f), new Vector2(10f, 10f));
        // The anchors, position, size and scale all start away from the filled state, so
        // FillParent has to change each of them.
        rect.LocalScale = new Vector3(2f);

        rect.FillParent();

        Assert.Equal((Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, Vector3.One), (rect.AnchorMin, rect.AnchorMax, rect.OffsetMin, rect.OffsetMax, rect.LocalScale));
    }
}

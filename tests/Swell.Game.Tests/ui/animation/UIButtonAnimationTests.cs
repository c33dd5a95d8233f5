/*
 * Checks the press feedback of a button: its scale, its shadow, its vibration and its held look.
 * NewButton puts an image, a shadow, a button and the animation on one object; each test then
 * sends pointer events or calls the animation directly, and steps frames through the shared
 * TweenScope. The constructor puts a recording vibrator into the static PlatformServices, and
 * Dispose resets that static so that it doesn't outlive the test.
 */
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Services.Platform;
using Swell.Game.Tests.Services.Platform;
using Swell.Game.UI;

namespace Swell.Game.Tests.UI;

/// <summary>Press feedback shrinks over 0.1 s of real time and springs back on release.</summary>
public sealed class UIButtonAnimationTests : IDisposable
{
    private readonly TweenScope scope = new();
    private readonly RecordingVibrator vibrator = new();
    private readonly PointerEventData pointer = new();

    public UIButtonAnimationTests()
    {
        // At 0.025 s a frame, two frames are half of the 0.1 s press and four complete it. The
        // expected values in the tests depend on this length.
        scope.Host.FrameTime = 0.025f;
        PlatformServices.Vibrator = vibrator;
    }

    public void Dispose()
    {
        PlatformServices.ResetStatics();
        scope.Dispose();
    }

    private static (UIButtonAnimation Press, Shadow Shadow, Button Button) NewButton()
    {
        var rect = RectTransform.Create("button");
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = new Color(1f, 0.5f, 0f);
        var shadow = rect.GameObject.AddComponent<Shadow>();
        shadow.EffectDistance = new Vector2(0f, -12f);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var press = rect.GameObject.AddComponent<UIButtonAnimation>();
        // With a zero target the shadow closes fully: from -12 it passes -6 halfway and ends at 0.
        press.clickedShadowDist = Vector2.Zero;
        return (press, shadow, button);
    }

    [Fact]
    public void APressShrinksItAndClosesItsShadowInRealTimeAndReleasingRestoresBoth()
    {
        var (press, shadow, _) = NewButton();
        // With game time stopped, a shrink that followed the scaled clock would stay at 1.
        scope.TimeScale = 0f;

        press.OnPointerDown(pointer);
        scope.Frames(2);
        Assert.Equal(0.975f, press.Transform.LocalScale.X, 4);
        Assert.Equal(-6f, shadow.EffectDistance.Y, 3);
        // Eight frames in all make 0.2 s, twice the press time, so this also shows that the values
        // stop at their targets.
        scope.Frames(6);
        Assert.Equal(0.95f, press.Transform.LocalScale.X, 4);
        Assert.Equal(0f, shadow.EffectDistance.Y, 4);

        press.OnPointerUp(pointer);
        // No frame runs between the release and this check, so the restore has to be immediate.
        Assert.Equal(1f, press.Transform.LocalScale.X);
        Assert.Equal(-12f, shadow.EffectDistance.Y);
        Assert.Equal(1, vibrator.Asked);
    }

    [Fact]
    public void ASecondPressRestartsFromTheNormalScale()
    {
        var (press, _, _) = NewButton();
        press.OnPointerDown(pointer);
        scope.Frames(2);

        // The scale is partway down here. The new press must put it back to 1 before shrinking
        // again, or quick presses would start from an ever smaller size.
        press.OnPointerDown(pointer);

        Assert.Equal(1f, press.Transform.LocalScale.X);
    }

    [Fact]
    public void ADisabledButtonDoesNotMoveAndAButtonSwitchedOffMidPressComesBackWhole()
    {
        var (press, _, button) = NewButton();
        button.Interactable = false;
        press.OnPointerDown(pointer);
        scope.Frames(2);
        Assert.Equal(1f, press.Transform.LocalScale.X);
        Assert.Equal(0, vibrator.Asked);

        button.Interactable = true;
        press.OnPointerDown(pointer);
        scope.Frames(2);
        // The object goes off halfway through the press and gets no pointer-up, so switching it
        // off and on has to restore the scale by itself.
        press.GameObject.SetActive(false);
        press.GameObject.SetActive(true);

        Assert.Equal(1f, press.Transform.LocalScale.X);
    }

    [Fact]
    public void StayingClickedHoldsThePressedLookUntilReleased()
    {
        var (press, _, button) = NewButton();
        var image = (Image)button.TargetGraphic!;

        press.StayClicked();
        scope.Frames(2);
        Assert.Equal(0.95f, press.Transform.LocalScale.X, 4);
        // The tint multiplies the image's own colour, whose green is 0.5, rather than replacing
        // it.
        Assert.Equal(0.5f * button.Colors.PressedColor.G, image.Color.G, 4);

        press.ReleaseClicked();
        scope.Frames(2);
        Assert.Equal(1f, press.Transform.LocalScale.X);
        Assert.Equal(0.5f, image.Color.G, 4);
    }
}

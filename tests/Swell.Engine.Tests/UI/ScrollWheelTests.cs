/*
 * Checks that wheel notches over a scroll view move its content, at once without inertia and as a
 * glide with it. List builds a 400 high view on a 1200 high content, which leaves 800 to scroll.
 * Input is queued on the host first and takes effect when the host steps.
 */
using Swell.Engine.UI;

namespace Swell.Engine.Tests.UI;

public sealed class ScrollWheelTests
{
    private static readonly Vector2 Centre = new(540f, 960f);

    private static (UiScene Ui, ScrollRect Scroll, RectTransform Content) List(ScrollRect.MovementType movement, bool inertia)
    {
        var ui = new UiScene();
        var viewport = ui.Image("viewport", size: new Vector2(400f, 400f));
        var content = ui.Rect("content", viewport.RectTransform, new Vector2(400f, 1200f));
        // Pivot and anchors on the top edges make the anchored y the distance scrolled down: 0 at
        // the start, 800 at the end.
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 1f);
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.Movement = movement;
        scroll.Inertia = inertia;
        scroll.ScrollSensitivity = 100f;
        return (ui, scroll, content);
    }

    [Theory]
    [InlineData(-2f, 200f)]
    [InlineData(-20f, 800f)]
    [InlineData(3f, 0f)]
    public void AWheelTurnOverTheViewMovesTheContentBySensitivityPerNotchWithinItsEnds(float notches, float expected)
    {
        // At 100 per notch, -2 gives 200, while -20 asks for 2000 and 3 for -300, which are held
        // at the ends.
        var (ui, _, content) = List(ScrollRect.MovementType.Clamped, inertia: false);
        ui.Host.Input.MoveTo(Centre);
        ui.Host.Input.Scroll(notches);
        ui.Host.Step();
        Assert.Equal(expected, content.AnchoredPosition.Y, 3);

        // Away from the view the wheel is someone else's.
        ui.Host.Input.MoveTo(Centre + new Vector2(0f, 500f));
        ui.Host.Input.Scroll(notches);
        ui.Host.Step();
        Assert.Equal(expected, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void WithInertiaANotchGlidesAboutItsDistanceAndTurnsBackInFromAnEnd()
    {
        var (ui, _, content) = List(ScrollRect.MovementType.Elastic, inertia: true);
        ui.Host.Input.MoveTo(Centre);
        ui.Host.Input.Scroll(-2f);
        ui.Host.Step();
        var first = content.AnchoredPosition.Y;
        Assert.True(first > 0f && first < 100f, $"a glide jumped to {first} in one frame");
        ui.Host.StepSeconds(4f);
        Assert.InRange(content.AnchoredPosition.Y, 190f, 201f);

        // This asks for 3000, far past the end, and the elastic movement must settle back on 800.
        ui.Host.Input.Scroll(-30f);
        ui.Host.StepSeconds(4f);
        Assert.Equal(800f, content.AnchoredPosition.Y, 0);
        ui.Host.Input.Scroll(3f);
        ui.Host.StepSeconds(4f);
        // Three notches back from 800 end near 500.
        Assert.InRange(content.AnchoredPosition.Y, 490f, 510f);
    }
}

/*
 * Builds the stage strip under the main screen and hands its parts to MainScreen as arrays indexed
 * by stage. Build lays down the backing and the progress bar, then the connectors, then the four
 * stages, an order that matters because later siblings draw over earlier ones. It sets only the
 * starting look: an empty bar, no thumbnails, numbers showing and check marks hidden.
 */
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Content.Art;
using Swell.Game.UI;

namespace Swell.Game.Content.UI;

/// <summary>The main screen's stage strip: four thumbnails (the fourth the bonus stage) joined by three
/// connectors, a number under each that a check mark replaces once the stage is done, and a progress bar.</summary>
internal static class StageStrip
{
    /// <summary>
    /// Distance between neighbouring stage centres. Both loops use it, which keeps each connector
    /// midway between two stages.
    /// </summary>
    private const float Pitch = 220f;

    public static void Build(MainScreen screen, Transform parent, Sprite[] bonusThumbnails)
    {
        var strip = UiKit.Rect("StagePreview", parent, UiKit.Centre, new Vector2(0f, 440f), new Vector2(960f, 330f));
        UiKit.LargerOnTablets(strip, 1.12f);
        UiKit.Panel("Back", strip.Transform, UiKit.Centre, Vector2.Zero, new Vector2(960f, 330f), UiKit.Shade);
        var t = strip.Transform;

        var bar = UiKit.Rect("Bar", t, UiKit.Centre, new Vector2(0f, -120f), new Vector2(820f, 26f));
        UiKit.Image("Track", bar.Transform, UiKit.Centre, Vector2.Zero, new Vector2(820f, 26f), UiSprites.Pill, new Color(0f, 0f, 0f, 0.4f));
        // Smaller than the track by 8 each way, so a border of 4 stays visible around it.
        var fill = UiKit.Image("Fill", bar.Transform, UiKit.Centre, Vector2.Zero, new Vector2(812f, 18f), UiSprites.Pill, UiKit.Leaf);
        // FillAmount only has an effect on an image of the Filled type, so this has to be set for
        // the bar to show progress.
        fill.Type = ImageType.Filled;
        fill.FillAmount = 0f;
        screen.stageGuage = fill;

        var steps = new GameObject?[3];
        for (var i = 0; i < 3; i++)
        {
            // Gives -220, 0 and 220, the midpoints of the stages. Frames 172 wide leave a gap of
            // 48, so a connector of 80 tucks 16 under the frame on each side, and must be made
            // before the frames.
            var x = (i - 1f) * Pitch;
            steps[i] = UiKit.Image($"Step {i}", t, UiKit.Centre, new Vector2(x, 30f), new Vector2(80f, 16f), UiSprites.Pill, Color.White).GameObject;
        }

        var images = new Image?[4];
        var numbers = new Text?[4];
        var checks = new GameObject?[4];
        for (var i = 0; i < 4; i++)
        {
            // Centres fall at -330, -110, 110 and 330, an even spread around the strip's middle.
            var x = (i - 1.5f) * Pitch;
            var bonus = i == 3;
            UiKit.Panel($"Frame {i}", t, UiKit.Centre, new Vector2(x, 30f), new Vector2(172f, 172f), bonus ? UiKit.Sun : Color.White);
            var image = UiKit.Image($"Stage {i}", t, UiKit.Centre, new Vector2(x, 30f), new Vector2(156f, 156f), null, Color.White);
            image.PreserveAspect = true;
            images[i] = image;
            var number = UiKit.Label($"Number {i}", t, UiKit.Centre, new Vector2(x, -60f), new Vector2(120f, 70f), 50, Color.White, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            UiKit.Rim(number, 4f);
            numbers[i] = number;
            // Takes the same spot as the number, so showing it without hiding the number would
            // draw one over the other.
            var check = UiKit.Image($"Check {i}", t, UiKit.Centre, new Vector2(x, -60f), new Vector2(72f, 72f), UiSprites.CheckMark, Color.White);
            check.GameObject.SetActive(false);
            checks[i] = check.GameObject;
            if (bonus)
            {
                UiKit.Rim(UiKit.Label("Bonus", t, UiKit.Centre, new Vector2(x, 130f), new Vector2(200f, 50f), 36, UiKit.Sun, "BONUS"), 3f);
            }
        }

        // There are three connectors to four stages: step i joins stages i and i + 1, so a stage
        // index of 3 is out of range here.
        screen.step = steps;
        screen.stageImages = images;
        screen.stageTexts = numbers;
        screen.stageCheckMark = checks;
        screen.bonusStageSprits = bonusThumbnails;
        screen.stagePreview = strip.GameObject;
    }
}

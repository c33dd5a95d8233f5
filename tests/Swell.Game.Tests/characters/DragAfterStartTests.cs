using Swell.Engine;
using Swell.Game.Tests.Pilot;

namespace Swell.Game.Tests.Characters;

/// <summary>A drag that starts at any moment after START, during the count-in or after it, steers the ball, also
/// when the game never saw the frame in which the pointer went down.</summary>
public sealed class DragAfterStartTests
{
    [Theory]
    [InlineData(0.02f, false)]
    [InlineData(0.15f, false)]
    [InlineData(0.15f, true)]
    [InlineData(0.6f, false)]
    [InlineData(1.3f, false)]
    [InlineData(2.5f, true)]
    public void ADragHeldFromAnyMomentAfterStartSteers(float after, bool downFrameLost)
    {
        using var run = new PilotRun(stage: 1, seed: 1);
        var host = run.Host;
        var rect = PilotRun.Hub.mainUI!.mainScreen.startButton!.GetComponent<Swell.Engine.UI.RectTransform>()!;
        host.Input.Click(Swell.Engine.UI.RectTransformUtility.WorldToScreenPoint(rect, rect.Position));
        host.StepSeconds(after);

        // Down the window, away from START: the ball should head along -z.
        var finger = new Vector2(270f, 700f);
        host.Input.Press(finger);
        if (downFrameLost)
        {
            // The frame the press went down in never ran (a window out of focus pauses the game).
            host.Input.Poll(new InputState());
        }

        host.Step();
        host.Input.MoveTo(finger - new Vector2(0f, 150f));
        Assert.True(host.StepUntil(() => Swell.Game.Flow.MainScene.isGameStart, 300), "the run never started");
        host.StepSeconds(1f);

        var forward = PilotRun.Player.Transform.Forward;
        Assert.True(forward.Z < -0.9f, $"a drag held from {after} s after START left the ball heading {forward}");
    }
}

/*
 * Presses, drags and releases a simulated pointer frame by frame, and checks the force and
 * direction the joystick publishes as statics and that a second joystick switches itself off.
 */
using Swell.Engine;
using Swell.Game.Characters;

namespace Swell.Game.Tests.Characters;

/// <summary>The spare joystick on the headless host: its force from a drag, and one joystick per scene.</summary>
public sealed class JoystickInputManagerTests
{
    /// <summary>
    /// Full force needs 1080 * 200 / 1000 = 216 pixels of drag, so 108 gives 0.5, while 300 is past
    /// that and held at 1.
    /// </summary>
    [Theory]
    [InlineData(108f, 0f, 0.5f)]
    [InlineData(0f, 300f, 1f)]
    [InlineData(0f, 0f, 0f)]
    public void TheForceIsTheDragOverTwoHundredThousandthsOfTheScreenWidth(float dx, float dy, float force)
    {
        var host = new HeadlessHost([new SceneDefinition("Empty", static _ => { })]);
        host.Runtime.ScreenWidth = 1080;
        host.Boot();
        var stick = new GameObject("Joystick").AddComponent<JoystickInputManager>();
        var second = new GameObject("Second joystick").AddComponent<JoystickInputManager>();
        host.Input.Press(new Vector2(500f, 500f));
        // The press gets a frame of its own, so the drag is measured from (500, 500).
        host.Step();
        host.Input.MoveTo(new Vector2(500f + dx, 500f + dy));
        host.Step();

        Assert.Same(stick, JoystickInputManager.Instance);
        Assert.False(second.GameObject.ActiveSelf, "a second joystick stays on");
        Assert.Equal(force, JoystickInputManager.Force, 3);
        host.Input.Release();
        host.Step();
        Assert.Equal(0f, JoystickInputManager.Force);
        Assert.Equal(Vector3.Zero, JoystickInputManager.Direction);
    }
}

/*
 * Copies raylib's current mouse and keyboard state into the engine's InputState on each Poll,
 * guided by two fixed tables that say which keys and buttons are read.
 */
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Swell.Engine.Raylib;

/// <summary>The window's mouse and keys. The left button is the finger; the pointer's y is flipped so that
/// it counts up from the bottom-left, as the engine expects.</summary>
public sealed class RaylibInput : IInputSource
{
    /// <summary>
    /// Poll reports only the keys paired here, so a further key needs its own entry.
    /// </summary>
    private static readonly (KeyboardKey Key, KeyCode Code)[] Keys =
    [
        (KeyboardKey.Escape, KeyCode.Escape),
        (KeyboardKey.Space, KeyCode.Space),
        (KeyboardKey.Enter, KeyCode.Return),
        (KeyboardKey.Backspace, KeyCode.Backspace),
        (KeyboardKey.Left, KeyCode.LeftArrow),
        (KeyboardKey.Right, KeyCode.RightArrow),
        (KeyboardKey.Up, KeyCode.UpArrow),
        (KeyboardKey.Down, KeyCode.DownArrow),
        (KeyboardKey.F12, KeyCode.F12),
        (KeyboardKey.RightShift, KeyCode.RightShift),
    ];

    /// <summary>
    /// The position in this array is the button number given to SetButton: left 0, right 1, middle
    /// 2. Reordering it would swap the buttons.
    /// </summary>
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    public void Poll(InputState state)
    {
        var p = Rl.GetMousePosition();
        // In a window 720 high, a raylib y of 700 becomes 20.
        state.PointerPosition = new Vector2(p.X, Rl.GetScreenHeight() - p.Y);
        state.ScrollDelta = Rl.GetMouseWheelMove();
        for (var i = 0; i < Buttons.Length; i++)
        {
            var b = Buttons[i];
            state.SetButton(i, Rl.IsMouseButtonDown(b), Rl.IsMouseButtonPressed(b), Rl.IsMouseButtonReleased(b));
        }

        foreach (var (key, code) in Keys)
        {
            state.SetKey(code, Rl.IsKeyDown(key), Rl.IsKeyPressed(key), Rl.IsKeyReleased(key));
        }
    }
}

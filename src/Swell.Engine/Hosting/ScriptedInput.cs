namespace Swell.Engine;

/// <summary>Pointer and key input fed by a test or a tool, frame by frame. Positions are in window pixels,
/// y up from the bottom-left, like the desktop backend's.</summary>
public sealed class ScriptedInput : IInputSource
{
    private bool held;
    private bool pressed;
    private bool released;
    private Vector2 position;
    private float scroll;
    private readonly HashSet<KeyCode> keysDown = [];
    private readonly HashSet<KeyCode> keysHeld = [];
    private readonly HashSet<KeyCode> keysUp = [];

    public void Press(Vector2 at)
    {
        position = at;
        pressed = true;
        held = true;
    }

    public void MoveTo(Vector2 at) => position = at;

    public void Release()
    {
        released = true;
        held = false;
    }

    /// <summary>Wheel notches turned within the next frame (positive scrolls up).</summary>
    public void Scroll(float notches) => scroll += notches;

    public void Click(Vector2 at)
    {
        Press(at);
        Release();
    }

    /// <summary>A key pressed and released within the next frame.</summary>
    public void Tap(KeyCode key)
    {
        keysDown.Add(key);
        keysUp.Add(key);
    }

    public void HoldKey(KeyCode key, bool down)
    {
        if (down)
        {
            keysDown.Add(key);
            keysHeld.Add(key);
        }
        else
        {
            keysHeld.Remove(key);
            keysUp.Add(key);
        }
    }

    public void Poll(InputState state)
    {
        state.PointerPosition = position;
        state.SetButton(0, held, pressed, released);
        state.ScrollDelta = scroll;
        scroll = 0f;
        for (var k = KeyCode.None + 1; k < KeyCode.Count; k++)
        {
            state.SetKey(k, keysHeld.Contains(k), keysDown.Contains(k), keysUp.Contains(k));
        }

        pressed = false;
        released = false;
        keysDown.Clear();
        keysUp.Clear();
    }
}

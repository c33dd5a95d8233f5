namespace Swell.Engine;

/// <summary>This frame's pointer and keys. The pointer is in window pixels with y up from the bottom-left
/// (the backend flips the window's y). The mouse's left button stands in for the finger.</summary>
public sealed class InputState
{
    private const int Buttons = 3;
    private readonly bool[] held = new bool[Buttons];
    private readonly bool[] down = new bool[Buttons];
    private readonly bool[] up = new bool[Buttons];
    private readonly bool[] keyHeld = new bool[(int)KeyCode.Count];
    private readonly bool[] keyDown = new bool[(int)KeyCode.Count];
    private readonly bool[] keyUp = new bool[(int)KeyCode.Count];

    public Vector2 PointerPosition { get; set; }

    /// <summary>Mouse wheel notches turned this frame; positive turns away from the user (scrolls up).</summary>
    public float ScrollDelta { get; set; }

    public bool GetButton(int button) => (uint)button < Buttons && held[button];

    public bool GetButtonDown(int button) => (uint)button < Buttons && down[button];

    public bool GetButtonUp(int button) => (uint)button < Buttons && up[button];

    public bool GetKey(KeyCode key) => keyHeld[(int)key];

    public bool GetKeyDown(KeyCode key) => keyDown[(int)key];

    public bool GetKeyUp(KeyCode key) => keyUp[(int)key];

    /// <summary>Sets a button for this frame; a press and release inside one frame shows both edges.</summary>
    public void SetButton(int button, bool isHeld, bool pressed, bool released)
    {
        held[button] = isHeld;
        down[button] = pressed;
        up[button] = released;
    }

    public void SetKey(KeyCode key, bool isHeld, bool pressed, bool released)
    {
        keyHeld[(int)key] = isHeld;
        keyDown[(int)key] = pressed;
        keyUp[(int)key] = released;
    }

    /// <summary>Clears the edges, keeping what is held, for a source that sets only changes.</summary>
    public void ClearEdges()
    {
        Array.Clear(down);
        Array.Clear(up);
        Array.Clear(keyDown);
        Array.Clear(keyUp);
        ScrollDelta = 0f;
    }
}

namespace Swell.Engine;

/// <summary>The current runtime's input for this frame.</summary>
public static class Input
{
    private static InputState State => EngineRuntime.Current.Input;

    public static Vector2 MousePosition => State.PointerPosition;

    /// <summary>Wheel notches this frame on y (positive scrolls up); x is always 0.</summary>
    public static Vector2 mouseScrollDelta => new(0f, State.ScrollDelta);

    public static bool GetMouseButton(int button) => State.GetButton(button);

    public static bool GetMouseButtonDown(int button) => State.GetButtonDown(button);

    public static bool GetMouseButtonUp(int button) => State.GetButtonUp(button);

    public static bool GetKey(KeyCode key) => State.GetKey(key);

    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);

    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);
}

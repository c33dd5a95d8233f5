namespace Swell.Engine;

/// <summary>The keys the game reads. Escape is the back key.</summary>
public enum KeyCode
{
    None = 0,
    Escape,
    Space,
    Return,
    Backspace,
    LeftArrow,
    RightArrow,
    UpArrow,
    DownArrow,
    F12,
    RightShift,
    Count,
}

namespace Swell.Engine.UI;

/// <summary>How a button shows that it is pressed or disabled.</summary>
public enum ButtonTransition
{
    None,

    /// <summary>Its target graphic takes the <see cref="ColorBlock"/> tint of the state.</summary>
    ColorTint,

    /// <summary>It shrinks to <see cref="Button.PressedScale"/> while pressed (and takes the disabled tint when disabled).</summary>
    Scale,
}

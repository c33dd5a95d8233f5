namespace Swell.Engine.UI;

/// <summary>The measures text layout needs from a font, in the units of the font size (canvas units for the
/// interface). The backend supplies the real font's; <see cref="FallbackFontMetrics"/> serves headless runs.</summary>
public interface IFontMetrics
{
    /// <summary>How far the pen moves after <paramref name="c"/> at <paramref name="fontSize"/>.</summary>
    float Advance(char c, float fontSize);

    /// <summary>The height of one line box at <paramref name="fontSize"/> (line spacing 1). The glyphs, one font
    /// size high, sit centred in it.</summary>
    float LineHeight(float fontSize);
}

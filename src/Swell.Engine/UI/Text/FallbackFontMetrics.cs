namespace Swell.Engine.UI;

/// <summary>A plain monospaced measure: every character advances half the font size and a line is 1.2 font
/// sizes high. Used until the backend gives real metrics, and by headless tests, where round numbers help.</summary>
public sealed class FallbackFontMetrics : IFontMetrics
{
    public const float AdvanceRatio = 0.5f;
    public const float LineHeightRatio = 1.2f;

    public static readonly FallbackFontMetrics Instance = new();

    public float Advance(char c, float fontSize) => c is '\n' or '\r' ? 0f : fontSize * AdvanceRatio;

    public float LineHeight(float fontSize) => fontSize * LineHeightRatio;
}

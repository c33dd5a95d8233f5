namespace Swell.Engine.UI;

/// <summary>One laid-out line of a text: its characters and its width at the resolved font size.</summary>
public readonly record struct TextLine(string Content, float Width);

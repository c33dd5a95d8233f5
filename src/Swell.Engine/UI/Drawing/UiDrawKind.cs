namespace Swell.Engine.UI;

public enum UiDrawKind
{
    /// <summary>A textured (or plain white) quad with four corners and four texture coordinates.</summary>
    Quad,

    /// <summary>One line of text drawn from the top-left of its glyph box, turned about that point.</summary>
    Text,
}

using Swell.Engine;

namespace Swell.Game.UI;

/// <summary>One screen class's layout of an element; a zero keeps the designed value.</summary>
public sealed record ResolutionInfo
{
    public Vector2 Pos { get; init; }

    public float Scale { get; init; }

    public Vector2 Size { get; init; }

    /// <summary>x: the left inset, y: the right inset.</summary>
    public Vector2 OffsetHorizontal { get; init; }

    /// <summary>x: the top inset, y: the bottom inset.</summary>
    public Vector2 OffsetVertical { get; init; }
}

namespace Swell.Game.Content.Flags;

/// <summary>The primitives every flag layer is broken into before painting.</summary>
public enum FlagShapeKind
{
    /// <summary>An axis-aligned box: left, top, right, bottom.</summary>
    Rect,

    /// <summary>A band of constant width around an infinite line: a point, the unit normal, half the width.</summary>
    Strip,

    /// <summary>A polygon, filled by the even-odd rule.</summary>
    Polygon,

    /// <summary>Centre and the two radii.</summary>
    Ellipse,

    /// <summary>Centre, radius and the unit direction of the kept half.</summary>
    HalfDisc,

    /// <summary>An outer disc less an inner one: outer centre and radius, inner centre and radius.</summary>
    Crescent,

    /// <summary>The union flag's red saltire, offset to one side of each arm: the box and the red width.</summary>
    CounterchangedSaltire,
}

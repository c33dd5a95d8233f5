namespace Swell.Engine.UI;

/// <summary>Where text, or a layout group's children, sit in a rectangle: three rows of three.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

namespace Swell.Engine.UI;

/// <summary>How a <see cref="CanvasScaler"/> turns the window into canvas units.</summary>
public enum ScreenMatchMode
{
    /// <summary>Scale by the width, the height, or between them (log-space, by <see cref="CanvasScaler.MatchWidthOrHeight"/>).</summary>
    MatchWidthOrHeight,

    /// <summary>The whole reference area always fits; the window's extra room widens or heightens the canvas.</summary>
    Expand,

    /// <summary>The reference area always fills the window; what does not fit is cut on one axis.</summary>
    Shrink,
}

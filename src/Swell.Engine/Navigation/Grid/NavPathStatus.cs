namespace Swell.Engine.Navigation.Grid;

/// <summary>How far a computed path gets.</summary>
public enum NavPathStatus
{
    /// <summary>No path: the start or the end has no walkable cell near it. The corners are empty.</summary>
    None = 0,

    /// <summary>The end cannot be reached; the path ends at the reachable cell nearest to it.</summary>
    Partial = 1,

    /// <summary>The path reaches the end.</summary>
    Complete = 2,
}

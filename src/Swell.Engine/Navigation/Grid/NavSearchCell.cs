namespace Swell.Engine.Navigation.Grid;

/// <summary>
/// A cell's part in the current path search, all in one entry so a neighbour costs one memory read.
/// <see cref="Mark"/> is twice the search's id while the cell waits in the open heap and one more once it is
/// closed; anything lower is left from an earlier search, so nothing is cleared between searches.
/// </summary>
internal struct NavSearchCell
{
    public float Cost;
    public int Parent;
    public int Mark;

    /// <summary>The cell's place in the open heap while it waits there.</summary>
    public int Slot;
}

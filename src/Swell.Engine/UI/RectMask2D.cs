namespace Swell.Engine.UI;

/// <summary>Clips everything below it (and its own graphic) to its rectangle, for drawing and for pointer hits.
/// A turned rectangle clips to its bounding box in the window.</summary>
public sealed class RectMask2D : Behaviour
{
}

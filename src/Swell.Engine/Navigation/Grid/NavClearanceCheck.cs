namespace Swell.Engine.Navigation.Grid;

/// <summary>
/// True when nothing blocks the column from just above <paramref name="ground"/> up to
/// <paramref name="agentHeight"/> above it, so an agent fits standing there.
/// </summary>
public delegate bool NavClearanceCheck(Vector3 ground, float agentHeight);

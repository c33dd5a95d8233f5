namespace Swell.Engine.Navigation.Grid;

/// <summary>
/// Moves a point along path corners at a given speed, turning corners within one step when the step is long
/// enough and stopping exactly on the last corner. It reads the corner list it was given, so whoever owns
/// that list calls <see cref="SetPath"/> again after changing it.
/// </summary>
public sealed class NavPathWalker
{
    private IReadOnlyList<Vector3>? corners;

    /// <summary>The corner being walked to. Corner 0 is the path's start, so walking begins at corner 1.</summary>
    public int CornerIndex { get; private set; }

    /// <summary>True while there are corners to follow (also after arriving, until cleared).</summary>
    public bool HasPath => corners is { Count: > 0 };

    /// <summary>Set once the last corner has been reached; further steps leave the position alone.</summary>
    public bool HasArrived { get; private set; }

    /// <summary>Follows <paramref name="path"/> from its start.</summary>
    public void SetPath(IReadOnlyList<Vector3> path)
    {
        ArgumentNullException.ThrowIfNull(path);
        corners = path;
        CornerIndex = path.Count > 1 ? 1 : 0;
        HasArrived = false;
    }

    /// <summary>Forgets the path; <see cref="Advance"/> then stands still.</summary>
    public void Clear()
    {
        corners = null;
        CornerIndex = 0;
        HasArrived = false;
    }

    /// <summary>
    /// <paramref name="position"/> moved <paramref name="speed"/> × <paramref name="deltaTime"/> along the path
    /// (straight towards each corner in turn), never beyond the last corner. A zero, negative or non-finite
    /// step does not move.
    /// </summary>
    public Vector3 Advance(Vector3 position, float speed, float deltaTime)
    {
        if (corners == null || corners.Count == 0 || HasArrived)
        {
            return position;
        }

        float budget = speed * deltaTime;
        if (!(budget > 0f) || !float.IsFinite(budget))
        {
            return position;
        }

        while (true)
        {
            Vector3 target = corners[CornerIndex];
            Vector3 delta = target - position;
            float distance = delta.Length();
            if (distance > budget)
            {
                return position + (delta * (budget / distance));
            }

            position = target;
            budget -= distance;
            if (CornerIndex == corners.Count - 1)
            {
                HasArrived = true;
                return position;
            }

            CornerIndex++;
        }
    }

    /// <summary>Distance left along the path from <paramref name="position"/>; 0 without a path or once arrived.</summary>
    public float RemainingDistance(Vector3 position)
    {
        if (corners == null || corners.Count == 0 || HasArrived)
        {
            return 0f;
        }

        float total = Vector3.Distance(position, corners[CornerIndex]);
        for (int i = CornerIndex + 1; i < corners.Count; i++)
        {
            total += Vector3.Distance(corners[i - 1], corners[i]);
        }

        return total;
    }
}

namespace Swell.Engine;

/// <summary>A polyline through its positions (world space, or the object's local space), drawn as a
/// camera-facing strip from the start width and colour to the end ones.</summary>
public sealed class LineRenderer : EffectBehaviour
{
    private Vector3[] positions = [Vector3.Zero, Vector3.UnitZ];

    public bool UseWorldSpace { get; set; } = true;

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    public Material? Material { get; set; }

    /// <summary>Growing keeps the old positions and adds points at the origin.</summary>
    public int PositionCount
    {
        get => positions.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value != positions.Length)
            {
                Array.Resize(ref positions, value);
            }
        }
    }

    public Vector3 GetPosition(int index) => positions[Check(index)];

    public void SetPosition(int index, Vector3 position) => positions[Check(index)] = position;

    /// <summary>Replaces every position (the count follows the span).</summary>
    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        PositionCount = points.Length;
        points.CopyTo(positions);
    }

    /// <summary>Position <paramref name="index"/> in world space.</summary>
    public Vector3 GetWorldPosition(int index) =>
        UseWorldSpace ? positions[Check(index)] : Transform.TransformPoint(positions[Check(index)]);

    private protected override void Join(EffectsRegistry to) => to.Lines.Add(this);

    private protected override void Leave(EffectsRegistry from) => from.Lines.Remove(this);

    private int Check(int index)
    {
        if ((uint)index >= (uint)positions.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"the line has {positions.Length} positions");
        }

        return index;
    }
}

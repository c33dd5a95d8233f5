namespace Swell.Engine;

/// <summary>A ribbon behind a moving object: each frame (with the animators) it records its object's world
/// position once it has moved <see cref="MinVertexDistance"/> from the last point, and drops points older
/// than <see cref="Time"/> seconds of game time. The ribbon runs from the object (start width and colour)
/// to the oldest point (end width and colour). Points live in a ring of <see cref="MaxPoints"/>.</summary>
public sealed class TrailRenderer : EffectBehaviour
{
    private const int PointLimit = 4096;

    private Vector3[] positions = [];
    private double[] births = [];
    private int first;
    private int count;
    private double now;
    private Vector3 lastLaid;
    private bool hasLaid;

    /// <summary>Seconds a point lives; 0 or less shows no trail at all.</summary>
    public float Time { get; set; } = 5f;

    public float StartWidth { get; set; } = 1f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>False: no new points; the trail already laid fades as it ages and leaves the object.</summary>
    public bool Emitting { get; set; } = true;

    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>Beyond this many points the oldest give way.</summary>
    public int MaxPoints { get; set; } = 256;

    /// <summary>Its colour tints the ribbon; its render queue orders it among see-through things.</summary>
    public Material? Material { get; set; }

    public int PointCount => count;

    /// <summary>Where the ribbon starts: the object itself.</summary>
    public Vector3 HeadPosition => Transform.Position;

    /// <summary>Point <paramref name="index"/>, oldest first.</summary>
    public Vector3 GetPosition(int index) => positions[Slot(index)];

    /// <summary>Seconds since point <paramref name="index"/> (oldest first) was laid.</summary>
    public float GetAge(int index) => (float)(now - births[Slot(index)]);

    /// <summary>Removes every point; the trail starts again from where the object is.</summary>
    public void Clear()
    {
        first = 0;
        count = 0;
        hasLaid = false;
    }

    internal override void EngineEnable()
    {
        base.EngineEnable();
        now = EngineRuntime.Current.Time.TimeAsDouble;
    }

    internal override void ResetForClone()
    {
        base.ResetForClone();
        positions = [];
        births = [];
        Clear();
    }

    internal void Advance(double gameTime)
    {
        now = gameTime;
        if (!(Time > 0f))
        {
            Clear();
            return;
        }

        while (count > 0 && now - births[first] > Time)
        {
            first = Wrap(first + 1);
            count--;
        }

        if (!Emitting)
        {
            return;
        }

        // Compared with the last point laid, not the last one left: a still object lays nothing once its trail has aged away.
        var here = Transform.Position;
        if (hasLaid && Vector3.DistanceSquared(here, lastLaid) < MinVertexDistance * MinVertexDistance)
        {
            return;
        }

        Add(here);
        lastLaid = here;
        hasLaid = true;
    }

    private protected override void Join(EffectsRegistry to) => to.Trails.Add(this);

    private protected override void Leave(EffectsRegistry from) => from.Trails.Remove(this);

    private void Add(Vector3 point)
    {
        var capacity = Math.Clamp(MaxPoints, 2, PointLimit);
        if (positions.Length != capacity)
        {
            Resize(capacity);
        }

        if (count == positions.Length)
        {
            first = Wrap(first + 1);
            count--;
        }

        var slot = Wrap(first + count);
        positions[slot] = point;
        births[slot] = now;
        count++;
    }

    private void Resize(int capacity)
    {
        // Keep the newest points that fit.
        var kept = Math.Min(count, capacity);
        var p = new Vector3[capacity];
        var b = new double[capacity];
        for (var i = 0; i < kept; i++)
        {
            var from = Slot(count - kept + i);
            p[i] = positions[from];
            b[i] = births[from];
        }

        positions = p;
        births = b;
        first = 0;
        count = kept;
    }

    private int Slot(int index)
    {
        if ((uint)index >= (uint)count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"the trail has {count} points");
        }

        return Wrap(first + index);
    }

    // Indices here stay below twice the ring's length, so one subtraction stands in for a slow modulo.
    private int Wrap(int index) => index >= positions.Length ? index - positions.Length : index;
}

namespace Swell.Engine;

/// <summary>Makes its object and the colliders on it and its children one moving body. A dynamic body
/// (not kinematic) is moved by its velocity and gravity each physics step and pushed out of solid
/// colliders; a kinematic one moves only when its transform is written or <see cref="MovePosition"/>
/// is called, and shoves dynamic bodies it runs into. Either kind gets contact callbacks.</summary>
public sealed class Rigidbody : Component
{
    private static long nextOrder;

    private float mass = 1f;

    internal PhysicsWorld? world;
    internal long order;
    internal bool hasPendingMove;
    internal Vector3 pendingMove;

    // The broad-phase group of this body's colliders in its world.
    internal int pairGroup;

    public Rigidbody()
    {
        order = Interlocked.Increment(ref nextOrder);
    }

    public bool IsKinematic { get; set; }

    public bool UseGravity { get; set; } = true;

    /// <summary>World units per second; a kinematic body keeps the value but is not moved by it.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity { get; set; }

    public RigidbodyConstraints Constraints { get; set; }

    /// <summary>Shares pushes between two dynamic bodies: the lighter one moves more. At least a tiny positive value.</summary>
    public float Mass
    {
        get => mass;
        set => mass = float.IsFinite(value) && value > 1e-7f ? value : 1e-7f;
    }

    /// <summary>The body's transform position; writing it moves the body at once.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>Moves the body to <paramref name="position"/> at the next physics step.</summary>
    public void MovePosition(Vector3 position)
    {
        pendingMove = position;
        hasPendingMove = true;
    }

    internal bool IsDynamic => !IsKinematic;

    internal bool Frozen(RigidbodyConstraints axis) => (Constraints & axis) != 0;

    internal override void EngineEnable()
    {
        world = EngineRuntime.Current.PhysicsWorld;
        world.AddBody(this);
    }

    internal override void EngineDisable(bool objectDeactivated)
    {
        if (world is not null)
        {
            world.RemoveBody(this);
            world = null;
        }
    }

    internal override void ResetForClone()
    {
        base.ResetForClone();
        world = null;
        order = Interlocked.Increment(ref nextOrder);
        hasPendingMove = false;
    }
}

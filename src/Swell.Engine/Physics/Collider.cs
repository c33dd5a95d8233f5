using Swell.Engine.Geometry;

namespace Swell.Engine;

/// <summary>A shape that meets other colliders and that ray casts and overlap queries find. It is in its
/// runtime's <see cref="PhysicsWorld"/> exactly while it is enabled on an active object (never on a
/// template). The world shape follows the transform, scale included; the world re-reads it only when
/// the transform or a shape value changed.</summary>
public abstract class Collider : Behaviour
{
    private static long nextOrder;

    private bool isTrigger;

    // World bookkeeping; see PhysicsWorld.
    internal PhysicsWorld? world;
    internal int slot = -1;
    internal int epoch;
    internal long order;
    internal int syncedVersion = -1;
    internal int syncedBodyEpoch = -1;
    internal int syncedHierarchy = -1;
    internal bool shapeDirty = true;
    internal bool registeredStatic;
    internal bool listedUnshaped;
    internal ColliderShape shape;

    // Bumped whenever the world re-reads the shape, so a pass can tell an unchanged pair.
    internal int shapeVersion;
    internal Rigidbody? body;

    // The transform, held while in a world: the re-read check runs for every collider a step or query touches.
    internal Transform? tracked;

    protected Collider()
    {
        order = Interlocked.Increment(ref nextOrder);
    }

    /// <summary>A trigger reports overlaps but never stops or pushes anything.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            isTrigger = value;
            world?.TriggerChanged(this);
        }
    }

    /// <summary>The body this collider moves with: one on its own object or the nearest ancestor.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            if (world is not null)
            {
                world.Refresh(this);
                return body;
            }

            return GameObject.GetComponentInParent<Rigidbody>();
        }
    }

    /// <summary>The world-space box around the shape.</summary>
    public Aabb Bounds => WorldShape.Bounds;

    internal ColliderShape WorldShape
    {
        get
        {
            if (world is not null)
            {
                world.Refresh(this);
                return shape;
            }

            return ComputeShape();
        }
    }

    /// <summary>The point of the collider (surface or inside) nearest <paramref name="position"/>;
    /// a point inside comes back as it is.</summary>
    public Vector3 ClosestPoint(Vector3 position) => WorldShape.ClosestPoint(position);

    /// <summary>The shape as the transform places it now.</summary>
    internal abstract ColliderShape ComputeShape();

    /// <summary>Called by the shape values' setters, so the world re-reads the shape.</summary>
    private protected void MarkShapeDirty()
    {
        shapeDirty = true;
        world?.QueueShapeChange(this);
    }

    internal override void EngineEnable()
    {
        world = EngineRuntime.Current.PhysicsWorld;
        world.Add(this);
    }

    internal override void EngineDisable(bool objectDeactivated)
    {
        if (world is not null)
        {
            world.Remove(this);
            world = null;
        }
    }

    internal override void ResetForClone()
    {
        base.ResetForClone();
        world = null;
        slot = -1;
        epoch = 0;
        order = Interlocked.Increment(ref nextOrder);
        syncedVersion = -1;
        syncedBodyEpoch = -1;
        syncedHierarchy = -1;
        shapeDirty = true;
        registeredStatic = false;
        listedUnshaped = false;
        shape = default;
        body = null;
        tracked = null;
    }

    /// <summary>World scale with its signs dropped.</summary>
    private protected Vector3 AbsoluteScale => Vector3.Abs(Transform.LossyScale);

    private protected static float Largest(Vector3 v) => MathF.Max(v.X, MathF.Max(v.Y, v.Z));
}

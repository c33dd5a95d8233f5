using System.Runtime.CompilerServices;
using Swell.Engine.Geometry;

namespace Swell.Engine;

/// <summary>One runtime's physics: the colliders and bodies that are live, the layer collision matrix,
/// the fixed-step simulation with its contact callbacks, and the queries behind <see cref="Physics"/>.
/// Each collider's world shape is cached and re-read only when its transform (or a shape value) changed,
/// so a query or a step costs little more than its broad-phase cells.</summary>
public sealed partial class PhysicsWorld : IEngineSystem
{
    /// <summary>Solid colliders this close count as touching, so resting contacts do not flicker.</summary>
    internal const float ContactOffset = 0.01f;

    private readonly BroadPhase broadPhase = new(8f);
    private readonly Stack<int> freeSlots = new();
    private readonly List<Rigidbody> bodies = new(32);
    private readonly int[] collisionMasks = new int[LayerMask.LayerCount];
    private Collider?[] slots = new Collider?[64];
    private int slotCount;
    private int bodyEpoch;
    private int lastPairGroup;

    public PhysicsWorld()
    {
        Array.Fill(collisionMasks, -1);
    }

    public int Order => -100;

    /// <summary>Acceleration of dynamic bodies that use gravity.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Whether queries with <see cref="QueryTriggerInteraction.UseGlobal"/> see triggers.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Colliders in the world now.</summary>
    public int ColliderCount => broadPhase.Count;

    public int BodyCount => bodies.Count;

    /// <summary>Stops (or lets) colliders on the two layers meet: no pushes and no contact callbacks.
    /// Queries are not affected.</summary>
    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        LayerMask.CheckLayer(layer1);
        LayerMask.CheckLayer(layer2);
        if (ignore)
        {
            collisionMasks[layer1] &= ~(1 << layer2);
            collisionMasks[layer2] &= ~(1 << layer1);
        }
        else
        {
            collisionMasks[layer1] |= 1 << layer2;
            collisionMasks[layer2] |= 1 << layer1;
        }
    }

    public bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        LayerMask.CheckLayer(layer1);
        LayerMask.CheckLayer(layer2);
        return (collisionMasks[layer1] & (1 << layer2)) == 0;
    }

    internal bool LayersMeet(int layer1, int layer2) =>
        (uint)layer1 < LayerMask.LayerCount && (uint)layer2 < LayerMask.LayerCount &&
        (collisionMasks[layer1] & (1 << layer2)) != 0;

    internal void Add(Collider c)
    {
        var slot = freeSlots.Count > 0 ? freeSlots.Pop() : slotCount++;
        if (slot >= slots.Length)
        {
            Array.Resize(ref slots, slots.Length * 2);
        }

        slots[slot] = c;
        c.slot = slot;
        ranksDirty = true;
        c.tracked = c.Transform;
        SetFilter(c);
        c.epoch++;
        c.shapeDirty = true;
        c.syncedBodyEpoch = -1;
        c.body = null;
        c.registeredStatic = true;
        c.shape = SafeShape(c, out var broad);
        c.shapeDirty = false;
        c.syncedVersion = c.Transform.version;
        broadPhase.Add(slot, broad, isStatic: true);
        ResolveBody(c);
        Watch(c);
    }

    internal void Remove(Collider c)
    {
        if (c.slot < 0)
        {
            return;
        }

        Unwatch(c);
        broadPhase.Remove(c.slot);
        slots[c.slot] = null;
        ranksDirty = true;
        freeSlots.Push(c.slot);
        c.slot = -1;
        c.epoch++;
        c.body = null;
    }

    internal void AddBody(Rigidbody b)
    {
        // Creation order keeps the integration order fixed.
        var i = bodies.Count;
        while (i > 0 && bodies[i - 1].order > b.order)
        {
            i--;
        }

        bodies.Insert(i, b);
        b.pairGroup = ++lastPairGroup;
        bodyEpoch++;
    }

    internal void RemoveBody(Rigidbody b)
    {
        bodies.Remove(b);
        bodyEpoch++;
    }

    /// <summary>Brings one collider's cached shape, bounds and body up to date with its transform.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal void Refresh(Collider c)
    {
        // The pushes ask this of both colliders of every pair each round: the common answer, nothing to
        // do, costs no call.
        var moved = c.syncedVersion != c.tracked!.version || c.syncedBodyEpoch != bodyEpoch;
        if (moved || c.shapeDirty || c.shape.Kind == ShapeKind.None)
        {
            Reread(c);
        }
    }

    private void Reread(Collider c)
    {
        c.shapeDirty = false;
        c.shape = SafeShape(c, out var broad);
        c.shapeVersion++;
        c.syncedVersion = c.tracked!.version;

        // A move keeps the collider under the same body; only a body coming or going, or a re-parenting,
        // can change which one it belongs to.
        if (c.syncedBodyEpoch != bodyEpoch || c.syncedHierarchy != Transform.HierarchyEpoch)
        {
            ResolveBody(c);
        }

        broadPhase.Move(c.slot, broad);
        ListIfUnshaped(c);
    }

    private void ResolveBody(Collider c)
    {
        c.syncedBodyEpoch = bodyEpoch;
        c.syncedHierarchy = Transform.HierarchyEpoch;
        Rigidbody? found = null;
        for (var t = c.tracked; t is not null; t = t.Parent)
        {
            var b = OwnBody(t.GameObject);
            if (b is not null)
            {
                found = b.world == this ? b : null;
                break;
            }
        }

        c.body = found;
        var isStatic = found is null;
        if (isStatic != c.registeredStatic)
        {
            broadPhase.Remove(c.slot);
            broadPhase.Add(c.slot, BroadBounds(c.shape), isStatic);
            c.registeredStatic = isStatic;
        }

        // Colliders of one body never meet, so the broad phase need not pair them.
        broadPhase.SetGroup(c.slot, found?.pairGroup ?? 0);
    }

    /// <summary>What <c>GetComponent&lt;Rigidbody&gt;()</c> gives, without the shared generic code's type
    /// lookup: every re-read of a moved collider asks this at each level up to its body.</summary>
    private static Rigidbody? OwnBody(GameObject go)
    {
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Rigidbody b && !b.IsDestroyed)
            {
                return b;
            }
        }

        return null;
    }

    /// <summary>The collider's shape now, and its box for the broad phase (worked out once from one bounds read).</summary>
    private static ColliderShape SafeShape(Collider c, out Aabb broad)
    {
        var s = c.ComputeShape();
        var b = s.Bounds;
        // A broken transform (NaN, infinity) must not reach the broad phase, which rejects it.
        if (!float.IsFinite(b.Min.X + b.Min.Y + b.Min.Z + b.Max.X + b.Max.Y + b.Max.Z))
        {
            s = default;
        }

        broad = BroadBounds(s, b);
        return s;
    }

    private static Aabb BroadBounds(in ColliderShape s) => BroadBounds(s, s.Bounds);

    // A shape's box grown by the contact offset; none for a collider without a usable shape.
    private static Aabb BroadBounds(in ColliderShape s, in Aabb bounds) =>
        s.Kind == ShapeKind.None ? new Aabb(Vector3.Zero, Vector3.Zero) : bounds.Expand(ContactOffset);
}

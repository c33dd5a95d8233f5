namespace Swell.Engine;

/// <summary>The colliders a world keeps on one transform. A move queues the watch once, so a query
/// re-reads only what moved instead of scanning every collider.</summary>
internal sealed class TransformWatch
{
    internal readonly PhysicsWorld world;
    internal readonly List<Collider> colliders = new(1);
    internal bool queued;

    internal TransformWatch(PhysicsWorld world)
    {
        this.world = world;
    }
}

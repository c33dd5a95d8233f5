using Swell.Engine.Geometry;
using static Swell.Engine.Tests.Physics.PhysicsKit;

namespace Swell.Engine.Tests.Physics;

/// <summary>
/// A board like the battle arena's (6 x 6 box tiles, bodies above them, a floor big enough to skip the grid)
/// for comparing queries with every collider tested one by one. Some tiles are turned, one is there twice
/// (equal distances), and the colliders' world slots are shuffled so that slot order is not creation order.
/// </summary>
internal sealed class QueryArena
{
    public const int Ground = 8;
    public const int Bodies = 9;

    private QueryArena(List<Collider> colliders) => Colliders = colliders;

    public List<Collider> Colliders { get; }

    public static QueryArena Build(Random random)
    {
        var colliders = new List<Collider>();
        for (int i = 0; i < 6; i++)
        {
            for (int j = 0; j < 6; j++)
            {
                float yaw = (i + j) % 5 == 0 ? 90f : (i * j) % 7 == 3 ? 30f : 0f;
                colliders.Add(Box($"tile{i}{j}", new Vector3(i * 14f, -3f, j * 14f), new Vector3(14f, 6f, 14f), Ground, yaw));
            }
        }

        colliders.Add(Box("tile22 again", new Vector3(28f, -3f, 28f), new Vector3(14f, 6f, 14f), Ground));
        colliders.Add(Box("floor", new Vector3(35f, -200f, 35f), new Vector3(2000f, 2f, 2000f), Ground));
        for (int i = 0; i < 20; i++)
        {
            var at = new Vector3(Range(random, -5f, 75f), Range(random, 0f, 6f), Range(random, -5f, 75f));
            colliders.Add(i % 3 == 0 ? Capsule($"body{i}", at, random) : Sphere($"body{i}", at, Range(random, 0.5f, 4f), Bodies));
            colliders[^1].IsTrigger = i % 7 == 6;
        }

        // Leaving and coming back hands out free slots in another order.
        var shuffled = colliders.OrderBy(_ => random.Next()).Take(colliders.Count / 2).ToList();
        shuffled.ForEach(c => c.Enabled = false);
        shuffled.OrderBy(_ => random.Next()).ToList().ForEach(c => c.Enabled = true);
        return new QueryArena(colliders);
    }

    public static float Range(Random random, float min, float max) => min + ((float)random.NextDouble() * (max - min));

    /// <summary>Whether a query with this mask and trigger choice (Collide or Ignore) sees the collider.</summary>
    public static bool Sees(Collider c, int mask, QueryTriggerInteraction triggers) =>
        (mask & (1 << c.GameObject.Layer)) != 0 && (!c.IsTrigger || triggers == QueryTriggerInteraction.Collide);

    /// <summary>Every hit, each collider cast on its own as the world casts one (the direction divided by its
    /// length), nearest first and equal distances in creation order.</summary>
    public List<(Collider Collider, RayHit Hit)> Hits(Vector3 origin, Vector3 direction, float maxDistance, int mask, QueryTriggerInteraction triggers)
    {
        var unit = direction / direction.Length();
        var hits = new List<(Collider, RayHit)>();
        foreach (var c in Colliders)
        {
            if (Sees(c, mask, triggers) && c.WorldShape.Raycast(origin, unit, maxDistance, out var hit))
            {
                hits.Add((c, hit));
            }
        }

        return [.. hits.OrderBy(h => h.Item2.Distance).ThenBy(h => h.Item1.order)];
    }

    private static CapsuleCollider Capsule(string name, Vector3 at, Random random)
    {
        var go = new GameObject(name) { Layer = Bodies };
        go.Transform.Position = at;
        go.Transform.EulerAngles = new Vector3(0f, Range(random, 0f, 180f), Range(random, 0f, 90f));
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = Range(random, 0.5f, 2f);
        capsule.Height = Range(random, 2f, 8f);
        return capsule;
    }
}

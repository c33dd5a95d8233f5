namespace Swell.Engine.Tests.Navigation;

/// <summary>A 40 x 40 floor of sixteen 10 x 10 tiles (layer 8, top at 0) with tile (1, 1) missing, a low
/// step (0.3) over x 30..36, z 2..8, a high block (2) over x 2..8, z 30..36, and two things a bake must
/// not take as ground: a box on another layer and a trigger, both over tiles of the far corner.</summary>
internal sealed class NavStage
{
    public const int Floor = 8;

    public NavStage()
    {
        Tiles = new BoxCollider[4, 4];
        for (var tz = 0; tz < 4; tz++)
        {
            for (var tx = 0; tx < 4; tx++)
            {
                Tiles[tx, tz] = Block($"tile {tx},{tz}", (tx * 10) + 5, (tz * 10) + 5, 10, 10, 0f);
            }
        }

        Tiles[1, 1].GameObject.SetActive(false);
        Block("step", 33, 5, 6, 6, 0.3f);
        Block("high block", 5, 33, 6, 6, 2f);
        Block("decoy", 35, 35, 6, 6, 5f).GameObject.Layer = 3;
        Block("trigger", 35, 25, 6, 6, 3f).IsTrigger = true;

        var nav = new GameObject("NavMeshSurface") { Tag = "NavMeshSurface" };
        Surface = nav.AddComponent<NavMeshSurface>();
        Surface.LayerMask = 1 << Floor;
    }

    public BoxCollider[,] Tiles { get; }

    public NavMeshSurface Surface { get; }

    /// <summary>True when (x, z) lies over the missing tile, or over an extra removed area.</summary>
    public static bool OverHole(Vector3 p, float maxZ = 20f) => p.X > 10f && p.X < 20f && p.Z > 10f && p.Z < maxZ;

    /// <summary>A block one unit thick whose top is at <paramref name="top"/>.</summary>
    public static BoxCollider Block(string name, float x, float z, float width, float depth, float top)
    {
        var go = new GameObject(name) { Layer = Floor };
        go.Transform.Position = new Vector3(x, top - 0.5f, z);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(width, 1f, depth);
        return box;
    }

    /// <summary>Points every quarter unit along the path's corners.</summary>
    public static IEnumerable<Vector3> Walk(NavMeshPath path)
    {
        for (var i = 1; i < path.Corners.Count; i++)
        {
            var a = path.Corners[i - 1];
            var b = path.Corners[i];
            var steps = Math.Max(1, (int)(Vector3.Distance(a, b) / 0.25f));
            for (var s = 0; s <= steps; s++)
            {
                yield return Vector3.Lerp(a, b, s / (float)steps);
            }
        }
    }
}

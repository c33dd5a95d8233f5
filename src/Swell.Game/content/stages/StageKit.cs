using Swell.Engine;

namespace Swell.Game.Content.Stages;

/// <summary>Builds a stage scene the way an editor would lay it out: a root tagged "Stage", ground boxes
/// with a lit top and darker sides, ice, drop strips, spawn markers and the navigation surface.
/// Heights are given as the top of each piece; pieces hang down by their thickness.</summary>
internal sealed class StageKit
{
    public const float Thickness = 6f;
    private const float TopSkin = 0.4f;
    private const float SkinLift = 0.05f;

    // The band of side colour left round every top: from the follow view's height an edge reads as a dark rim.
    private const float Rim = 1.2f;

    // Ice stands clear of the ground's top skin, so the two never fight for the same depth.
    private const float IceLift = 0.12f;

    private readonly StageTheme theme;
    private readonly List<(GameObject Box, MeshRenderer Skin)> grounds = [];
    private readonly List<GroundRims.Slab> ramps = [];
    private int pieces;

    public StageKit(string name, StageTheme theme)
    {
        this.theme = theme;
        Root = new GameObject(name) { Tag = "Stage" };
        var nav = new GameObject("NavMeshSurface") { Tag = "NavMeshSurface" };
        nav.Transform.SetParent(Root.Transform, worldPositionStays: true);
        Surface = nav.AddComponent<NavMeshSurface>();
        Surface.LayerMask = GameLayers.NavMask;

        // Characters are big and climb low steps; rivals may walk what they can roll onto.
        Surface.CellSize = 1f;
        Surface.AgentRadius = 1f;
        Surface.StepHeight = 3.5f;
    }

    public GameObject Root { get; }

    public NavMeshSurface Surface { get; }

    public StageTheme Theme => theme;

    /// <summary>A ground box: x and z of its centre, width along x, depth along z, the height of its top.</summary>
    public GameObject Ground(float x, float z, float width, float depth, float top, float yaw = 0f, bool raised = false, float thickness = Thickness)
    {
        var (go, skin) = Piece("Ground", "Ground", GameLayers.Ground, new Vector3(x, top, z), new Vector3(width, thickness, depth), yaw, raised ? theme.Raised : theme.Top, theme.Side);
        grounds.Add((go, skin));
        return go;
    }

    /// <summary>A ramp: a ground box tilted about x so it climbs from <paramref name="fromTop"/> at its near
    /// end (lower z) to <paramref name="toTop"/> at its far end.</summary>
    public GameObject Ramp(float x, float zNear, float zFar, float width, float fromTop, float toTop)
    {
        var run = zFar - zNear;
        var rise = toTop - fromTop;
        var length = MathF.Sqrt((run * run) + (rise * rise));
        var pitch = -MathF.Atan2(rise, run) * MathUtil.Rad2Deg;
        var (go, skin) = Piece("Ramp", "Ground", GameLayers.Ground, Vector3.Zero, new Vector3(width, Thickness, length), 0f, theme.Raised, theme.Side);
        go.Transform.EulerAngles = new Vector3(pitch, 0f, 0f);

        // Place the centre so the top surface runs from (zNear, fromTop) to (zFar, toTop).
        var midTop = new Vector3(x, (fromTop + toTop) * 0.5f, (zNear + zFar) * 0.5f);
        go.Transform.Position = midTop - (go.Transform.Up * (Thickness * 0.5f));
        ramps.Add(new GroundRims.Slab(go, skin, x - (width * 0.5f), x + (width * 0.5f), zNear, zFar, fromTop, toTop));
        return go;
    }

    /// <summary>A stretch of ice laid over the ground: its top a little above the ground around it.</summary>
    public GameObject Ice(float x, float z, float width, float depth, float groundTop)
    {
        const float iceThickness = 0.5f;
        var go = new GameObject("Ice") { Tag = "Ice", Layer = GameLayers.Ice };
        Parent(go);
        go.Transform.Position = new Vector3(x, groundTop + IceLift - (iceThickness * 0.5f), z);
        go.Transform.LocalScale = new Vector3(width, iceThickness, depth);
        Solid(go);
        Render(go, theme.Ice);
        return go;
    }

    /// <summary>A strip over a drop: whoever rolls onto it falls to the ground below. It stops no one.</summary>
    public GameObject Drop(float x, float z, float width, float depth, float top)
    {
        var go = new GameObject("VirtualGround") { Tag = "VirtualGround", Layer = GameLayers.Ground };
        Parent(go);
        go.Transform.Position = new Vector3(x, top - 0.25f, z);
        go.Transform.LocalScale = new Vector3(width, 0.5f, depth);
        go.AddComponent<BoxCollider>().IsTrigger = true;
        Render(go, theme.Drop);
        return go;
    }

    public GameObject EnemyMarker(float x, float z, float top) => Marker("EnemyPosition", new Vector3(x, top, z));

    public GameObject PlayerMarker(float x, float z, float top) => Marker("PlayerPosition", new Vector3(x, top, z));

    /// <summary>A decoration without a collider (trees, posts, rocks), standing on a top height.</summary>
    public GameObject Prop(string name, PrimitiveMesh mesh, Vector3 position, Vector3 scale, Color color)
    {
        var go = new GameObject(name);
        Parent(go);
        go.Transform.Position = position;
        go.Transform.LocalScale = scale;
        Render(go, color, mesh);
        return go;
    }

    /// <summary>Once the floor is laid: takes the rims off the joins, then bakes the navigation surface.</summary>
    public void Bake()
    {
        var slabs = new List<GroundRims.Slab>(grounds.Count + ramps.Count);
        foreach (var (box, skin) in grounds)
        {
            // Only level boxes laid straight on the stage join flush; anything turned or carried keeps its rims.
            var t = box.Transform;
            if (t.Parent == Root.Transform && t.EulerAngles == Vector3.Zero && !box.IsDestroyed)
            {
                var (p, size) = (t.Position, t.LocalScale);
                var top = p.Y + (size.Y * 0.5f);
                slabs.Add(new GroundRims.Slab(box, skin, p.X - (size.X * 0.5f), p.X + (size.X * 0.5f), p.Z - (size.Z * 0.5f), p.Z + (size.Z * 0.5f), top, top));
            }
        }

        slabs.AddRange(ramps.FindAll(r => r.Box.Transform.Parent == Root.Transform && !r.Box.IsDestroyed));
        grounds.Clear();
        ramps.Clear();
        GroundRims.Trim(slabs, Rim, TopSkin, SkinLift);
        Surface.BuildNavMesh();
    }

    private (GameObject Box, MeshRenderer Skin) Piece(string name, string tag, int layer, Vector3 top, Vector3 size, float yaw, Color topColor, Color side)
    {
        var go = new GameObject($"{name} {++pieces}") { Tag = tag, Layer = layer };
        Parent(go);
        go.Transform.Position = top - new Vector3(0f, size.Y * 0.5f, 0f);
        go.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        go.Transform.LocalScale = size;
        Solid(go);
        Render(go, side);

        // A lighter skin on top, short of the edges by the rim, makes every edge read as an edge.
        var skin = new GameObject("Top");
        skin.Transform.SetParent(go.Transform, worldPositionStays: false);
        // It stands a little proud of the box so the two tops never fight for the same depth.
        skin.Transform.LocalPosition = new Vector3(0f, 0.5f + ((SkinLift - (TopSkin * 0.5f)) / size.Y), 0f);
        skin.Transform.LocalScale = new Vector3(1f - (2f * Rim / size.X), TopSkin / size.Y, 1f - (2f * Rim / size.Z));
        return (go, Render(skin, topColor));
    }

    private GameObject Marker(string tag, Vector3 at)
    {
        var go = new GameObject(tag) { Tag = tag };
        Parent(go);
        go.Transform.Position = at;
        return go;
    }

    private void Parent(GameObject go) => go.Transform.SetParent(Root.Transform, worldPositionStays: true);

    private static void Solid(GameObject go) => go.AddComponent<BoxCollider>();

    /// <summary>A plain renderer in one colour, with a material of its own named after the object.</summary>
    internal static MeshRenderer Render(GameObject go, Color color, PrimitiveMesh mesh = PrimitiveMesh.Cube)
    {
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = new Material(go.Name, color);
        return r;
    }
}

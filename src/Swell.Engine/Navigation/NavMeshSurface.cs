using Swell.Engine.Geometry;
using Swell.Engine.Navigation.Grid;

namespace Swell.Engine;

/// <summary>A baked walkable grid over the solid colliders of <see cref="LayerMask"/>: ground found by
/// casting down, slope and step limits checked, agents kept <see cref="AgentRadius"/> off edges. The
/// area is <see cref="Size"/> around the object's position plus <see cref="Center"/>, or, while the size is
/// zero across, the box around those colliders. Queries use it while it is enabled on an active object.</summary>
public sealed class NavMeshSurface : Behaviour
{
    private static readonly Aabb Everywhere = new(new Vector3(-1e7f), new Vector3(1e7f));

    private NavGrid grid = new();
    private NavBakeSettings settings = new();
    private NavGroundField field = new();
    private NavSourceTracker tracker = new();
    private List<Collider> sources = [];
    private NavMeshWorld? world;
    internal bool buildPending;

    public LayerMask LayerMask { get; set; } = Physics.AllLayers;

    /// <summary>Offset of the baked area's centre from the object's position.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Extent of the baked area in x and z; zero on either means "around the colliders".</summary>
    public Vector3 Size { get; set; }

    public float CellSize { get; set; } = 0.5f;

    public float AgentRadius { get; set; } = 0.5f;

    public float AgentHeight { get; set; } = 2f;

    /// <summary>Steepest walkable ground, in degrees.</summary>
    public float MaxSlope { get; set; } = 45f;

    /// <summary>Largest height an agent steps up or down between neighbouring cells.</summary>
    public float StepHeight { get; set; } = 0.75f;

    /// <summary>Walkable cells after the last bake (0 before it).</summary>
    public int WalkableCellCount => grid.WalkableCount;

    /// <summary>The cells of the last bake, to read.</summary>
    public NavGrid Grid => grid;

    /// <summary>Whether the last bake cast only where colliders changed since the one before.</summary>
    public bool LastBakeWasPartial { get; private set; }

    /// <summary>Bakes now. Asked while its scene is still being built (its colliders are not in the physics
    /// world yet), the surface bakes at its first use instead. A setting that cannot make a grid is
    /// logged and the last grid is kept. With the same area and values as the last bake, only the cells
    /// under colliders that came, went or moved since are cast again, and only what they can change is
    /// worked out anew: the grid is the one a whole bake would make.</summary>
    public void BuildNavMesh()
    {
        if (world is null || EngineRuntime.Current.IsDeferringCreation)
        {
            buildPending = true;
            return;
        }

        Bake();
    }

    /// <summary>Bakes every cell again, whatever changed: what a partial rebuild must come to. Deferred as
    /// <see cref="BuildNavMesh"/> is.</summary>
    public void BakeWhole()
    {
        tracker.Forget();
        BuildNavMesh();
    }

    internal void Bake()
    {
        buildPending = false;
        LastBakeWasPartial = false;
        var physics = EngineRuntime.Current.PhysicsWorld;
        var region = Everywhere;
        var fitToColliders = !(Size.X > 0f && Size.Z > 0f);
        if (!fitToColliders)
        {
            var c = Transform.Position + Center;
            var half = new Vector3(Size.X, Size.Y > 0f ? Size.Y : 2e7f, Size.Z) * 0.5f;
            region = new Aabb(c - half, c + half);
        }

        physics.CollectSolids(region, LayerMask, sources);
        var area = region;
        if (fitToColliders)
        {
            area = sources.Count > 0 ? sources[0].shape.Bounds : new Aabb(Transform.Position, Transform.Position);
            foreach (var s in sources)
            {
                area = area.Encapsulate(s.shape.Bounds);
            }
        }

        // The same grid as last time with the same colliders but for a few: only their area is cast again.
        var sameGrid = Configure(area) && tracker.HasBaseline;
        try
        {
            settings.Validate();
            if (!sameGrid)
            {
                field.Build(sources, settings);
                NavGridBaker.Bake(grid, settings, field);
            }
            else if (tracker.TryFindChange(sources, out var changed) && field.CellsUnder(changed) is { IsEmpty: false } cells)
            {
                field.Rebuild(sources, cells);
                NavGridBaker.Rebake(grid, settings, field, cells);
                LastBakeWasPartial = true;
            }

            tracker.Remember(sources);
        }
        catch (ArgumentException e)
        {
            tracker.Forget();
            Debug.LogError($"NavMeshSurface {Name}: {e.Message}");
        }

        world?.Changed();
    }

    /// <summary>Sets the bake's values for <paramref name="area"/>; true when they are those of the last bake.</summary>
    private bool Configure(in Aabb area)
    {
        var sizeX = MathF.Max(area.Size.X, CellSize);
        var sizeZ = MathF.Max(area.Size.Z, CellSize);
        var same = settings.MinX == area.Min.X && settings.MinZ == area.Min.Z && settings.SizeX == sizeX &&
            settings.SizeZ == sizeZ && settings.CellSize == CellSize && settings.AgentRadius == AgentRadius &&
            settings.AgentHeight == AgentHeight && settings.MaxSlope == MaxSlope && settings.MaxStepHeight == StepHeight;
        settings.MinX = area.Min.X;
        settings.MinZ = area.Min.Z;
        settings.SizeX = sizeX;
        settings.SizeZ = sizeZ;
        settings.CellSize = CellSize;
        settings.AgentRadius = AgentRadius;
        settings.AgentHeight = AgentHeight;
        settings.MaxSlope = MaxSlope;
        settings.MaxStepHeight = StepHeight;
        return same;
    }

    internal override void EngineEnable()
    {
        world = EngineRuntime.Current.Navigation;
        world.AddSurface(this);
    }

    internal override void EngineDisable(bool objectDeactivated)
    {
        if (world is not null)
        {
            world.RemoveSurface(this);
            world = null;
        }
    }

    internal override void ResetForClone()
    {
        base.ResetForClone();
        grid = new NavGrid();
        settings = new NavBakeSettings();
        field = new NavGroundField();
        tracker = new NavSourceTracker();
        sources = [];
        world = null;
        buildPending = false;
    }
}

using Swell.Engine.Navigation.Grid;

namespace Swell.Engine;

/// <summary>One runtime's navigation: the active surfaces, whose grids queries take together, and the
/// agents, walked once per frame after the frame's routines. Surfaces asked to build while their
/// scene is still being built bake on first use, once every collider of the scene is in the world.</summary>
public sealed class NavMeshWorld : IEngineSystem
{
    /// <summary>How far below an agent its ground may lie (a character's pivot is its centre).</summary>
    internal const float GroundReachBelow = 32f;

    /// <summary>How far above an agent its ground may lie.</summary>
    internal const float GroundReachAbove = 2f;

    private readonly EngineRuntime runtime;
    private readonly List<NavMeshSurface> surfaces = new(4);
    private readonly List<NavMeshAgent> agents = new(64);

    public NavMeshWorld(EngineRuntime runtime)
    {
        this.runtime = runtime;
    }

    public int Order => -50;

    /// <summary>Bumped whenever a surface is baked, joins or leaves: agents re-plan their paths.</summary>
    public int Version { get; private set; }

    public int SurfaceCount => surfaces.Count;

    public void Animate(float deltaTime, float unscaledDeltaTime)
    {
        BuildPending();
        for (var i = 0; i < agents.Count; i++)
        {
            agents[i].Step(deltaTime);
        }
    }

    public bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance, int areaMask)
    {
        BuildPending();
        hit = new NavMeshHit(sourcePosition, float.PositiveInfinity, false);
        if ((areaMask & 1) == 0)
        {
            return false;
        }

        var best = float.PositiveInfinity;
        foreach (var s in surfaces)
        {
            if (s.Grid.SamplePosition(sourcePosition, maxDistance, out var point))
            {
                var d = Vector3.Distance(point, sourcePosition);
                if (d < best)
                {
                    best = d;
                    hit = new NavMeshHit(point, d, true);
                }
            }
        }

        return hit.Hit;
    }

    public bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, int areaMask, NavMeshPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        BuildPending();
        path.ClearCorners();
        if ((areaMask & 1) == 0 || !TryPlace(sourcePosition, horizontalOnly: true, out var surface, out _))
        {
            return false;
        }

        var status = surface.Grid.FindPath(sourcePosition, targetPosition, path.corners);
        path.Status = status switch
        {
            NavPathStatus.Complete => NavMeshPathStatus.PathComplete,
            NavPathStatus.Partial => NavMeshPathStatus.PathPartial,
            _ => NavMeshPathStatus.PathInvalid,
        };
        return path.Status != NavMeshPathStatus.PathInvalid;
    }

    /// <summary>The surface with walkable ground nearest under <paramref name="position"/> (within each
    /// grid's snap distance across; with <paramref name="horizontalOnly"/> false, also within the agent
    /// reach up and down), and that ground point.</summary>
    internal bool TryPlace(Vector3 position, bool horizontalOnly, out NavMeshSurface surface, out Vector3 ground)
    {
        BuildPending();
        surface = null!;
        ground = position;
        var best = float.PositiveInfinity;
        foreach (var s in surfaces)
        {
            var grid = s.Grid;
            if (!grid.TryFindNearest(position, grid.SnapDistance, horizontalOnly: true, out _, out var point))
            {
                continue;
            }

            var below = position.Y - point.Y;
            if (!horizontalOnly && (below > GroundReachBelow || below < -GroundReachAbove))
            {
                continue;
            }

            var dx = point.X - position.X;
            var dz = point.Z - position.Z;
            var score = (dx * dx) + (dz * dz) + (below * below * 1e-6f);
            if (score < best)
            {
                best = score;
                surface = s;
                ground = point;
            }
        }

        return surface is not null;
    }

    internal void AddSurface(NavMeshSurface s)
    {
        Insert(surfaces, s, static x => x.GameObject.Id);
        Version++;
    }

    internal void RemoveSurface(NavMeshSurface s)
    {
        surfaces.Remove(s);
        Version++;
    }

    internal void AddAgent(NavMeshAgent a) => Insert(agents, a, static x => x.GameObject.Id);

    internal void RemoveAgent(NavMeshAgent a) => agents.Remove(a);

    internal void Changed() => Version++;

    /// <summary>Bakes surfaces whose build waited for their scene to finish.</summary>
    internal void BuildPending()
    {
        if (runtime.IsDeferringCreation)
        {
            return;
        }

        for (var i = 0; i < surfaces.Count; i++)
        {
            if (surfaces[i].buildPending)
            {
                surfaces[i].Bake();
            }
        }
    }

    private static void Insert<T>(List<T> list, T item, Func<T, long> key)
    {
        var i = list.Count;
        while (i > 0 && key(list[i - 1]) > key(item))
        {
            i--;
        }

        list.Insert(i, item);
    }
}

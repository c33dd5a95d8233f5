using Swell.Engine.Navigation.Grid;

namespace Swell.Engine;

/// <summary>Finds paths on the navigation surfaces from where its object stands and, once given a
/// destination, walks the object there once per frame (after the frame's routines, before LateUpdate),
/// its pivot on the ground, turning it to face the way it goes. With <see cref="UpdatePosition"/> off it only simulates the walk.
/// It re-plans when a surface is rebuilt. Asked to do something while disabled or away from every
/// surface, it logs an error and does nothing.</summary>
public sealed class NavMeshAgent : Behaviour
{
    private NavMeshPath path = new();
    private NavPathWalker walker = new();
    private NavMeshWorld? world;
    private Vector3 simulated;
    private Vector3 destination;
    private bool hasDestination;
    private bool isStopped;
    private float currentSpeed;
    private int plannedVersion;

    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees per second the agent turns towards the way it walks.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>Units per second squared with which the walking speed builds up to <see cref="Speed"/>.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>The agent stops this far short of its destination.</summary>
    public float StoppingDistance { get; set; }

    public bool UpdatePosition { get; set; } = true;

    public bool UpdateRotation { get; set; } = true;

    /// <summary>The walking velocity of the last frame.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Enabled on an active object, with walkable ground of an active surface under it.</summary>
    public bool IsOnNavMesh => world is not null && IsActiveAndEnabled && world.TryPlace(CurrentPosition, false, out _, out _);

    public bool HasPath => world is not null && path.corners.Count > 0;

    /// <summary>The destination asked for; the agent's own position while it has none.</summary>
    public Vector3 Destination
    {
        get => hasDestination ? destination : CurrentPosition;
        set => SetDestination(value);
    }

    /// <summary>What is left of the path to walk; 0 without a path.</summary>
    public float RemainingDistance => Usable(nameof(RemainingDistance)) ? walker.RemainingDistance(CurrentPosition) : 0f;

    public bool IsStopped
    {
        get => Usable(nameof(IsStopped)) && isStopped;
        set
        {
            if (Usable(nameof(IsStopped)))
            {
                isStopped = value;
            }
        }
    }

    /// <summary>The current path (the agent's own; reading it does not copy).</summary>
    public NavMeshPath Path => path;

    private Vector3 CurrentPosition => UpdatePosition ? Transform.Position : simulated;

    /// <summary>Plans a path to <paramref name="target"/> and starts walking it; true when a path
    /// (complete or partial) was found.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!Usable(nameof(SetDestination)))
        {
            return false;
        }

        destination = target;
        hasDestination = true;
        return Replan();
    }

    /// <summary>Computes a path from the agent to <paramref name="target"/> into <paramref name="result"/>
    /// without walking it.</summary>
    public bool CalculatePath(Vector3 target, NavMeshPath result)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (!Usable(nameof(CalculatePath)))
        {
            return false;
        }

        return world!.CalculatePath(CurrentPosition, target, NavMesh.AllAreas, result);
    }

    /// <summary>Forgets the destination and the path; the agent stands.</summary>
    public void ResetPath()
    {
        if (Usable(nameof(ResetPath)))
        {
            Forget();
        }
    }

    /// <summary>Moves the agent (and, with <see cref="UpdatePosition"/>, its object) to <paramref name="position"/>
    /// and drops its path; false when no surface is there.</summary>
    public bool Warp(Vector3 position)
    {
        if (world is null || !IsActiveAndEnabled)
        {
            Debug.LogError($"\"{nameof(Warp)}\" needs an enabled agent on an active object ({Name}).");
            return false;
        }

        if (!world.TryPlace(position, false, out _, out _))
        {
            return false;
        }

        Forget();
        simulated = position;
        if (UpdatePosition)
        {
            Transform.Position = position;
        }

        return true;
    }

    /// <summary>One frame of walking.</summary>
    internal void Step(float deltaTime)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        var position = CurrentPosition;
        simulated = position;
        if (hasDestination && plannedVersion != world!.Version)
        {
            Replan();
        }

        Velocity = Vector3.Zero;
        if (!hasDestination || isStopped || path.corners.Count == 0 || !(deltaTime > 0f))
        {
            currentSpeed = 0f;
            return;
        }

        var left = walker.RemainingDistance(position) - StoppingDistance;
        if (left <= 0f)
        {
            currentSpeed = 0f;
            return;
        }

        currentSpeed = MathUtil.MoveTowards(currentSpeed, Speed, Acceleration * deltaTime);
        var next = walker.Advance(position, 1f, MathF.Min(currentSpeed * deltaTime, left));
        Velocity = (next - position) / deltaTime;
        simulated = next;
        if (UpdatePosition)
        {
            Transform.Position = next;
        }

        var flat = new Vector3(Velocity.X, 0f, Velocity.Z);
        if (UpdateRotation && flat.LengthSquared() > 1e-8f)
        {
            var look = QuaternionUtil.LookRotation(flat, Vector3.UnitY);
            Transform.Rotation = QuaternionUtil.RotateTowards(Transform.Rotation, look, AngularSpeed * deltaTime);
        }
    }

    internal override void EngineEnable()
    {
        world = EngineRuntime.Current.Navigation;
        world.AddAgent(this);
        simulated = Transform.Position;
    }

    internal override void EngineDisable(bool objectDeactivated)
    {
        Forget();
        isStopped = false;
        if (world is not null)
        {
            world.RemoveAgent(this);
            world = null;
        }
    }

    internal override void ResetForClone()
    {
        base.ResetForClone();
        path = new NavMeshPath();
        walker = new NavPathWalker();
        world = null;
        hasDestination = false;
        isStopped = false;
        currentSpeed = 0f;
        Velocity = Vector3.Zero;
    }

    private bool Replan()
    {
        plannedVersion = world!.Version;
        var found = world.CalculatePath(CurrentPosition, destination, NavMesh.AllAreas, path);
        if (found)
        {
            walker.SetPath(path.corners);
        }
        else
        {
            walker.Clear();
        }

        return found;
    }

    private void Forget()
    {
        hasDestination = false;
        path.ClearCorners();
        walker.Clear();
        Velocity = Vector3.Zero;
        currentSpeed = 0f;
    }

    private bool Usable(string operation)
    {
        if (world is null || !IsActiveAndEnabled)
        {
            Debug.LogError($"\"{operation}\" needs an enabled agent on an active object ({Name}).");
            return false;
        }

        if (!world.TryPlace(CurrentPosition, false, out _, out _))
        {
            Debug.LogError($"\"{operation}\" needs an agent placed on a navigation surface ({Name}).");
            return false;
        }

        return true;
    }
}

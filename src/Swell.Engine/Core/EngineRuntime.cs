namespace Swell.Engine;

/// <summary>One running game: objects, lifecycle, clocks, routines, scenes and the frame loop.
/// The game code reaches it through <see cref="Current"/> (one runtime per process at a time).</summary>
public sealed partial class EngineRuntime
{
    private static EngineRuntime? current;

    private readonly List<MonoBehaviour> startQueue = new(256);
    private readonly List<MonoBehaviour> fixedUpdaters = new(256);
    private readonly List<MonoBehaviour> updaters = new(256);
    private readonly List<MonoBehaviour> lateUpdaters = new(256);
    private readonly List<EngineObject> destroyQueue = new(64);
    // Replaced, never changed in place, so a system added while the list is being walked waits for the next walk.
    private IEngineSystem[] systems = [];
    private List<Component> deferred = [];
    private int deferDepth;
    private bool listsDirty;

    public EngineRuntime()
    {
        Time = new TimeState();
        Routines = new RoutineScheduler(this);
        Scenes = new SceneRegistry(this);
        Objects = new ObjectRegistry();
        Application = new ApplicationState(this);
        PhysicsWorld = new PhysicsWorld();
        AddSystem(PhysicsWorld);
        Navigation = new NavMeshWorld(this);
        AddSystem(Navigation);
        current = this;
    }

    // The throw lives in its own method so this getter, read all over every frame, inlines.
    public static EngineRuntime Current => current ?? NoRuntime();

    public static bool HasCurrent => current is not null;

    public TimeState Time { get; }

    public RoutineScheduler Routines { get; }

    public SceneRegistry Scenes { get; }

    public ObjectRegistry Objects { get; }

    public InputState Input { get; } = new();

    public ApplicationState Application { get; }

    /// <summary>Colliders, bodies, the contact step and the queries of <see cref="Physics"/>.</summary>
    public PhysicsWorld PhysicsWorld { get; }

    /// <summary>Navigation surfaces, agents and the queries of <see cref="NavMesh"/>.</summary>
    public NavMeshWorld Navigation { get; }

    /// <summary>True while a scene builds or a template is cloned: new components have not woken yet.</summary>
    internal bool IsDeferringCreation => deferDepth > 0;

    public IInputSource? InputSource { get; set; }

    public int ScreenWidth { get; set; } = 540;

    public int ScreenHeight { get; set; } = 960;

    /// <summary>Makes this runtime the one the static facades use.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Engine modules (physics, animation, interface, preferences) that run at fixed points of the frame.</summary>
    public void AddSystem(IEngineSystem system)
    {
        ArgumentNullException.ThrowIfNull(system);
        var next = new List<IEngineSystem>(systems) { system };

        // Stable: equal orders keep the order they were added in.
        systems = [.. next.OrderBy(static s => s.Order)];
    }

    public T? GetSystem<T>() where T : class, IEngineSystem
    {
        foreach (var s in systems)
        {
            if (s is T t)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>The frame up to drawing: input, starts, fixed steps, updates, routines, animation and late updates.</summary>
    public void RunFrame(float unscaledDelta)
    {
        current = this;
        Time.BeginFrame(unscaledDelta);
        InputSource?.Poll(Input);
        RunStarts();
        RunFixedSteps();
        Call(updaters, static m => m.Update());
        Routines.ResumeFrame();
        foreach (var s in systems)
        {
            s.Animate(Time.FrameDeltaTime, Time.UnscaledDeltaTime);
        }

        Call(lateUpdaters, static m => m.LateUpdate());
        CompactLists();
    }

    /// <summary>The frame after drawing: deferred destroys, then scene loads and unloads, then end-of-frame work.</summary>
    public void EndFrame()
    {
        ApplyDestroys();
        Scenes.ApplyPending();
        ApplyDestroys();
        foreach (var s in systems)
        {
            s.EndOfFrame();
        }
    }

    private void RunFixedSteps()
    {
        var step = Time.FixedDeltaTime;
        var steps = 0;
        while (Time.Accumulator >= step - 1e-9)
        {
            if (steps == Time.MaxFixedStepsPerFrame)
            {
                // Drop the rest of a long frame rather than spiral.
                Time.Accumulator = 0;
                break;
            }

            Time.Accumulator -= step;
            steps++;
            Time.AdvanceFixed();
            Time.InFixedStep = true;
            try
            {
                Call(fixedUpdaters, static m => m.FixedUpdate());
                foreach (var s in systems)
                {
                    s.PhysicsStep(step);
                }

                Routines.ResumeAfterFixedStep();
            }
            finally
            {
                Time.InFixedStep = false;
            }
        }
    }

    private void RunStarts()
    {
        if (startQueue.Count == 0)
        {
            return;
        }

        var kept = 0;
        for (var i = 0; i < startQueue.Count; i++)
        {
            var m = startQueue[i];
            if (m.IsDestroyed)
            {
                continue;
            }

            if (!m.IsActiveAndEnabled)
            {
                startQueue[kept++] = m;
                continue;
            }

            m.started = true;
            m.queuedForStart = false;
            var hooks = m.hooks;
            if (hooks.FixedUpdate)
            {
                fixedUpdaters.Add(m);
            }

            if (hooks.Update)
            {
                updaters.Add(m);
            }

            if (hooks.LateUpdate)
            {
                lateUpdaters.Add(m);
            }

            if (hooks.Start)
            {
                Guard(m, static x => x.Start());
            }
        }

        startQueue.RemoveRange(kept, startQueue.Count - kept);
    }

    private void Call(List<MonoBehaviour> list, Action<MonoBehaviour> hook)
    {
        // Components started during this loop join the next frame.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var m = list[i];
            if (m.IsDestroyed)
            {
                listsDirty = true;
                continue;
            }

            if (m.IsActiveAndEnabled)
            {
                Guard(m, hook);
            }
        }
    }

    private static void Guard(MonoBehaviour m, Action<MonoBehaviour> hook)
    {
        try
        {
            hook(m);
        }
        catch (Exception e)
        {
            // One failing component must not stop the frame.
            Debug.LogException(e);
        }
    }

    private void CompactLists()
    {
        if (!listsDirty)
        {
            return;
        }

        listsDirty = false;
        fixedUpdaters.RemoveAll(static m => m.IsDestroyed);
        updaters.RemoveAll(static m => m.IsDestroyed);
        lateUpdaters.RemoveAll(static m => m.IsDestroyed);
    }

    [System.Diagnostics.CodeAnalysis.DoesNotReturn]
    private static EngineRuntime NoRuntime() => throw new InvalidOperationException("no engine runtime has been created");

    internal void QueueStart(MonoBehaviour m)
    {
        if (!m.started && !m.queuedForStart)
        {
            m.queuedForStart = true;
            startQueue.Add(m);
        }
    }
}

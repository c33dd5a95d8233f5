using System.Collections;

namespace Swell.Engine;

/// <summary>A scripted component: the lifecycle hooks, routines and the physics callbacks.
/// The runner calls only the hooks a type overrides (see <see cref="LifecycleHooks"/>).</summary>
public abstract partial class MonoBehaviour : Behaviour
{
    internal bool started;
    internal bool queuedForStart;
    internal LifecycleHooks hooks = null!;

    internal override void EngineAwake()
    {
        hooks = LifecycleHooks.For(GetType());
        EngineRuntime.Current.QueueStart(this);
        if (hooks.Awake)
        {
            Awake();
        }
    }

    internal override void EngineEnable()
    {
        if (hooks.OnEnable)
        {
            OnEnable();
        }
    }

    internal override void EngineDisable(bool objectDeactivated)
    {
        if (objectDeactivated)
        {
            EngineRuntime.Current.Routines.StopAll(this);
        }

        if (hooks.OnDisable)
        {
            OnDisable();
        }
    }

    internal override void EngineDestroy()
    {
        EngineRuntime.Current.Routines.StopAll(this);
        if (hooks.OnDestroy)
        {
            OnDestroy();
        }
    }

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    /// <summary>Runs the routine's first step at once, up to its first wait. A routine cannot start on an
    /// inactive object (it logs and returns a handle that is not running), as the platform we copy does.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => EngineRuntime.Current.Routines.Start(this, routine);

    /// <summary>Starts a stopped routine again on its own handle: the iterator goes on where it stopped, as
    /// starting that iterator anew would, and no handle is made. False, with nothing done, when the handle
    /// is running, ran to its end (unless its <see cref="RewindableRoutine"/> was rewound since), belongs to
    /// another component, or this object is inactive.</summary>
    public bool RestartCoroutine(Coroutine routine) => EngineRuntime.Current.Routines.Restart(this, routine);

    public void StopCoroutine(Coroutine? routine) => EngineRuntime.Current.Routines.Stop(this, routine);

    public void StopCoroutine(IEnumerator? routine) => EngineRuntime.Current.Routines.Stop(this, routine);

    public void StopAllCoroutines() => EngineRuntime.Current.Routines.StopAll(this);

    internal override void ResetForClone()
    {
        base.ResetForClone();
        started = false;
        queuedForStart = false;
    }
}

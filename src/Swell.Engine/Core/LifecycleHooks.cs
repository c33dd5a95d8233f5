/*
 * Looks up by reflection whether a behaviour type, or a base of it below MonoBehaviour, overrides
 * each lifecycle hook, and keeps the answers as flags. MonoBehaviour.EngineAwake fetches the set
 * through For and stores it, and its enable, disable and destroy steps test a flag before making
 * the virtual call. The flags are set once in the constructor, so behaviours of one type share a
 * single instance.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Swell.Engine;

/// <summary>Which lifecycle hooks a behaviour type overrides, found once per type, so that
/// empty hooks are never called.</summary>
public sealed class LifecycleHooks
{
    private static readonly ConcurrentDictionary<Type, LifecycleHooks> ByType = new();

    private LifecycleHooks(Type type)
    {
        Awake = Overrides(type, "Awake");
        OnEnable = Overrides(type, "OnEnable");
        Start = Overrides(type, "Start");
        FixedUpdate = Overrides(type, "FixedUpdate");
        Update = Overrides(type, "Update");
        LateUpdate = Overrides(type, "LateUpdate");
        OnDisable = Overrides(type, "OnDisable");
        OnDestroy = Overrides(type, "OnDestroy");
        OnApplicationPause = Overrides(type, "OnApplicationPause", typeof(bool));
        OnApplicationQuit = Overrides(type, "OnApplicationQuit");
        OnTriggerEnter = Overrides(type, "OnTriggerEnter", typeof(Collider));
        OnTriggerStay = Overrides(type, "OnTriggerStay", typeof(Collider));
        OnTriggerExit = Overrides(type, "OnTriggerExit", typeof(Collider));
        OnCollisionEnter = Overrides(type, "OnCollisionEnter", typeof(Collision));
        OnCollisionStay = Overrides(type, "OnCollisionStay", typeof(Collision));
        OnCollisionExit = Overrides(type, "OnCollisionExit", typeof(Collision));
        // Must come after the six contact flags, because it reads the properties just assigned.
        HasContactHooks = OnTriggerEnter || OnTriggerStay || OnTriggerExit || OnCollisionEnter || OnCollisionStay || OnCollisionExit;
    }

    public bool Awake { get; }

    public bool OnEnable { get; }

    public bool Start { get; }

    public bool FixedUpdate { get; }

    public bool Update { get; }

    public bool LateUpdate { get; }

    public bool OnDisable { get; }

    public bool OnDestroy { get; }

    public bool OnApplicationPause { get; }

    public bool OnApplicationQuit { get; }

    public bool OnTriggerEnter { get; }

    public bool OnTriggerStay { get; }

    public bool OnTriggerExit { get; }

    public bool OnCollisionEnter { get; }

    public bool OnCollisionStay { get; }

    public bool OnCollisionExit { get; }

    /// <summary>Any of the six contact callbacks, so the physics world skips behaviours without them.</summary>
    public bool HasContactHooks { get; }

    /// <summary>
    /// Racing callers may both build an instance, but GetOrAdd stores one and hands it to both.
    /// </summary>
    public static LifecycleHooks For(Type type) => ByType.GetOrAdd(type, static t => new LifecycleHooks(t));

    private static bool Overrides(Type type, string name, params Type[] args)
    {
        // The parameter types must match the hook's signature exactly. If the name or a type
        // drifts from MonoBehaviour's, the lookup gives null and the flag is false, so the hook is
        // skipped without an error.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, args);
        // If A overrides Update and B derives from A without doing so, the lookup on B finds A's
        // method and gives true.
        return method is not null && method.DeclaringType != typeof(MonoBehaviour);
    }
}

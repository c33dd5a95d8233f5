namespace Swell.Engine;

/// <summary>Base of everything that can be destroyed: a destroyed object still exists as a C# reference,
/// so the game asks <see cref="Exists"/> instead of comparing with null.</summary>
public abstract class EngineObject
{
    private static long nextId;

    protected EngineObject(string name)
    {
        Name = name;
        Id = Interlocked.Increment(ref nextId);
    }

    public string Name { get; set; }

    /// <summary>Creation order across the process; finds and dispatch use it for a fixed order.</summary>
    public long Id { get; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>The null-or-destroyed test.</summary>
    public static bool Exists([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] EngineObject? obj) =>
        obj is not null && !obj.IsDestroyed;

    public static void Destroy(EngineObject? obj) => EngineRuntime.Current.Destroy(obj);

    public static GameObject Instantiate(GameObject original, Transform? parent = null, bool worldPositionStays = false) =>
        ObjectCloner.Instantiate(original, parent, worldPositionStays, null, null);

    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        ObjectCloner.Instantiate(original, parent, true, position, rotation);

    public static T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false)
        where T : Component
    {
        var clone = ObjectCloner.Instantiate(original.GameObject, parent, worldPositionStays, null, null);
        return ObjectCloner.Counterpart(original, original.GameObject, clone);
    }

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : Component
    {
        var clone = ObjectCloner.Instantiate(original.GameObject, parent, true, position, rotation);
        return ObjectCloner.Counterpart(original, original.GameObject, clone);
    }

    /// <summary>Moves a root object into the first scene, which is never unloaded, so a stage unload
    /// cannot take it.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        if (obj is GameObject go && !go.IsTemplate)
        {
            go.Transform.Root.GameObject.scene = EngineRuntime.Current.Scenes.Loaded.Count > 0
                ? EngineRuntime.Current.Scenes.Loaded[0]
                : null;
        }
    }

    public override string ToString() => Name;
}

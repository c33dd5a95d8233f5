namespace Swell.Engine;

/// <summary>A scene object: name, tag, layer, active flag, a transform and ordered components.</summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new(4);
    private string tag = "Untagged";
    private bool activeSelf = true;
    private int layer;
    internal bool activeInHierarchy;
    internal Scene? scene;

    // Bumped when a component is added, so the physics world's cache of contact listeners rebuilds.
    internal int componentAdds;
    internal ContactListeners? contactListeners;

    /// <summary>A live object in the scene being built, or in scene 0.</summary>
    public GameObject(string name = "GameObject")
        : this(name, false)
    {
    }

    private GameObject(string name, bool template)
        : base(name)
    {
        IsTemplate = template;
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        if (!template)
        {
            EngineRuntime.Current.Register(this);
        }
    }

    public Transform Transform { get; }

    /// <summary>A template lives outside every scene: it is never updated, found or drawn, only cloned.</summary>
    public bool IsTemplate { get; }

    public string Tag
    {
        get => tag;
        set
        {
            if (tag == value)
            {
                return;
            }

            var old = tag;
            tag = value;
            if (!IsTemplate)
            {
                EngineRuntime.Current.Objects.Retag(this, old);
            }
        }
    }

    public int Layer
    {
        get => layer;
        set
        {
            layer = value;

            // Physics keeps its colliders' layers in flat arrays for queries.
            PhysicsWorld.LayerChanged(this);
        }
    }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy;

    public Scene? Scene => Transform.Root.GameObject.scene;

    public IReadOnlyList<Component> Components => components;

    /// <summary>A detached template object (the stand-in for an asset made in an editor).</summary>
    public static GameObject CreateTemplate(string name) => new(name, true);

    /// <summary>Creates a child object; templates make template children.</summary>
    public GameObject CreateChild(string name)
    {
        var child = IsTemplate ? new GameObject(name, true) : new GameObject(name);
        child.Transform.SetParent(Transform, false);
        return child;
    }

    public bool CompareTag(string value) => tag == value;

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        activeSelf = value;
        if (!IsTemplate)
        {
            EngineRuntime.Current.RefreshActive(this);
        }
    }

    internal void SetActiveRaw(bool value) => activeSelf = value;

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddExisting(component);
        return component;
    }

    internal void AddExisting(Component component)
    {
        component.Attach(this);
        components.Add(component);
        componentAdds++;
        if (!IsTemplate)
        {
            EngineRuntime.Current.OnComponentAdded(component);
        }
    }

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && !components[i].IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    public bool HasComponent<T>() where T : class => GetComponent<T>() is not null;

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && !components[i].IsDestroyed)
            {
                list.Add(match);
            }
        }

        return list.ToArray();
    }

    /// <summary>Self first, then descendants depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy && !IsTemplate)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        var children = Transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(includeInactive, list);
        return list.ToArray();
    }

    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        if (!includeInactive && !activeInHierarchy && !IsTemplate)
        {
            return;
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && !components[i].IsDestroyed)
            {
                results.Add(match);
            }
        }

        var children = Transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].GameObject.GetComponentsInChildren(includeInactive, results);
        }
    }

    /// <summary>Self first, then each parent up to the root.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first active object with the tag, in creation order.</summary>
    public static GameObject? FindWithTag(string tag) => EngineRuntime.Current.Objects.FindWithTag(tag);

    /// <summary>Every active object with the tag, in creation order.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag) => EngineRuntime.Current.Objects.FindAllWithTag(tag);

    public static GameObject? Find(string name) => EngineRuntime.Current.Objects.FindByName(name);

    /// <summary>The first active component of the type among live objects, in creation order.</summary>
    public static T? FindObjectOfType<T>() where T : class => EngineRuntime.Current.Objects.FindObjectOfType<T>();
}

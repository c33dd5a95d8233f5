namespace Swell.Engine;

/// <summary>A part of a scene object. Content builders set its editor values as fields.</summary>
public abstract class Component : EngineObject
{
    private GameObject? gameObject;

    protected Component()
        : base(string.Empty)
    {
    }

    // The throw lives in its own method so this getter inlines.
    public GameObject GameObject => gameObject ?? NotAttached();

    public Transform Transform => GameObject.Transform;

    public string Tag => GameObject.Tag;

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class =>
        GameObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    // Lifecycle bookkeeping shared by every component kind.
    internal bool engineAwoken;
    internal bool engineEnabled;
    internal bool creationDeferred;

    /// <summary>First activation of the owner (the creation step).</summary>
    internal virtual void EngineAwake()
    {
    }

    internal virtual void EngineEnable()
    {
    }

    /// <summary><paramref name="objectDeactivated"/> tells a deactivated owner from a component switched off.</summary>
    internal virtual void EngineDisable(bool objectDeactivated)
    {
    }

    internal virtual void EngineDestroy()
    {
    }

    internal void Attach(GameObject owner)
    {
        gameObject = owner;
        Name = owner.Name;
    }

    /// <summary>Engine bookkeeping that a clone must not share with its original.</summary>
    internal virtual void ResetForClone()
    {
        gameObject = null;
        IsDestroyed = false;
        engineAwoken = false;
        engineEnabled = false;
        creationDeferred = false;
    }

    internal Component ShallowClone() => (Component)MemberwiseClone();

    [System.Diagnostics.CodeAnalysis.DoesNotReturn]
    private static GameObject NotAttached() => throw new InvalidOperationException("component is not attached");
}

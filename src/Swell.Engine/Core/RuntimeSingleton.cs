namespace Swell.Engine;

/// <summary>The one instance of a component per runtime: the first to claim it wins and later ones switch their
/// object off. An instance claimed in another runtime (an earlier test, a restart) or since destroyed counts as
/// none, so a fresh runtime needs no reset.</summary>
public sealed class RuntimeSingleton<T>
    where T : Component
{
    private T? instance;
    private EngineRuntime? runtime;

    /// <summary>The instance of the running runtime, or null.</summary>
    public T? Current =>
        EngineObject.Exists(instance) && EngineObject.Exists(instance.GameObject) && EngineRuntime.HasCurrent && runtime == EngineRuntime.Current
            ? instance
            : null;

    /// <summary>Makes <paramref name="candidate"/> the instance unless one is already there; a loser's object
    /// is deactivated and the caller should stop setting it up.</summary>
    public bool Claim(T candidate)
    {
        ArgumentNullException.ThrowIfNull(candidate);
        if (Current is { } held && held != candidate)
        {
            candidate.GameObject.SetActive(false);
            return false;
        }

        instance = candidate;
        runtime = EngineRuntime.Current;
        return true;
    }

    /// <summary>Forgets <paramref name="leaving"/> if it is the instance (from its OnDestroy).</summary>
    public void Release(T leaving)
    {
        if (instance == leaving)
        {
            instance = null;
            runtime = null;
        }
    }
}

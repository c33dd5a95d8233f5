namespace Swell.Engine;

/// <summary>A state machine built by content: parameters, states with their clips, transitions between them
/// and from "any state". The first state added is the entry state unless <see cref="EntryState"/> says
/// otherwise. Controllers are shared by every animator that uses them; the values live in each animator.</summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorControllerParameter> parameters = [];
    private readonly Dictionary<int, int> parameterByHash = [];
    private readonly List<AnimatorState> states = [];
    private readonly Dictionary<int, AnimatorState> stateByHash = [];
    private readonly List<AnimatorStateTransition> anyState = [];
    private readonly HashSet<string> warned = new(StringComparer.Ordinal);
    private AnimatorState? entry;

    public AnimatorController(string name = "Controller")
    {
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorControllerParameter> Parameters => parameters;

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Checked before the current state's own transitions, every frame.</summary>
    public IReadOnlyList<AnimatorStateTransition> AnyStateTransitions => anyState;

    public AnimatorState? EntryState
    {
        get => entry;
        set
        {
            if (value is not null && !states.Contains(value))
            {
                throw new ArgumentException($"state \"{value.Name}\" belongs to another controller", nameof(value));
            }

            entry = value;
        }
    }

    public AnimatorController AddBool(string name, bool defaultValue = false) =>
        Add(new AnimatorControllerParameter(name, AnimatorControllerParameterType.Bool, DefaultBool: defaultValue));

    public AnimatorController AddTrigger(string name) =>
        Add(new AnimatorControllerParameter(name, AnimatorControllerParameterType.Trigger));

    public AnimatorController AddFloat(string name, float defaultValue = 0f) =>
        Add(new AnimatorControllerParameter(name, AnimatorControllerParameterType.Float, DefaultFloat: defaultValue));

    public AnimatorController AddInteger(string name, int defaultValue = 0) =>
        Add(new AnimatorControllerParameter(name, AnimatorControllerParameterType.Int, DefaultInt: defaultValue));

    public AnimatorState AddState(string name, AnimationClip? clip)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var state = new AnimatorState(this, name, clip);
        if (!stateByHash.TryAdd(state.NameHash, state))
        {
            throw new ArgumentException($"controller \"{Name}\" already has a state named like \"{name}\"", nameof(name));
        }

        states.Add(state);
        entry ??= state;
        return state;
    }

    /// <summary>A transition checked from whatever state plays.</summary>
    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        var t = new AnimatorStateTransition(this, destination);
        anyState.Add(t);
        return t;
    }

    public AnimatorState? FindState(string name) => FindState(Animator.StringToHash(name));

    public AnimatorState? FindState(int nameHash) => stateByHash.GetValueOrDefault(nameHash);

    /// <summary>The parameter's index, or -1.</summary>
    public int IndexOf(string name) => IndexOf(Animator.StringToHash(name));

    public int IndexOf(int nameHash) => parameterByHash.TryGetValue(nameHash, out var i) ? i : -1;

    /// <summary>Warns once per controller and message: a wrong name called every frame must not flood the log.</summary>
    internal void WarnOnce(string message)
    {
        if (warned.Add(message))
        {
            Debug.LogWarning(message);
        }
    }

    private AnimatorController Add(AnimatorControllerParameter p)
    {
        ArgumentException.ThrowIfNullOrEmpty(p.Name);
        if (!parameterByHash.TryAdd(p.NameHash, parameters.Count))
        {
            throw new ArgumentException($"controller \"{Name}\" already has a parameter named like \"{p.Name}\"", nameof(p));
        }

        parameters.Add(p);
        return this;
    }

    public override string ToString() => Name;
}

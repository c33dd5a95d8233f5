namespace Swell.Engine;

/// <summary>Plays an <see cref="AnimatorController"/> on its object: parameters, the current state and its clip.
/// It advances once per frame after the frame routines (scaled time unless <see cref="UpdateMode"/> says
/// otherwise), only while enabled on an active object. Each frame the current clip moves on and fires the
/// events it crosses, then one transition may be taken, then the state's clip poses the object.
/// Parameters and the state survive a disable; <see cref="Rebind"/> starts over.</summary>
public sealed partial class Animator : Behaviour
{
    private AnimatorController? controller;
    private ClipPlayer player = new();
    private ParameterValue[] values = [];
    private AnimatorState? current;
    private AnimationSystem? system;

    public Animator()
    {
        AnimationSystem.EnsureForCurrent();
    }

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (ReferenceEquals(controller, value))
            {
                return;
            }

            controller = value;
            ResetValues();
            current = null;
            player.Stop();
        }
    }

    /// <summary>Playback speed factor; 0 holds the pose. Negative or non-finite values count as 0.</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorUpdateMode UpdateMode { get; set; }

    /// <summary>A stable hash of a state or parameter name (the same in every run).</summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        unchecked
        {
            var h = 2166136261u;
            foreach (var c in name)
            {
                h = (h ^ c) * 16777619u;
            }

            return (int)h;
        }
    }

    /// <summary>Starts the state at once (no transition), from the given normalised time; it poses on the next advance.</summary>
    public void Play(string stateName, float normalizedTime = 0f) => Play(StringToHash(stateName), normalizedTime, stateName);

    public void Play(int stateNameHash, float normalizedTime = 0f) => Play(stateNameHash, normalizedTime, null);

    /// <summary>Back to the entry state at its start, parameters at their defaults, posed at once.</summary>
    public void Rebind()
    {
        if (controller is null)
        {
            return;
        }

        ResetValues();
        Enter(controller.EntryState, 0f);
        Pose();
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex = 0)
    {
        _ = layerIndex;
        EnsureStarted();
        if (current is null)
        {
            return default;
        }

        var clip = current.Clip;
        return new AnimatorStateInfo(current.Name, current.NameHash, player.NormalizedTime, clip?.Length ?? 0f, clip?.Loop ?? false);
    }

    internal override void EngineEnable()
    {
        system = AnimationSystem.Of(EngineRuntime.Current);
        system.Join(this);
    }

    internal override void EngineDisable(bool objectDeactivated)
    {
        system?.Leave(this);
        system = null;
    }

    internal override void ResetForClone()
    {
        base.ResetForClone();
        player = new ClipPlayer();
        values = [];
        current = null;
        system = null;
        ResetValues();
    }

    /// <summary>One frame: the clip moves on, then at most one transition, then the pose.</summary>
    internal void Advance(float deltaTime)
    {
        if (controller is null)
        {
            return;
        }

        EnsureStarted();
        if (current is null)
        {
            return;
        }

        var rate = Rate(Speed) * Rate(current.Speed);
        if (!player.Advance(deltaTime * rate, this) && !IsActiveAndEnabled)
        {
            return;
        }

        TryTransition();
        if (IsActiveAndEnabled)
        {
            Pose();
        }
    }

    private static float Rate(float speed) => float.IsFinite(speed) && speed > 0f ? speed : 0f;

    private void Play(int hash, float normalizedTime, string? name)
    {
        if (controller is null)
        {
            return;
        }

        var state = controller.FindState(hash);
        if (state is null)
        {
            controller.WarnOnce($"Animator on \"{Name}\": controller \"{controller.Name}\" has no state \"{name ?? hash.ToString(System.Globalization.CultureInfo.InvariantCulture)}\".");
            return;
        }

        Enter(state, normalizedTime);
    }

    private void EnsureStarted()
    {
        if (controller is not null && values.Length != controller.Parameters.Count)
        {
            GrowValues();
        }

        if (current is null && controller?.EntryState is { } entry)
        {
            Enter(entry, 0f);
        }
    }

    private void Enter(AnimatorState? state, float normalizedTime)
    {
        current = state;
        if (state?.Clip is { } clip)
        {
            player.Start(clip, normalizedTime);
        }
        else
        {
            player.Stop();
        }
    }

    private void Pose()
    {
        if (current?.Clip is not { Pose: { } pose })
        {
            return;
        }

        try
        {
            pose(Transform, player.PoseTime);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    private void ResetValues()
    {
        var ps = controller?.Parameters;
        var count = ps?.Count ?? 0;
        if (values.Length != count)
        {
            values = new ParameterValue[count];
        }

        for (var i = 0; i < count; i++)
        {
            var p = ps![i];
            values[i] = new ParameterValue { F = p.DefaultFloat, I = p.DefaultInt, B = p.DefaultBool };
        }
    }

    private struct ParameterValue
    {
        public float F;
        public int I;
        public bool B;
    }
}

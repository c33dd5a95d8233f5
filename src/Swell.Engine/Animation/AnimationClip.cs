namespace Swell.Engine;

/// <summary>A procedural clip: a pose delegate that places the object's transforms at a normalised time
/// (0 at the start, 1 at the end), a length in seconds, a loop flag, and events at set times. Clips are
/// content, built once and shared by every object that plays them.</summary>
public sealed class AnimationClip
{
    private readonly List<AnimationEvent> events = [];

    /// <param name="pose">Gets the root transform of the player and the normalised time; null poses nothing.</param>
    public AnimationClip(string name, float length, bool loop = false, Action<Transform, float>? pose = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!float.IsFinite(length) || length < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, $"clip \"{name}\" needs a length of 0 s or more");
        }

        Name = name;
        Length = length;
        Loop = loop;
        Pose = pose;
    }

    public string Name { get; }

    /// <summary>Seconds of one pass at speed 1.</summary>
    public float Length { get; }

    public bool Loop { get; }

    public Action<Transform, float>? Pose { get; }

    /// <summary>In time order; events at one time keep the order they were added in.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Places a call at <paramref name="time"/> seconds (0 to the length). Returns the clip for chaining.</summary>
    public AnimationClip AddEvent(float time, string functionName, Action<GameObject> callback)
    {
        if (!float.IsFinite(time) || time < 0f || time > Length)
        {
            throw new ArgumentOutOfRangeException(nameof(time), time,
                FormattableString.Invariant($"event {functionName} of clip \"{Name}\" lies outside its 0 to {Length} s"));
        }

        var e = new AnimationEvent(time, functionName, callback);
        var i = events.Count;
        while (i > 0 && events[i - 1].Time > time)
        {
            i--;
        }

        events.Insert(i, e);
        return this;
    }

    public override string ToString() => Name;
}

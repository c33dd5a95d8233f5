namespace Swell.Engine;

/// <summary>The playhead of one clip: time within the current pass, and the events of each pass fired once as
/// the playhead crosses them, including over a long frame that jumps past several and across loop ends.
/// A pass covers [0, length]: events at 0 fire when a pass begins, events at the length when it ends.</summary>
internal sealed class ClipPlayer
{
    // A frame far longer than a short looping clip runs this many passes with their events; the rest is skipped.
    private const int MaxPassesPerAdvance = 64;

    private bool atPassStart;

    public AnimationClip? Clip { get; private set; }

    /// <summary>Seconds into the current pass.</summary>
    public float Time { get; private set; }

    /// <summary>Seconds since the clip started, counting every pass.</summary>
    public double TotalTime { get; private set; }

    /// <summary>Moves on whenever a clip starts or stops, so an event can tell that it changed the playhead.</summary>
    public int Version { get; private set; }

    /// <summary>A non-looping clip has reached its end.</summary>
    public bool Finished => Clip is { Loop: false } c && Time >= c.Length;

    /// <summary>Passes played, with the fraction of the current one (keeps growing after a one-shot clip ends).</summary>
    public float NormalizedTime => Clip is null ? 0f : Clip.Length > 0f ? (float)(TotalTime / Clip.Length) : 1f;

    /// <summary>Where the pose delegate is evaluated, 0 to 1.</summary>
    public float PoseTime => Clip is null || Clip.Length <= 0f ? 1f : MathUtil.Clamp01(Time / Clip.Length);

    public void Start(AnimationClip clip, float normalizedTime = 0f)
    {
        Clip = clip;
        Version++;
        var n = float.IsFinite(normalizedTime) && normalizedTime > 0f ? normalizedTime : 0f;
        TotalTime = n * clip.Length;
        Time = clip.Loop ? clip.Length * (n - MathF.Floor(n)) : clip.Length * MathF.Min(n, 1f);
        atPassStart = n == 0f;
    }

    public void Stop()
    {
        Clip = null;
        Version++;
        Time = 0f;
        TotalTime = 0;
        atPassStart = false;
    }

    /// <summary>Moves the playhead on and fires the events it crosses. False when an event stopped it early
    /// (it started another clip, or switched the owner off).</summary>
    public bool Advance(float deltaTime, Behaviour owner)
    {
        var clip = Clip;
        if (clip is null)
        {
            return true;
        }

        var dt = float.IsFinite(deltaTime) && deltaTime > 0f ? deltaTime : 0f;
        TotalTime += dt;
        var length = clip.Length;
        var version = Version;
        if (length <= 0f)
        {
            // An instant clip is one pass that starts and ends at once.
            var fresh = atPassStart;
            atPassStart = false;
            return !fresh || Fire(clip, 0f, 0f, true, owner, version);
        }

        for (var pass = 0; ; pass++)
        {
            var from = Time;
            var inclusive = atPassStart;
            atPassStart = false;
            var to = from + dt;
            if (to < length)
            {
                Time = to;
                return Fire(clip, from, to, inclusive, owner, version);
            }

            if (from < length || inclusive)
            {
                Time = length;
                if (!Fire(clip, from, length, inclusive, owner, version))
                {
                    return false;
                }
            }

            if (!clip.Loop)
            {
                Time = length;
                return true;
            }

            dt = to - length;
            if (pass + 1 >= MaxPassesPerAdvance)
            {
                dt %= length;
            }

            Time = 0f;
            atPassStart = true;
        }
    }

    private bool Fire(AnimationClip clip, float from, float to, bool inclusive, Behaviour owner, int version)
    {
        var events = clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time > to)
            {
                break;
            }

            if (e.Time < from || (e.Time == from && !inclusive))
            {
                continue;
            }

            try
            {
                e.Callback(owner.GameObject);
            }
            catch (Exception ex)
            {
                // A failing event must not stop the frame or the rest of the clip.
                Debug.LogException(ex);
            }

            if (Version != version || !owner.IsActiveAndEnabled)
            {
                return false;
            }
        }

        return true;
    }
}

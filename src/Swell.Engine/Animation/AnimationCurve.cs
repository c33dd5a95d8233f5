namespace Swell.Engine;

/// <summary>A value over time through keyframes: cubic Hermite between keys, using each key's tangents, and
/// held at the first and last values outside them. A curve with no keys evaluates to 0; callers that treat
/// an empty curve as "linear" check <see cref="Length"/> first. Evaluating never allocates.</summary>
public sealed class AnimationCurve
{
    private Keyframe[] keys;

    public AnimationCurve()
    {
        keys = [];
    }

    /// <summary>Keys in any order; two keys at one time are a content error.</summary>
    public AnimationCurve(params Keyframe[] keys)
    {
        this.keys = Sorted(keys);
    }

    /// <summary>The number of keys.</summary>
    public int Length => keys.Length;

    public Keyframe this[int index] => keys[index];

    /// <summary>A copy of the keys in time order; setting replaces them all.</summary>
    public Keyframe[] Keys
    {
        get => (Keyframe[])keys.Clone();
        set => keys = Sorted(value ?? []);
    }

    /// <summary>A straight line from (timeStart, valueStart) to (timeEnd, valueEnd).</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        var slope = (valueEnd - valueStart) / Span(timeStart, timeEnd);
        return new AnimationCurve(new Keyframe(timeStart, valueStart, slope, slope), new Keyframe(timeEnd, valueEnd, slope, slope));
    }

    /// <summary>Flat tangents at both ends: slow out, slow in (a smooth step).</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        _ = Span(timeStart, timeEnd);
        return new AnimationCurve(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));
    }

    public static AnimationCurve Constant(float timeStart, float timeEnd, float value)
    {
        _ = Span(timeStart, timeEnd);
        return new AnimationCurve(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));
    }

    /// <summary>Adds a key with flat tangents; returns its index, or -1 when a key already sits at that time.</summary>
    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    public int AddKey(Keyframe key)
    {
        if (!float.IsFinite(key.Time))
        {
            throw new ArgumentException(FormattableString.Invariant($"a key needs a finite time, not {key.Time}"), nameof(key));
        }

        var index = Find(key.Time);
        if (index < keys.Length && keys[index].Time == key.Time)
        {
            return -1;
        }

        var grown = new Keyframe[keys.Length + 1];
        Array.Copy(keys, grown, index);
        grown[index] = key;
        Array.Copy(keys, index, grown, index + 1, keys.Length - index);
        keys = grown;
        return index;
    }

    public void RemoveKey(int index)
    {
        if ((uint)index >= (uint)keys.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"the curve has {keys.Length} keys");
        }

        var shrunk = new Keyframe[keys.Length - 1];
        Array.Copy(keys, shrunk, index);
        Array.Copy(keys, index + 1, shrunk, index, keys.Length - index - 1);
        keys = shrunk;
    }

    public float Evaluate(float time)
    {
        var k = keys;
        if (k.Length == 0)
        {
            return 0f;
        }

        // NaN falls through every comparison, so it is caught here with the left end.
        if (!(time > k[0].Time))
        {
            return k[0].Value;
        }

        if (time >= k[^1].Time)
        {
            return k[^1].Value;
        }

        // Strictly inside the keys: with two of them, the segment is the only one.
        var right = k.Length == 2 ? 1 : Find(time);
        ref readonly var b = ref k[right];
        return b.Time == time ? b.Value : Hermite(in k[right - 1], in b, time);
    }

    private static float Hermite(in Keyframe a, in Keyframe b, float time)
    {
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent))
        {
            return a.Value;
        }

        var dt = b.Time - a.Time;
        var s = (time - a.Time) / dt;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = (2f * s3) - (3f * s2) + 1f;
        var h10 = s3 - (2f * s2) + s;
        var h01 = (-2f * s3) + (3f * s2);
        var h11 = s3 - s2;
        return (h00 * a.Value) + (h10 * dt * a.OutTangent) + (h01 * b.Value) + (h11 * dt * b.InTangent);
    }

    /// <summary>The index of the first key at or after <paramref name="time"/>.</summary>
    private int Find(float time)
    {
        int lo = 0, hi = keys.Length;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (keys[mid].Time < time)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        return lo;
    }

    private static float Span(float timeStart, float timeEnd)
    {
        if (!float.IsFinite(timeStart) || !float.IsFinite(timeEnd) || timeEnd <= timeStart)
        {
            throw new ArgumentException(FormattableString.Invariant($"a curve runs forward in time, not from {timeStart} to {timeEnd}"));
        }

        return timeEnd - timeStart;
    }

    private static Keyframe[] Sorted(Keyframe[] source)
    {
        var copy = (Keyframe[])source.Clone();
        Array.Sort(copy, static (a, b) => a.Time.CompareTo(b.Time));
        for (var i = 0; i < copy.Length; i++)
        {
            if (!float.IsFinite(copy[i].Time))
            {
                throw new ArgumentException(FormattableString.Invariant($"a key needs a finite time, not {copy[i].Time}"), nameof(source));
            }

            if (i > 0 && copy[i].Time == copy[i - 1].Time)
            {
                throw new ArgumentException(FormattableString.Invariant($"two keys at time {copy[i].Time}"), nameof(source));
            }
        }

        return copy;
    }
}

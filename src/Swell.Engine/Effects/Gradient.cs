/*
 * Sorts a private copy of the keys once at construction, so Evaluate can scan forward to the first
 * key at or past the time and blend from the one before.
 */
namespace Swell.Engine;

/// <summary>Colours over a normalised time 0 to 1: linear between keys, held outside them; no keys is white.</summary>
public sealed class Gradient
{
    private readonly (float Time, Color Color)[] keys;

    public Gradient(params (float Time, Color Color)[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        this.keys = ((float, Color)[])keys.Clone();
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public static Gradient Between(Color start, Color end) => new((0f, start), (1f, end));

    public int Length => keys.Length;

    public Color Evaluate(float t)
    {
        var k = keys;
        if (k.Length == 0)
        {
            return Color.White;
        }

        // Negated so that a NaN time also stops here and takes the first colour.
        if (!(t > k[0].Time))
        {
            return k[0].Color;
        }

        for (var i = 1; i < k.Length; i++)
        {
            if (t <= k[i].Time)
            {
                var span = k[i].Time - k[i - 1].Time;
                // Keys at 0.2 and 0.6 with t at 0.3 give 0.1 / 0.4, a quarter of the way.
                return span <= 0f ? k[i].Color : Color.Lerp(k[i - 1].Color, k[i].Color, (t - k[i - 1].Time) / span);
            }
        }

        return k[^1].Color;
    }
}

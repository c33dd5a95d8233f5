using System.Diagnostics;

namespace Swell.FrameBench;

/// <summary>Wall time between consecutive frame ends, and which frame took the median time.</summary>
internal sealed class FrameTimes
{
    // Sized up front, so that marking allocates nothing in the frames it measures.
    private readonly List<double> times;
    private long last = -1;

    public FrameTimes(int capacity) => times = new List<double>(capacity + 1);

    public int Count => times.Count;

    /// <summary>Marks a frame's end; the first mark only starts the clock.</summary>
    public void Mark()
    {
        var now = Stopwatch.GetTimestamp();
        if (last >= 0)
        {
            times.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
        }

        last = now;
    }

    /// <summary>Starts the next interval now, leaving out what ran since the last mark (the bench's own copying).</summary>
    public void Resume() => last = Stopwatch.GetTimestamp();

    public double MedianMs => times.Count == 0 ? 0 : times.Order().ElementAt(times.Count / 2);

    public int MedianIndex
    {
        get
        {
            var median = MedianMs;
            return times.IndexOf(median);
        }
    }
}

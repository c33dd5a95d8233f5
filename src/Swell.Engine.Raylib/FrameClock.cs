using System.Diagnostics;

namespace Swell.Engine.Raylib;

/// <summary>Real seconds between frames. A long stall (a debugger, a dragged window) counts as one short
/// frame instead of a jump the game would have to catch up on.</summary>
internal sealed class FrameClock
{
    private readonly float maxDelta;
    private readonly float firstDelta;
    private long last = -1;

    public FrameClock(float maxDelta, float firstDelta)
    {
        this.maxDelta = maxDelta;
        this.firstDelta = firstDelta;
    }

    public float Next()
    {
        var now = Stopwatch.GetTimestamp();
        if (last < 0)
        {
            last = now;
            return firstDelta;
        }

        var seconds = (float)Stopwatch.GetElapsedTime(last, now).TotalSeconds;
        last = now;
        return Math.Clamp(seconds, 0f, maxDelta);
    }
}

using System.Diagnostics;

namespace Swell.Engine.Raylib;

/// <summary>Holds the loop to a frame rate by sleeping until each frame's deadline (raylib's own wait spins
/// through the end of every frame). Deadlines follow one another, so short sleeps even out; a loop that has
/// fallen behind starts afresh instead of rushing to catch up.</summary>
internal sealed class FramePacer
{
    private readonly long period;
    private long deadline = -1;

    /// <param name="framesPerSecond">0 or less: no wait at all.</param>
    public FramePacer(int framesPerSecond) =>
        period = framesPerSecond > 0 ? Stopwatch.Frequency / framesPerSecond : 0;

    public void Wait()
    {
        if (period == 0)
        {
            return;
        }

        var now = Stopwatch.GetTimestamp();
        deadline = deadline < 0 || now - deadline > period ? now + period : deadline + period;
        var ms = (deadline - now) * 1000 / Stopwatch.Frequency;
        if (ms > 0)
        {
            Thread.Sleep((int)ms);
        }
    }
}

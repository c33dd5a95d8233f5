using Swell.Engine;
using Swell.Game.Flow;

namespace Swell.Game.Tests.Flow;

/// <summary>The made-once wait: it acts once per start, a start during a wait begins the wait again, the host
/// stopping its routines cancels it, and starting it over and over in play allocates nothing.</summary>
public sealed class ReusableDelayTests : IDisposable
{
    // A quarter second a frame is exact in binary, so a 0.5 s wait ends on a known frame.
    private readonly FlowScope scope = new(frameTime: 0.25f);

    public void Dispose() => scope.Dispose();

    // Each row: frames before a second start (-1: none), whether the host's routines are stopped first,
    // the frames stepped in all, and the calls expected by then.
    [Theory]
    [InlineData(-1, false, 1, 0)]
    [InlineData(-1, false, 3, 1)]
    [InlineData(-1, false, 12, 1)]
    [InlineData(1, false, 2, 0)]
    [InlineData(1, false, 4, 1)]
    [InlineData(1, true, 12, 0)]
    [InlineData(4, false, 12, 2)]
    [InlineData(4, true, 12, 1)]
    public void AStartActsOnceAfterItsWait(int restartAfter, bool stopFirst, int frames, int calls)
    {
        var host = new GameObject("delay").AddComponent<Host>();
        var made = 0;
        var delay = new ReusableDelay(host, () => made++);
        delay.Start(0.5f);
        for (var f = 1; f <= frames; f++)
        {
            scope.Host.Step();
            if (f == restartAfter)
            {
                if (stopFirst)
                {
                    host.StopAllCoroutines();
                }
                else
                {
                    delay.Start(0.5f);
                }
            }
        }

        Assert.Equal(calls, made);
    }

    [Fact]
    public void AnActionThatStartsTheDelayAgainRunsOnEveryLap()
    {
        var host = new GameObject("delay").AddComponent<Host>();
        var made = 0;
        ReusableDelay? delay = null;
        delay = new ReusableDelay(host, () =>
        {
            made++;
            delay!.Start(0.5f);
        });
        delay.Start(0.5f);

        scope.Host.StepFrames(9);

        Assert.Equal(4, made);
        Assert.True(delay.IsWaiting, "the lap started from the action is not waiting");
    }

    [Fact]
    public void StartingItAgainAndAgainAllocatesNothing()
    {
        var host = new GameObject("delay").AddComponent<Host>();
        var delay = new ReusableDelay(host, static () => { });
        delay.Start(0.5f);
        scope.Host.StepFrames(4);
        delay.Start(0.5f);
        scope.Host.Step();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
        {
            delay.Start(0.5f);
            if (i % 2 == 0)
            {
                scope.Host.StepFrames(3);
            }
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private sealed class Host : MonoBehaviour
    {
    }
}

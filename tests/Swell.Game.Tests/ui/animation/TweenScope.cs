using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Tests.Flow;

namespace Swell.Game.Tests.UI;

/// <summary>A bare runtime on a quarter-second fake clock, so that a one-second tween lands on known frames.</summary>
internal sealed class TweenScope : IDisposable
{
    private readonly FlowScope flow = new(frameTime: 0.25f);

    public HeadlessHost Host => flow.Host;

    public MemoryLogSink Log => flow.Log;

    public float TimeScale
    {
        set => Host.Runtime.Time.TimeScale = value;
    }

    public static T Element<T>(string name = "element")
        where T : Component, new() => RectTransform.Create(name).GameObject.AddComponent<T>();

    public void Frames(int n) => Host.StepFrames(n);

    public void Dispose() => flow.Dispose();
}

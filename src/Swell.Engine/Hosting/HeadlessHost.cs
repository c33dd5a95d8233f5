namespace Swell.Engine;

/// <summary>Runs the engine without a window: frames advance on a fake clock, input is scripted.
/// Every game test plays on it.</summary>
public sealed class HeadlessHost
{
    public HeadlessHost(IEnumerable<SceneDefinition>? buildList = null, float frameTime = 1f / 60f)
    {
        Runtime = new EngineRuntime { InputSource = Input };
        FrameTime = frameTime;
        if (buildList is not null)
        {
            Runtime.Scenes.SetBuildList(buildList);
        }
    }

    public EngineRuntime Runtime { get; }

    public ScriptedInput Input { get; } = new();

    /// <summary>The fake clock's frame time, in real seconds.</summary>
    public float FrameTime { get; set; }

    /// <summary>Builds scene 0 now, with the creation steps of its objects.</summary>
    public Scene Boot()
    {
        Runtime.MakeCurrent();
        return Runtime.Scenes.LoadNow(0);
    }

    public void Step() => Step(FrameTime);

    public void Step(float frameTime)
    {
        Runtime.MakeCurrent();
        Runtime.RunFrame(frameTime);
        Runtime.EndFrame();
    }

    public void StepFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>Steps until <paramref name="seconds"/> of real time have passed on the fake clock.</summary>
    public void StepSeconds(float seconds)
    {
        var frames = (int)MathF.Ceiling((seconds / FrameTime) - 1e-4f);
        StepFrames(Math.Max(frames, 0));
    }

    /// <summary>Steps until the condition holds; false if it never did within the limit.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    public void Pause(bool paused) => Runtime.Application.SetPaused(paused);

    public bool Quit() => Runtime.Application.TryQuit();
}

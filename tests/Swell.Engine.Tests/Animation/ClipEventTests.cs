/*
 * Checks when clip events fire, through an Animator with a one-state controller and through the
 * one-clip player. Clip makes events that write the object's name and the event time to log, Play
 * puts the clip on a figure named fig, and stepping the host produces the entries that are
 * compared. The host is made before any GameObject. The alias is needed because plain Animation
 * would bind to this test namespace, not to the engine's type.
 */
using OneClipPlayer = Swell.Engine.Animation;

namespace Swell.Engine.Tests.Animation;

public sealed class ClipEventTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the list starts empty each
    /// time.
    /// </summary>
    private readonly List<string> log = [];

    private AnimationClip Clip(float length, bool loop, params float[] eventTimes)
    {
        var clip = new AnimationClip("clip", length, loop);
        foreach (var t in eventTimes)
        {
            clip.AddEvent(t, $"At{t}", go => log.Add(FormattableString.Invariant($"{go.Name}@{t}")));
        }

        return clip;
    }

    private static Animator Play(AnimationClip clip)
    {
        var c = new AnimatorController("one");
        c.AddState("Only", clip);
        var animator = new GameObject("fig").AddComponent<Animator>();
        animator.Controller = c;
        return animator;
    }

    // Frames of 0.25 s: the times are exact in binary, so boundaries are hit exactly.
    public static TheoryData<float, bool, float[], int, float[]> Passes => new()
    {
        // A one-shot clip fires each event once, including the one at its very end, and never again.
        { 1f, false, [0f, 0.5f, 1f], 12, [0f, 0.5f, 1f] },
        // A loop fires its events once per pass: the start ones as each pass begins, the end ones as it ends.
        { 1f, true, [0f, 0.5f], 10, [0f, 0.5f, 0f, 0.5f, 0f, 0.5f] },
        { 1f, true, [1f], 8, [1f, 1f] },
        // An event between two frames fires in the frame that passes it.
        { 2f, false, [0.3f, 0.3f], 2, [0.3f, 0.3f] },
    };

    /// <summary>
    /// Ten frames cover 2.5 s, which is two full passes of a 1 s loop and half of a third, so
    /// events at 0 and 0.5 fire three times each.
    /// </summary>
    [Theory]
    [MemberData(nameof(Passes))]
    public void EventsFireOncePerPassAtTheirTime(float length, bool loop, float[] events, int frames, float[] expected)
    {
        var host = new HeadlessHost(frameTime: 0.25f);
        Play(Clip(length, loop, events));

        host.StepFrames(frames);

        Assert.Equal(expected.Select(t => FormattableString.Invariant($"fig@{t}")), log);
    }

    [Fact]
    public void AFrameThatJumpsPastSeveralPassesFiresEveryPassInOrder()
    {
        var host = new HeadlessHost();
        Play(Clip(1f, true, 0.25f, 0.75f));

        // One step of 2.5 s crosses the loop end twice and stops at 0.5 in the third pass, so 0.25
        // fires a third time but 0.75 does not.
        host.Step(2.5f);

        Assert.Equal(["fig@0.25", "fig@0.75", "fig@0.25", "fig@0.75", "fig@0.25"], log);
    }

    [Fact]
    public void AnEventThatStartsAnotherStateEndsThePassItWasIn()
    {
        var host = new HeadlessHost(frameTime: 0.25f);
        var clip = new AnimationClip("swing", 1f)
            .AddEvent(0.25f, "Switch", go => go.GetComponent<Animator>()!.Play("Rest"))
            .AddEvent(0.5f, "Late", _ => log.Add("late"));
        var c = new AnimatorController("swap");
        c.AddState("Swing", clip);
        c.AddState("Rest", null);
        var animator = new GameObject("fig").AddComponent<Animator>();
        animator.Controller = c;

        // The single 1 s step passes both event times; the first event switches to Rest, so Late
        // at 0.5 must be dropped.
        host.Step(1f);

        Assert.Empty(log);
        Assert.Equal("Rest", animator.GetCurrentAnimatorStateInfo().Name);
    }

    [Fact]
    public void AFailingEventIsLoggedAndTheRestOfThePassGoesOn()
    {
        var host = new HeadlessHost(frameTime: 0.25f);
        var sink = new MemoryLogSink();
        Debug.AddSink(sink);
        try
        {
            var clip = Clip(1f, false, 0.5f);
            clip.AddEvent(0.25f, "Broken", _ => throw new InvalidOperationException("broken event"));
            Play(clip);

            host.StepFrames(4);

            // The exception must be caught around the one event, or StepFrames would throw and the
            // event at 0.5 would not be logged.
            Assert.Equal(["fig@0.5"], log);
            Assert.Contains(sink.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("broken event", StringComparison.Ordinal));
        }
        finally
        {
            Debug.RemoveSink(sink);
        }
    }

    [Fact]
    public void TheOneClipPlayerPlaysItsClipOnceFiresItsEventsAndStops()
    {
        var host = new HeadlessHost(frameTime: 0.25f);
        var go = new GameObject("gem");
        var player = go.AddComponent<OneClipPlayer>();
        player.Clip = new AnimationClip("eaten", 0.5f, pose: (root, t) => root.LocalScale = new Vector3(1f - t))
            .AddEvent(0.5f, "Gone", g => log.Add($"{g.Name} gone"));
        player.Enabled = false;

        // Play succeeds on a disabled player and marks it as playing, but its time runs only once
        // it is enabled.
        Assert.True(player.Play());
        host.StepFrames(2);
        Assert.True(player.IsPlaying, "a disabled player must not advance");
        Assert.Equal(Vector3.One, go.Transform.LocalScale);

        player.Enabled = true;
        host.Step();
        // The pose gets normalised time: 0.25 s of a 0.5 s clip is t = 0.5, so the scale is 1 -
        // 0.5.
        Assert.Equal(0.5f, go.Transform.LocalScale.X, 1e-5f);
        host.Step();
        Assert.False(player.IsPlaying);
        Assert.Equal(Vector3.Zero, go.Transform.LocalScale);
        host.StepFrames(4);
        Assert.Equal(["gem gone"], log);
    }

    [Fact]
    public void TheOneClipPlayerStopsWhereItIsAndNeedsAClipToPlay()
    {
        var host = new HeadlessHost(frameTime: 0.25f);
        var player = new GameObject("door").AddComponent<OneClipPlayer>();
        var sink = new MemoryLogSink();
        Debug.AddSink(sink);
        try
        {
            Assert.False(player.Play());
            Assert.Single(sink.Lines);
        }
        finally
        {
            Debug.RemoveSink(sink);
        }

        player.Clip = Clip(1f, true, 0.5f);
        player.Play();
        host.Step();
        // Stopped at 0.25 s, before the event at 0.5; the four later frames would reach it if time
        // still ran.
        player.Stop();
        host.StepFrames(4);
        Assert.False(player.IsPlaying);
        Assert.Empty(log);
    }
}

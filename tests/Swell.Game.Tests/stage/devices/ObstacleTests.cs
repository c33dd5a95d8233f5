/*
 * Drives an Obstacle through strokes, swings and clip playback and checks where its moving part
 * stands and in which order it reports its two ends. Each test calls Build, which wires both reach
 * actions into the shared events list, then Run, which raises the static isGameStart flag and
 * steps one frame, then Seconds to advance the clock. Expected positions follow from speed times
 * elapsed frames, with the frame spent in Run counted where it matters. The run flags live in
 * statics on MainScene, so they are reset both before and after every test.
 */
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Flow;
using Swell.Game.Stage.Devices;

namespace Swell.Game.Tests.Stage.Devices;

/// <summary>The obstacle driver on the headless host's fake clock, one 0.02 s frame and physics step at a time.</summary>
public sealed class ObstacleTests : IDisposable
{
    private const float Frame = 0.02f;
    private readonly HeadlessHost host = new(frameTime: Frame);
    /// <summary>
    /// Filled by the handlers that Build attaches, so with several devices in one test it mixes
    /// their reports in the order they were raised.
    /// </summary>
    private readonly List<string> events = [];

    public ObstacleTests()
    {
        MainScene.ResetStatics();
        host.Runtime.MakeCurrent();
    }

    public void Dispose() => MainScene.ResetStatics();

    [Fact]
    public void APistonStrokesOutAndStraightBackWithoutRestAndSnapsToItsEnds()
    {
        var piston = Build(ObstacleMoveType.Piston, o =>
        {
            o.moveSpeed = new Vector3(10f, 0f, 0f);
            o.maxMoveLength = 2f;
        });
        Run();

        // 2 units at 10 a second take 0.2 s, or ten frames of 0.2 units.
        Seconds(0.2f);
        Assert.Equal(["dest"], events);
        // Compared without tolerance: the end has to be set exactly, since ten added float steps
        // need not sum to 2.
        Assert.Equal(new Vector3(2f, 0f, 0f), piston.movePart!.LocalPosition);
        Seconds(0.2f);
        Assert.Equal(["dest", "init"], events);
        Assert.Equal(Vector3.Zero, piston.movePart.LocalPosition);

        // No rest at the start: the next frame goes out again.
        Seconds(0.02f);
        Assert.Equal(0.2f, piston.movePart.LocalPosition.X, 3);

        // The run's end freezes it half way and silences it.
        Seconds(0.06f);
        // Four frames into this third stroke the part stands near 0.8 of 2, so a freeze cannot be
        // mistaken for a snap to either end.
        MainScene.endGame = true;
        var frozen = piston.movePart.LocalPosition;
        Seconds(1f);
        Assert.Equal(frozen, piston.movePart.LocalPosition);
        Assert.Equal(2, events.Count);
    }

    [Fact]
    public void AOneStrokePistonIgnoresStartsUntilItHasRestedThenRunsAgain()
    {
        var piston = Build(ObstacleMoveType.PistonOnce, o =>
        {
            o.moveSpeed = new Vector3(0f, 0f, 20f);
            o.maxMoveLength = 2f;
            o.startDelay = 2f;
            o.autoMove = false;
        });
        var starts = 0;
        piston.startMoveAction += _ => starts++;
        Run();
        Seconds(0.04f);
        Assert.False(piston.isMoving, "a device without autoMove started by itself");

        piston.StartMove(null);
        // A null starter sets the device moving, as the events further down show, but does not
        // raise startMoveAction.
        Assert.Equal(0, starts);
        Seconds(0.3f);
        // The stroke took 0.1 s each way and is over, but the 2 s rest still holds the latch, so
        // this start is refused and not counted.
        piston.StartMove(Character());
        Assert.Equal(0, starts);
        Assert.Equal(["dest", "init"], events);

        // The rest runs from about 0.2 s to 2.2 s after the start: at 2.1 s the device is still
        // latched, at 2.3 s it is free.
        Seconds(1.8f);
        Assert.True(piston.isMoving, "the rest after the stroke was cut short");
        Seconds(0.2f);
        Assert.False(piston.isMoving);
        piston.StartMove(Character());
        Assert.Equal(1, starts);
        Seconds(0.3f);
        Assert.Equal(["dest", "init", "dest", "init"], events);
    }

    [Fact]
    public void AWindmillTurnsAtItsRateAndAZeroSpeedMovesNothing()
    {
        var windmill = Build(ObstacleMoveType.Windmill, o => o.moveSpeed = new Vector3(0f, 90f, 0f));
        // Only the distance is set here and on swing. With moveSpeed left at its default both must
        // stay put and report no end, not even a stroke of zero length.
        var still = Build(ObstacleMoveType.Piston, o => o.maxMoveLength = 3f);
        var swing = Build(ObstacleMoveType.ReturnWindmill, o => o.maxMoveLength = 30f);
        Run();

        // 90 degrees a second for 0.5 s gives 45, and the frame in Run adds 1.8, so about 46.8 is
        // expected.
        Seconds(0.5f);
        // The first turn comes in the frame the run starts.
        Assert.InRange(windmill.movePart!.LocalEulerAngles.Y, 45f, 47f);
        Seconds(2f);
        Assert.Equal(Vector3.Zero, still.movePart!.LocalPosition);
        Assert.Equal(Quaternion.Identity, swing.movePart!.LocalRotation);
        Assert.Empty(events);
    }

    [Theory]
    // 60 degrees at 60 per second: without keys the arm turns evenly; an ease-in curve holds it back early.
    [InlineData(false, 0.5f, 30f)]
    [InlineData(true, 0.5f, 15f)]
    [InlineData(false, 1.04f, 60f)]
    public void AReturnWindmillSwingsAlongItsCurveToTheDestination(bool curved, float seconds, float pitch)
    {
        var arm = Build(ObstacleMoveType.ReturnWindmill, o =>
        {
            o.moveSpeed = new Vector3(60f, 0f, 0f);
            o.maxMoveLength = 60f;
            if (curved)
            {
                // These keys follow the square of time: 0.25 at the middle with slope 1, and 1 at
                // the end with slope 2. Half the time therefore gives 0.25 x 60 = 15 degrees
                // instead of 30.
                o.moveToDestCurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 0.25f, 1f, 1f), new Keyframe(1f, 1f, 2f, 2f));
            }
        });
        Run();

        Seconds(seconds);
        // Within a frame of the start and the small unevenness of a normalised blend.
        Assert.InRange(arm.movePart!.LocalEulerAngles.X, pitch - 2.5f, pitch + 0.5f);
        // The swing takes 60 / 60 = 1 s, so only the 1.04 s case has reached the far end.
        Assert.Equal(seconds > 1f ? ["dest"] : [], events);
    }

    [Fact]
    public void AReturnWindmillComesBackAlongItsOwnCurveAndRestsBeforeTheNextSwing()
    {
        var arm = Build(ObstacleMoveType.ReturnWindmill, o =>
        {
            o.moveSpeed = new Vector3(90f, 0f, 0f);
            o.maxMoveLength = 45f;
            o.startDelay = 1f;
            // A curve that stays at zero keeps the blend at the far end for the whole way back,
            // which tells this curve apart from an even return.
            o.moveToInitCurve = AnimationCurve.Constant(0f, 1f, 0f);
        });
        Run();

        // 45 degrees at 90 a second take 0.5 s each way, so the far end is reported by 0.54 s and
        // the start by 1.14 s.
        Seconds(0.54f);
        Assert.Equal(["dest"], events);
        Seconds(0.3f);

        // The way back holds at the far end until the half is over, then snaps home.
        Assert.Equal(45f, arm.movePart!.LocalEulerAngles.X, 0);
        Seconds(0.3f);
        Assert.Equal(["dest", "init"], events);
        // This reaches 1.94 s, just inside the 1 s rest that began near 1 s. The 0.6 s after it
        // leave room for a visible part of the next swing.
        Seconds(0.8f);
        Assert.Equal(0f, arm.movePart.LocalEulerAngles.X, 0);
        Seconds(0.6f);
        Assert.True(arm.movePart.LocalEulerAngles.X > 5f, "the next swing did not start after the rest");
    }

    [Fact]
    public void AnAnimatedDeviceReachesItsDestinationAtItsRatioAndIsFreeAgainAtTheClipsEnd()
    {
        var device = Build(ObstacleMoveType.UseAnimation, o => o.autoMove = false, clip: new AnimationClip("Lift", 2f));
        Run();
        Assert.Equal(2f, device.clipLength);

        device.StartMove(null);
        Assert.True(device.partAnimation!.IsPlaying);
        // The destination must be reported between 0.98 s and 1.02 s, the middle of the 2 s clip.
        Seconds(0.98f);
        Assert.Empty(events);
        Seconds(0.04f);
        Assert.Equal(["dest"], events);
        // A start in mid-clip has to be ignored: if it restarted the clip, the init report could
        // not arrive by 2.02 s.
        device.StartMove(null);
        Seconds(1f);
        Assert.Equal(["dest", "init"], events);
        Assert.False(device.isMoving);
        device.StartMove(null);
        Assert.True(device.isMoving);
    }

    [Fact]
    public void AnAnimatedDeviceSetOffAgainAndAgainRepeatsItsCycleWithoutAllocating()
    {
        // A jump panel goes off at every press of its button.
        var device = Build(ObstacleMoveType.UseAnimation, o => o.autoMove = false, clip: new AnimationClip("Lift", 0.2f));
        Run();
        // Room for more than the ten reports of this test, so the list never grows and its own
        // allocation cannot spoil the count.
        events.Capacity = 16;
        var before = 0L;
        for (var press = 0; press < 4; press++)
        {
            // The baseline is taken at the second press, which leaves what the first one sets up
            // out of the measurement.
            before = press == 1 ? GC.GetAllocatedBytesForCurrentThread() : before;
            device.StartMove(null);
            // Longer than the 0.2 s clip, so each press finds the device free again.
            Seconds(0.3f);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(["dest", "init", "dest", "init", "dest", "init", "dest", "init"], events);
        Assert.True(allocated == 0, $"three more presses allocated {allocated} bytes");

        // A run starting mid-cycle frees the latch: the next press starts the cycle over.
        device.StartMove(null);
        Seconds(0.04f);
        // At 0.04 s neither end has been reported. Clearing the latch by hand and starting again
        // must give one full pair, with nothing left over from the abandoned cycle.
        device.isMoving = false;
        device.StartMove(null);
        Seconds(0.3f);
        Assert.Equal(["dest", "init"], events.Skip(8));
    }

    [Fact]
    public void AnUnknownMoveTypeLatchesWithoutMovingUntilTheNextRun()
    {
        // The cast gives a value the test treats as unknown. The device still takes the latch, but
        // no routine exists that could release it.
        var device = Build((ObstacleMoveType)9, o => o.moveSpeed = Vector3.One);
        Run();
        Seconds(0.1f);
        Assert.True(device.isMoving);
        Assert.Null(device.moveRoutine);

        // A new run (the object enabled again) clears the latch.
        device.GameObject.SetActive(false);
        // Turned off before the object comes back, or the device would start by itself and latch
        // again.
        device.autoMove = false;
        device.GameObject.SetActive(true);
        Seconds(0.04f);
        Assert.False(device.isMoving);
    }

    private Obstacle Build(ObstacleMoveType type, Action<Obstacle> set, AnimationClip? clip = null)
    {
        var go = new GameObject($"device {type}");
        // Kept inactive until set has run and the handlers are attached, so the device is first
        // enabled with its final fields and no early report is missed.
        go.SetActive(false);
        var part = go.CreateChild("Part");
        if (clip is not null)
        {
            part.AddComponent<Animation>().Clip = clip;
        }

        var obstacle = go.AddComponent<Obstacle>();
        obstacle.moveType = type;
        obstacle.movePart = part.Transform;
        set(obstacle);
        obstacle.reachDestAction += () => events.Add("dest");
        obstacle.reachInitAction += () => events.Add("init");
        go.SetActive(true);
        return obstacle;
    }

    private void Run()
    {
        MainScene.isGameStart = true;
        host.Step();
    }

    /// <summary>
    /// Rounds to whole frames, because a float division can land just under the whole number and a
    /// plain cast would then lose a frame. For example, 1.04 s is 52 frames.
    /// </summary>
    private void Seconds(float seconds) => host.StepFrames((int)MathF.Round(seconds / Frame));

    private static PlayerParents Character() => new GameObject("someone").AddComponent<LocalPlayer>();
}

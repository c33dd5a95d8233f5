/*
 * Loads whole stages and inspects the devices laid on them, without playing a run. One test works
 * out where each jump panel and wrestling rope sends a character and casts a ray down there to
 * look for ground. The other gathers the device classes and obstacle movements found over three
 * stages and compares them with the full lists. Both search below the objects tagged Stage, so a
 * stage has to be loaded first.
 */
using Swell.Engine;
using Swell.Game.Stage.Devices;
using Swell.Game.Tests.Characters;

namespace Swell.Game.Tests.Stage.Devices;

/// <summary>The machine stages as laid out: every device is there, and nothing that throws a character
/// throws it into the water.</summary>
public sealed class DeviceStageLayoutTests
{
    [Theory]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    public void LaunchesAndFlingsLandOnGround(int stage)
    {
        using var play = new StagePlay().Load(stage);
        var ground = LayerMask.GetMask("Ground", "Ice");
        // The ray starts at height 40 and reaches down to -40, whatever the height of the point
        // itself. Triggers are ignored, so a detector's volume cannot pass for ground.
        bool OnGround(Vector3 at) =>
            Physics.Raycast(at with { Y = 40f }, -Vector3.UnitY, 80f, ground, QueryTriggerInteraction.Ignore);

        foreach (var panel in Find<JumpPanel>())
        {
            Assert.True(OnGround(panel.Destination), $"the panel at {panel.Transform.Position} throws into the water at {panel.Destination}");
        }

        foreach (var rope in Find<WrestlingRope>())
        {
            // A fling runs at 1.5 x its speed for its time, straight back the way the character came.
            var back = rope.Transform.Position + (-rope.Transform.Right * (rope.speed * 1.5f * rope.time));
            Assert.True(OnGround(back), $"the rope at {rope.Transform.Position} flings into the water at {back}");
        }
    }

    [Fact]
    public void EveryDeviceKindPlaysOnAnOrdinaryMachineStage()
    {
        // Gathered across the stages, so a device or movement needs to appear on just one of them.
        var kinds = new HashSet<string>();
        var moves = new HashSet<ObstacleMoveType>();
        foreach (var stage in new[] { 9, 10, 11 })
        {
            // Disposed at the end of each pass, before the next stage is loaded.
            using var play = new StagePlay().Load(stage);
            // Devices are recognised by sharing Obstacle's namespace, so a class moved out of it
            // would no longer be counted.
            foreach (var d in Find<MonoBehaviour>().Where(b => b.GetType().Namespace == typeof(Obstacle).Namespace))
            {
                kinds.Add(d.GetType().Name);
                if (d is Obstacle o)
                {
                    moves.Add(o.moveType);
                }
            }
        }

        // Further kinds are allowed here, but the movements must match the enum exactly: a new
        // ObstacleMoveType value fails the test until one of these stages uses it.
        Assert.Superset(new HashSet<string> { "Hammer", "HammerShadow", "JumpPanel", "WrestlingRope", "WiperObstacle", "Pinwheel", "Trigger", "Obstacle", "CollisionDetector" }, kinds);
        Assert.Equal(Enum.GetValues<ObstacleMoveType>().ToHashSet(), moves);
    }

    /// <summary>
    /// Inactive objects are included, so devices that start switched off are found as well.
    /// </summary>
    private static IEnumerable<T> Find<T>() where T : class =>
        GameObject.FindGameObjectsWithTag("Stage").SelectMany(s => s.GetComponentsInChildren<T>(includeInactive: true));
}

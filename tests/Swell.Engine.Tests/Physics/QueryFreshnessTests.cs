/*
 * Checks that rays and overlap queries find a collider where it is now, whichever way it was
 * moved. Ways maps a readable name to an action that brings the box from the origin to Target, and
 * the theory runs each action between two rounds of queries on a Rig of root, middle and box. A
 * new way of moving needs only an entry there, as long as the box ends up covering Target. The
 * last test covers the order of hits in one column and long slanted rays.
 */
using static Swell.Engine.Tests.Physics.PhysicsKit;

namespace Swell.Engine.Tests.Physics;

using Physics = Swell.Engine.Physics;

/// <summary>Queries re-read only what moved since the last one, so every way of moving a collider must
/// reach them, however many queries ran in between.</summary>
public sealed class QueryFreshnessTests
{
    /// <summary>
    /// Rays go down from here for 20 units. Target + Start is the matching point above the target,
    /// (30, 10, 0).
    /// </summary>
    private static readonly Vector3 Start = new(0, 10, 0);
    private static readonly Vector3 Target = new(30, 0, 0);

    // Each way of moving the box to the target, and whether the box still covers its first place after it.
    private static readonly Dictionary<string, (Action<Rig> Move, bool StaysWhereItWas)> Ways = new()
    {
        ["its own position"] = (r => r.Box.Transform.Position = Target, false),
        ["its parent's position"] = (r => r.Middle.Transform.Position = Target, false),
        ["its grandparent's rotation"] = (r =>
        {
            // Turning the root by 270 degrees about y carries the local offset (0, 0, -30) to (30,
            // 0, 0), which is Target. The ray in between makes the world read the box at the
            // halfway place, so the rotation alone has to bring it up to date.
            r.Box.Transform.LocalPosition = new Vector3(0, 0, -30);
            Assert.False(Physics.Raycast(Start, -Vector3.UnitY, 20f), "the box moved away along z");
            r.Root.Transform.EulerAngles = new Vector3(0, 270, 0);
        }, false),
        ["its centre"] = (r => r.Box.Center = Target, false),
        ["its size"] = (r =>
        {
            // A width of 61 centred on x = 0 spans -30.5 to 30.5, so the box covers both the
            // origin and x = 30.
            r.Box.Size = new Vector3(61, 1, 1);
            r.Box.Transform.Position = Vector3.Zero;
        }, true),
        ["a new parent"] = (r =>
        {
            var other = new GameObject("other");
            other.Transform.Position = Target;
            // With worldPositionStays false the box keeps its local position of zero and so lands
            // on its new parent, at Target.
            r.Box.Transform.SetParent(other.Transform, worldPositionStays: false);
        }, false),
        ["being switched off and on elsewhere"] = (r =>
        {
            r.Box.GameObject.SetActive(false);
            r.Box.Transform.Position = Target;
            r.Box.GameObject.SetActive(true);
        }, false),
        ["a body added and then moved"] = (r =>
        {
            Body(r.Box, kinematic: true);
            Assert.True(Physics.Raycast(Start, -Vector3.UnitY, 20f), "a body alone moves nothing");
            r.Box.Transform.Position = Target;
        }, false),
    };

    /// <summary>
    /// Only the names go to the theory; the test looks the action up again in Ways.
    /// </summary>
    public static TheoryData<string> WaysToMove => new(Ways.Keys);

    [Theory]
    [MemberData(nameof(WaysToMove))]
    public void ARayFindsAColliderWhereverItWasMovedBetweenQueries(string how)
    {
        _ = Host();
        var root = new GameObject("root");
        var middle = root.CreateChild("middle");
        var box = Box("box", Vector3.Zero, Vector3.One);
        box.Transform.SetParent(middle.Transform);
        // Makes the world store the first position; without it the box would be read for the first
        // time after the move.
        Assert.True(Physics.Raycast(Start, -Vector3.UnitY, 20f), "the box must be found where it starts");
        var (move, staysWhereItWas) = Ways[how];

        move(new Rig(root, middle, box));

        Assert.True(Physics.Raycast(Target + Start, -Vector3.UnitY, out var hit, 20f), $"moved by {how}: the ray missed it");
        Assert.Same(box, hit.Collider);
        // A second hit here would mean that the box is registered twice.
        Assert.Single(Physics.OverlapSphere(Target, 0.1f));
        Assert.True(staysWhereItWas == Physics.Raycast(Start, -Vector3.UnitY, 20f), staysWhereItWas ? $"moved by {how}: no longer found where it also still is" : $"moved by {how}: still found where it was");
    }

    [Fact]
    public void StackedCollidersInOneColumnComeNearestFirstAndLongSlantedRaysCrossManyColumns()
    {
        _ = Host();
        var low = Box("low", new Vector3(0, -40, 0), Vector3.One);
        // Shifted by half a unit, it spans x from 0 to 1, so the ray at x = 0.2 still meets all
        // three boxes.
        var mid = Box("mid", new Vector3(0.5f, 0, 0), Vector3.One);
        var high = Box("high", new Vector3(0, 40, 0), Vector3.One);
        var far = Box("far", new Vector3(200, 0, 200), Vector3.One);

        var down = Physics.RaycastAll(new Vector3(0.2f, 100, 0), -Vector3.UnitY, 200f);
        Assert.Equal(new[] { high, mid, low }, down.Select(h => (Collider)h.Collider!).ToArray());
        Assert.True(Physics.Raycast(new Vector3(-1, 0, -1), new Vector3(1, 0, 1), out var hit, 400f));
        Assert.Same(mid, hit.Collider);
        Assert.True(Physics.Raycast(new Vector3(100, 0, 100), new Vector3(1, 0, 1), out hit, 400f));
        Assert.Same(far, hit.Collider);
        // The length counts in world units, not in multiples of the direction: 100 along (1, 0, 1)
        // advances about 70.7 on each axis and ends near x = 170.7, short of the box face at
        // 199.5.
        Assert.False(Physics.Raycast(new Vector3(100, 0, 100), new Vector3(1, 0, 1), 100f), "the far box lies beyond this ray's end");
    }

    private sealed record Rig(GameObject Root, GameObject Middle, BoxCollider Box);
}

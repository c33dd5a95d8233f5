using static Swell.Engine.Tests.Physics.PhysicsKit;

namespace Swell.Engine.Tests.Physics;

using Physics = Swell.Engine.Physics;

/// <summary>Queries re-read only what moved since the last one, so every way of moving a collider must
/// reach them, however many queries ran in between.</summary>
public sealed class QueryFreshnessTests
{
    [Theory]
    [InlineData("its own position")]
    [InlineData("its parent's position")]
    [InlineData("its grandparent's rotation")]
    [InlineData("its centre")]
    [InlineData("its size")]
    [InlineData("a new parent")]
    [InlineData("being switched off and on elsewhere")]
    [InlineData("a body added and then moved")]
    public void ARayFindsAColliderWhereverItWasMovedBetweenQueries(string how)
    {
        _ = Host();
        var root = new GameObject("root");
        var middle = root.CreateChild("middle");
        var box = Box("box", Vector3.Zero, Vector3.One);
        box.Transform.SetParent(middle.Transform);
        var target = new Vector3(30, 0, 0);
        Assert.True(Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, 20f), "the box must be found where it starts");

        switch (how)
        {
            case "its own position":
                box.Transform.Position = target;
                break;
            case "its parent's position":
                middle.Transform.Position = target;
                break;
            case "its grandparent's rotation":
                box.Transform.LocalPosition = new Vector3(0, 0, -30);
                Assert.False(Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, 20f), "the box moved away along z");
                root.Transform.EulerAngles = new Vector3(0, 270, 0);
                break;
            case "its centre":
                box.Center = target;
                break;
            case "its size":
                box.Size = new Vector3(61, 1, 1);
                box.Transform.Position = new Vector3(0, 0, 0);
                break;
            case "a new parent":
                var other = new GameObject("other");
                other.Transform.Position = target;
                box.Transform.SetParent(other.Transform, worldPositionStays: false);
                break;
            case "being switched off and on elsewhere":
                box.GameObject.SetActive(false);
                box.Transform.Position = target;
                box.GameObject.SetActive(true);
                break;
            case "a body added and then moved":
                Body(box, kinematic: true);
                Assert.True(Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, 20f), "a body alone moves nothing");
                box.Transform.Position = target;
                break;
        }

        Assert.True(Physics.Raycast(target + new Vector3(0, 10, 0), -Vector3.UnitY, out var hit, 20f), $"moved by {how}: the ray missed it");
        Assert.Same(box, hit.Collider);
        Assert.Single(Physics.OverlapSphere(target, 0.1f));
        if (how != "its size")
        {
            Assert.False(Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, 20f), $"moved by {how}: still found where it was");
        }
    }

    [Fact]
    public void StackedCollidersInOneColumnComeNearestFirstAndLongSlantedRaysCrossManyColumns()
    {
        _ = Host();
        var low = Box("low", new Vector3(0, -40, 0), Vector3.One);
        var mid = Box("mid", new Vector3(0.5f, 0, 0), Vector3.One);
        var high = Box("high", new Vector3(0, 40, 0), Vector3.One);
        var far = Box("far", new Vector3(200, 0, 200), Vector3.One);

        var down = Physics.RaycastAll(new Vector3(0.2f, 100, 0), -Vector3.UnitY, 200f);
        Assert.Equal(new[] { high, mid, low }, down.Select(h => (Collider)h.Collider!).ToArray());
        Assert.True(Physics.Raycast(new Vector3(-1, 0, -1), new Vector3(1, 0, 1), out var hit, 400f));
        Assert.Same(mid, hit.Collider);
        Assert.True(Physics.Raycast(new Vector3(100, 0, 100), new Vector3(1, 0, 1), out hit, 400f));
        Assert.Same(far, hit.Collider);
        Assert.False(Physics.Raycast(new Vector3(100, 0, 100), new Vector3(1, 0, 1), 100f), "the far box lies beyond this ray's end");
    }
}

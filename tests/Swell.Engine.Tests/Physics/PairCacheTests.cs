using static Swell.Engine.Tests.Simulation.PhysicsKit;

namespace Swell.Engine.Tests.Simulation;

/// <summary>The step keeps its broad-phase pairs between passes and leaves a body's own colliders out of
/// them, so every change of body or place must still reach the contacts.</summary>
public sealed class PairCacheTests
{
    private readonly List<string> lines = [];

    private void Listen(Component c)
    {
        var j = c.GameObject.AddComponent<ContactJournal>();
        j.Lines = lines;
        j.Label = c.Name;
    }

    private List<string> Take()
    {
        var copy = lines.ToList();
        lines.Clear();
        return copy;
    }

    [Fact]
    public void AColliderMovedOntoAnotherBodyStopsMeetingItAndMeetsItAgainWhenTakenOff()
    {
        var host = Host();
        var a = Sphere("a", Vector3.Zero, 1f);
        Body(a, kinematic: true);
        var b = Sphere("b", new Vector3(10, 0, 0), 0.5f);
        Body(b, kinematic: true);
        var c = b.GameObject.CreateChild("c").AddComponent<SphereCollider>();
        c.Radius = 0.5f;
        c.IsTrigger = true;
        c.Transform.Position = new Vector3(0.5f, 0, 0);
        Listen(c);

        host.Step();
        Assert.Equal(["c.TriggerEnter(a)"], Take());

        c.Transform.SetParent(a.Transform);
        host.Step();
        host.Step();
        Assert.Equal(["c.TriggerExit(a)"], Take());

        c.Transform.SetParent(null);
        host.Step();
        Assert.Equal(["c.TriggerEnter(a)"], Take());

        // Back under a, then a body of its own: the nearest body wins and they meet again.
        c.Transform.SetParent(a.Transform);
        host.Step();
        Assert.Equal(["c.TriggerExit(a)"], Take());
        Body(c, kinematic: true);
        host.Step();
        Assert.Equal(["c.TriggerEnter(a)"], Take());
    }

    [Fact]
    public void ABodyPushedOutOfAWallMeetsWhatThePushTookItToInTheSameStep()
    {
        var host = Host();
        Box("wall", Vector3.Zero, new Vector3(2f));
        var left = Box("left", new Vector3(0.4f, 0, 0), new Vector3(0.2f, 0.2f, 0.2f));
        left.IsTrigger = true;
        var right = Box("right", new Vector3(2f, 0, 0), new Vector3(0.8f, 0.2f, 0.2f));
        right.IsTrigger = true;
        var ball = Sphere("ball", new Vector3(0.9f, 0, 0), 0.5f);
        Body(ball);
        Listen(ball);

        host.Step();

        AssertNear(new Vector3(1.5f, 0, 0), ball.Transform.Position, 1e-3f, "the ball is pushed out along x");
        Assert.Equal(["ball.CollisionEnter(wall)", "ball.TriggerEnter(right)"], Take());
    }

    [Fact]
    public void ContactsComeInCreationOrderWhenANewColliderTakesAnOldSlot()
    {
        var host = Host();
        var early = Sphere("early", new Vector3(50, 0, 0), 0.5f);
        var zone = Box("zone", Vector3.Zero, new Vector3(4f));
        zone.IsTrigger = true;
        var first = Sphere("first", new Vector3(1, 0, 0), 0.5f);
        Body(first, kinematic: true);
        EngineObject.Destroy(early.GameObject);
        host.Step();

        // Created last, it reuses the slot the destroyed collider left.
        var second = Sphere("second", new Vector3(-1, 0, 0), 0.5f);
        Body(second, kinematic: true);
        Listen(zone);
        host.Step();

        Assert.Equal(["zone.TriggerStay(first)", "zone.TriggerEnter(second)"], Take());
    }
}

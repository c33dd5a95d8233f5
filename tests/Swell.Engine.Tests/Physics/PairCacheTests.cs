using static Swell.Engine.Tests.Physics.PhysicsKit;

namespace Swell.Engine.Tests.Physics;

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

    /// <summary>Colliders that take freed slots in reverse make the broad phase find each zone's pairs
    /// backwards and the second zone's after the balls': the contacts still follow creation order.</summary>
    [Fact]
    public void ContactsOfSeveralCollidersInReusedSlotsComeInCreationOrder()
    {
        var host = Host();
        var zoneA = Box("zoneA", Vector3.Zero, new Vector3(4f));
        zoneA.IsTrigger = true;
        var fillers = Enumerable.Range(0, 3).Select(i => Sphere($"filler{i}", new Vector3(50 + (i * 5), 0, 0), 0.5f)).ToArray();
        var zoneB = Box("zoneB", Vector3.Zero, new Vector3(4f));
        zoneB.IsTrigger = true;
        foreach (var filler in fillers)
        {
            EngineObject.Destroy(filler.GameObject);
        }

        host.Step();
        var balls = new[] { "p", "q", "r" }.Select(name => Sphere(name, Vector3.Zero, 0.5f)).ToArray();
        foreach (var ball in balls)
        {
            Body(ball, kinematic: true);
        }

        Listen(zoneA);
        Listen(zoneB);
        host.Step();
        Assert.Equal(
            ["zoneA.TriggerEnter(p)", "zoneA.TriggerEnter(q)", "zoneA.TriggerEnter(r)",
                "zoneB.TriggerEnter(p)", "zoneB.TriggerEnter(q)", "zoneB.TriggerEnter(r)"],
            Take());

        balls[1].GameObject.SetActive(false);
        host.Step();
        Assert.Equal(
            ["zoneA.TriggerStay(p)", "zoneA.TriggerStay(r)", "zoneB.TriggerStay(p)", "zoneB.TriggerStay(r)"],
            Take());
    }

    /// <summary>Forty balls in one zone make hundreds of contacts, more than the step starts with room for.</summary>
    [Fact]
    public void ManyContactsAtOnceAllArriveInOrderAndStay()
    {
        var host = Host();
        var zone = Box("zone", Vector3.Zero, new Vector3(4f));
        zone.IsTrigger = true;
        var names = Enumerable.Range(0, 40).Select(i => $"ball{i}").ToArray();
        foreach (var name in names)
        {
            Body(Sphere(name, Vector3.Zero, 0.5f), kinematic: true);
        }

        Listen(zone);
        host.Step();
        Assert.Equal(names.Select(n => $"zone.TriggerEnter({n})"), Take());
        host.Step();
        Assert.Equal(names.Select(n => $"zone.TriggerStay({n})"), Take());
    }
}

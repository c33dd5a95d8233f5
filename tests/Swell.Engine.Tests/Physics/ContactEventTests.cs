/*
 * Checks which enter, stay and exit messages colliders and bodies receive, and in what order.
 * Listen puts a ContactJournal on an object, and all journals of a test write to one shared list
 * as "receiver.Event(other)". A test moves or switches objects, steps the host and calls Take,
 * which empties the list, so each assert covers only the steps since the Take before it. The lists
 * are compared whole, so an extra, missing or misplaced message fails.
 */
using static Swell.Engine.Tests.Physics.PhysicsKit;

namespace Swell.Engine.Tests.Physics;

using Physics = Swell.Engine.Physics;

public sealed class ContactEventTests
{
    /// <summary>
    /// One list for all journals, because separate ones would lose the order between receivers.
    /// xUnit creates a new instance for each test, so it starts empty.
    /// </summary>
    private readonly List<string> lines = [];

    /// <summary>
    /// Takes any component, not just a collider, so an object that has only a body can be listened
    /// to through its Transform. The label defaults to the component's name.
    /// </summary>
    private ContactJournal Listen(Component c, string? label = null)
    {
        var j = c.GameObject.AddComponent<ContactJournal>();
        j.Lines = lines;
        j.Label = label ?? c.Name;
        return j;
    }

    /// <summary>
    /// Copies before clearing, since returning the list itself would hand the caller an emptied
    /// one.
    /// </summary>
    private List<string> Take()
    {
        var copy = lines.ToList();
        lines.Clear();
        return copy;
    }

    [Fact]
    public void ATriggerEntersStaysEveryStepAndExitsForBothSidesInCreationOrder()
    {
        var host = Host();
        var zone = Box("zone", Vector3.Zero, new Vector3(2f));
        zone.IsTrigger = true;
        var ball = Sphere("ball", new Vector3(5, 0, 0), 0.5f);
        Body(ball, kinematic: true);
        Listen(zone);
        Listen(ball);

        host.Step();
        Assert.Empty(Take());

        // The zone's face is at x = 1 and the ball now reaches in to 0.7, so they overlap by 0.3.
        // At x = 5 they are well apart.
        ball.Transform.Position = new Vector3(1.2f, 0, 0);
        host.Step();
        Assert.Equal(["zone.TriggerEnter(ball)", "ball.TriggerEnter(zone)"], Take());

        host.Step();
        host.Step();
        // Two steps give two full rounds of stays and no second enter; in each round the zone,
        // created first, hears first.
        Assert.Equal(["zone.TriggerStay(ball)", "ball.TriggerStay(zone)", "zone.TriggerStay(ball)", "ball.TriggerStay(zone)"], Take());

        ball.Transform.Position = new Vector3(5, 0, 0);
        host.Step();
        Assert.Equal(["zone.TriggerExit(ball)", "ball.TriggerExit(zone)"], Take());

        host.Step();
        Assert.Empty(Take());
    }

    [Fact]
    public void CollidersWithoutABodyNeverMeetAndNeitherDoTwoCollidersOfOneBody()
    {
        var host = Host();
        var zone = Box("zone", Vector3.Zero, new Vector3(2f));
        zone.IsTrigger = true;
        // The post lies wholly inside the zone, so only the lack of a Rigidbody on either side
        // keeps them silent.
        var post = Box("post", Vector3.Zero, Vector3.One);
        Listen(zone);
        Listen(post);

        var root = Sphere("root", new Vector3(10, 0, 0), 1f);
        Body(root, kinematic: true);
        // The child shares its parent's centre, so the two spheres overlap, but both belong to the
        // body on the root.
        var inner = root.GameObject.CreateChild("inner").AddComponent<SphereCollider>();
        inner.IsTrigger = true;
        Listen(root);

        host.StepFrames(3);
        Assert.Empty(Take());
    }

    [Fact]
    public void ABodysObjectHearsItsChildColliderAndSoDoesTheChild()
    {
        var host = Host();
        var zone = Box("zone", Vector3.Zero, new Vector3(2f));
        zone.IsTrigger = true;
        var root = new GameObject("root");
        root.Transform.Position = new Vector3(5, 0, 0);
        root.AddComponent<Rigidbody>().IsKinematic = true;
        var sensor = root.CreateChild("sensor").AddComponent<SphereCollider>();
        // The root has a Rigidbody but no collider of its own, so what it hears can only come
        // through the child's sensor.
        Listen(root.Transform, "root");
        Listen(sensor, "sensor");

        root.Transform.Position = new Vector3(1f, 0, 0);
        host.Step();
        // The object that holds the collider hears first, then the one that holds the body. Nobody
        // listens on the zone, so its side leaves no line.
        Assert.Equal(["sensor.TriggerEnter(zone)", "root.TriggerEnter(zone)"], Take());
    }

    [Fact]
    public void ABodyMovedByItsTransformCollidesWithANormalPointingAtIt()
    {
        var host = Host();
        var wall = Box("wall", Vector3.Zero, new Vector3(2f));
        var ball = Sphere("ball", new Vector3(5, 0, 0), 0.5f);
        var body = Body(ball, kinematic: true);
        Listen(wall);
        var journal = Listen(ball);

        // The wall's face is at x = 1 and the ball reaches in to 0.8. Being kinematic, the ball is
        // not pushed out, which the position assert below confirms.
        ball.Transform.Position = new Vector3(1.3f, 0, 0);
        host.Step();
        Assert.Equal(["wall.CollisionEnter(ball)", "ball.CollisionEnter(wall)"], Take());
        // The normal is seen from the receiver: on the ball's side it points from the wall towards
        // the ball.
        AssertNear(Vector3.UnitX, journal.LastNormal, 1e-4f, "the ball's contact normal");
        Assert.Same(wall.GameObject, journal.LastCollision!.GameObject);
        Assert.Null(journal.LastCollision.Rigidbody);
        Assert.Equal(new Vector3(1.3f, 0, 0), body.Position);

        host.Step();
        Assert.Equal(["wall.CollisionStay(ball)", "ball.CollisionStay(wall)"], Take());

        ball.Transform.Position = new Vector3(3f, 0, 0);
        host.Step();
        Assert.Equal(["wall.CollisionExit(ball)", "ball.CollisionExit(wall)"], Take());
    }

    [Fact]
    public void AColliderSwitchedOffDuringDispatchGetsNothingMoreAndNoExitUntilItComesBack()
    {
        var host = Host();
        var zone = Box("zone", Vector3.Zero, new Vector3(4f));
        zone.IsTrigger = true;
        var a = Sphere("a", new Vector3(10, 0, 0), 0.5f);
        Body(a, kinematic: true);
        var b = Sphere("b", new Vector3(10, 0, 0), 0.5f);
        Body(b, kinematic: true);
        var zoneJournal = Listen(zone);
        Listen(a);
        Listen(b);

        // The zone turns off whatever enters it first, and b with it.
        zoneJournal.OnLine = line =>
        {
            if (line == "zone.TriggerEnter(a)")
            {
                a.Enabled = false;
                b.GameObject.SetActive(false);
            }
        };

        a.Transform.Position = Vector3.Zero;
        b.Transform.Position = Vector3.Zero;
        host.Step();
        // The messages to a and about b were still due in this step, and both are dropped.
        Assert.Equal(["zone.TriggerEnter(a)"], Take());

        host.StepFrames(2);
        Assert.Empty(Take());

        // The handler must go first, or it would switch a off again at the next enter. As a never
        // moved, coming back counts as a fresh enter, while b stays inactive and silent.
        zoneJournal.OnLine = null;
        a.Enabled = true;
        host.Step();
        Assert.Equal(["zone.TriggerEnter(a)", "a.TriggerEnter(zone)"], Take());

        // A destroy waits for the end of the frame, so this frame still stays; after it, not even an exit.
        EngineObject.Destroy(a.GameObject);
        host.Step();
        Assert.Equal(["zone.TriggerStay(a)", "a.TriggerStay(zone)"], Take());
        host.Step();
        Assert.Empty(Take());
    }

    [Fact]
    public void AFailingHandlerIsLoggedAndTheOthersStillRun()
    {
        var host = Host();
        var log = new MemoryLogSink();
        Debug.AddSink(log);
        try
        {
            var zone = Box("zone", Vector3.Zero, new Vector3(2f));
            zone.IsTrigger = true;
            var ball = Sphere("ball", Vector3.Zero, 0.5f);
            Body(ball, kinematic: true);
            // Throws on every message the zone gets. The zone's line still appears in the list
            // because the journal records it before calling OnLine.
            Listen(zone).OnLine = _ => throw new InvalidOperationException("boom");
            Listen(ball);

            host.Step();
            Assert.Equal(["zone.TriggerEnter(ball)", "ball.TriggerEnter(zone)"], Take());
            Assert.Contains(log.Messages, m => m.Contains("boom", StringComparison.Ordinal));
        }
        finally
        {
            Debug.RemoveSink(log);
        }
    }

    [Fact]
    public void IgnoredLayersNeitherPushNorReport()
    {
        var host = Host();
        Physics.IgnoreLayerCollision(11, 12);
        var wall = Box("wall", new Vector3(1f, 0, 0), Vector3.One, layer: 12);
        // The ball overlaps the wall by 0.3, so if the layers were not ignored the first step
        // would both report it and push it away.
        var ball = Sphere("ball", new Vector3(0.3f, 0, 0), 0.5f, layer: 11);
        Body(ball);
        Listen(wall);
        Listen(ball);

        host.StepFrames(3);
        Assert.Empty(Take());
        Assert.Equal(0.3f, ball.Transform.Position.X, 5);

        // Passing false lifts the rule. The same overlap then counts as new: both sides get an
        // enter, and the ball is pushed back to x = 0, where it touches the wall's face at 0.5.
        Physics.IgnoreLayerCollision(11, 12, false);
        host.Step();
        Assert.Equal(["wall.CollisionEnter(ball)", "ball.CollisionEnter(wall)"], Take());
        Assert.Equal(0f, ball.Transform.Position.X, 3);
    }
}

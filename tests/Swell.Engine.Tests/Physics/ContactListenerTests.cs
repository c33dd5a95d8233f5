/*
 * Steps a headless physics host and compares the contact callbacks recorded by journal components
 * with the text expected. Journals made through Listen all write to one shared list, so the order
 * of its lines is the order of the callbacks across objects. StepAndTake runs one step, copies the
 * list and empties it, so an assertion sees only what came since the last clear. The scenes put
 * kinematic bodies inside a trigger box, then change listeners between steps or from within a
 * callback.
 */
using static Swell.Engine.Tests.Physics.PhysicsKit;

namespace Swell.Engine.Tests.Physics;

/// <summary>The world keeps each object's behaviours with contact callbacks in a list, so adding, removing,
/// enabling and disabling them must show in the very next callback.</summary>
public sealed class ContactListenerTests
{
    private readonly List<string> lines = [];

    /// <summary>
    /// The journal gets its list and label only after AddComponent returns, so call this between
    /// steps or inside a callback, before the new journal is due to hear anything.
    /// </summary>
    private ContactJournal Listen(GameObject go, string label)
    {
        var j = go.AddComponent<ContactJournal>();
        j.Lines = lines;
        j.Label = label;
        return j;
    }

    private List<string> StepAndTake(HeadlessHost host)
    {
        host.Step();
        // Returning the list itself would hand back an empty one, since it is cleared on the next
        // line.
        var copy = lines.ToList();
        lines.Clear();
        return copy;
    }

    /// <summary>A trigger zone and a kinematic ball inside it: one stay per step once they met.</summary>
    private static (HeadlessHost Host, GameObject Ball) Overlapping()
    {
        var host = Host();
        var zone = Box("zone", Vector3.Zero, new Vector3(2f));
        zone.IsTrigger = true;
        var ball = Sphere("ball", Vector3.Zero, 0.5f);
        Body(ball, kinematic: true);
        return (host, ball.GameObject);
    }

    [Fact]
    public void ListenersAddedDisabledEnabledAndDestroyedBetweenStepsAreHeardAccordingly()
    {
        var (host, ball) = Overlapping();
        var first = Listen(ball, "first");
        Assert.Equal(["first.TriggerEnter(zone)"], StepAndTake(host));

        // With a second collider on the ball a step can send more than one line per listener, so
        // the checks from here on look for single lines instead of the whole list.
        ball.AddComponent<BoxCollider>().IsTrigger = true;
        var second = Listen(ball, "second");
        Assert.Contains("second.TriggerStay(zone)", StepAndTake(host));

        first.Enabled = false;
        Assert.DoesNotContain("first.TriggerStay(zone)", StepAndTake(host));

        first.Enabled = true;
        EngineObject.Destroy(second);
        // The lines of the first step after the change are dropped, and the checks judge the step
        // that follows.
        host.Step();
        lines.Clear();
        var after = StepAndTake(host);
        Assert.Contains("first.TriggerStay(zone)", after);
        Assert.DoesNotContain("second.TriggerStay(zone)", after);
    }

    [Fact]
    public void AListenerAddedByACallbackIsCalledLaterInTheSamePassAsBefore()
    {
        var (host, ball) = Overlapping();
        var first = Listen(ball, "first");
        first.OnLine = _ =>
        {
            // The hook removes itself before adding the listener; left in place, it would add
            // another one at each later line.
            first.OnLine = null;
            Listen(ball, "late");
        };

        Assert.Equal(["first.TriggerEnter(zone)", "late.TriggerEnter(zone)"], StepAndTake(host));
        Assert.Equal(["first.TriggerStay(zone)", "late.TriggerStay(zone)"], StepAndTake(host));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ContactsAreSentInColliderCreationOrderHoweverLargeTheOrderNumbers(bool large)
    {
        var host = Host();
        var zone = Box("zone", Vector3.Zero, new Vector3(4f));
        zone.IsTrigger = true;
        Listen(zone.GameObject, "zone");
        var balls = new[] { "a", "b", "c" }.Select(name => Sphere(name, Vector3.Zero, 0.5f)).ToArray();
        foreach (var ball in balls)
        {
            Body(ball, kinematic: true);
        }

        // Creation order is what counts; give the balls orders that reverse it, past 32 bits when large.
        var offset = large ? 1L << 40 : 1_000_000_000L;
        for (var i = 0; i < balls.Length; i++)
        {
            // With three balls the small case gives a, b and c the offset plus 3, 2 and 1, so c
            // has the lowest order and must be reported first.
            balls[i].order = offset + balls.Length - i;
        }

        Assert.Equal(["zone.TriggerEnter(c)", "zone.TriggerEnter(b)", "zone.TriggerEnter(a)"], StepAndTake(host));
    }

    [Fact]
    public void TheBodysObjectHearsAListenerAddedAfterItsChildsContactsBegan()
    {
        var host = Host();
        var zone = Box("zone", Vector3.Zero, new Vector3(2f));
        zone.IsTrigger = true;
        var root = new GameObject("root");
        root.AddComponent<Rigidbody>().IsKinematic = true;
        var child = root.CreateChild("child");
        child.AddComponent<SphereCollider>();
        Listen(child, "child");
        Assert.Equal(["child.TriggerEnter(zone)"], StepAndTake(host));

        // The contact is already under way, so root's first line is a stay, not an enter.
        Listen(root, "root");
        Assert.Equal(["child.TriggerStay(zone)", "root.TriggerStay(zone)"], StepAndTake(host));

        // No step runs between the two calls, yet the contact must start afresh for both
        // listeners; the exact list also rules out any exit line.
        root.SetActive(false);
        root.SetActive(true);
        Assert.Equal(["child.TriggerEnter(zone)", "root.TriggerEnter(zone)"], StepAndTake(host));
    }
}

/*
 * Checks that a change of layer, trigger flag or position takes effect in the very next query or
 * simulation step. The tests start a world with Host, place colliders, let a query or step read
 * them, change something and look again; without that early read there would be no old value to go
 * stale. Find puts the kinds of query behind one name, so a theory can run the same steps through
 * each. The Physics alias is needed because the plain name would otherwise bind to the enclosing
 * test namespace.
 */
using static Swell.Engine.Tests.Physics.PhysicsKit;

namespace Swell.Engine.Tests.Physics;

using Physics = Swell.Engine.Physics;

/// <summary>Queries and the collision matrix read each collider's layer and trigger flag from the world's own
/// copy, so every change to them must reach that copy before the next query or step.</summary>
public sealed class QueryFilterTests
{
    /// <summary>
    /// Layer numbers, not masks: GameObject.Layer and the collision matrix take the number, while a
    /// query needs 1 &lt;&lt; Old. Both differ from layer 0, which Box uses when it is given none.
    /// </summary>
    private const int Old = 3;
    private const int New = 5;

    /// <summary>
    /// A ray of length 20 from here ends at y = -10, so it crosses a unit box at the origin and
    /// misses one at x = 30.
    /// </summary>
    private static readonly Vector3 Above = new(0, 10, 0);

    /// <summary>Which colliders a query of each kind finds at the origin with the mask.</summary>
    private static string[] Find(string query, int mask, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) => query switch
    {
        "ray" => Physics.Raycast(Above, -Vector3.UnitY, out var hit, 20f, mask, triggers) ? [hit.Collider!.Name] : [],
        "all rays" => [.. Physics.RaycastAll(Above, -Vector3.UnitY, 20f, mask, triggers).Select(h => h.Collider!.Name)],
        "sphere" => [.. Physics.OverlapSphere(Vector3.Zero, 0.5f, mask, triggers).Select(c => c.Name)],
        _ => [.. Physics.OverlapBox(Vector3.Zero, new Vector3(0.5f), Quaternion.Identity, mask, triggers).Select(c => c.Name)],
    };

    [Theory]
    [InlineData("ray")]
    [InlineData("all rays")]
    [InlineData("sphere")]
    [InlineData("box")]
    public void AQuerySeesALayerChangeMadeAfterTheLastQuery(string query)
    {
        _ = Host();
        var box = Box("box", Vector3.Zero, Vector3.One, layer: Old);
        Assert.Equal(["box"], Find(query, 1 << Old));

        box.GameObject.Layer = New;
        Assert.Empty(Find(query, 1 << Old));
        Assert.Equal(["box"], Find(query, 1 << New));

        // An int shift uses only the low five bits of its count, so 1 << 40 equals 1 << 8, and
        // mask -1 has that bit. A layer outside 0 to 31 must still match no mask, so a bare shift
        // is not enough to pass here.
        box.GameObject.Layer = 40;
        Assert.Empty(Find(query, -1));
    }

    [Theory]
    [InlineData("ray", false)]
    [InlineData("sphere", false)]
    [InlineData("box", false)]
    [InlineData("ray", true)]
    [InlineData("sphere", true)]
    public void AColliderThatMovedWhileOtherLayersWereQueriedIsFoundWhereItIsNow(string query, bool changeLayer)
    {
        // Queries on other layers leave a moved collider waiting to be re-read; it must not be missed later.
        _ = Host();
        var box = Box("box", new Vector3(30, 0, 0), Vector3.One, layer: changeLayer ? New : Old);
        // Makes the world read the box at x = 30 before it moves.
        Assert.Empty(Find(query, 1 << Old));

        box.Transform.Position = Vector3.Zero;
        // Nothing is on layer 7, so this query has no reason to look at the box, yet it must not
        // mark the pending move as done.
        Assert.Empty(Find(query, 1 << 7));
        if (changeLayer)
        {
            box.GameObject.Layer = Old;
        }

        Assert.Equal(["box"], Find(query, 1 << Old));
    }

    [Theory]
    [InlineData("ray")]
    [InlineData("sphere")]
    public void ALayerChangedWhileTheObjectIsInactiveHoldsOnceItIsActiveAgain(string query)
    {
        _ = Host();
        var box = Box("box", Vector3.Zero, Vector3.One, layer: Old);
        Assert.Equal(["box"], Find(query, 1 << Old));

        box.GameObject.SetActive(false);
        // The layer changes while the collider is out of the world, so switching the object on
        // again has to read the layer afresh.
        box.GameObject.Layer = New;
        box.GameObject.SetActive(true);
        Assert.Empty(Find(query, 1 << Old));
        Assert.Equal(["box"], Find(query, 1 << New));
    }

    [Fact]
    public void AColliderTakingAFreedSlotDoesNotInheritTheLayerOrTriggerOfTheOneBefore()
    {
        var host = Host();
        var gone = Box("gone", new Vector3(50, 0, 0), Vector3.One, layer: Old);
        gone.IsTrigger = true;
        host.Step();
        // Disabling frees the slot only after the step has read layer Old and the trigger flag
        // into it, so there are old values for the next collider to inherit.
        gone.Enabled = false;

        var box = Box("box", Vector3.Zero, Vector3.One);
        Assert.Empty(Find("ray", 1 << Old));
        // Mask 1 is layer 0, and Ignore drops triggers, so the box is found only if neither value
        // was inherited.
        Assert.Equal(["box"], Find("ray", 1, QueryTriggerInteraction.Ignore));
    }

    [Theory]
    [InlineData("ray")]
    [InlineData("all rays")]
    [InlineData("sphere")]
    [InlineData("box")]
    public void AQuerySeesATriggerFlagFlippedAfterTheLastQuery(string query)
    {
        _ = Host();
        var box = Box("box", Vector3.Zero, Vector3.One);
        Assert.Equal(["box"], Find(query, -1, QueryTriggerInteraction.Ignore));

        box.IsTrigger = true;
        Assert.Empty(Find(query, -1, QueryTriggerInteraction.Ignore));
        Assert.Equal(["box"], Find(query, -1, QueryTriggerInteraction.Collide));

        box.IsTrigger = false;
        Assert.Equal(["box"], Find(query, -1, QueryTriggerInteraction.Ignore));
    }

    [Fact]
    public void MovingAnObjectToALayerTheMatrixKeepsApartEndsItsContactsWithAnExit()
    {
        var host = Host();
        // The matrix is static state, so the finally block below allows the pair again even when
        // an assertion fails.
        Physics.IgnoreLayerCollision(Old, New);
        try
        {
            var zone = Box("zone", Vector3.Zero, new Vector3(2f), layer: Old);
            zone.IsTrigger = true;
            var ball = Sphere("ball", Vector3.Zero, 0.5f, layer: Old);
            // A kinematic body is not moved by gravity, so the ball stays inside the zone and only
            // its layer decides whether they touch.
            Body(ball, kinematic: true);
            var journal = ball.GameObject.AddComponent<ContactJournal>();
            host.Step();
            Assert.Equal(["j.TriggerEnter(zone)"], journal.Lines);

            journal.Lines.Clear();
            ball.GameObject.Layer = New;
            host.Step();
            // The shapes still overlap, so this exit can come only from the layer change.
            Assert.Equal(["j.TriggerExit(zone)"], journal.Lines);

            journal.Lines.Clear();
            host.Step();
            Assert.True(journal.Lines.Count == 0, $"layers kept apart must not meet, got {string.Join(", ", journal.Lines)}");

            // Back on a permitted layer the pair must enter afresh, which shows that the exit left
            // no stale contact behind.
            ball.GameObject.Layer = Old;
            journal.Lines.Clear();
            host.Step();
            Assert.Equal(["j.TriggerEnter(zone)"], journal.Lines);
        }
        finally
        {
            Physics.IgnoreLayerCollision(Old, New, false);
        }
    }
}

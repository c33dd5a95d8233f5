/*
 * Tests what a hammer's press does to a character, first through a real hammer on the device field
 * and then by calling the press directly. A press takes 2 off the size and flattens the character,
 * or kills it when its size is below 4. The field tests cover the landing spot, the timing of the
 * shadow and a player touched by several colliders. The others cover a press that meets an earlier
 * hit or an earlier press.
 */
using Swell.Engine;
using Swell.Game.Content.Stages;
using Swell.Game.Stage.Devices;
using Swell.Game.Tests.Characters;

namespace Swell.Game.Tests.Stage.Devices;

public sealed class HammerTests
{
    /// <summary>
    /// Size 6 loses 2 and ends 4 wide and 0.1 high; size 3.5 is below 4 and dies at its old scale.
    /// The last two cases stand 11 to the side of the head and at the hammer's own foot, and
    /// neither is touched.
    /// </summary>
    [Theory]
    // The hammer at the origin lands 10 ahead (+z): a big character is flattened, a small one crushed.
    [InlineData(0f, 10f, 6f, true, false)]
    [InlineData(0f, 10f, 3.5f, false, true)]
    [InlineData(11f, 10f, 6f, false, false)]
    [InlineData(0f, 0f, 6f, false, false)]
    public void ALandingHammerPressesWhoeverIsUnderItsHead(float x, float z, float size, bool flattened, bool dead)
    {
        Hammer? hammer = null;
        using var scope = DeviceScope.Field(kit => hammer = DeviceKit.Hammer(kit, 0f, 0f, 0f, 0f, rest: 3f));
        DeviceScope.Place(scope, x, z, size);
        var shadow = hammer!.GetComponentInChildren<HammerShadow>()!.spriteRenderer!.Material!;
        DeviceScope.Run(scope);
        Assert.Equal(0f, shadow.Color.A, 2);

        // The two waits straddle the landing: at 0.6 s the shadow has darkened but nobody is
        // pressed yet, and by 1 s the head is down.
        scope.Seconds(0.6f);
        Assert.True(shadow.Color.A > 0.3f, $"the shadow is still light ({shadow.Color.A}) as the arm comes down");
        Assert.False(scope.Player.isPressed, "pressed before the hammer landed");
        scope.Seconds(0.4f);

        var p = scope.Player;
        Assert.Equal(flattened, p.isPressed);
        Assert.Equal(dead, p.isDead);
        Assert.Equal(flattened ? new Vector3(4f, 0.1f, 4f) : new Vector3(dead ? 3.5f : size), p.Transform.LocalScale);
    }

    [Fact]
    public void ACharacterWithSeveralCollidersInTheDetectorIsPressedOnce()
    {
        Hammer? hammer = null;
        using var scope = DeviceScope.Field(kit => hammer = DeviceKit.Hammer(kit, 0f, 0f, 0f, 0f, rest: 3f));
        // Size 9 is big enough for several of the player's colliders to reach into the detector.
        DeviceScope.Place(scope, 0f, 10f, 9f);
        scope.Steps(1);
        Assert.True(hammer!.detector!.results.Count(c => c is not null) >= 2, "the test needs two of the player's colliders in the detector");

        // Called directly, so the outcome does not depend on the timing of the landing.
        hammer.PressPlayers();

        Assert.Equal([scope.Player], hammer.pressedPlayers);
        // One press takes 9 to 7; a press for each collider would have taken it to 5 or less.
        Assert.Equal(7f, scope.Player.Transform.LocalScale.X);
    }

    /// <summary>
    /// Size 6 falls to 5.5 and is flattened to 3.5. Size 4 falls to 3.5, so the press crushes it
    /// although it started at the limit. Size 3 is the case for a character that is dead before the
    /// press.
    /// </summary>
    [Theory]
    // Another hit earlier in the same step must not stop the press: flattened, or crushed below 4.
    [InlineData(6f, 0.5f, false)]
    [InlineData(4f, 0.5f, true)]
    [InlineData(3f, 2f, true)]
    public void APressInTheStepOfAnotherHitStillFlattensOrCrushes(float size, float firstHit, bool dead)
    {
        using var scope = new PlayerScope();
        scope.Size(size);
        var p = scope.Player;

        p.GetDamaged(firstHit, null);
        // Read between the hit and the press, to tell a death by the hit from a death by the
        // press.
        var diedFirst = p.isDead;
        p.Pressed();

        Assert.Equal(dead, p.isDead);
        if (diedFirst)
        {
            // A dead character is not pressed again: no flattening, no second burst of damage.
            Assert.Equal(new Vector3(size), p.Transform.LocalScale);
            Assert.False(p.isPressed);
        }
        else if (!dead)
        {
            Assert.True(p.isPressed, "the press did not flatten");
            Assert.Equal(size - firstHit - 2f, p.Transform.LocalScale.X, 3);
        }
    }

    [Fact]
    public void ASecondHammerLandingOnAFlattenedCharacterLeavesItFlatAndAlive()
    {
        using var scope = new PlayerScope();
        scope.Size(10f);
        var p = scope.Player;

        // The first press leaves a width of 8 and a height far below 4, so the second must not
        // judge the size by the height.
        p.Pressed();
        p.Pressed();

        Assert.False(p.isDead, "a second press read the flat height as the size and killed a big character");
        Assert.True(p.isPressed);
        // Still 10 - 2 = 8: the second press takes nothing more off.
        Assert.Equal(8f, p.Transform.LocalScale.X, 3);
    }
}

/*
 * Drops an icicle built by DeviceModels onto the flat test field and checks its landing, its
 * damage, its rest and its shadow. Nothing falls until the scope's StartRun, after which the tests
 * step the host until the icicle passes a given height and then look at it. Two of them hang it at
 * (-60, -60), away from the rivals and the player, so that only the fall itself is seen.
 */
using Swell.Engine;
using Swell.Game.Content.Stages;
using Swell.Game.Stage.Hazards;

namespace Swell.Game.Tests.Stage.Hazards;

/// <summary>The icicle lands whatever the frame rate, hurts the first character under it, rests and hangs
/// again; its shadow darkens over the whole fall.</summary>
public sealed class IcicleTests
{
    private const float Height = 40f;

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 50f)]
    public void ItLandsBurrowsHurtsOnlyTheFirstCharacterUnderItAndHangsAgainAfterItsRest(float frame)
    {
        Icicle? icicle = null;
        using var scope = new HazardScope(kit => icicle = DeviceModels.Icicle(kit, 0f, 0f, 0f, Height, 0.2f, 3f));
        var first = scope.RivalAt(0);
        var second = scope.RivalAt(1);
        HazardScope.Size(first, 6f);
        HazardScope.Size(second, 6f);
        // Both rivals now stand under the icicle, and a height of 3 is half their size of 6.
        second.Transform.Position = new Vector3(1.5f, 3f, 0f);
        scope.Host.FrameTime = frame;
        scope.StartRun();

        Assert.True(scope.Host.StepUntil(() => icicle!.Transform.Position.Y < 0f, 200), "the icicle never landed");
        // However far the last frame overshot, the resting depth must be exactly the burrow
        // length.
        Assert.Equal(-icicle!.burrowLength, icicle.Transform.Position.Y, 3);
        scope.Steps(1);
        // Two sizes of 6 make 12, so a sum of 10 means that a single hit of 2 was dealt; hurting
        // both would leave 8.
        Assert.Equal(10f, first.scale + second.scale, 3);
        Assert.NotNull(icicle.hitPlayer);

        // The two waits bracket the 3 s rest: still down shortly before its end, hanging again
        // just after.
        scope.Host.StepSeconds(2.9f);
        Assert.Equal(-icicle.burrowLength, icicle.Transform.Position.Y, 3);
        scope.Host.StepSeconds(0.2f);
        Assert.True(icicle.Transform.Position.Y > Height - 1f, $"it did not hang again: at {icicle.Transform.Position.Y}");
    }

    [Fact]
    public void ALongFrameThatCarriesItPastTheGroundUnseenStillLandsIt()
    {
        Icicle? icicle = null;
        using var scope = new HazardScope(kit =>
        {
            icicle = DeviceModels.Icicle(kit, -60f, -60f, 0f, 100f, 0.1f, 3f);
            icicle.checkLength = 10f;
        });
        scope.StartRun();
        // Stops a little above the check length of 10, where the icicle has not yet found the
        // ground. The single 0.1 s frame below then has to carry it past the ground and still land
        // it.
        Assert.True(scope.Host.StepUntil(() => icicle!.Transform.Position.Y < 13f, 500));
        Assert.Null(icicle!.groundTransform);

        scope.Host.Step(0.1f);
        Assert.Equal(-icicle.burrowLength, icicle.Transform.Position.Y, 3);
    }

    [Fact]
    public void TheShadowShowsFromTheStartOfTheFallAndDarkensTowardTheGround()
    {
        Icicle? icicle = null;
        using var scope = new HazardScope(kit => icicle = DeviceModels.Icicle(kit, -60f, -60f, 0f, 80f, 0.1f, 3f));
        var shadow = icicle!.shadow!;
        scope.StartRun();
        Assert.Equal(0f, shadow.Material!.Color.A, 3);

        Assert.True(scope.Host.StepUntil(() => icicle.Transform.Position.Y < 79f, 100));
        var early = shadow.Material.Color.A;
        Assert.True(early > 0.2f, $"the shadow is {early} at the top of the fall");
        Assert.True(scope.Host.StepUntil(() => icicle.Transform.Position.Y < 40f, 100));
        var h = icicle.Transform.Position.Y;
        // The darkness grows as the height shrinks: the factor is about 0.66 at a height of 79 and
        // about 0.83 at 40.
        Assert.Equal(Icicle.shadowMaxAlpha * (1f - (h / 230f)), shadow.Material.Color.A, 3);
        Assert.True(shadow.Material.Color.A > early);
        Assert.Equal(0.1f, shadow.Transform.Position.Y, 3);
    }
}

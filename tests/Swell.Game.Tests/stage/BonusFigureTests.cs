/*
 * Checks the bonus figures found by their tag: first where they stand and whether they can be
 * eaten, then the cycle after one is eaten. The cycle test starts RespawnRoutine itself instead of
 * having a player eat the figure, then steps time through hiding, waking and becoming edible
 * again.
 */
using Swell.Engine;
using Swell.Game.Content.Stages;
using Swell.Game.Stage;
using Swell.Game.Tests.Characters;

namespace Swell.Game.Tests.Stage;

/// <summary>The edible snowmen of the ordinary stages, on the real build list.</summary>
public sealed class BonusFigureTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void EveryFigureStandsOnOrdinaryGroundAndCanBeEaten(int stage)
    {
        using var play = new StagePlay().Load(stage);
        var figures = Figures();

        Assert.NotEmpty(figures);
        // Ice is in the mask so that the ray stops on it and the tag check then fails; without it
        // the ray could pass through to ordinary ground below.
        var ground = LayerMask.GetMask("Ground", "Ice");
        Assert.All(figures, b =>
        {
            var at = b.Transform.Position;
            // Starts 1 above the figure and reaches 2 down, so ground up to 1 below its position
            // is found.
            Assert.True(
                Physics.Raycast(at + new Vector3(0f, 1f, 0f), -Vector3.UnitY, out var hit, 2f, ground, QueryTriggerInteraction.Ignore)
                    && hit.Collider!.CompareTag("Ground"),
                $"the figure at {at} does not stand on ordinary ground");
            Assert.True(b.isActive && b.capsuleCollider is { Enabled: true, IsTrigger: true }, $"the figure at {at} cannot be eaten");
            Assert.Equal(BonusFigure.ItemScale, b.scale);
        });
    }

    [Fact]
    public void AnEatenFigureHidesThenWakesAndItsClipMakesItEdibleAgain()
    {
        using var play = new StagePlay();
        var bonus = Figures()[0];
        // A function rather than a stored value, so each call reads the renderers afresh.
        var visible = () => bonus.meshRenderers.All(r => r.Enabled);

        bonus.StartCoroutine(bonus.RespawnRoutine());
        Assert.False(bonus.isActive);
        Assert.False(bonus.capsuleCollider!.Enabled);
        Assert.False(visible());

        play.Seconds(bonus.respawnTime + 0.1f);
        Assert.True(visible(), "the figure did not wake up");
        // Visible comes before edible: the figure shows again after respawnTime, but stays
        // inactive until its wake-up clip has run.
        Assert.False(bonus.isActive);

        play.Seconds(1f);
        Assert.True(bonus.isActive, "the wake-up clip never made the figure edible");
        Assert.True(bonus.capsuleCollider.Enabled);
        Assert.True(bonus.shadow!.ActiveSelf);
        Assert.False(bonus.wakeUpEffect!.ActiveSelf);
    }

    /// <summary>
    /// OfType drops the nulls left by tagged objects that have no Bonus component.
    /// </summary>
    private static Bonus[] Figures() =>
        GameObject.FindGameObjectsWithTag("Bonus").Select(go => go.GetComponent<Bonus>()).OfType<Bonus>().ToArray();
}

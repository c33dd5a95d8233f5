/*
 * Loads whole stages and checks how rivals react to two devices: a fan that blows in bursts and a
 * floor button. Each test moves a rival by hand to the spot that matters, starts the rivals, and
 * steps the host until a condition holds or a frame limit runs out. Positions are taken relative
 * to the device found on the stage, so they follow it if the stage changes.
 */
using Swell.Game.Content;
using Swell.Game.Content.Stages;
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Flow;
using Swell.Game.Stage.Devices;
using Swell.Game.Tests.Characters;

namespace Swell.Game.Tests.Stage.Devices;

/// <summary>Rivals meeting the devices on a real machine stage.</summary>
public sealed class RivalDeviceTests
{
    private const int Gale = 10;

    [Fact]
    public void ARivalInAFansWindIsHeldAndBlownBackThenWalksOnWhenTheBurstEnds()
    {
        using var play = new StagePlay().Load(Gale);
        // Single throws unless exactly one tagged fan has OnOFF set, so the stage must keep just
        // one bursting fan.
        var fan = GameObject.FindGameObjectsWithTag("PinWheel").Select(g => g.GetComponentInChildren<Pinwheel>()!).Single(p => p.OnOFF);
        var rival = StagePlay.Rivals.First(r => r.GameObject.ActiveSelf);
        play.StartRivals();
        Assert.True(play.Host.StepUntil(() => fan.isActive, maxFrames: 400), "the bursting fan never came on");

        var zone = fan.Transform.Parent!.Position - new Vector3(0f, 0f, 15f);
        RivalScope.Size(rival, 5f);
        rival.Transform.Position = zone + new Vector3(0f, 2.5f, 0f);
        play.Seconds(0.2f);

        Assert.True(rival.inWind, "the rival is not held by the wind");
        Assert.Same(fan, rival.pinwheel);
        Assert.True(rival.Transform.Position.Z < zone.Z, "the wind did not blow the rival back");

        Assert.True(play.Host.StepUntil(() => !fan.isActive, maxFrames: 200), "the burst never ended");
        play.Seconds(0.1f);
        Assert.False(rival.inWind, "the rival still waits on a fan that stopped");
        Assert.Null(rival.pinwheel);
    }

    /// <summary>
    /// The rival is size 20: a last presser of 25 keeps it away, one of 10 does not.
    /// </summary>
    [Theory]
    [InlineData(25f, false)]
    [InlineData(10f, true)]
    public void ARivalRunsForAButtonUnlessABiggerCharacterPressedItLast(float presserSize, bool chases)
    {
        using var play = new StagePlay().Load(GameContent.BuildIndexOf(DeviceStages.Forge));
        var button = GameObject.FindObjectOfType<Trigger>()!;
        var player = play.World.localPlayer!;
        foreach (var r in StagePlay.Rivals.Where(r => r.GameObject.ActiveSelf))
        {
            // Parks every active rival far off, so none but the one placed below can reach the
            // button.
            r.Transform.Position = button.Transform.Position + new Vector3(0f, 60f, 90f);
        }

        var rival = StagePlay.Rivals.First(r => r.GameObject.ActiveSelf);
        // Big enough to see the button from well off it: it looks 0.6 x 20 + 12 = 24 around.
        RivalScope.Size(rival, 20f);
        // 21 to the side is within the look distance of 24.
        rival.Transform.Position = button.Transform.Position + new Vector3(21f, 10f, 0f);
        RivalScope.Size(player, presserSize);
        player.Transform.Position = button.Transform.Position + new Vector3(0f, 60f, -90f);
        // Set directly, which stands for the player's earlier press.
        button.player = player;
        play.StartRivals();

        // Judged at the moment it makes up its mind, before a chasing rival reaches the cap and presses it itself.
        play.Host.StepUntil(() => rival.chaseTrigger, maxFrames: 30);

        // Still the same presser, so the verdict below was not reached after a new press.
        Assert.Same(player, button.player);
        Assert.Equal(chases, rival.chaseTrigger);
    }
}

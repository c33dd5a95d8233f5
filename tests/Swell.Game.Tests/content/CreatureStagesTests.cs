using Swell.Engine;
using Swell.Game.Flow;
using Swell.Game.Stage;
using Swell.Game.Stage.Creatures;
using Swell.Game.Stage.Moving;
using Swell.Game.Tests.Characters;

namespace Swell.Game.Tests.Content;

/// <summary>The creature group on the real build list: a player who drags along the long run east from its marker
/// keeps to the stage, and the stages carry what they are built around.</summary>
public sealed class CreatureStagesTests
{
    // The den, the ferry and the plaza, in a row wherever the group sits in the build list.
    private static readonly int Den = Swell.Game.Content.GameContent.BuildIndexOf(Swell.Game.Content.Stages.CreatureStages.Den);

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void APlayerDraggingEastFromItsMarkerStaysOnTheStage(int stageOfGroup, bool moving)
    {
        using var play = new StagePlay().Load(Den + stageOfGroup);
        Assert.Equal(moving, MainScene.isMoveStage);
        play.Hub.OnStartGame();
        play.Seconds(1.1f);
        play.Host.Input.Press(new Vector2(270f, 300f));
        play.Host.StepFrames(2);
        play.Host.Input.MoveTo(new Vector2(330f, 300f));
        play.Seconds(3f);

        var player = play.World.localPlayer!;
        Assert.False(player.outOfStage || player.isDead || player.isFalling, $"the player rolled off the stage at {player.thisTransform.Position}");
        Assert.False(play.LoggedAnException, "a stage part threw");
    }

    [Fact]
    public void EveryCreatureAndMovingPartStandsOnAnOrdinaryStageOfTheGroup()
    {
        (string Name, Func<bool> Present)[] parts =
        [
            (nameof(Bear), Any<Bear>), (nameof(Dinosaur), Any<Dinosaur>), (nameof(HumanAttacker), Any<HumanAttacker>),
            (nameof(HumanBonus), Any<HumanBonus>), (nameof(Typhoon), Any<Typhoon>), (nameof(MovingGround), Any<MovingGround>),
            (nameof(MoveGround), Any<MoveGround>), (nameof(MovingSnowman), Any<MovingSnowman>), (nameof(MoveMe), Any<MoveMe>),
            (nameof(PushStage), Any<PushStage>), (nameof(MovingStage), Any<MovingStage>),
        ];
        var found = new HashSet<string>();
        foreach (var stage in new[] { Den, Den + 1, Den + 2 })
        {
            using var play = new StagePlay().Load(stage);
            found.UnionWith(parts.Where(p => p.Present()).Select(p => p.Name));
        }

        Assert.Equal(parts.Select(p => p.Name).Order(), found.Order());
    }

    private static bool Any<T>()
        where T : class => Swell.Engine.GameObject.FindObjectOfType<T>() is not null;
}

using Swell.Engine;
using Swell.Game.Content.Stages;

namespace Swell.Game.Content;

/// <summary>The build list: scene 0 (the permanent hub), then the stages in groups of four (three ordinary
/// stages and a bonus stage), then the battle map last.</summary>
public static class GameContent
{
    public static IReadOnlyList<SceneDefinition> BuildList() =>
    [
        new SceneDefinition("Main", FirstScene.Build),
        new SceneDefinition("Stage_01", OrdinaryStages.Meadow),
        new SceneDefinition("Stage_02", OrdinaryStages.Dunes),
        new SceneDefinition("Stage_03", OrdinaryStages.Glacier),
        new SceneDefinition("Stage_04", SpecialStages.GemRoad),
        new SceneDefinition("Stage_05", OrdinaryStages.Hills),
        new SceneDefinition("Stage_06", OrdinaryStages.Islands),
        new SceneDefinition("Stage_07", OrdinaryStages.Canyon),
        new SceneDefinition("Stage_08", SpecialStages.GemGarden),
        new SceneDefinition("Stage_09", CreatureStages.Den),
        new SceneDefinition("Stage_10", CreatureStages.Ferry),
        new SceneDefinition("Stage_11", CreatureStages.Plaza),
        new SceneDefinition("Stage_12", CreatureStages.GemLoop),
        new SceneDefinition("Battle", SpecialStages.BattleArena),
    ];
}

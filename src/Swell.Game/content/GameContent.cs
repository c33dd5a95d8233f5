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
        new SceneDefinition("Stage_05", OrdinaryStages.Canyon),
        new SceneDefinition("Stage_06", OrdinaryStages.Islands),
        new SceneDefinition("Stage_07", OrdinaryStages.Hills),
        new SceneDefinition("Stage_08", SpecialStages.GemGarden),
        new SceneDefinition("Stage_09", DeviceStages.Forge),
        new SceneDefinition("Stage_10", DeviceStages.Gale),
        new SceneDefinition("Stage_11", DeviceStages.Machine),
        new SceneDefinition("Stage_12", DeviceStages.GemLeap),
        new SceneDefinition("Stage_13", HazardStages.Quarry),
        new SceneDefinition("Stage_14", HazardStages.FrostCave),
        new SceneDefinition("Stage_15", HazardStages.Crumble),
        new SceneDefinition("Stage_16", HazardStages.Forge),
        new SceneDefinition("Stage_17", CreatureStages.Den),
        new SceneDefinition("Stage_18", CreatureStages.Ferry),
        new SceneDefinition("Stage_19", CreatureStages.Plaza),
        new SceneDefinition("Stage_20", CreatureStages.GemLoop),
        new SceneDefinition("Battle", SpecialStages.BattleArena),
    ];

    /// <summary>The build index of the stage that <paramref name="build"/> makes, for tools and tests that
    /// visit a stage by what it is rather than where it sits in the list.</summary>
    public static int BuildIndexOf(Action<Scene> build)
    {
        var list = BuildList();
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Build == build)
            {
                return i;
            }
        }

        throw new ArgumentException($"{build.Method.Name} is not in the build list", nameof(build));
    }
}

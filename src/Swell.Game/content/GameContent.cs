using Swell.Engine;

namespace Swell.Game.Content;

/// <summary>The build list: scene 0 (the permanent hub), then the stages in groups of four, then the battle map.</summary>
public static class GameContent
{
    public static IReadOnlyList<SceneDefinition> BuildList() =>
    [
        new SceneDefinition("Main", FirstScene.Build),
    ];
}

using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Content;
using Swell.Game.Content.Stages;
using Swell.Game.Flow;

namespace Swell.Game.Tests.Characters;

/// <summary>The real game on the headless host at one physics step per frame (0.02 s), with a test stage in
/// place of the stages: the hub loads it, the player takes its marker and the rival manager spawns one rival
/// per remaining marker.</summary>
internal sealed class RivalScope : IDisposable
{
    public const float Step = 0.02f;

    public RivalScope(Action<Scene> stage, int seed = 1) => Game = GameFixture.Started(seed, stage);

    public GameFixture Game { get; }

    public HeadlessHost Host => Game.Host;

    public MainScene Hub => Game.Hub;

    public LocalPlayer Player => Hub.world!.localPlayer!;

    public AI Manager => Hub.world!.ai!;

    public IReadOnlyList<Enemy> Rivals => AI.enemyList;

    /// <summary>The run starts for the rivals only: the player stands where it was set up.</summary>
    public void StartRivals()
    {
        MainScene.isGameStart = true;
        Manager.StartGame();
    }

    public void Steps(int count) => Host.StepFrames(count);

    public void Seconds(float seconds) => Host.StepFrames((int)MathF.Round(seconds / Step));

    public static void Size(PlayerParents character, float size)
    {
        character.Transform.LocalScale = new Vector3(size);
        character.scale = size;
    }

    /// <summary>A flat square field with its top at <paramref name="top"/>, <paramref name="half"/> from its centre each way.</summary>
    public static GameObject Field(float half, float x = 0f, float z = 0f, float top = 0f)
    {
        var go = new GameObject("Ground") { Tag = "Ground", Layer = GameLayers.Ground };
        go.Transform.Position = new Vector3(x, top - 2f, z);
        go.Transform.LocalScale = new Vector3(half * 2f, 4f, half * 2f);
        go.AddComponent<BoxCollider>();
        return go;
    }

    public static GameObject Marker(string tag, float x, float z, float y = 0f)
    {
        var go = new GameObject(tag) { Tag = tag };
        go.Transform.Position = new Vector3(x, y, z);
        return go;
    }

    /// <summary>A navigation surface over the floor, baked once the stage is laid.</summary>
    public static NavMeshSurface Surface()
    {
        var nav = new GameObject("NavMeshSurface") { Tag = "NavMeshSurface" };
        var surface = nav.AddComponent<NavMeshSurface>();
        surface.LayerMask = GameLayers.FloorMask;
        surface.CellSize = 1f;
        surface.AgentRadius = 1f;
        surface.StepHeight = 3.5f;
        surface.BuildNavMesh();
        return surface;
    }

    public void Dispose() => Game.Dispose();
}

using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Content;
using Swell.Game.Flow;

namespace Swell.Game.Tests.Characters;

/// <summary>The real game on the headless host at one physics step per frame (0.02 s), with a test stage in
/// place of the stages: the hub loads it and sets the player up on its marker.</summary>
internal sealed class PlayerScope : IDisposable
{
    public const float Step = 0.02f;

    private GameObject? rivalTemplate;

    public PlayerScope(Action<Scene> stage)
    {
        Game = GameFixture.Started(stage: stage);
        Player = Hub.world!.localPlayer!;
    }

    /// <summary>A flat deck 200 long with the player's marker at the origin.</summary>
    public PlayerScope()
        : this(static _ =>
        {
            BoxStage.Ground(100f, -100f);
            BoxStage.PlayerMarker(Vector3.Zero);
        })
    {
    }

    public GameFixture Game { get; }

    public HeadlessHost Host => Game.Host;

    public MainScene Hub => Game.Hub;

    public LocalPlayer Player { get; }

    public MainCamera Camera => Hub.mainCamera!;

    /// <summary>What the run start does to the player: the move loop, with the run flag set.</summary>
    public void StartRun()
    {
        MainScene.isGameStart = true;
        Hub.world!.StartGame();
    }

    public void Steps(int count) => Host.StepFrames(count);

    public void Seconds(float seconds) => Host.StepFrames((int)MathF.Round(seconds / Step));

    /// <summary>Sets the player's size (scale and field) without moving it.</summary>
    public void Size(float size)
    {
        Player.Transform.LocalScale = new Vector3(size);
        Player.scale = size;
    }

    public TestRival Rival(Vector3 at, float size)
    {
        rivalTemplate ??= TestRival.BuildTemplate();
        return TestRival.Spawn(rivalTemplate, at, size);
    }

    public void Dispose() => Game.Dispose();
}

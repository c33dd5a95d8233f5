using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Content;
using Swell.Game.Flow;
using Swell.Game.Services.Platform;
using Swell.Game.Tests.Services.Platform;

namespace Swell.Game.Tests;

/// <summary>The whole game on the headless host, with its own data folder and a captured log.</summary>
internal sealed class GameFixture : IDisposable
{
    private MainScene? hub;

    public GameFixture(string? dataFolder = null)
    {
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "swell-test-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(frameTime: 1f / 50f);
        GameBoot.Prepare(Host.Runtime, DataFolder);

        // Ads are never ready unless a test asks for them, so every flow goes on at once.
        Swell.Game.Services.Ads.AdReadiness.Override = 0f;

        // The machine's own network and motor stay out of the game's tests.
        PlatformServices.Network = new TestNetwork();
        PlatformServices.Vibrator = Vibrator;
        Debug.AddSink(Log);
    }

    public string DataFolder { get; }

    /// <summary>The scene hub of this game, once it has booted.</summary>
    public MainScene Hub => hub ??= MainScene.Instance ?? throw new InvalidOperationException("the game has not booted");

    public HeadlessHost Host { get; }

    public MemoryLogSink Log { get; } = new();

    public RecordingVibrator Vibrator { get; } = new();

    public string PathOf(string file) => System.IO.Path.Combine(DataFolder, file);

    public void Write(string file, string text) => File.WriteAllText(PathOf(file), text);

    /// <summary>The game booted and settled on its first map: seeded when <paramref name="seed"/> is given, with
    /// <paramref name="stage"/> in place of the stages when given, and <paramref name="beforeBoot"/> run first.</summary>
    public static GameFixture Started(int? seed = null, Action<Scene>? stage = null, Action<GameFixture>? beforeBoot = null)
    {
        if (seed is { } s)
        {
            GameRandom.InitState(s);
        }

        var game = new GameFixture();
        if (stage is not null)
        {
            game.UseTestStage(stage);
        }

        beforeBoot?.Invoke(game);
        game.Boot();
        game.Settle();
        return game;
    }

    /// <summary>The build list with <paramref name="stage"/> as the only stage (the battle map slot is empty).</summary>
    public void UseTestStage(Action<Scene> stage)
    {
        Host.Runtime.Scenes.SetBuildList(
        [
            new SceneDefinition("Main", FirstScene.Build),
            new SceneDefinition("Test stage", stage),
            new SceneDefinition("Spare", static _ => { }),
        ]);
        LocalPlayer.ResetStatics();
    }

    /// <summary>Steps until the map load and the reset are done, then two frames more.</summary>
    public void Settle()
    {
        Assert.True(Host.StepUntil(() => !Hub.IsLoadingMap, maxFrames: 300), "the map load never finished");
        Host.StepFrames(2);
    }

    /// <summary>As <see cref="Settle"/>, and past the start-up logo, for tests that use the screens.</summary>
    public void SettlePastLogo()
    {
        Assert.True(Host.StepUntil(() => !Hub.IsLoadingMap, maxFrames: 300), "the map load never finished");
        PassLogo();
        Host.StepFrames(2);
    }

    /// <summary>Boots scene 0 and runs its first frame (the start steps).</summary>
    public GameFixture Boot(int frames = 1)
    {
        Host.Boot();
        Host.StepFrames(frames);
        return this;
    }

    /// <summary>Steps through the start-up logo, which covers the screens and takes the pointer while it is up.</summary>
    public void PassLogo() =>
        Assert.True(Host.StepUntil(() => !Swell.Game.UI.LogoScreen.Active, maxFrames: 300), "the logo never went away");

    /// <summary>A second launch on the same data folder.</summary>
    public GameFixture Relaunch()
    {
        Dispose(keepFiles: true);
        return new GameFixture(DataFolder);
    }

    public void Dispose() => Dispose(keepFiles: false);

    private void Dispose(bool keepFiles)
    {
        Debug.RemoveSink(Log);
        if (!keepFiles && Directory.Exists(DataFolder))
        {
            Directory.Delete(DataFolder, recursive: true);
        }
    }
}

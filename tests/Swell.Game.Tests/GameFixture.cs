using Swell.Engine;
using Swell.Game.Content;

namespace Swell.Game.Tests;

/// <summary>The whole game on the headless host, with its own data folder and a captured log.</summary>
internal sealed class GameFixture : IDisposable
{
    public GameFixture(string? dataFolder = null)
    {
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "swell-test-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(frameTime: 1f / 50f);
        GameBoot.Prepare(Host.Runtime, DataFolder);

        // Ads are never ready unless a test asks for them, so every flow goes on at once.
        Swell.Game.Services.Ads.AdReadiness.Override = 0f;
        Debug.AddSink(Log);
    }

    public string DataFolder { get; }

    public HeadlessHost Host { get; }

    public MemoryLogSink Log { get; } = new();

    public string PathOf(string file) => System.IO.Path.Combine(DataFolder, file);

    public void Write(string file, string text) => File.WriteAllText(PathOf(file), text);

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

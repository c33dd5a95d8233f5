using Microsoft.Extensions.Time.Testing;
using Swell.Engine;
using Swell.Game.Flow;

namespace Swell.Game.Tests.Flow;

/// <summary>A fresh headless game for one test: its own data folder, an in-memory preference store,
/// a fixed local clock and a captured log.</summary>
internal sealed class FlowScope : IDisposable
{
    public FlowScope(float frameTime = 1f / 60f)
    {
        Host = new HeadlessHost(frameTime: frameTime);

        // A fresh start: nothing an earlier test left in the statics (a logo that was still up, say) carries over.
        StaticState.ResetAll();
        DataPath = Path.Combine(Path.GetTempPath(), "swell-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataPath);
        Host.Runtime.Application.PersistentDataPath = DataPath;
        PlayerPrefs.Store = new PreferenceStore();
        Clock.Source = Time;
        PlayerPrefsManager.ResetNameRecord();
        Debug.AddSink(Log);
    }

    public HeadlessHost Host { get; }

    public string DataPath { get; }

    /// <summary>The clock, at 9:00 on 15 June 2024 in a time zone of universal time.</summary>
    public FakeTimeProvider Time { get; private set; } = LocalClockAt(new DateTime(2024, 6, 15, 9, 0, 0));

    /// <summary>Sets the local time the game reads, earlier or later (a fake clock only goes on, so a new one).</summary>
    public void SetLocalTime(DateTime local)
    {
        Time = LocalClockAt(local);
        Clock.Source = Time;
    }

    public MemoryLogSink Log { get; } = new();

    private static FakeTimeProvider LocalClockAt(DateTime local)
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(local, TimeSpan.Zero));
        clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        return clock;
    }

    public string File(string name) => Path.Combine(DataPath, name);

    public void Dispose()
    {
        Debug.RemoveSink(Log);
        Clock.Source = null;
        PlayerPrefs.Store = null;
        PlayerPrefsManager.MakeNames = [];
        PlayerPrefsManager.GeneratedNames = [];
        PlayerPrefsManager.ResetNameRecord();
        try
        {
            Directory.Delete(DataPath, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}

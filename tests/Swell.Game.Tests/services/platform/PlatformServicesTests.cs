/*
 * Checks the event file, locale and network services by putting small fakes into the static
 * PlatformServices slots and then driving Analytics and DeviceManager through their ordinary
 * calls. In the event tests the fake file is set before Analytics.Initialize, and FlowScope
 * supplies the path, clock and log that the assertions read. Slots and kept events are static and
 * would outlast a test, so Dispose resets them after each one. The network test fills no slot and
 * asks the real machine.
 */
using System.Globalization;
using System.Net.NetworkInformation;
using System.Text.Json;
using Swell.Engine;
using Swell.Game.Services;
using Swell.Game.Services.Platform;
using Swell.Game.Tests.Flow;

namespace Swell.Game.Tests.Services.Platform;

/// <summary>What the game asks of the machine goes through the platform services, and the game goes on when
/// the machine fails it.</summary>
public sealed class PlatformServicesTests : IDisposable
{
    private readonly FlowScope scope = new();

    public void Dispose()
    {
        PlatformServices.ResetStatics();
        Analytics.ResetStatics();
        scope.Dispose();
    }

    [Fact]
    public void AnalyticsEventsAreStampedByTheClockAndAFileThatFailsCostsOnlyAWarning()
    {
        var file = new TestEventFile();
        PlatformServices.EventFile = file;
        Analytics.Initialize();

        Analytics.NewDesignEvent("SizeUp");
        file.Fails = true;
        // The write throws here, yet the event must still reach Sent: two names are kept while the
        // file holds one line.
        Analytics.NewProgressionEvent(ProgressionStatus.Complete, "Stage1");

        var line = JsonSerializer.Deserialize<Dictionary<string, string?>>(Assert.Single(file.Lines).Line)!;
        Assert.Equal(scope.File("analytics.jsonl"), file.Lines[0].Path);
        Assert.Equal(("2024-06-15T09:00:00.0000000Z", "design", "SizeUp"), (line["time"], line["kind"], line["name"]));
        Assert.Equal(["SizeUp", "Complete:Stage1"], Analytics.Sent);
        Assert.Contains(scope.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("not written", StringComparison.Ordinal));
    }

    [Fact]
    public void TheLatestEventsAreKeptAndTheOldestFallOff()
    {
        PlatformServices.EventFile = new TestEventFile();
        Analytics.Initialize();

        // Sends five more than the limit, named from "0" upward, so "0" to "4" fall off and Peek
        // finds "5" as the oldest.
        for (var i = 0; i < Analytics.SentKept + 5; i++)
        {
            Analytics.NewDesignEvent(i.ToString(CultureInfo.InvariantCulture));
        }

        Assert.Equal(Analytics.SentKept, Analytics.Sent.Count);
        Assert.Equal("5", Analytics.Sent.Peek());
    }

    /// <summary>
    /// A forced name wins over the locale: ko-KR alone gives South Korea, ko-KR with France forced
    /// gives France.
    /// </summary>
    [Theory]
    [InlineData("ko-KR", null, "South Korea")]
    [InlineData("ko-KR", "France", "France")]
    [InlineData("", null, DeviceManager.FallbackCountryName)]
    public void TheCountryComesFromTheDeviceLocaleUnlessOneIsForced(string culture, string? forced, string expected)
    {
        PlatformServices.Locale = new TestLocale(CultureInfo.GetCultureInfo(culture), forced);

        Assert.Equal(expected, DeviceManager.GetCountryName());
    }

    [Fact]
    public void TheDesktopAnswersFromTheSystemAndItsWifiSwitchChangesNothing()
    {
        var network = new DesktopNetworkState();
        var system = NetworkInterface.GetIsNetworkAvailable();
        Assert.Equal(system, network.IsReachable);

        // Asks for the opposite of the machine's present state, so a switch that had any effect
        // would show whether the machine is online or not.
        network.SwitchWifi(!system);
        Assert.Equal(system, network.IsReachable);
    }

    private sealed class TestEventFile : IEventFile
    {
        public bool Fails { get; set; }

        public List<(string Path, string Line)> Lines { get; } = [];

        public void AppendLine(string path, string line)
        {
            // Throws before the line is added, so a failed write leaves no trace in Lines.
            if (Fails)
            {
                throw new IOException("disk full");
            }

            Lines.Add((path, line));
        }
    }

    private sealed record TestLocale(CultureInfo Culture, string? ForcedCountry) : IDeviceLocale;
}

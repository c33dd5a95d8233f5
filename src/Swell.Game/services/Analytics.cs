using System.Globalization;
using System.Text.Json;
using Swell.Engine;
using Swell.Game.Services.Platform;

namespace Swell.Game.Services;

public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}

/// <summary>The game's analytics: design and progression events go to the debug log and to
/// "analytics.jsonl" in the data folder. Nothing leaves the machine; the game relies on no result.</summary>
public static class Analytics
{
    /// <summary>How many of the latest events <see cref="Sent"/> keeps.</summary>
    public const int SentKept = 256;

    private static string? filePath;

    /// <summary>The latest events sent, oldest first (read by tests and tools); older ones fall off.</summary>
    public static Queue<string> Sent { get; } = new(SentKept);

    public static bool IsInitialized => filePath is not null;

    internal static void ResetStatics()
    {
        filePath = null;
        Sent.Clear();
    }

    public static void Initialize()
    {
        filePath = Path.Combine(Application.PersistentDataPath, "analytics.jsonl");
        Sent.Clear();
    }

    public static void NewDesignEvent(string eventName) => Send("design", eventName, null);

    public static void NewProgressionEvent(ProgressionStatus status, string name) => Send("progression", name, status.ToString());

    private static void Send(string kind, string name, string? status)
    {
        var line = JsonSerializer.Serialize(new Dictionary<string, string?>
        {
            ["time"] = Clock.UtcNow.UtcDateTime.ToString("O", CultureInfo.InvariantCulture),
            ["kind"] = kind,
            ["name"] = name,
            ["status"] = status,
        });
        if (Sent.Count == SentKept)
        {
            Sent.Dequeue();
        }

        Sent.Enqueue(status is null ? name : $"{status}:{name}");
        Debug.Log($"analytics {kind} {(status is null ? string.Empty : status + " ")}{name}");
        if (filePath is null)
        {
            return;
        }

        try
        {
            PlatformServices.EventFile.AppendLine(filePath, line);
        }
        catch (IOException e)
        {
            Debug.LogWarning($"analytics event not written: {e.Message}");
        }
        catch (UnauthorizedAccessException e)
        {
            Debug.LogWarning($"analytics event not written: {e.Message}");
        }
    }
}

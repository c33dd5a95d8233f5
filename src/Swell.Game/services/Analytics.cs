using System.Globalization;
using System.Text.Json;
using Swell.Engine;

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
    private static string? filePath;

    /// <summary>Events sent since start-up, oldest first (read by tests and tools).</summary>
    public static List<string> Sent { get; } = [];

    public static bool IsInitialized => filePath is not null;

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
            ["time"] = DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture),
            ["kind"] = kind,
            ["name"] = name,
            ["status"] = status,
        });
        Sent.Add(status is null ? name : $"{status}:{name}");
        Debug.Log($"analytics {kind} {(status is null ? string.Empty : status + " ")}{name}");
        if (filePath is null)
        {
            return;
        }

        if (!AppendFile.TryAppend(filePath, line + "\n", out var problem))
        {
            Debug.LogWarning($"analytics event not written: {problem}");
        }
    }
}

/*
 * Gives the routine tests a component that writes its Update and FixedUpdate calls and its
 * routines' steps into one journal, each with the frame number, so a test can compare both order
 * and timing.
 */
using System.Collections;

namespace Swell.Engine.Tests.Routines;

/// <summary>Hosts routines in tests and records when each step ran.</summary>
internal sealed class RoutineHost : MonoBehaviour
{
    public List<string> Journal { get; } = [];

    public Func<MonoBehaviour, List<string>, IEnumerator>? OnUpdate { get; set; }

    public Action? OnFixed { get; set; }

    protected internal override void Update() => Journal.Add($"Update@{Time.FrameCount}");

    protected internal override void FixedUpdate()
    {
        Journal.Add($"Fixed@{Time.FrameCount}");
        OnFixed?.Invoke();
    }

    /// <summary>
    /// Yields each wait in turn and logs after it, so n waits give n + 1 entries: one wait of five
    /// frames started at frame 0 gives a0@0 and a1@5.
    /// </summary>
    public IEnumerator Steps(string name, params object?[] waits)
    {
        Journal.Add($"{name}0@{Time.FrameCount}");
        for (var i = 0; i < waits.Length; i++)
        {
            yield return waits[i];
            Journal.Add($"{name}{i + 1}@{Time.FrameCount}");
        }
    }
}

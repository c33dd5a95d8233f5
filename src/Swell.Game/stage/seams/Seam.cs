using Swell.Engine;

namespace Swell.Game.Stage;

/// <summary>What a character does when the object it acts on carries no part that answers it: nothing, said
/// once a run so that an unbuilt device shows up in the log without flooding it.</summary>
public static class Seam
{
    private static readonly HashSet<string> Reported = [];

    /// <summary>Logs <paramref name="message"/> the first time <paramref name="seam"/> finds nobody.</summary>
    public static void Missing(string seam, string message)
    {
        if (Reported.Add(seam))
        {
            Debug.Log(message);
        }
    }

    internal static void ResetStatics() => Reported.Clear();
}

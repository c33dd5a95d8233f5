using System.Globalization;
using Swell.Engine;

namespace Swell.Game.Stage;

/// <summary>What a character does when the object it acts on carries no part that answers it: nothing, said
/// once a run so that an unbuilt device shows up in the log without flooding it.</summary>
public static class Seam
{
    private static readonly HashSet<string> Reported = [];

    /// <summary>Logs <paramref name="message"/>, with <paramref name="name"/> put in for "{0}", the first time
    /// <paramref name="seam"/> finds nobody. The message is only made then: a character can stand on such an
    /// object every frame.</summary>
    public static void Missing(string seam, string message, string name)
    {
        if (Reported.Add(seam))
        {
            Debug.Log(string.Format(CultureInfo.InvariantCulture, message, name));
        }
    }

    internal static void ResetStatics() => Reported.Clear();
}

using Swell.Engine;

namespace Swell.Game.Flow;

/// <summary>Names and countries of the rivals, and the player's generated default name.</summary>
public sealed class IoGameManager : MonoBehaviour
{
    /// <summary>"Player" followed by five characters, each a lower-case letter or a digit 0 to 8.</summary>
    public static string GenerateRandomName()
    {
        Span<char> name = stackalloc char[11];
        "Player".CopyTo(name);
        for (var i = 6; i < name.Length; i++)
        {
            name[i] = GameRandom.Range(0, 2) == 1
                ? (char)('a' + GameRandom.Range(0, 26))
                : (char)('0' + GameRandom.Range(0, 9));
        }

        return new string(name);
    }
}

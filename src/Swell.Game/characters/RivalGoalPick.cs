namespace Swell.Game.Characters;

/// <summary>The choice among a rival's drawn goals: the first low point off the rim wins; until one comes, the
/// best seen is kept (a low point on the rim beats a high one), starting from where the rival stands.</summary>
public struct RivalGoalPick(Vector3 start)
{
    /// <summary>Goals above this height are drawn again.</summary>
    public const float MaxGoalHeight = 2f;

    /// <summary>What the rival takes if no draw wins.</summary>
    public Vector3 Fallback { get; private set; } = start;

    /// <summary>Whether any point of the mesh has been offered.</summary>
    public bool FoundAny { get; private set; }

    public static bool IsLow(Vector3 point) => point.Y <= MaxGoalHeight;

    /// <summary>Offers a drawn <paramref name="point"/> of the mesh; true when it is the goal (low and, as
    /// <paramref name="offTheRim"/> says, away from the rim).</summary>
    public bool Offer(Vector3 point, bool offTheRim)
    {
        if (IsLow(point) && offTheRim)
        {
            return true;
        }

        if (!FoundAny || IsLow(point))
        {
            Fallback = point;
            FoundAny = true;
        }

        return false;
    }
}

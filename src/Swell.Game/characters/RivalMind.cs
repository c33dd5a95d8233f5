using Swell.Engine;

namespace Swell.Game.Characters;

/// <summary>The rival's decisions over plain facts, apart from the scene: what a scan makes of what it sees,
/// and what the edge probe's answer means. The rival component gathers the facts and acts on the answers.</summary>
public static class RivalMind
{
    /// <summary>A rival this big or bigger no longer goes for items.</summary>
    public const float ItemSizeLimit = 30f;

    /// <summary>The radius a rival of <paramref name="size"/> scans around its ground point.</summary>
    public static float PerceptionRadius(float size) => (size * 0.6f) + 12f;

    /// <summary>A character as big or bigger is fled from; a smaller one is chased.</summary>
    public static bool FleesFrom(float otherSize, float ownSize) => otherSize >= ownSize;

    /// <summary>Whether an item seen is worth a roll: not on the way to a button, and not once the rival is big.</summary>
    public static bool ConsidersItem(bool chasingButton, float ownSize) => !chasingButton && ownSize < ItemSizeLimit;

    /// <summary>A roll from 0 to 9 takes the item two times in ten.</summary>
    public static bool TakesItem(int roll) => roll <= 1;

    /// <summary>The edge probe looks down and three times as far ahead.</summary>
    public static Vector3 EdgeProbeDirection(Vector3 forward) =>
        VectorUtil.SafeNormalize(-Vector3.UnitY + (3f * VectorUtil.SafeNormalize(forward)));

    /// <summary>An edge is ahead when the probe finds no ground, or finds a camp fire (which is not to be rolled into).</summary>
    public static bool EdgeAhead(bool groundFound, bool groundIsCampFire) => !groundFound || groundIsCampFire;
}

namespace Swell.Game.Characters;

/// <summary>What the player asks of the rivals of the run.</summary>
public sealed partial class LocalPlayer
{
    partial void FindBiggerRival(ref bool bigger)
    {
        foreach (var rival in AI.enemyList)
        {
            if (!rival.isDead && !rival.removeName && rival.scale > scale)
            {
                bigger = true;
                return;
            }
        }
    }
}

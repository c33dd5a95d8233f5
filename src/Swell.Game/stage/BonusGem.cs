using Swell.Engine;

namespace Swell.Game.Stage;

/// <summary>A bonus-stage gem carried by a stickman figure.</summary>
public sealed class BonusGem : MonoBehaviour
{
    public GameObject? stickman;

    /// <summary>Eaten: the gem leaves its carrier for its grandparent, and the carrier goes.</summary>
    public void Removed()
    {
        var grandparent = Transform.Parent?.Parent;
        Transform.SetParent(grandparent, worldPositionStays: true);
        stickman?.SetActive(false);
    }
}

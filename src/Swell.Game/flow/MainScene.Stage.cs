using Swell.Engine;
using Swell.Game.Stage;

namespace Swell.Game.Flow;

/// <summary>What the stage reset learns from the loaded stage's own components.</summary>
public sealed partial class MainScene
{
    static partial void CheckBonusStageManager(GameObject obj, ref bool found) =>
        found = obj.GetComponent<BonusStageManager>() is not null;
}

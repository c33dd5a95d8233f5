using Swell.Engine;

namespace Swell.Game.Stage;

/// <summary>Marks the stage root of a moving stage; the scene hub reads only its presence.</summary>
public sealed class MovingStage : MonoBehaviour
{
    public bool isMoveStage;

    protected override void Awake() => isMoveStage = true;
}

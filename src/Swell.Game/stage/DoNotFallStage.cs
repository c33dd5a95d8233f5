using Swell.Engine;

namespace Swell.Game.Stage;

/// <summary>Marks the stage root of a do-not-fall stage; the scene hub reads only its presence.</summary>
public sealed class DoNotFallStage : MonoBehaviour
{
}

using Swell.Engine;

namespace Swell.Game.Stage.Hazards;

/// <summary>Marks a stage root as a do-not-fall stage: a tile a character touches blinks and drops away.</summary>
public sealed class DoNotFallStage : MonoBehaviour
{
}

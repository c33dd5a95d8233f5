using System.Collections;
using Swell.Engine;
using Swell.Game.Flow;

namespace Swell.Game.Characters;

/// <summary>A stage point that, <see cref="playTime"/> seconds into a run, sends every rival of the run to
/// itself once.</summary>
public sealed class EnemyAssemble : MonoBehaviour
{
    // Set by the stage builder, like an editor would.
    public float playTime;

    public Vector3 assemblePoint;

    protected override void Awake()
    {
        assemblePoint = Transform.Position;
        StartCoroutine(AssembleRoutine());
    }

    public IEnumerator AssembleRoutine()
    {
        while (!MainScene.isGameStart)
        {
            yield return WaitForFixedUpdate.Instance;
        }

        yield return YieldCache.GetWait(playTime);
        foreach (var rival in AI.enemyList)
        {
            rival.Assemble(assemblePoint);
        }
    }
}

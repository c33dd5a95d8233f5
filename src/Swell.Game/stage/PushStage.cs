using System.Collections;
using Swell.Engine;
using Swell.Game.Flow;

namespace Swell.Game.Stage;

/// <summary>Keeps the navigation mesh of a stage with pushed-about parts up to date: a rebuild every 0.5 s for as
/// long as the stage lives.</summary>
public sealed class PushStage : MonoBehaviour
{
    public const float RefreshInterval = 0.5f;

    public NavMeshSurface? navMeshSurface;

    protected override void Start()
    {
        if (navMeshSurface is null)
        {
            Debug.Log($"{GameObject.Name} has no navigation surface to refresh");
            return;
        }

        StartCoroutine(NavMeshRefreshRoutine());
    }

    public IEnumerator NavMeshRefreshRoutine()
    {
        while (true)
        {
            yield return YieldCache.GetWait(RefreshInterval);
            navMeshSurface!.BuildNavMesh();
        }
    }
}

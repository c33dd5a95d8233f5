using System.Collections;
using Swell.Engine;
using Swell.Game.Flow;

namespace Swell.Game.Content.Stages;

/// <summary>A stage's event binding for "the run has started": the builder wires what it calls, as an editor
/// would wire a scene event, and it fires once per load.</summary>
internal sealed class RunStartEvent : MonoBehaviour
{
    public Action? onRunStart;

    protected override void Start() => StartCoroutine(WaitForRun());

    private IEnumerator WaitForRun()
    {
        while (!MainScene.isGameStart)
        {
            yield return WaitForFixedUpdate.Instance;
        }

        onRunStart?.Invoke();
    }
}

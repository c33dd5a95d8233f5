using Swell.Engine;

namespace Swell.Game.Stage.Scripts;

/// <summary>Puts an object back where it started once it has drifted <see cref="distanceToReset"/> or more.</summary>
public sealed class ResetPosition : MonoBehaviour
{
    public float distanceToReset = 5f;
    public Vector3 initPosition;

    protected override void Start() => initPosition = Transform.Position;

    protected override void Update()
    {
        if (Vector3.Distance(initPosition, Transform.Position) >= distanceToReset)
        {
            Transform.Position = initPosition;
        }
    }
}

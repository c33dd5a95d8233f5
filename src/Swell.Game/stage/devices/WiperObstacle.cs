using System.Collections;
using Swell.Engine;
using Swell.Game.Flow;

namespace Swell.Game.Stage.Devices;

/// <summary>An arm that sweeps about its vertical axis along <see cref="rotationAngle"/> (degrees over seconds),
/// one cycle every <see cref="acTime"/> seconds, while a run is under way.</summary>
public sealed class WiperObstacle : MonoBehaviour
{
    public Transform ownTransform = null!;

    // Set by the stage builder, like an editor would.
    public Transform? movePart;
    public AnimationCurve rotationAngle = new();
    public float acTime = 1f;

    protected override void Awake()
    {
        ownTransform = Transform;
        if (!(acTime > 0f))
        {
            Debug.LogError($"WiperObstacle {Name}: cycle time {acTime} is not positive; it uses 1 s.");
            acTime = 1f;
        }

        StartCoroutine(SwingRoutine());
    }

    public IEnumerator SwingRoutine()
    {
        var curve = rotationAngle;
        var cycleTime = 0f;
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            if (!MainScene.isGameStart || MainScene.winGame)
            {
                continue;
            }

            cycleTime += Time.DeltaTime;
            if (cycleTime >= acTime)
            {
                cycleTime = acTime;
            }

            var euler = ownTransform.LocalEulerAngles;
            ownTransform.LocalEulerAngles = new Vector3(euler.X, curve.Evaluate(cycleTime), euler.Z);
            if (cycleTime == acTime)
            {
                cycleTime = 0f;
            }
        }
    }
}

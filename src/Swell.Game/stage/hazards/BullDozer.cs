/*
 * Moves a vehicle round its waypoints, one step per fixed update while a run is on and not won.
 * DriveStep moves it along its current heading and picks the next waypoint, then
 * TurnTowardWaypoint eases the heading toward it. The two share waypointIndex, and legTime stands
 * still while the run is not active.
 */
using System.Collections;
using Swell.Engine;
using Swell.Game.Flow;

namespace Swell.Game.Stage.Hazards;

/// <summary>A vehicle that drives a closed loop of waypoints during a run, at the speed its curve gives for
/// the time spent on the current leg. Its solid colliders shove characters aside; it has no code for them.</summary>
public sealed class BullDozer : MonoBehaviour
{
    private const float ReachDistance = 5f;

    public Transform ownTransform = null!;
    public Transform[] movePositions = [];
    public AnimationCurve speed = AnimationCurve.Constant(0f, 1f, 10f);
    public float legTime;
    public int waypointIndex;
    public float targetYaw;

    protected override void Awake()
    {
        ownTransform = Transform;
        legTime = 0f;
        if (movePositions.Length == 0)
        {
            Debug.LogError($"BullDozer {Name}: no waypoints; it stays parked.");
        }
    }

    protected override void OnEnable() => StartCoroutine(DriveRoutine());

    public IEnumerator DriveRoutine()
    {
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            if (MainScene.isGameStart && !MainScene.winGame && movePositions.Length > 0)
            {
                // Driving comes first, so the step that reaches a waypoint already turns toward
                // the next one.
                DriveStep();
                TurnTowardWaypoint();
            }
        }
    }

    public void DriveStep()
    {
        var dt = Time.DeltaTime;
        legTime += dt;
        // The curve gives units per second: at 10, a 0.02 s step covers 0.2 units.
        ownTransform.Position += ownTransform.Forward * (speed.Evaluate(legTime) * dt);
        if (VectorUtil.FlatDistance(ownTransform.Position, movePositions[waypointIndex].Position) < ReachDistance)
        {
            waypointIndex = (waypointIndex + 1) % movePositions.Length;
            // Each leg starts the speed curve over from time 0.
            legTime = 0f;
        }
    }

    public void TurnTowardWaypoint()
    {
        var here = ownTransform.Position;
        var aim = movePositions[waypointIndex].Position;
        // Converts to a yaw where 0 faces +Z: a waypoint along -X gives -180 + 90 = -90.
        targetYaw = (MathF.Atan2(aim.Z - here.Z, aim.X - here.X) * -57.29578f) + 90f;
        var euler = ownTransform.EulerAngles;
        var target = QuaternionUtil.Euler(euler.X, targetYaw, euler.Z);
        ownTransform.Rotation = QuaternionUtil.Slerp(ownTransform.Rotation, target, Time.DeltaTime * 3f);
    }
}

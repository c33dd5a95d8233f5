using Swell.Engine;
using Swell.Game.Flow;

namespace Swell.Game.Characters;

/// <summary>Goals, paths, steering and the rival's move per physics step.</summary>
public sealed partial class Enemy
{
    public const float WanderRadius = 50f;

    /// <summary>Goals above this height are drawn again.</summary>
    public const float MaxGoalHeight = 2f;

    /// <summary>Draws of a low goal before the rival settles for what it found.</summary>
    public const int MaxGoalDraws = 24;

    private const float TurnRate = 7f;
    private const float StandingOnCorner = 0.5f;
    private const float RimMargin = 3f;
    private const float ColumnSnap = 2f;
    private const float RimDepth = 4f;
    private const float CornerCloseEnough = 1.5f;
    private const float GapProbeSpacing = 2f;
    private const int MaxGapProbes = 12;
    private const int MaxRimSteps = 25;

    // Steps in a row a walking rival has been held at the rim.
    private int rimSteps;
    private const float SinkSpeed = 50f;
    private const float FormUpDepth = 5f;
    private const float CountOffHeight = -50f;
    private const float GoneHeight = -100f;

    /// <summary>A new goal and a path to it; back to path following.</summary>
    public void GetPath()
    {
        steerByHeading = false;
        SetAgentEnabled(true);
        path.ClearCorners();
        if (isFalling || outOfStage || (!MainScene.isDoNotFallMode && removeName))
        {
            return;
        }

        destinationPosition = MainScene.isDoNotFallMode ? DrawAnyGoal() : DrawLowGoal();
        if (AgentOnMesh)
        {
            navMeshAgent!.CalculatePath(destinationPosition, path);
        }

        cornerIndex = 0;
    }

    /// <summary>One draw; a miss keeps the rival where it is.</summary>
    private Vector3 DrawAnyGoal() =>
        NavMeshRandom.TryRandomNavSphere(position, WanderRadius, random, out var point) ? point : thisTransform.Position;

    /// <summary>A point of the mesh at height 2 or less. Raised ground or a navigation miss must not hang the
    /// game: after a bounded number of draws the last point of the mesh found (or, with none, the rival's own
    /// position) is taken.</summary>
    private Vector3 DrawLowGoal()
    {
        var fallback = thisTransform.Position;
        var found = false;
        for (var i = 0; i < MaxGoalDraws; i++)
        {
            // The mesh point of a random point of the sphere, looked for at the ground of its column: a point
            // over no ground at all would only be drawn onto the rim, and the column's ground is found at a
            // fraction of the cost of searching the whole radius.
            var candidate = NavMeshRandom.RandomPointInSphere(position, WanderRadius, random);
            if (!GroundOfColumn(candidate, out var ground) || !NavMeshRandom.TrySampleNear(ground, ColumnSnap, out var point))
            {
                continue;
            }

            if (point.Y <= MaxGoalHeight && !OnTheRim(point))
            {
                return point;
            }

            // Keep the best seen: a low point on the rim beats a high one.
            if (!found || point.Y <= MaxGoalHeight)
            {
                fallback = point;
                found = true;
            }
        }

        if (!found && NavMeshRandom.TryRandomNavSphere(position, WanderRadius, random, out var any))
        {
            fallback = any;
        }

        return fallback;
    }

    /// <summary>The floor nearest below <paramref name="point"/> in its column, or the highest one when the point
    /// is below every floor there, within the wander reach.</summary>
    private bool GroundOfColumn(Vector3 point, out Vector3 ground)
    {
        ground = point;
        if (Physics.Raycast(point, -Vector3.UnitY, out var below, 2f * WanderRadius, GroundMask, QueryTriggerInteraction.Ignore))
        {
            ground = below.Point;
            return true;
        }

        if (Physics.Raycast(point with { Y = position.Y + WanderRadius }, -Vector3.UnitY, out var top, 3f * WanderRadius, GroundMask, QueryTriggerInteraction.Ignore))
        {
            ground = top.Point;
            return true;
        }

        return false;
    }

    /// <summary>A random point beyond the stage is drawn onto the mesh's rim; a rival sent there turns at the
    /// very edge and rolls off. A goal is taken from within the ground instead.</summary>
    private bool OnTheRim(Vector3 point)
    {
        var margin = (scale * 0.5f) + RimMargin;
        return !GroundUnder(point + new Vector3(margin, 0f, 0f)) || !GroundUnder(point - new Vector3(margin, 0f, 0f))
            || !GroundUnder(point + new Vector3(0f, 0f, margin)) || !GroundUnder(point - new Vector3(0f, 0f, margin));
    }

    /// <summary>Ground within a few units below <paramref name="point"/> (or up to the probe's lift above it).</summary>
    private bool GroundUnder(Vector3 point) =>
        Physics.Raycast(point + ProbeLift, -Vector3.UnitY, ProbeLift.Y + RimDepth, GroundMask, QueryTriggerInteraction.Ignore);

    /// <summary>Walks to <paramref name="point"/>: edges, errands and perception wait until it arrives.</summary>
    public void Assemble(Vector3 point)
    {
        if (!isFalling && !outOfStage && !removeName)
        {
            SetAgentEnabled(true);
            destinationPosition = point;
            if (AgentOnMesh)
            {
                navMeshAgent!.CalculatePath(point, path);
            }

            cornerIndex = 0;
        }

        isAssembling = true;
        runStraight = false;
        steerByHeading = false;
        ClearErrands();
    }

    /// <summary>Turns the yaw toward the errand's heading, or toward the path corner being walked to.</summary>
    public void TurnToHeading()
    {
        if (useRope || isFalling || isJump || outOfStage || onIce)
        {
            return;
        }

        float heading;
        if (steerByHeading)
        {
            heading = directionAngle;
        }
        else
        {
            var here = thisTransform.Position;
            var aim = AimPoint();
            if (VectorUtil.FlatDistance(here, aim) < StandingOnCorner)
            {
                // At the goal itself: keep the heading until the arrival test takes a new one.
                return;
            }

            heading = VectorUtil.HeadingTo(here, aim);
            directionAngle = heading;
        }

        if (!float.IsFinite(heading))
        {
            return;
        }

        var euler = thisTransform.EulerAngles;
        var turned = QuaternionUtil.Euler(euler.X, heading, euler.Z);
        thisTransform.Rotation = QuaternionUtil.Slerp(thisTransform.Rotation, turned, Time.DeltaTime * TurnRate);
    }

    /// <summary>The path corner being walked to, or the goal itself when the path has none. A corner the
    /// rival already stands on (a path starts where the rival is) gives no heading: it looks past it to the
    /// next one instead of turning toward a direction drawn from nothing.</summary>
    private Vector3 AimPoint()
    {
        var corners = path.Corners;
        if (corners.Count == 0)
        {
            return destinationPosition;
        }

        var here = thisTransform.Position;
        var i = Math.Clamp(cornerIndex, 0, corners.Count - 1);
        while (i < corners.Count - 1 && VectorUtil.FlatDistance(here, corners[i]) < StandingOnCorner)
        {
            i++;
        }

        return corners[i];
    }

    public override void MoveStep()
    {
        var dt = Time.DeltaTime;
        if (outOfStage)
        {
            LeaveStageStep(dt);
            ZeroVelocity();
            return;
        }

        if (isFalling)
        {
            thisTransform.Position += new Vector3(0f, -SinkSpeed * dt, 0f);
            SetTrailEnabled(false);
            steerByHeading = true;
            SetAgentEnabled(false);
            ZeroVelocity();
            return;
        }

        base.MoveStep();
        ZeroVelocity();
        if (runStraight)
        {
            // Flung by a rope: one straight move at the rope's speed, like the player's fling; no steering
            // and no arrival test until it ends.
            Roll(thisTransform.Forward * (ropeSpeed * 1.5f), dt);
            position = thisTransform.Position;
            return;
        }

        var blocked = isPressed || inTyphoon || isJump || onMovingGround;
        if (steerByHeading && !onIce && !blocked)
        {
            Roll(thisTransform.Forward * speed, dt);
        }

        if (blocked)
        {
            return;
        }

        if (steerByHeading || onIce)
        {
            if (onIce)
            {
                Roll(slideDirection * (speed * 1.5f), dt);
                position = thisTransform.Position;
            }
            else if (useRope)
            {
                Roll(thisTransform.Forward * (ropeSpeed * 1.5f), dt);
                position = thisTransform.Position;
            }

            return;
        }

        var velocity = thisTransform.Forward * speed;
        if (!HasGroundAt(thisTransform.Position + (velocity * dt)))
        {
            HoldAtRim();
            ArrivalTest();
            return;
        }

        rimSteps = 0;
        Roll(velocity, dt);
        if (onSlope)
        {
            thisTransform.Position += new Vector3(0f, 10f * scale * dt, 0f);
        }

        ArrivalTest();
    }

    /// <summary>The look ahead turns a walking rival back 12 units before a rim, but misses narrow gaps and
    /// rims met at a slant: a rival walking its path never rolls past the rim. It turns where it stands, and
    /// takes another goal if its way stays blocked. Fleeing and flung rivals are not held.</summary>
    private void HoldAtRim()
    {
        ApplyHeightRule();
        ZeroVelocity();
        if (++rimSteps < MaxRimSteps)
        {
            return;
        }

        rimSteps = 0;
        GetPath();
    }

    /// <summary>Ground (or a drop strip down to lower ground) under <paramref name="point"/>, as the ground
    /// probe would find it there. Within the level box the rival stands on, it is there without a look.</summary>
    private bool HasGroundAt(Vector3 point)
    {
        if (standingOn is { Enabled: true } ground && ground.Transform.Rotation == Quaternion.Identity)
        {
            var b = ground.Bounds;
            if (point.X > b.Min.X && point.X < b.Max.X && point.Z > b.Min.Z && point.Z < b.Max.Z)
            {
                return true;
            }
        }

        return Physics.Raycast(point + ProbeLift, -Vector3.UnitY, scale + 50f, GroundMask, QueryTriggerInteraction.Collide);
    }

    /// <summary>Moves by <paramref name="velocity"/> for the step and keeps the bottom on the ground.</summary>
    private void Roll(Vector3 velocity, float dt)
    {
        var p = thisTransform.Position + (velocity * dt);
        p.Y = RestingHeight(scale);
        thisTransform.Position = p;
        ZeroVelocity();
    }

    private void ArrivalTest()
    {
        var here = thisTransform.Position;
        var aimHeight = groundPoint.Y + (scale * 0.5f);
        var corners = path.Corners;
        if (corners.Count > 0)
        {
            var i = Math.Clamp(cornerIndex, 0, corners.Count - 1);
            var corner = corners[i] with { Y = aimHeight };
            var distance = Vector3.Distance(here, corner);
            if (distance < (isAssembling ? 10f : 5f) && !CuttingOverAGap(here, i, distance))
            {
                cornerIndex = i + 1;
                if (cornerIndex >= corners.Count)
                {
                    GetPath();
                    isAssembling = false;
                    cornerIndex = 0;
                }
            }

            return;
        }

        var goal = destinationPosition with { Y = aimHeight };
        if (Vector3.Distance(here, goal) < (isAssembling ? 25f : 5f))
        {
            GetPath();
            isAssembling = false;
        }
    }

    /// <summary>Taking the next corner this far before the current one would send the rival straight across
    /// ground that is not there (a bridge's end, a gap beside the path): it walks on to the corner first.</summary>
    private bool CuttingOverAGap(Vector3 here, int corner, float distance)
    {
        var corners = path.Corners;
        if (corner + 1 >= corners.Count || distance < CornerCloseEnough)
        {
            return false;
        }

        var next = corners[corner + 1];
        var run = VectorUtil.Flat(next - here);
        var length = run.Length();
        var steps = Math.Min((int)(length / GapProbeSpacing), MaxGapProbes);
        for (var k = 1; k <= steps; k++)
        {
            var at = here + (run * (k * GapProbeSpacing / length));
            if (!GroundUnder(at with { Y = groundPoint.Y }))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Off the stage: sinks and drifts on, is counted off the survivors once below -50, and goes
    /// away below -100.</summary>
    private void LeaveStageStep(float dt)
    {
        removeName = true;
        var forward = MathF.Min((1.5f * scale) + speed, 35f);
        thisTransform.Position += new Vector3(0f, -SinkSpeed * dt, 0f) + (thisTransform.Forward * (forward * dt));
        SetTrailEnabled(false);
        isDead = true;
        steerByHeading = true;
        SetAgentEnabled(false);
        foreach (var spray in snowEffects)
        {
            spray.SetActive(false);
        }

        var y = thisTransform.Position.Y;
        if (y < (scale * 0.5f) - FormUpDepth)
        {
            SetShown(formUp, true);
        }

        if (y < CountOffHeight && !fallCounted)
        {
            LeaveSurvivorCount();
            fallCounted = true;
        }

        ClearErrands();
        if (y < GoneHeight)
        {
            StopAllCoroutines();
            isDead = true;
            GameObject.SetActive(false);
        }
    }
}

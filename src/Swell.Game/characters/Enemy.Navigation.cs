using Swell.Engine;

namespace Swell.Game.Characters;

/// <summary>Steering, the rival's move per physics step and the arrival at path corners.</summary>
public sealed partial class Enemy
{
    private const float TurnRate = 7f;
    private const float StandingOnCorner = 0.5f;
    private const float CornerCloseEnough = 1.5f;
    private const float GapProbeSpacing = 2f;
    private const int MaxGapProbes = 12;
    private const int ProgressWindow = 25;
    private const float MinProgress = 2f;
    private const float SinkSpeed = 50f;
    private const float FormUpDepth = 5f;
    private const float CountOffHeight = -50f;
    private const float GoneHeight = -100f;

    // Where a walking rival was at the start of the current progress window, and the steps since.
    private Vector3 progressFrom;
    private int progressSteps;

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

        // The look ahead turns a walking rival back 12 units before a rim, but misses narrow gaps and rims
        // met at a slant: a rival walking its path never rolls past the rim. It turns where it stands.
        // Fleeing and flung rivals are not held.
        var velocity = thisTransform.Forward * speed;
        if (HasGroundAt(thisTransform.Position + (velocity * dt)))
        {
            Roll(velocity, dt);
            if (onSlope)
            {
                thisTransform.Position += new Vector3(0f, 10f * scale * dt, 0f);
            }
        }
        else
        {
            ApplyHeightRule();
            ZeroVelocity();
        }

        ArrivalTest();
        WatchProgress();
    }

    /// <summary>A walking rival held at a rim, or pressed against a step it cannot climb though its path
    /// climbs it, would stand there for ever: when it has not got on for a while it takes another goal.</summary>
    private void WatchProgress()
    {
        if (++progressSteps < ProgressWindow)
        {
            return;
        }

        var here = thisTransform.Position;
        if (VectorUtil.FlatDistance(here, progressFrom) < MinProgress)
        {
            GetPath();
        }

        progressFrom = here;
        progressSteps = 0;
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

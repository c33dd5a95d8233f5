using Swell.Engine;
using Swell.Game.Flow;
using Swell.Game.Stage;
using Swell.Game.Stage.Hazards;

namespace Swell.Game.Characters;

/// <summary>The rival's ground probe, once per physics step: a ray straight down read by the tag of what it
/// hits, then a ray ahead and down that turns the rival back where the ground ends.</summary>
public sealed partial class Enemy
{
    public const string CampFireTag = "CampFire";

    private const float DecisionDelay = 0.2f;
    private const float EdgeProbeLength = 14f;

    private static readonly Vector3 ProbeLift = new(0f, 10f, 0f);
    private static readonly Vector3 EdgeProbeLift = new(0f, 4f, 0f);

    private int edgeMask;

    // Seconds until the edge decision may run again; counts down in the play loop.
    private float decisionDelay;

    // The ordinary ground the last probe stood the rival on; none over anything else.
    private Collider? standingOn;

    private int EdgeMask
    {
        get
        {
            if (edgeMask == 0)
            {
                edgeMask = LayerMask.GetMask("Ground", CampFireTag);
            }

            return edgeMask;
        }
    }

    public void CheckGround()
    {
        if (outOfStage)
        {
            return;
        }

        var here = thisTransform.Position;
        standingOn = null;
        if (!Physics.Raycast(here + ProbeLift, -Vector3.UnitY, out var hit, scale + 50f, GroundMask, QueryTriggerInteraction.Collide)
            || hit.Collider is not { } ground)
        {
            if (isPlaying && !isJump)
            {
                isFalling = false;
                outOfStage = true;
                SetAgentEnabled(false);
            }
        }
        else if (ground.CompareTag(LocalPlayer.MovingGroundTag))
        {
            SetTrailTime(0f);
            groundPoint = hit.Point;
            ClearSnowSprays();
            SetAgentEnabled(false);
            StandOnMovingGround(ground);
        }
        else if (ground.CompareTag(LocalPlayer.GroundTag))
        {
            if (!OnGround(ground, hit, here))
            {
                return;
            }
        }
        else if (ground.CompareTag(LocalPlayer.VirtualGroundTag))
        {
            isFalling = true;
            SetAgentEnabled(false);
        }
        else if (ground.CompareTag(LocalPlayer.IceTag))
        {
            onMovingGround = false;
            groundPoint = hit.Point - new Vector3(0f, 0.001f, 0f);

            // A drop onto ice ends like one onto ground, or the rival would sink through it.
            if (!LandIfFalling(here))
            {
                return;
            }

            if (!onIce)
            {
                EnterIce();
            }
        }

        CheckEdge();
    }

    /// <summary>The ordinary ground; false while the rival is still falling toward it.</summary>
    private bool OnGround(Collider ground, in RaycastHit hit, Vector3 here)
    {
        onMovingGround = false;
        position = here;
        groundPoint = hit.Point;
        outOfStage = false;
        standingOn = ground.IsTrigger ? null : ground;
        var distance = Vector3.Distance(groundPoint, here);
        if (MainScene.isDoNotFallMode && distance < (scale * 0.5f) + 2f)
        {
            StepOnFallingGround(ground);
        }

        if (distance > scale)
        {
            isFalling = true;
            SetAgentEnabled(false);
            ClearSnowSprays();
        }

        if (!LandIfFalling(here))
        {
            return false;
        }

        SetTrailTime(2f);
        onSlope = VectorUtil.Angle(Vector3.UnitY, hit.Normal) > 10f;
        if (onIce)
        {
            LeaveIce();
        }

        return true;
    }

    /// <summary>Ends a fall once the ground is near; false while still falling.</summary>
    private bool LandIfFalling(Vector3 here)
    {
        if (!isFalling)
        {
            return true;
        }

        if (!(Vector3.Distance(groundPoint, here) < (scale * 0.5f) + 2f))
        {
            return false;
        }

        isFalling = false;
        SetAgentEnabled(true);
        SetTrailEnabled(true);
        thisTransform.Position = new Vector3(groundPoint.X, groundPoint.Y + (scale * 0.5f), groundPoint.Z);
        position = thisTransform.Position;
        GetPath();
        return true;
    }

    private void EnterIce()
    {
        SetAgentEnabled(false);
        onIce = true;
        ClearErrands();
        SetTrailTime(0f);
        slideDirection = thisTransform.Forward;
        iceEntryRotation = thisTransform.LocalEulerAngles;
        iceRoutine = FreshIceRoutine();
        iceRoutine.Start();
        moveRoutine?.Stop();
    }

    private void LeaveIce()
    {
        SetAgentEnabled(true);
        onIce = false;
        moveRoutine = FreshMoveRoutine();
        thisTransform.LocalEulerAngles = iceEntryRotation;
        moveRoutine.Start();
        iceRoutine?.Stop();
        SetTrailEnabled(true);
        GetPath();
    }

    /// <summary>Looks ahead and down for ground; where there is none (or a campfire), takes a new path and
    /// waits a moment before deciding again.</summary>
    private void CheckEdge()
    {
        if (!canDecide || runStraight || isFalling || outOfStage || onIce)
        {
            return;
        }

        var ahead = RivalMind.EdgeProbeDirection(thisTransform.Forward);
        var ground = Physics.Raycast(groundPoint + EdgeProbeLift, ahead, out var hit, EdgeProbeLength, EdgeMask, QueryTriggerInteraction.Collide)
            ? hit.Collider
            : null;
        if (!RivalMind.EdgeAhead(ground is not null, ground is not null && ground.CompareTag(CampFireTag)))
        {
            edgeAhead = false;
            return;
        }

        if (isAssembling)
        {
            return;
        }

        canDecide = false;
        edgeAhead = true;
        steerByHeading = false;
        GetPath();
        decisionDelay = DecisionDelay;
        ClearErrands();
    }

    private void TickDecisionDelay()
    {
        if (canDecide)
        {
            return;
        }

        decisionDelay -= Time.DeltaTime;
        if (decisionDelay <= 0f)
        {
            canDecide = true;
        }
    }

    // A moving platform carries the rivals that stand on it and sets onMovingGround while it holds them.
    private void StandOnMovingGround(Collider ground)
    {
        if (ground.TryGetComponent<IMovingGround>(out var platform))
        {
            platform.Carry(this);
        }
        else
        {
            Seam.Missing(nameof(IMovingGround), "\"{0}\" is tagged " + LocalPlayer.MovingGroundTag + " but nothing moves it; rivals stand on it as on still ground.", ground.GameObject.Name);
        }
    }

    // In do-not-fall stages a tile a rival stands on starts to drop.
    private void StepOnFallingGround(Collider ground) => FallingGround.StepOn(ground, navSurface);
}

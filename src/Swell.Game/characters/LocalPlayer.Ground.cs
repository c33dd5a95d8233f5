using Swell.Engine;
using Swell.Game.Flow;
using Swell.Game.Stage.Hazards;
using Swell.Game.Stage;

namespace Swell.Game.Characters;

/// <summary>The ground probe: one ray straight down per physics step, read by the tag of what it hits.</summary>
public sealed partial class LocalPlayer
{
    public const string GroundTag = "Ground";
    public const string MovingGroundTag = "MovingGround";
    public const string VirtualGroundTag = "VirtualGround";
    public const string IceTag = "Ice";

    public void CheckGround()
    {
        if (outOfStage)
        {
            return;
        }

        var here = thisTransform.Position;
        if (!Physics.Raycast(here + new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var hit, scale + 300f, GroundMask, QueryTriggerInteraction.Collide)
            || hit.Collider is not { } ground)
        {
            // A jump's arc may pass over nothing; its landing brings the probe back.
            if (!isJump)
            {
                outOfStage = true;
                isFalling = false;
            }

            return;
        }

        if (ground.CompareTag(MovingGroundTag))
        {
            SetTrailTime(0f);
            groundPoint = hit.Point;
            ClearSnowSprays();
            LandIfFalling(here);
            StandOnMovingGround(ground);
        }
        else if (ground.CompareTag(GroundTag))
        {
            OnGround(ground, hit, here);
        }
        else if (ground.CompareTag(VirtualGroundTag))
        {
            isFalling = true;
        }
        else if (ground.CompareTag(IceTag))
        {
            groundPoint = hit.Point;

            // A drop onto ice ends like one onto ground, or the player would sink through it.
            if (!LandIfFalling(here) || onIce)
            {
                return;
            }

            EnterIce();
        }
    }

    private void OnGround(Collider ground, in RaycastHit hit, Vector3 here)
    {
        groundPoint = hit.Point;
        var distance = Vector3.Distance(groundPoint, here);
        if (MainScene.isDoNotFallMode && distance < (scale * 0.5f) + 2f)
        {
            StepOnFallingGround(ground);
        }

        if (distance > scale)
        {
            isFalling = true;
            ClearSnowSprays();
        }

        if (!LandIfFalling(here))
        {
            return;
        }

        SetTrailTime(2f);
        onSlope = MathF.Abs(VectorUtil.Angle(Vector3.UnitY, hit.Normal)) > 10f;
        if (onIce)
        {
            LeaveIce();
        }
    }

    /// <summary>Ends a fall once the ground is near; false while still falling.</summary>
    private bool LandIfFalling(Vector3 here)
    {
        if (!isFalling)
        {
            return true;
        }

        if (Vector3.Distance(groundPoint, here) < (scale * 0.5f) + 5f)
        {
            isFalling = false;
            SetTrailEnabled(true);
            return true;
        }

        return false;
    }

    private void EnterIce()
    {
        onIce = true;
        SetTrailTime(0f);
        slideDirection = thisTransform.Forward;
        iceEntryRotation = thisTransform.LocalEulerAngles;
        SetShown(directionArrow, false);
        moveRoutine?.Stop();
        iceRoutine = FreshIceRoutine();
        iceRoutine.Start();
    }

    private void LeaveIce()
    {
        onIce = false;
        SetShown(directionArrow, true);
        thisTransform.LocalEulerAngles = iceEntryRotation;
        moveRoutine = FreshMoveRoutine();
        moveRoutine.Start();
        iceRoutine?.Stop();
    }

    // In do-not-fall stages a ground tile the player stands on starts to drop and has the navigation
    // surface rebuilt. Ground that is no tile is skipped.
    private void StepOnFallingGround(Collider ground) => FallingGround.StepOn(ground, navSurface);

    // A moving platform carries the player standing on it, as it carries the rivals.
    private void StandOnMovingGround(Collider ground)
    {
        if (ground.TryGetComponent<IMovingGround>(out var platform))
        {
            platform.Carry(this);
        }
        else
        {
            Seam.Missing(nameof(IMovingGround) + ".player", "\"{0}\" is tagged " + MovingGroundTag + " but nothing moves it; the player stands on it as on still ground.", ground.GameObject.Name);
        }
    }
}

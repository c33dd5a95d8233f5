/*
 * Drives the timed moves that take over a character's position, heading or speed. JumpRoutine and
 * SpinRoutine stop the model's roll and write the transform each physics step; EndJumpBase and the
 * end of the spin start a fresh roll. The rope and portal methods act at once and leave a timer to
 * clear their flag. The boost moves nothing itself: it changes speedUpRatio, which SpeedRule
 * multiplies in. The state flags are shared with the rest of the class; GrowStep, for one, refuses
 * growth while inTyphoon is set.
 */
using System.Collections;
using Swell.Engine;
using Swell.Game.Flow;

namespace Swell.Game.Characters;

/// <summary>The special moves that hazards start: jump, rope fling, portal, typhoon and speed boost.</summary>
public abstract partial class PlayerParents
{
    private const float JumpGravity = 500f;
    private const float PortalCooldown = 1.5f;
    private const float TyphoonPull = 8f;
    private const float TyphoonTurn = 720f;

    // A boost decays toward 1 without reaching it in floats; this close it counts as over.
    private const float BoostEndMargin = 1e-4f;

    protected void EndJumpBase()
    {
        moveRoutine = FreshMoveRoutine();
        moveRoutine.Start();
        isJump = false;
        OnOffEffect(true);
        SetTrailTime(2f);
    }

    /// <summary>A one-second hop to <paramref name="destination"/>, 62.5 units high at its peak, landing at the
    /// start height. The attacker gets the kill credit when it ends.</summary>
    public IEnumerator JumpRoutine(Vector3 destination, LocalPlayer? attacker)
    {
        var start = thisTransform.Position;
        var distance = VectorUtil.FlatDistance(start, destination);
        var direction = VectorUtil.SafeNormalize(VectorUtil.Flat(destination - start));
        SetModelRotation(FlatModelRotation);
        isJump = true;
        var startHeight = start.Y;
        // Taking half of gravity as the launch speed fixes the flight at one second whatever the
        // gravity: 250t - 250t² is zero again at t = 1 and peaks at 62.5 at t = 0.5. The
        // horizontal motion relies on this, as distance * t covers the whole way only at t = 1.
        var upSpeed = 0.5f * JumpGravity;
        moveRoutine?.Stop();
        OnOffEffect(false);
        SetTrailTime(0f);
        var t = 0f;
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            t += Time.DeltaTime;
            var height = startHeight + (upSpeed * t) - (0.5f * JumpGravity * t * t);
            // Computed from the start point and t, not added up, so step errors do not build up
            // and other moves of the character during the hop are overwritten.
            thisTransform.Position = new Vector3(
                start.X + (direction.X * distance * t),
                height,
                start.Z + (direction.Z * distance * t));
            ClearTrail();
            if (startHeight >= height)
            {
                ClearTrail();
                EndJump();
                if (attacker is not null && attacker != this)
                {
                    attacker.SetKill();
                }

                yield break;
            }
        }
    }

    protected void UseRopeBase(Vector3 normal, float ropeSpeedValue, float time)
    {
        useRope = true;
        // Reflect needs a unit normal. Heading (0, 0, 1) against normal (0, 0, -1) comes out as
        // (0, 0, -1).
        var flung = Vector3.Reflect(thisTransform.Forward, VectorUtil.SafeNormalize(normal));
        thisTransform.Rotation = QuaternionUtil.LookRotation(flung, Vector3.UnitY);
        ropeSpeed = ropeSpeedValue;
        // The timer lives in one handle, since two running at once would let the earlier one clear
        // useRope in the middle of a later fling.
        RoutineUtil.RestartInHandle(this, ref ropeRoutine, UseRopeCorou(time));
    }

    public IEnumerator RopeRoutine(float time)
    {
        yield return YieldCache.GetWait(time);
        useRope = false;
    }

    protected void UsePortalBase(Vector3 targetPosition, Vector3 targetRotation)
    {
        // Until the cooldown ends, a portal at the arrival point cannot send the character on
        // again.
        if (usePortal)
        {
            return;
        }

        // Must come before the move, because RestingHeight reads groundPoint: ground at 3 and size
        // 4 put the centre at 5.
        groundPoint = GroundBelow(targetPosition);
        thisTransform.Position = new Vector3(targetPosition.X, RestingHeight(scale), targetPosition.Z);
        thisTransform.EulerAngles = targetRotation;
        directionAngle = thisTransform.EulerAngles.Y;
        // Steps out by half the size along the new heading, so the rotation has to be set first.
        thisTransform.Position += thisTransform.Forward * (0.5f * scale);
        usePortal = true;
        ClearTrail();
        StartCoroutine(PortalCooldownRoutine());
    }

    public IEnumerator PortalCooldownRoutine()
    {
        yield return YieldCache.GetWait(PortalCooldown);
        usePortal = false;
    }

    /// <summary>Caught by a typhoon: drawn to its centre while spinning, released after the duration.</summary>
    public IEnumerator SpinRoutine(float time, Vector3 centre)
    {
        moveRoutine?.Stop();
        var elapsed = 0f;
        var toCentre = true;
        var turnDirection = GameRandom.Range(0, 2);
        var euler = thisTransform.LocalEulerAngles;
        var restY = RestingHeight(scale);
        // Aimed once, on entry; the character then follows this straight line at 8 units a second.
        var pull = VectorUtil.SafeNormalize(new Vector3(centre.X, restY, centre.Z) - thisTransform.Position);
        SetModelRotation(FlatModelRotation);
        inTyphoon = true;
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            var dt = Time.DeltaTime;
            elapsed += dt;
            if (toCentre)
            {
                // The fixed pull would carry the character past the centre, so within 2 units it
                // is snapped there and the pull ends.
                if (Vector3.Distance(centre, thisTransform.Position) < 2f)
                {
                    thisTransform.Position = new Vector3(centre.X, RestingHeight(scale), centre.Z);
                    toCentre = false;
                }
                else
                {
                    thisTransform.Position += pull * (TyphoonPull * dt);
                }
            }

            if (elapsed >= time)
            {
                moveRoutine = FreshMoveRoutine();
                moveRoutine.Start();
                // The roll already runs during these 0.2 s, but inTyphoon stays set.
                yield return YieldCache.GetWait(0.2f);
                inTyphoon = false;
                yield break;
            }

            // At a 0.02 s step this is 14.4 degrees, two turns a second.
            euler.Y = Turn(euler.Y, TyphoonTurn * dt, turnDirection);
            thisTransform.LocalEulerAngles = euler;
        }
    }

    /// <summary>Creates the speed boost's routine, not started.</summary>
    public IEnumerator EatSpeedItemCorou(float ratio, float time) => SpeedItemRoutine(ratio, time);

    /// <summary>A boost that decays toward 1 with time constant <paramref name="time"/>.</summary>
    public IEnumerator SpeedItemRoutine(float ratio, float time)
    {
        speedUpRatio = ratio <= 1f ? 1.1f : ratio;
        if (!(time > 0f))
        {
            // A decay time of zero or less would grow the boost without end.
            speedUpRatio = 1f;
            yield break;
        }

        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            // Removes the share dt / time of what is left above 1: ratio 2 with time 5 and a 0.02
            // s step gives 1.996. So time is no duration; that boost needs about 9.2 time
            // constants, some 46 s, to reach the margin.
            speedUpRatio -= Time.DeltaTime * (speedUpRatio - 1f) / time;
            if (speedUpRatio - 1f <= BoostEndMargin)
            {
                speedUpRatio = 1f;
                yield break;
            }
        }
    }

    /// <summary>The ground point straight below <paramref name="p"/>, or <paramref name="p"/> itself when
    /// there is none.</summary>
    protected Vector3 GroundBelow(Vector3 p) =>
        Physics.Raycast(p + new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var hit, scale + 300f, GroundMask, QueryTriggerInteraction.Collide)
            ? hit.Point
            : p;
}

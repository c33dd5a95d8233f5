/*
 * Holds the roll, the ice spin and the death as objects with a Begin and a Step, so that
 * FreshMoveRoutine, FreshIceRoutine and StartDeath can rewind an earlier one instead of
 * allocating. Begin sets up the state of a run and Step advances it, returning true to go on and
 * false to end. A rewound object still holds its old fields, so Begin must set each one that Step
 * relies on.
 */
using Swell.Engine;
using Swell.Game.Flow;

namespace Swell.Game.Characters;

/// <summary>The physics-step routines a character restarts many times a run, as rewindable objects.</summary>
public abstract partial class PlayerParents
{
    /// <summary>The model's bob between +0.05 and -0.03 and its roll, one turn per second at anim speed 1.</summary>
    private sealed class ModelRoll(PlayerParents owner) : RewindableRoutine
    {
        private const float BobSpeed = 0.5f;

        private Vector3 euler;
        private float targetHeight;
        private bool movingUp;

        protected override bool Begin()
        {
            euler = owner.model?.LocalEulerAngles ?? Vector3.Zero;
            targetHeight = 0.05f;
            movingUp = true;
            return true;
        }

        protected override bool Step()
        {
            var model = owner.model;
            if (model is null)
            {
                // Keeps the routine alive without a model; the field is read anew each step.
                return true;
            }

            var dt = Time.DeltaTime;
            var d = BobSpeed * dt * owner.animSpeed;
            var p = model.LocalPosition;
            if (movingUp)
            {
                p.Y += d;
                if (p.Y > targetHeight)
                {
                    // The limit switches with the direction: up past 0.05 selects 0.03, down past
                    // -0.03 selects 0.05 again.
                    targetHeight = NextBobTarget(targetHeight);
                    movingUp = false;
                }
            }
            else
            {
                p.Y -= d;
                if (p.Y < -targetHeight)
                {
                    targetHeight = NextBobTarget(targetHeight);
                    movingUp = true;
                }
            }

            model.LocalPosition = p;
            euler.X += 360f * dt * owner.animSpeed;
            if (euler.X > 360f)
            {
                // Keeps the overshoot in X and drops any Y and Z tilt the model had when the roll
                // began.
                euler = new Vector3(euler.X - 360f, 0f, 0f);
            }

            model.LocalEulerAngles = euler;
            return true;
        }

        /// <summary>
        /// The exact comparison holds because targetHeight only takes these two literals and is
        /// never computed.
        /// </summary>
        private static float NextBobTarget(float current) => current == 0.05f ? 0.03f : 0.05f;
    }

    /// <summary>Spins the character 360 degrees a second, one way drawn at the start, while it slides.</summary>
    private sealed class IceSpin(PlayerParents owner) : RewindableRoutine
    {
        private int turnDirection;
        private Vector3 euler;

        protected override bool Begin()
        {
            turnDirection = GameRandom.Range(0, 2);
            euler = owner.thisTransform.LocalEulerAngles;
            owner.SetModelRotation(new Vector3(-54f, 0f, 0f));
            return true;
        }

        protected override bool Step()
        {
            euler.Y = Turn(euler.Y, 360f * Time.DeltaTime, turnDirection);
            // Writes all three angles from the stored copy, so other changes to the local rotation
            // are lost while the spin runs.
            owner.thisTransform.LocalEulerAngles = euler;
            return true;
        }
    }

    /// <summary>The death: the burst (unless crushed flat), then the object goes away after 3 s.</summary>
    private sealed class Death(PlayerParents owner) : RewindableRoutine
    {
        protected override bool Begin()
        {
            // PressedRoutine has already played this effect when it sets crushed, which it does
            // below size 4.
            if (!owner.crushed && owner.destroyEffect is not null)
            {
                owner.destroyEffect.SetActive(true);
                Play(owner.destroyEffect);
            }

            // ApplyDamage stops all coroutines before the death, including the one that would end
            // the sparks.
            owner.SetHitEmission(0f);
            Current = YieldCache.GetWait(3f);
            return true;
        }

        protected override bool Step()
        {
            // Runs once, after the wait set in Begin. The object is deactivated, not destroyed, so
            // a later life can use it again.
            owner.GameObject.SetActive(false);
            return false;
        }
    }
}

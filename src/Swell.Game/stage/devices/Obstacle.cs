using System.Collections;
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Flow;

namespace Swell.Game.Stage.Devices;

/// <summary>A stage device that moves one of its parts: a piston out and back, a windmill for ever, an arm
/// swung to an angle and back along curves, or an animation clip. It raises <see cref="startMoveAction"/>,
/// <see cref="reachDestAction"/> and <see cref="reachInitAction"/>; the kinds built on it act on characters
/// there. A started move latches <see cref="isMoving"/> until its cycle ends or the next run starts.</summary>
public class Obstacle : MonoBehaviour
{
    public Action? reachDestAction;
    public Action? reachInitAction;
    public Action<PlayerParents>? startMoveAction;

    // Set by the stage builder, like an editor would.
    public bool autoMove = true;
    public Transform? movePart;
    public ObstacleMoveType moveType = ObstacleMoveType.Piston;
    public Vector3 moveSpeed;
    public float maxMoveLength;
    public float playDelay;
    public float startDelay;
    public AnimationCurve moveToDestCurve = new();
    public AnimationCurve moveToInitCurve = new();
    public float animDestRatio = 0.5f;

    public bool isMoving;

    /// <summary>The player who set the device off through a button, passed on as the author of what it does.</summary>
    public LocalPlayer? attackPlayer;
    public Animation? partAnimation;
    public float clipLength;
    public Coroutine? moveRoutine;

    private ResumableRoutine? animationCycle;

    protected override void Awake()
    {
        if (movePart is null)
        {
            Debug.LogError($"Obstacle {Name}: no moving part set; it moves itself.");
            movePart = Transform;
        }

        if (moveType == ObstacleMoveType.UseAnimation)
        {
            FindAnimation();
        }
    }

    protected override void OnEnable() => StartCoroutine(AutoStartRoutine());

    /// <summary>Starts the configured motion once; ignored while a move is under way.</summary>
    public virtual void StartMove(PlayerParents? character)
    {
        if (isMoving)
        {
            return;
        }

        if (character is not null)
        {
            startMoveAction?.Invoke(character);
        }

        isMoving = true;
        if (moveType == ObstacleMoveType.UseAnimation)
        {
            PlayAnimationCycle();
            return;
        }

        IEnumerator? routine = moveType switch
        {
            ObstacleMoveType.Windmill => WindmillRoutine(),
            ObstacleMoveType.ReturnWindmill => ReturnWindmillRoutine(),
            ObstacleMoveType.Piston or ObstacleMoveType.PistonOnce => PistonRoutine(),
            _ => null,
        };

        if (routine is not null)
        {
            RoutineUtil.RestartInHandle(this, ref moveRoutine, routine);
        }
    }

    /// <summary>Waits for a run under way, then clears the latch and, with <see cref="autoMove"/>, starts.</summary>
    public IEnumerator AutoStartRoutine()
    {
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            if (MainScene.isGameStart && !MainScene.winGame)
            {
                isMoving = false;

                // A new run has no author until someone presses a button.
                attackPlayer = null;
                if (autoMove)
                {
                    StartMove(null);
                }

                yield break;
            }
        }
    }

    public IEnumerator PistonRoutine()
    {
        var part = movePart!;
        var initPos = part.LocalPosition;
        var destPos = initPos + (VectorUtil.SafeNormalize(moveSpeed) * maxMoveLength);
        var stepLength = moveSpeed.Length();
        var totalMoveLength = 0f;
        var toDest = true;
        yield return YieldCache.GetWait(playDelay);
        while (true)
        {
            if (!MainScene.endGame && stepLength > 0f)
            {
                var dt = Time.DeltaTime;
                part.Translate(moveSpeed * ((toDest ? 1f : -1f) * dt), Space.Self);
                totalMoveLength += stepLength * dt;
                if (totalMoveLength >= maxMoveLength)
                {
                    part.LocalPosition = toDest ? destPos : initPos;
                    (toDest ? reachDestAction : reachInitAction)?.Invoke();
                    totalMoveLength = 0f;
                    toDest = !toDest;
                    if (toDest)
                    {
                        if (startDelay != 0f)
                        {
                            yield return YieldCache.GetWait(startDelay);
                        }

                        if (moveType == ObstacleMoveType.PistonOnce)
                        {
                            isMoving = false;
                            yield break;
                        }
                    }
                }
            }

            yield return null;
        }
    }

    public IEnumerator WindmillRoutine()
    {
        var part = movePart!;
        while (true)
        {
            if (!MainScene.endGame)
            {
                part.Rotate(moveSpeed * Time.DeltaTime, Space.Self);
            }

            yield return null;
        }
    }

    public IEnumerator ReturnWindmillRoutine()
    {
        var part = movePart!;
        var initRot = part.LocalRotation;
        var destRot = QuaternionUtil.Euler(part.LocalEulerAngles + (VectorUtil.SafeNormalize(moveSpeed) * maxMoveLength));
        var rate = moveSpeed.Length();
        var maxTime = rate > 0f ? maxMoveLength / rate : float.PositiveInfinity;
        var toDest = true;
        var curTime = 0f;
        var fromRot = initRot;
        var toRot = destRot;
        var moveCurve = moveToDestCurve;
        yield return YieldCache.GetWait(playDelay);
        while (true)
        {
            if (!MainScene.endGame)
            {
                var t = curTime / maxTime;
                var fraction = moveCurve.Length > 0 ? moveCurve.Evaluate(t) : t;
                part.LocalRotation = Quaternion.Lerp(fromRot, toRot, MathUtil.Clamp01(fraction));
                if (curTime > maxTime)
                {
                    curTime = 0f;
                    part.LocalRotation = toRot;
                    (toDest ? reachDestAction : reachInitAction)?.Invoke();
                    toDest = !toDest;
                    if (toDest && startDelay != 0f)
                    {
                        yield return YieldCache.GetWait(startDelay);
                    }

                    (fromRot, toRot) = toDest ? (initRot, destRot) : (destRot, initRot);
                    moveCurve = toDest ? moveToDestCurve : moveToInitCurve;
                }

                curTime += Time.DeltaTime;
            }

            yield return null;
        }
    }

    /// <summary>The clip's cycle as an object that can be rewound.</summary>
    private sealed class AnimationCycle(Obstacle owner) : RewindableRoutine
    {
        private bool pastDest;
        private float toDest;

        protected override bool Begin()
        {
            pastDest = false;
            if (!owner.PlayAnimation())
            {
                return false;
            }

            toDest = owner.clipLength * owner.animDestRatio;
            Current = YieldCache.GetWait(toDest);
            return true;
        }

        protected override bool Step()
        {
            if (!pastDest)
            {
                pastDest = true;
                owner.reachDestAction?.Invoke();
                Current = YieldCache.GetWait(owner.clipLength - toDest);
                return true;
            }

            owner.reachInitAction?.Invoke();
            owner.isMoving = false;
            return false;
        }
    }

    // False, with the latch cleared, when there is no clip to play.
    private bool PlayAnimation()
    {
        if (partAnimation is null)
        {
            FindAnimation();
        }

        if (partAnimation is null)
        {
            Debug.LogError($"Obstacle {Name}: no animation to play.");
            isMoving = false;
            return false;
        }

        partAnimation.Play();
        return true;
    }

    /// <summary>Plays the clip, raising the destination at its <see cref="animDestRatio"/> and the return at
    /// its end.</summary>
    public IEnumerator ObstacleAnimationRoutine() => new AnimationCycle(this);

    // A panel goes off at every press: one cycle, rewound, serves them all.
    private void PlayAnimationCycle()
    {
        RoutineUtil.StopInHandle(this, ref moveRoutine);
        animationCycle = animationCycle is { } cycle && cycle.TryRewind(this) ? cycle : new ResumableRoutine(this, ObstacleAnimationRoutine());
        animationCycle.Start();
        moveRoutine = animationCycle.Handle;
    }

    private void FindAnimation()
    {
        partAnimation = GetComponentInChildren<Animation>(includeInactive: true);
        clipLength = partAnimation?.Clip?.Length ?? 0f;
    }
}

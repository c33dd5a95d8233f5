using System.Collections;
using Swell.Engine;
using Swell.Game.Flow;

namespace Swell.Game.Stage.Moving;

/// <summary>A piece of ground that, once started, slides by <see cref="moveOffset"/> along a timing curve, once
/// (type 0) or back and forth for ever.</summary>
public sealed class MoveGround : MonoBehaviour
{
    // Set by the stage builder, like an editor would.
    public int type;
    public Vector3 moveOffset;
    public float moveTime = 1f;
    public float startDelay = 1f;
    public float endDelay = 1f;
    public AnimationCurve curve = new();
    public Vector3 fromPos;
    public Vector3 toPos;

    private Vector3 homePosition;
    private bool started;

    /// <summary>Starts the legs after <see cref="startDelay"/>. A second start keeps the first start's range, so
    /// a one-way mover never travels past its far end.</summary>
    public void StartMove()
    {
        if (!started)
        {
            homePosition = Transform.Position;
            started = true;
        }

        StopAllCoroutines();
        StartCoroutine(GroundMoveRoutine());
    }

    public IEnumerator GroundMoveRoutine()
    {
        yield return YieldCache.GetWait(startDelay);
        var initPos = homePosition;
        var destPos = initPos + moveOffset;
        fromPos = Transform.Position;
        toPos = destPos;
        var outbound = true;
        while (true)
        {
            var curTime = 0f;
            while (true)
            {
                Transform.Position = Vector3.Lerp(fromPos, toPos, Fraction(curTime));
                if (curTime > moveTime)
                {
                    break;
                }

                yield return null;
                curTime += Time.DeltaTime;
            }

            Transform.Position = toPos;
            if (type == 0)
            {
                yield break;
            }

            yield return YieldCache.GetWait(endDelay);
            outbound = !outbound;
            fromPos = toPos;
            toPos = outbound ? destPos : initPos;
        }
    }

    /// <summary>The leg's eased fraction, clamped to 0..1; a leg of no time is over at once.</summary>
    public float Fraction(float curTime)
    {
        var t = moveTime > 0f ? Math.Clamp(curTime / moveTime, 0f, 1f) : 1f;
        return curve.Length > 0 ? Math.Clamp(curve.Evaluate(t), 0f, 1f) : t;
    }
}

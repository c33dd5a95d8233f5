using System.Collections;
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Services;

namespace Swell.Game.UI;

/// <summary>One flying gem icon of the interface hub's pool: it pops out from a start point to a random spot
/// close by, rests there, then flies in a straight line to the wallet, vibrates and reports its arrival.
/// Speeds and offsets are in world units of the interface canvas.</summary>
public sealed class GemCtrl : MonoBehaviour
{
    public const float PopOutSpeed = 3f;
    public const float FlySpeed = 10f;

    private const float PopOutReach = 0.1f;

    public float speed = 100f;
    public RectTransform? gemRect;
    public bool isArrived;
    public Vector3 popTarget;
    public Action? onArrive;

    protected override void Awake() => gemRect = GetComponent<RectTransform>();

    /// <summary>Shows the icon at the start rectangle under the parent rectangle and starts the pop-out.</summary>
    public void Init(RectTransform startRect, RectTransform parentRect, Action? arrive)
    {
        ArgumentNullException.ThrowIfNull(startRect);
        ArgumentNullException.ThrowIfNull(parentRect);
        speed = PopOutSpeed;
        GameObject.SetActive(true);
        var rect = gemRect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
        rect.SetParent(parentRect.Transform, worldPositionStays: true);
        rect.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        var start = startRect.Position;
        rect.Position = start;
        popTarget = start + new Vector3(GameRandom.Range(-100, 100) / 100f, GameRandom.Range(-100, 100) / 100f, 0f);
        isArrived = false;
        onArrive = arrive;
        StartCoroutine(PopOutRoutine());
    }

    public void StartMove() => StartCoroutine(PopOutRoutine());

    /// <summary>Flies from wherever the icon is (an unfinished pop-out stops there) to <paramref name="target"/>.</summary>
    public void Move(RectTransform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        StopAllCoroutines();
        StartCoroutine(FlyToTargetRoutine(target));
    }

    public IEnumerator PopOutRoutine()
    {
        var rect = gemRect!;

        // Safe: an offset of zero leaves the icon resting where it is, never at NaN.
        var direction = VectorUtil.SafeNormalize(popTarget - rect.Position);
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            var at = rect.Position + (direction * speed * Time.DeltaTime);
            rect.Position = at;
            if (Vector3.Distance(at, popTarget) < PopOutReach)
            {
                DeviceManager.Vibrate(10);
                yield break;
            }
        }
    }

    public IEnumerator FlyToTargetRoutine(RectTransform target)
    {
        var rect = gemRect!;
        var goal = target.Position;
        var direction = VectorUtil.SafeNormalize(goal - rect.Position);
        speed = FlySpeed;
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            var step = speed * Time.DeltaTime;
            var at = rect.Position;

            // Arrival is on x; reaching the point itself also counts, so a target straight above still lands.
            var next = Vector3.Distance(at, goal) <= step ? goal : at + (direction * step);
            rect.Position = next;
            if (next.X >= goal.X || next == goal)
            {
                isArrived = true;
                DeviceManager.Vibrate(20);
                onArrive?.Invoke();
                GameObject.SetActive(false);
                yield break;
            }
        }
    }
}

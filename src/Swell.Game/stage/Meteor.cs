using System.Collections;
using Swell.Engine;
using Swell.Game.Characters;

namespace Swell.Game.Stage;

/// <summary>Flies straight at its tile and strikes it: the tile hides, and every rival takes a new path. It
/// strikes on touching its tile, and at the latest when it has flown the whole way there, so a missed touch
/// never loses the tile.</summary>
public sealed class Meteor : MonoBehaviour
{
    public const string GroundTag = "Ground";

    // Set by the template builder, like an editor would.
    public float speed = 10f;

    public Transform? targetGround;
    public Action? onHit;

    private Transform thisTransform = null!;
    private bool struck;

    protected override void Awake()
    {
        thisTransform = Transform;
        if (!(speed > 0f))
        {
            Debug.LogError($"Meteor {Name}: speed {speed} is not positive; it uses 10.");
            speed = 10f;
        }
    }

    public void GoToTarget(Transform target, Action? hit)
    {
        targetGround = target;
        onHit = hit;
        StartCoroutine(FlyRoutine(target));
    }

    public IEnumerator FlyRoutine(Transform target)
    {
        var aim = target.Position;
        thisTransform.LookAt(aim);
        var direction = VectorUtil.SafeNormalize(aim - thisTransform.Position);
        var remaining = Vector3.Distance(aim, thisTransform.Position);
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            var step = speed * Time.FixedDeltaTime;
            thisTransform.Position += direction * step;
            remaining -= step;
            if (remaining <= 0f)
            {
                Strike();
                yield break;
            }
        }
    }

    protected override void OnCollisionEnter(Collision collision) => Touch(collision.Collider);

    protected override void OnTriggerEnter(Collider other) => Touch(other);

    private void Touch(Collider other)
    {
        if (other.CompareTag(GroundTag) && targetGround is not null && other.Transform == targetGround)
        {
            Strike();
        }
    }

    private void Strike()
    {
        if (struck)
        {
            return;
        }

        struck = true;
        StopAllCoroutines();
        GameObject.SetActive(false);
        targetGround?.GetComponent<Ground>()?.HitMeteor(onHit);
        Destroy(GameObject);
        foreach (var rival in AI.enemyList)
        {
            rival.GetPath();
        }
    }
}

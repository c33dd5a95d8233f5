using System.Collections;
using Swell.Engine;
using Swell.Game.Flow;

namespace Swell.Game.Stage.Hazards;

/// <summary>Where the bullets come from: during a run that is not won it takes a bullet from the pool every
/// <see cref="fireInterval"/> seconds, puts it at the muzzle aimed at the target and lets it fly.</summary>
public sealed class BulletLauncher : MonoBehaviour
{
    public GameObject? bulletPrefab;
    public Transform? muzzle;
    public Transform? target;
    public float fireInterval = 2f;
    public float firstDelay = 1f;

    protected override void OnEnable() => StartCoroutine(FireRoutine());

    public IEnumerator FireRoutine()
    {
        var wait = YieldCache.GetWait(fireInterval);
        while (!MainScene.isGameStart)
        {
            yield return WaitForFixedUpdate.Instance;
        }

        yield return YieldCache.GetWait(firstDelay);
        while (true)
        {
            if (!MainScene.winGame && !MainScene.endGame)
            {
                Fire();
            }

            yield return wait;
        }
    }

    /// <summary>Sends one bullet from the muzzle toward the target.</summary>
    public Bullet? Fire()
    {
        if (bulletPrefab is null)
        {
            return null;
        }

        var go = ObjectManager.Pull(bulletPrefab);
        var from = muzzle ?? Transform;
        go.Transform.Position = from.Position;
        go.Transform.Rotation = from.Rotation;
        var bullet = go.GetComponent<Bullet>();
        if (bullet is not null)
        {
            bullet.target = target;
        }

        go.SetActive(true);
        return bullet;
    }
}

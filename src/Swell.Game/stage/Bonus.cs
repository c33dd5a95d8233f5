using System.Collections;
using Swell.Engine;
using Swell.Game.Flow;

namespace Swell.Game.Stage;

/// <summary>An edible figure: a character that touches it grows, and it hides and wakes up again after
/// <see cref="respawnTime"/>. With <see cref="hasDelay"/> it first appears <see cref="delayTime"/> seconds
/// into the run. Its "Awake" clip ends by calling <see cref="PlayIdle"/>, which makes it edible again.</summary>
public sealed class Bonus : MonoBehaviour
{
    public const string IdleTrigger = "Idle";
    public const string AwakeTrigger = "Awake";

    public Animator? animator;
    public GameObject? wakeUpEffect;
    public GameObject? alwaysEffect;
    public MeshRenderer? skinnedMeshRenderer;
    public GameObject? shadow;
    public float respawnTime = 40f;
    public MeshRenderer[] meshRenderers = [];
    public CapsuleCollider? capsuleCollider;
    public float scale;
    public bool isActive;
    public bool hasDelay;
    public float delayTime;

    protected override void Awake()
    {
        meshRenderers = GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        capsuleCollider = GetComponent<CapsuleCollider>();
        if (!hasDelay)
        {
            isActive = true;
            return;
        }

        animator?.SetTrigger(IdleTrigger);
        Hide();
        StartCoroutine(AppearDelayRoutine());
    }

    /// <summary>Starts the appear delay; nothing in the game calls it.</summary>
    public void Delay() => StartCoroutine(AppearDelayRoutine());

    /// <summary>Hides the figure now and wakes it after the respawn time, whether or not a run is on.</summary>
    public IEnumerator RespawnRoutine()
    {
        Hide();
        var remaining = respawnTime;
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            remaining -= Time.DeltaTime;
            if (remaining <= 0f)
            {
                WakeUp();
                yield break;
            }
        }
    }

    /// <summary>The end of the "Awake" clip: the figure stands ready to be eaten.</summary>
    public void PlayIdle()
    {
        animator?.SetTrigger(IdleTrigger);
        wakeUpEffect?.SetActive(false);
        SetCollider(true);
        shadow?.SetActive(true);
        alwaysEffect?.SetActive(true);
        isActive = true;
    }

    private IEnumerator AppearDelayRoutine()
    {
        var elapsed = 0f;
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;

            // Before the run starts nothing is counted.
            if (MainScene.isGameStart)
            {
                elapsed += Time.DeltaTime;
            }

            if (elapsed >= delayTime && MainScene.isGameStart)
            {
                WakeUp();
                yield break;
            }
        }
    }

    private void Hide()
    {
        isActive = false;
        SetRenderers(false);
        SetCollider(false);
        shadow?.SetActive(false);
        alwaysEffect?.SetActive(false);
    }

    // Visible but not yet edible until the clip calls PlayIdle.
    private void WakeUp()
    {
        SetRenderers(true);
        animator?.SetTrigger(AwakeTrigger);
        wakeUpEffect?.SetActive(true);
    }

    private void SetRenderers(bool on)
    {
        foreach (var r in meshRenderers)
        {
            r.Enabled = on;
        }

        if (skinnedMeshRenderer is not null)
        {
            skinnedMeshRenderer.Enabled = on;
        }
    }

    private void SetCollider(bool on)
    {
        if (capsuleCollider is not null)
        {
            capsuleCollider.Enabled = on;
        }
    }
}

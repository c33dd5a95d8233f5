using System.Collections;
using Swell.Engine;

namespace Swell.Game.Characters;

/// <summary>The snow spray under one side of a character: it plays while the ground right below is ordinary
/// ground, and stops over ice or nothing.</summary>
public sealed class SnowEffect : MonoBehaviour
{
    public ParticleSystem? snowParticleSystem;
    public bool playing;
    public PlayerParents? owner;

    private Transform? cachedTransform;
    private int probeMask;

    public void Init(PlayerParents character)
    {
        owner = character;
        playing = false;
        StopAllCoroutines();
        StartCoroutine(SnowProbeRoutine());
    }

    /// <summary>Starts probing afresh; the caller stops the running probe first.</summary>
    public void PlayRoutine()
    {
        playing = false;
        StartCoroutine(SnowProbeRoutine());
    }

    /// <summary>Stops the particles and every routine of the effect.</summary>
    public void StopCoroutine()
    {
        snowParticleSystem?.Stop();
        StopAllCoroutines();
    }

    public void Stop() => snowParticleSystem?.Stop();

    public void Clear() => snowParticleSystem?.Clear();

    public void Play() => snowParticleSystem?.Play();

    private IEnumerator SnowProbeRoutine()
    {
        cachedTransform = Transform;
        if (probeMask == 0)
        {
            probeMask = LayerMask.GetMask("Ground", "Ice");
        }

        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            CheckGround();
        }
    }

    private void CheckGround()
    {
        var from = cachedTransform!.Position + new Vector3(0f, 0.5f, 0f);
        if (Physics.Raycast(from, -Vector3.UnitY, out var hit, 30f, probeMask, QueryTriggerInteraction.Collide)
            && hit.Collider is { } ground && ground.CompareTag(LocalPlayer.GroundTag))
        {
            // A spray already playing keeps playing, even when its owner falls.
            if (!playing && owner is { isFalling: false })
            {
                snowParticleSystem?.Play();
                playing = true;
            }

            return;
        }

        if (playing)
        {
            playing = false;
            snowParticleSystem?.Stop();
        }
    }
}

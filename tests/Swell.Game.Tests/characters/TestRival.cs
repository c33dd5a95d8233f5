/*
 * A stand-still opponent for player tests, built from the same character template as other
 * characters but with its own contact and damage handling. BuildTemplate makes the object once,
 * and Spawn copies it and sets its size. When its trigger meets a bigger player it shrinks, and
 * once small enough it dies, rewards the player and starts its death routine.
 */
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Content.Characters;
using Swell.Game.Content.Stages;
using Swell.Game.Flow;

namespace Swell.Game.Tests.Characters;

/// <summary>A rival that stands still: it absorbs a smaller player, or is absorbed by a bigger one, by the
/// contact rule seen from its own side (the player's side is the player's handler).</summary>
internal sealed class TestRival : PlayerParents
{
    /// <summary>
    /// Absorption sets isDead, which turns away later contacts, so this rises once per life.
    /// </summary>
    public int absorbedSteps;

    public static GameObject BuildTemplate() =>
        CharacterTemplate.Build<TestRival>("Rival", CharacterTemplate.EnemyTag, CharacterTemplate.EnemyColTag,
            GameLayers.EnemyCollision, new Material("Rival ball", Color.Gray), Color.Gray, CrownTemplate.Build()).GameObject;

    public static TestRival Spawn(GameObject template, Vector3 at, float size)
    {
        var rival = EngineObject.Instantiate(template, at, Quaternion.Identity).GetComponent<TestRival>()!;
        rival.scale = size;
        rival.Transform.LocalScale = new Vector3(size);
        rival.playerName = "Rival";
        return rival;
    }

    protected override void Awake()
    {
        thisTransform = Transform;
        playerBody = GetComponent<Rigidbody>();
    }

    /// <summary>Like a rival's own version: the base damage, then death marks it.</summary>
    public override void GetDamaged(float damage, LocalPlayer? attacker)
    {
        // A refused hit must leave the size untouched, so this is asked before any damage is
        // applied.
        if (!AcceptHit())
        {
            return;
        }

        ApplyDamage(damage, attacker);
        if (scale < 2f)
        {
            isDead = true;
        }
    }

    protected override void OnTriggerEnter(Collider other) => OnTriggerStay(other);

    protected override void OnTriggerStay(Collider other)
    {
        // FirstContactThisStep comes last, so contacts that fail the earlier checks never reach
        // it. It lets one contact through per step even when enter and stay both report it.
        if (!MainScene.isGameStart || isDead || !other.CompareTag(CharacterTemplate.PlayerColTag) || !FirstContactThisStep(other))
        {
            return;
        }

        var player = other.Transform.Parent?.Parent?.GetComponent<LocalPlayer>();
        // Equal sizes do nothing: the player must be strictly bigger.
        if (player is null || player.isDead || !(scale < player.scale))
        {
            return;
        }

        // Shrinking comes before the absorb check, so the check sees the size this contact has
        // just produced.
        ShrinkUnder(player);
        Vibrate(10);
        StartHitEffect();
        if (IsAbsorbableBy(player))
        {
            absorbedSteps++;
            isDead = true;
            player.SetKill();
            player.GrowFromAbsorbing();
            player.PlayLevelUpEffect();
            SetEnabled(colliderCol, false);
            SetEnabled(colliderTrigger, false);
            // Stopping must come before starting, or the death routine would be stopped along with
            // the rest.
            StopAllCoroutines();
            StartCoroutine(DeadCorou());
        }
    }
}

using System.Collections;
using Swell.Engine;
using Swell.Game.Flow;
using Swell.Game.Stage;
using Swell.Game.Stage.Devices;

namespace Swell.Game.Characters;

/// <summary>What the rival notices twice a second, and the errands it runs: fleeing, an item, a button, wind.</summary>
public sealed partial class Enemy
{
    public const string PlayerTag = "Player";
    public const string EnemyTag = "Enemy";
    public const string TriggerTag = "Trigger";
    public const string JumpTriggerTag = "JumpTrigger";

    public const float PerceptionInterval = 0.5f;
    public const float TriggerCooldown = 5f;

    /// <summary>A rival this big or bigger no longer goes for items.</summary>
    public const float ItemSizeLimit = RivalMind.ItemSizeLimit;

    private const int SeenCapacity = 64;

    private readonly Collider[] seen = new Collider[SeenCapacity];

    /// <summary>The radius a rival of <paramref name="size"/> scans around its ground point.</summary>
    public static float PerceptionRadius(float size) => RivalMind.PerceptionRadius(size);

    /// <summary>A scan at once, then one every half second.</summary>
    public IEnumerator PerceptionRoutine()
    {
        while (true)
        {
            Perceive();
            yield return YieldCache.GetWait(PerceptionInterval);
        }
    }

    /// <summary>One scan: the first collider it accepts, in the physics engine's order, decides.</summary>
    public void Perceive()
    {
        if (chaseItem || runAway || edgeAhead || onIce || inTyphoon || useRope || isAssembling || pushTrigger || inWind
            || !MainScene.isGameStart)
        {
            return;
        }

        var count = Physics.OverlapSphereNonAlloc(groundPoint, PerceptionRadius(scale), seen, Physics.AllLayers, QueryTriggerInteraction.Collide);
        try
        {
            for (var i = 0; i < count; i++)
            {
                if (Consider(seen[i]))
                {
                    return;
                }
            }
        }
        finally
        {
            Array.Clear(seen, 0, count);
        }
    }

    /// <summary>True when <paramref name="other"/> ends the scan.</summary>
    private bool Consider(Collider other)
    {
        var go = other.GameObject;
        if (go.CompareTag(PlayerTag) || go.CompareTag(EnemyTag))
        {
            return ConsiderCharacter(go);
        }

        if (go.CompareTag(BonusTag))
        {
            if (!RivalMind.ConsidersItem(chaseTrigger, scale) || !RivalMind.TakesItem(random.Next(0, 10)))
            {
                return false;
            }

            chaseItem = true;
            errandTimer = random.Next(3, 10);
            itemTarget = go.Transform;
            return true;
        }

        if (go.CompareTag(TriggerTag) || go.CompareTag(JumpTriggerTag))
        {
            PlayerParents? presser = null;
            ReadButtonPresser(go, ref presser);
            if ((presser is not null && presser.scale > scale) || triggerCooldown)
            {
                return false;
            }

            chaseTrigger = true;
            errandTimer = random.Next(10, 14);
            triggerTarget = go.Transform;
            triggerCooldown = true;
            return true;
        }

        return false;
    }

    private bool ConsiderCharacter(GameObject go)
    {
        PlayerParents? other;
        if (go.TryGetComponent<LocalPlayer>(out var player))
        {
            if (player.identity == identity || player.isDead || player.isPressed)
            {
                return false;
            }

            other = player;
        }
        else if (go.TryGetComponent<Enemy>(out var rival))
        {
            if (rival.identity == identity || rival.removeName || rival.isPressed)
            {
                return false;
            }

            other = rival;
        }
        else
        {
            return true;
        }

        if (RivalMind.FleesFrom(other.scale, scale))
        {
            runAway = true;
            chaseTrigger = false;
            triggerCooldown = false;
            errandTimer = random.Next(2, 5);
        }

        target = other.thisTransform;
        return true;
    }

    /// <summary>Sent by a button's lure: run to <paramref name="trigger"/>.</summary>
    public void SetChaseTrigger(bool on, Transform trigger)
    {
        triggerTarget = trigger;
        chaseTrigger = on;
        triggerCooldown = true;
        errandTimer = random.Next(10, 14);
        runAway = false;
        chaseItem = false;
    }

    /// <summary>Serves the first errand that is set, once per physics step.</summary>
    public void UpdateErrand()
    {
        if (onIce || useRope || inTyphoon || isAssembling)
        {
            return;
        }

        var dt = Time.DeltaTime;
        if (runAway)
        {
            SteerFrom(target, dt);
            if (errandTimer <= 0f)
            {
                runAway = false;
                GetPath();
            }
        }
        else if (chaseItem)
        {
            ChaseItemStep(dt);
        }
        else if (chaseTrigger)
        {
            SteerToward(triggerTarget, dt);
            if (errandTimer <= 0f || !Exists(triggerTarget))
            {
                StartCoroutine(TriggerCooldownRoutine());
                chaseTrigger = false;
                pushTrigger = false;
                GetPath();
            }
        }
        else if (inWind)
        {
            WindStep();
        }
    }

    /// <summary>Runs at the item until the timer ends or the item is gone. An item whose kind the rival cannot
    /// read is chased only for the timer, never for ever.</summary>
    private void ChaseItemStep(float dt)
    {
        SteerToward(itemTarget, dt);
        var active = Exists(itemTarget) && itemTarget.GameObject.ActiveInHierarchy;
        if (active && itemTarget!.TryGetComponent<Bonus>(out var bonus))
        {
            active = bonus.isActive;
        }
        else if (active)
        {
            active = IsEdibleNow(itemTarget!.GameObject);
        }

        if (!active || errandTimer <= 0f)
        {
            chaseItem = false;
            GetPath();
        }
    }

    private void SteerToward(Transform? aim, float dt)
    {
        steerByHeading = true;
        ZeroVelocity();
        if (Exists(aim))
        {
            directionAngle = VectorUtil.HeadingTo(thisTransform.Position, aim.Position);
        }

        errandTimer -= dt;
    }

    private void SteerFrom(Transform? threat, float dt)
    {
        steerByHeading = true;
        ZeroVelocity();
        if (Exists(threat))
        {
            directionAngle = VectorUtil.HeadingTo(thisTransform.Position, threat.Position) + 180f;
        }

        errandTimer -= dt;
    }

    public IEnumerator TriggerCooldownRoutine()
    {
        yield return YieldCache.GetWait(TriggerCooldown);
        triggerCooldown = false;
    }

    /// <summary>The character that pressed the button last; a button without its component counts as pressed
    /// by nobody.</summary>
    private static void ReadButtonPresser(GameObject button, ref PlayerParents? presser) =>
        presser = button.GetComponent<Trigger>()?.player;

    // Another edible item tells whether it can be eaten now; an item of no known kind counts as edible, so
    // the chase ends with its timer.
    private static bool IsEdibleNow(GameObject item)
    {
        if (item.TryGetComponent<IEdibleItem>(out var edible))
        {
            return edible.IsEdible;
        }

        Seam.Missing(nameof(IEdibleItem) + ".chase", "\"{0}\" is chased as an item but is no known kind; the chase runs to its timer.", item.Name);
        return true;
    }
}

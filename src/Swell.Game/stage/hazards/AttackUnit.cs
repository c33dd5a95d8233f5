using System.Collections;
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Flow;
using Swell.Game.Stage.Devices;

namespace Swell.Game.Stage.Hazards;

/// <summary>A trap that, while it attacks, hurts every character inside its child detectors, each at most
/// once per <see cref="damageInterval"/>. It attacks for <see cref="attackTime"/> when set off, for ever with
/// <see cref="autoAttack"/>, or in timed off and on phases on the bonus stage.</summary>
public sealed class AttackUnit : MonoBehaviour
{
    public bool autoAttack;
    public float damage;
    public float attackTime = 2f;
    public float damageInterval = 0.25f;
    public ParticleSystem?[] effects = [];
    public bool attacking;
    public bool bonusStage;
    public CollisionDetector[] detectors = [];

    /// <summary>Each character hit, with the time from which it can be hit again. An expiry time rather than
    /// a delayed release, so a unit switched off mid-interval never leaves anyone immune.</summary>
    public readonly Dictionary<PlayerParents, float> damagedPlayers = [];
    public LocalPlayer? attackPlayer;
    public Collider? meshCollider;
    public float bonusAttackTime;
    public float attackDelayTime;
    public PlayerParents? currentPlayer;
    public Coroutine? attackRoutine;

    private bool detectorsFound;
    private ResumableRoutine? sweep;

    public bool Attacking => attacking;

    /// <summary>Starts a sweep, or starts it over.</summary>
    public void Activate()
    {
        if (meshCollider is not null)
        {
            meshCollider.Enabled = true;
        }

        RoutineUtil.StopInHandle(this, ref attackRoutine);

        // Set off at every press of a button: one sweep, rewound, serves them all.
        sweep = sweep is { } current && current.TryRewind(this) ? current : new ResumableRoutine(this, AttackSweepRoutine());
        sweep.Start();
        attackRoutine = sweep.Handle;
    }

    /// <summary>Hurts <paramref name="character"/> once and blocks it for the damage interval. Only during a
    /// run that is not won, and never a character that is already out.</summary>
    public void Attack(PlayerParents character)
    {
        ArgumentNullException.ThrowIfNull(character);
        if (!MainScene.isGameStart || MainScene.winGame || character.isDead)
        {
            return;
        }

        character.GetDamaged(damage, attackPlayer);
        damagedPlayers[character] = Time.Now + damageInterval;
    }

    /// <summary>Whether <paramref name="character"/> was hit within its last damage interval.</summary>
    public bool IsBlocked(PlayerParents character) =>
        damagedPlayers.TryGetValue(character, out var until) && Time.Now < until;

    public void SetEffectsPlaying(bool on)
    {
        foreach (var effect in effects)
        {
            if (effect is null)
            {
                continue;
            }

            effect.Stop();
            if (on)
            {
                effect.Play();
            }
        }
    }

    protected override void Awake()
    {
        FindDetectors();
        SetEffectsPlaying(false);
    }

    protected override void OnEnable()
    {
        damagedPlayers.Clear();
        if (bonusStage)
        {
            StartCoroutine(BonusCycleRoutine());
            return;
        }

        FindDetectors();
        attacking = false;
        if (autoAttack)
        {
            Activate();
        }
    }

    /// <summary>One detector a frame, round and round, for <see cref="attackTime"/> (for ever with
    /// <see cref="autoAttack"/>), the effects playing meanwhile.</summary>
    public IEnumerator AttackSweepRoutine() => new Sweeping(this);

    public IEnumerator BonusCycleRoutine()
    {
        var on = false;
        var offTimer = 0f;
        var onTimer = 0f;
        attacking = false;
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            if (!MainScene.isGameStart || MainScene.winGame)
            {
                continue;
            }

            var dt = Time.DeltaTime;
            if (!on)
            {
                attacking = false;
                offTimer += dt;
                if (offTimer >= attackDelayTime)
                {
                    offTimer = 0f;
                    on = true;
                }

                continue;
            }

            onTimer += dt;
            if (!attacking)
            {
                Activate();
            }

            if (onTimer >= bonusAttackTime)
            {
                onTimer = 0f;
                on = false;
            }
        }
    }

    private void Sweep(CollisionDetector detector)
    {
        var results = detector.results;
        for (var i = 0; i < results.Length; i++)
        {
            if (results[i] is not { } hit)
            {
                continue;
            }

            currentPlayer = hit.GetComponentInParent<PlayerParents>();
            if (currentPlayer is not null && !IsBlocked(currentPlayer))
            {
                Attack(currentPlayer);
            }
        }
    }

    private void FindDetectors()
    {
        if (detectorsFound)
        {
            return;
        }

        detectorsFound = true;
        detectors = GetComponentsInChildren<CollisionDetector>(includeInactive: true);
        if (detectors.Length == 0)
        {
            Debug.LogError($"AttackUnit {Name}: a unit needs at least one detector; it never hurts anyone.");
        }
    }

    private sealed class Sweeping(AttackUnit owner) : RewindableRoutine
    {
        private float elapsed;
        private int index;

        protected override bool Begin()
        {
            owner.attacking = true;
            owner.SetEffectsPlaying(true);
            elapsed = 0f;
            index = 0;
            Current = null;
            return true;
        }

        protected override bool Step()
        {
            var detectors = owner.detectors;
            if (detectors.Length > 0)
            {
                elapsed += Time.DeltaTime;
                owner.Sweep(detectors[index]);
                index++;
                if (index < detectors.Length)
                {
                    return true;
                }

                if (owner.autoAttack || elapsed < owner.attackTime)
                {
                    index = 0;
                    return true;
                }
            }

            owner.attacking = false;
            owner.currentPlayer = null;
            owner.SetEffectsPlaying(false);
            if (owner.meshCollider is not null)
            {
                owner.meshCollider.Enabled = false;
            }

            return false;
        }
    }
}

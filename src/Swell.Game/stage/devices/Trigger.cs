using System.Collections;
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Flow;
using Swell.Game.Stage.Hazards;

namespace Swell.Game.Stage.Devices;

/// <summary>A floor button: a character on it sets off the linked <see cref="unit"/> and starts the linked
/// <see cref="obstacle"/>, and the cap sinks while
/// anyone stands on it. While the player is near (<see cref="collisionDetectors"/>), every 2 s it sends the
/// biggest rival within 30 units toward itself, until its cap is first pressed.</summary>
public sealed class Trigger : MonoBehaviour
{
    public const string EnemyTag = "Enemy";
    private const float LureRadius = 30f;
    private const float LurePeriod = 2f;
    private const float ReleaseDelay = 0.5f;

    // Set by the stage builder, like an editor would.
    public AttackUnit? unit;
    public Obstacle? obstacle;
    public Transform? button;
    public float pressedButtonHeight = -1f;
    public CollisionDetector[] collisionDetectors = [];

    public CollisionDetector? detector;
    public Vector3 buttonUpPosition;
    public Vector3 buttonDownPosition;

    /// <summary>The character of the last press.</summary>
    public PlayerParents? player;

    private readonly Collider?[] nearby = new Collider?[64];
    private Coroutine? lureRoutine;
    private ResumableRoutine? releaseRoutine;
    private float releaseAt;

    protected override void Awake()
    {
        detector = GetComponentInChildren<CollisionDetector>();
        if (detector is null)
        {
            Debug.LogError($"Trigger {Name}: no detector among its children; nobody can press it.");
        }
        else
        {
            detector.OnDetectCollision.AddListener(OnPressed);
        }

        if (button is not null)
        {
            buttonUpPosition = button.LocalPosition;
            buttonDownPosition = buttonUpPosition + (Vector3.UnitY * pressedButtonHeight);
        }
    }

    protected override void Start() => lureRoutine = StartCoroutine(LureRivalRoutine());

    public void OnPressed(GameObject hit)
    {
        player = hit.GetComponentInParent<PlayerParents>();
        if (player is null)
        {
            return;
        }

        var pressedByPlayer = player as LocalPlayer;

        // A unit already attacking is not set off again; the obstacle's own latch ignores repeats.
        if (unit is not null && !unit.Attacking)
        {
            unit.attackPlayer = pressedByPlayer;
            pressedByPlayer?.PushTriggerButton();
            unit.Activate();
        }

        if (obstacle is not null)
        {
            obstacle.attackPlayer = pressedByPlayer;
            pressedByPlayer?.PushTriggerButton();
            obstacle.StartMove(player);
        }

        if (button is not null)
        {
            // The first press of a capped button ends its luring for good.
            RoutineUtil.StopInHandle(this, ref lureRoutine);
            button.LocalPosition = buttonDownPosition;
            releaseAt = Time.Now + ReleaseDelay;
            if (releaseRoutine is not { IsRunning: true })
            {
                // Pressed again and again in play: the release, rewound, serves every press.
                releaseRoutine = releaseRoutine is { } release && release.TryRewind(this) ? release : new ResumableRoutine(this, ReleaseButton());
                releaseRoutine.Start();
            }
        }
    }

    /// <summary>Puts the cap up half a second after the last press, once nothing is on the button; each
    /// press moves the release on, and one routine serves them all.</summary>
    public IEnumerator ReleaseButton() => new ButtonRelease(this);

    public IEnumerator LureRivalRoutine()
    {
        while (true)
        {
            if (MainScene.isGameStart && PlayerNear())
            {
                LureBiggestRival();
            }

            yield return YieldCache.GetWait(LurePeriod);
        }
    }

    private bool PlayerNear()
    {
        foreach (var d in collisionDetectors)
        {
            if (d is not null && d.detectPlayer)
            {
                return true;
            }
        }

        return false;
    }

    private void LureBiggestRival()
    {
        var count = Physics.OverlapSphereNonAlloc(Transform.Position, LureRadius, nearby!);
        Enemy? chosen = null;
        for (var i = 0; i < count; i++)
        {
            var go = nearby[i]!.GameObject;
            nearby[i] = null;

            // Only live rivals: a dead one sent to the button would be blind when it is spawned again.
            if (go.CompareTag(EnemyTag) && go.TryGetComponent<Enemy>(out var rival) && !rival.isDead && !rival.removeName
                && (chosen is null || rival.scale >= chosen.scale))
            {
                chosen = rival;
            }
        }

        if (chosen is not null)
        {
            chosen.SetChaseTrigger(true, Transform);
            chosen.pushTrigger = true;
        }
    }

    /// <summary>Waits frame by frame until the release time, moves it on while someone is still on the button,
    /// then puts the cap up.</summary>
    private sealed class ButtonRelease(Trigger owner) : RewindableRoutine
    {
        protected override bool Begin() => Wait();

        protected override bool Step() => Wait();

        private bool Wait()
        {
            while (true)
            {
                if (Time.Now < owner.releaseAt)
                {
                    Current = null;
                    return true;
                }

                if (owner.detector is null || !owner.detector.detected)
                {
                    break;
                }

                owner.releaseAt += ReleaseDelay;
            }

            owner.button!.LocalPosition = owner.buttonUpPosition;
            return false;
        }
    }
}

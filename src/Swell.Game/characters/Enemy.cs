using System.Collections;
using Swell.Engine;
using Swell.Game.Flow;

namespace Swell.Game.Characters;

/// <summary>The computer rival. It wanders along navigation paths to random points, turns back where the
/// ground ends ahead, flees from characters at least its size, sometimes runs to an item or a button, is held
/// back by wind, grows, and is out when absorbed, killed or off the stage. It moves its own transform every
/// physics step; its navigation agent only computes paths.</summary>
public sealed partial class Enemy : PlayerParents
{
    public const float SpawnSize = 4.5f;
    public const float MaxSize = 40f;

    public NavMeshAgent? navMeshAgent;
    public bool runStraight;
    public bool steerByHeading;
    public Random random = null!;
    public Vector3 destinationPosition;
    public bool canDecide;
    public bool isPlaying;
    public bool chaseItem;
    public bool runAway;
    public bool chaseTrigger;
    public bool edgeAhead;
    public Transform? target;
    public Transform? itemTarget;
    public Transform? triggerTarget;
    public float errandTimer;
    public bool onMovingGround;
    public NavMeshPath path = null!;
    public int cornerIndex;
    public bool removeName;
    public bool isAssembling;
    public bool triggerCooldown;
    public bool pushTrigger;
    public bool fallCounted;
    public bool inWind;
    public Vector3 windSource;

    /// <summary>Where the play screen hangs this rival's name tag; set by the template.</summary>
    public Transform? nameTagPosition;

    // Taken off the survivor count already, by whichever way it went out; cleared by Init.
    private bool survivorCounted;

    private bool agentOn;
    private Coroutine? playLoop;
    private Coroutine? perception;

    protected override void Awake()
    {
        scale = 3f;
        thisTransform = Transform;
        thisTransform.LocalScale = new Vector3(scale);
        playerBody = GetComponent<Rigidbody>();
        navMeshAgent ??= GetComponent<NavMeshAgent>();
        if (navMeshAgent is not null)
        {
            navMeshAgent.Enabled = true;
        }

        // Made per rival: a clone of the template would share the template's.
        path = new NavMeshPath();

        // Seeded from the shared source, so a seeded run repeats.
        random = new Random(GameRandom.Range(0, int.MaxValue));
        if (trailRenderer?.Material is { } trailMaterial)
        {
            // Drawn just before the other see-through things, on an own copy.
            var own = new Material(trailMaterial);
            own.RenderQueue--;
            trailRenderer.Material = own;
        }
    }

    /// <summary>Activates and resets the rival at <paramref name="spawnPoint"/> (a point on the ground) for a run.</summary>
    public void Init(Vector3 spawnPoint)
    {
        SetAgentEnabled(false);
        fallCounted = false;
        survivorCounted = false;
        GameObject.SetActive(true);
        Init();
        StopAllCoroutines();
        playLoop = null;
        perception = null;

        onMovingGround = false;
        removeName = false;
        playerAnimator?.SetBool(moveHash, false);
        ClearTrail();
        playerName = IoGameManager.GetRandomName();
        country = IoGameManager.GetRandomCountryName();

        scale = SpawnSize;
        SetUniformScale(scale);
        ClearErrands();
        thisTransform.Position = new Vector3(spawnPoint.X, spawnPoint.Y + (scale * 0.5f), spawnPoint.Z);

        // Markers and tiles sit at ground height: the ground point until the first probe.
        groundPoint = spawnPoint;
        directionAngle = random.Next(0, 360);
        thisTransform.EulerAngles = new Vector3(0f, directionAngle, 0f);
        position = thisTransform.Position;
        isDead = false;
        ZeroVelocity();
        foreach (var spray in snowEffects)
        {
            spray.SetActive(true);
            if (spray.TryGetComponent<ParticleSystem>(out var p))
            {
                p.Clear();
                p.Stop();
            }
        }

        SetTrailEnabled(false);
        outOfStage = runStraight = steerByHeading = false;
        canDecide = true;
        isPlaying = false;
        cornerIndex = 0;
        ClearCarriedState();
        GetPath();
        if (playerBody is not null)
        {
            playerBody.Constraints = RigidbodyConstraints.FreezeAll;
        }

        triggerCooldown = false;
        MakeFace(random.Next(0, 20));
        if (!MainScene.isBonusMode)
        {
            RoutineUtil.RestartInHandle(this, ref perception, PerceptionRoutine());
        }
    }

    /// <summary>What a pooled rival may have carried from its last stage: a lure, a gathering, a windmill of
    /// another scene and the characters it looked at. A respawned rival starts free of them.</summary>
    private void ClearCarriedState()
    {
        pushTrigger = false;
        isAssembling = false;
        inWind = false;
        windSource = Vector3.Zero;
        ForgetWindmill();
        edgeAhead = false;
        errandTimer = 0f;
        target = itemTarget = triggerTarget = null;
        decisionDelay = 0f;
        windContactStep = -1f;
        progressFrom = thisTransform.Position;
        progressSteps = 0;
    }

    /// <summary>Starts the play loop, unless the rival is out.</summary>
    public void PlayRoutine()
    {
        if (isDead)
        {
            return;
        }

        RoutineUtil.RestartInHandle(this, ref playLoop, PlayLoopRoutine());
    }

    public IEnumerator PlayLoopRoutine()
    {
        playerAnimator?.SetBool(moveHash, true);
        isPlaying = true;
        SetTrailEnabled(true);
        if (playerBody is not null)
        {
            playerBody.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        }

        SetStat();
        moveRoutine?.Start();
        snowEffectLeft?.Init(this);
        snowEffectRight?.Init(this);
        triggerCooldown = false;
        ClearErrands();
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            TickDecisionDelay();
            CheckGround();
            if (!runStraight)
            {
                TurnToHeading();
                UpdateErrand();
            }

            MoveStep();
            if (!onMovingGround)
            {
                GrowStep();
            }

            if (scale > MaxSize)
            {
                scale = MaxSize;
                SetUniformScale(MaxSize);
            }

            UpdateAnimSpeed();
        }
    }

    /// <summary>Ends every errand: fleeing, the item chase and the button chase.</summary>
    public void ClearErrands() => chaseItem = runAway = chaseTrigger = false;

    /// <summary>Grows by 2 on every axis; nothing in the game calls it.</summary>
    public void IncreaseScale() => thisTransform.LocalScale += new Vector3(2f);

    /// <summary>Shrinks by 2 on every axis; nothing in the game calls it.</summary>
    public void ReduceScale() => thisTransform.LocalScale -= new Vector3(2f);

    /// <summary>Out of the run by any way: takes it off the survivor count, once per spawn.</summary>
    private void LeaveSurvivorCount()
    {
        if (survivorCounted)
        {
            return;
        }

        survivorCounted = true;
        MainScene.surviveEnemyNum--;
    }

    /// <summary>Whether the agent may compute a path now: off while the rival is airborne, falling, sliding, on a
    /// platform or in the wind. The agent component itself stays on: switching it costs an allocation each
    /// time, and it only ever computes paths.</summary>
    public bool AgentEnabled => agentOn;

    private void SetAgentEnabled(bool on) => agentOn = on;

    private bool AgentOnMesh => agentOn && navMeshAgent is { IsOnNavMesh: true };
}

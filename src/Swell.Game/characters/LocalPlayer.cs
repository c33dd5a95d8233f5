using Swell.Engine;
using Swell.Game.Flow;
using Swell.Game.Stage;

namespace Swell.Game.Characters;

/// <summary>The character the user steers by dragging. The world makes it once and keeps it; it is set up
/// at every stage load, waits looking around, and runs its move loop once per physics step during a run.</summary>
public sealed partial class LocalPlayer : PlayerParents
{
    public const string PlayerName = "YOU";
    public const int PlayerIdentity = 100;
    public const string BonusStageManagerTag = "BonusStageManager";

    // The flash colours, written to "_Color".
    public static readonly Color White = Color.FromBytes(233, 238, 255);
    public static readonly Color Red = Color.FromBytes(255, 11, 0);

    public Action? loseGameByKilled;
    public Action? loseGameByFalling;
    public Action<int>? setKill;
    public Action? retry;
    public Action? winGame;
    public Action? setGem;
    public Action? gemObjectScale;
    public Action? gemCountUp;
    public Action? setBonusText;
    public Action? stopTextCorou;
    public Vector2 touchStart;
    public MainCamera? mainCamera;
    public string killerName = string.Empty;
    public int killCount;
    public bool canClick;
    public GameObject? levelUpEffect;
    public int continueKillCount;
    public bool fallReported;
    public GameObject? directionArrow;
    public Transform? arrowTransform;
    public int remainingGems;
    public static int eatGemNum;
    public bool continueOffered;
    public Coroutine? lookAroundRoutine;
    public AnimationCurve? finishPositionAc;
    public AnimationCurve? finishAngleAc;
    public Transform? victoryCameraPosition;
    public Material? material;
    public MeshRenderer? modelMeshRenderer;
    public bool flashing;
    public Transform? gemStartPosition;
    public Transform? gemEndPosition;
    public ParticleSystem? snowParticle;
    public Coroutine? pushCooldownRoutine;
    public bool pushVibrated;

    // Whether the pointer was held at the last frame this player saw.
    private bool pointerSeenHeld;

    /// <summary>Back to the values at program load (tests).</summary>
    public static void ResetStatics() => eatGemNum = 0;

    protected override void Awake()
    {
        identity = PlayerIdentity;
        thisTransform = Transform;
        mainCamera = FindFollowCamera();
        playerBody = GetComponent<Rigidbody>();
        if (trailRenderer?.Material is { } trailMaterial)
        {
            // Drawn just before the other see-through things; an own copy keeps the template's as it is.
            var own = new Material(trailMaterial);
            own.RenderQueue--;
            trailRenderer.Material = own;
        }

        arrowTransform = directionArrow?.Transform;
        if (modelMeshRenderer?.Material is { } modelMaterial)
        {
            // Its own copy, so the damage flash colours only the player.
            material = new Material(modelMaterial);
            modelMeshRenderer.Material = material;
        }

        playerName = PlayerName;
        country = PlayerPrefsManager.CountryName;
    }

    public override void Init()
    {
        continueOffered = false;
        flashing = false;
        SetColor(White);
        if (snowParticle is not null)
        {
            snowParticle.Clear();
            snowParticle.Play();
        }

        if (MainScene.isBonusMode)
        {
            var manager = GameObject.FindWithTag(BonusStageManagerTag)?.GetComponent<BonusStageManager>();
            if (manager is not null)
            {
                remainingGems = manager.gemNum;
                eatGemNum = 0;
                manager.SetGem();
                setGem?.Invoke();
            }
        }
        else
        {
            setKill?.Invoke(0);
        }

        GameObject.SetActive(true);
        InitBase();
        levelUpEffect?.GetComponent<ParticleSystem>()?.Stop();
        canClick = false;
        TakeSpawnPoint();
        ClearTrail();
        killCount = 0;
        playerAnimator?.SetBool(moveHash, false);
        StopAllCoroutines();

        scale = 4.5f;
        SetUniformScale(scale);
        thisTransform.Position += new Vector3(0f, scale * 0.5f, 0f);
        thisTransform.EulerAngles = new Vector3(0f, 180f, 0f);
        directionAngle = 90f;
        position = thisTransform.Position;
        isDead = false;
        killerName = string.Empty;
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

        if (playerBody is not null)
        {
            playerBody.Constraints = RigidbodyConstraints.FreezeAll;
        }

        SetTrailEnabled(false);
        outOfStage = false;
        MakeFace(PlayerPrefsManager.SkinNum);
        fallReported = false;
        SetShown(directionArrow, false);
        RoutineUtil.RestartInHandle(this, ref lookAroundRoutine, LookAroundRoutine());
    }

    /// <summary>The start view of the follow camera, after every set-up.</summary>
    public void SetCameraInit()
    {
        mainCamera ??= FindFollowCamera();
        mainCamera?.Init(thisTransform.Position);
    }

    /// <summary>The run starts: the move loop takes over from the look-around.</summary>
    public void PlayRoutine()
    {
        StopAllCoroutines();
        StartCoroutine(MoveLoopRoutine());
    }

    /// <summary>Back to the size and kills recorded with the continue, after the world's set-up.</summary>
    public void retryInit()
    {
        killCount = continueKillCount;
        scale = MathF.Max(continueScale, 5f);
        SetUniformScale(scale);

        // Set-up already raised the player onto the ground; raising it again would leave it hovering.
        ApplyHeightRule();
        thisTransform.EulerAngles = new Vector3(0f, 180f, 0f);
    }

    public void PlayerStopCoroutine() => StopAllCoroutines();

    protected override void Update()
    {
        // The touch-down point is taken even while steering is blocked, so no stale point turns the
        // player once the block ends. A press whose frame never ran (the window was out of focus, so the
        // game was paused) is first seen already held: it counts as going down then.
        var held = Input.GetMouseButton(0);
        if (Input.GetMouseButtonDown(0) || (held && !pointerSeenHeld))
        {
            touchStart = Input.MousePosition;
        }

        pointerSeenHeld = held;

        if (canClick && !outOfStage)
        {
            SteerByDrag();
        }
    }

    /// <summary>A virtual stick around the touch-down point: up the screen heads along +z, right along +x.
    /// The player never stops; letting go keeps the heading.</summary>
    public void SteerByDrag()
    {
        if (MainScene.endGame || onIce || inTyphoon || useRope)
        {
            return;
        }

        if (Input.GetMouseButton(0))
        {
            var drag = Input.MousePosition - touchStart;
            directionAngle = HeadingOfDrag(drag);
        }

        thisTransform.Rotation = DragSteering.TurnToward(thisTransform.Rotation, thisTransform.EulerAngles, directionAngle, Time.DeltaTime);
    }

    /// <summary>The heading a drag asks for, in -180 to 180: up 0, right 90, down 180, left -90; no drag 90.</summary>
    public static float HeadingOfDrag(Vector2 drag) => DragSteering.HeadingOf(drag);

    private void TakeSpawnPoint()
    {
        var markers = World.randomPositionList;
        if (markers.Count == 0)
        {
            Debug.LogWarning("The stage has no spawn marker; the player starts where it is.");
            groundPoint = thisTransform.Position;
            return;
        }

        var index = MainScene.isMoveStage || PlayerPrefsManager.PlayerStageNum <= 2
            ? markers.Count - 1
            : GameRandom.Range(0, markers.Count);
        var marker = markers[index];
        markers.RemoveAt(index);
        thisTransform.Position = marker.Transform.Position;

        // Markers sit at ground height: the ground point until the first probe.
        groundPoint = marker.Transform.Position;
    }

    private void SetColor(Color color)
    {
        if (material is not null)
        {
            material.SetColor(Material.ColorProperty, color);
        }
    }

    private static MainCamera? FindFollowCamera() => Camera.Main?.GetComponent<MainCamera>();
}

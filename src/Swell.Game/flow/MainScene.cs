using Swell.Engine;
using Swell.Game.Services;

namespace Swell.Game.Flow;

/// <summary>The scene hub of the first scene: resets the run state and loads the record when it is created,
/// wires the screens, the player and the world together when the scene starts, and saves the record on
/// pause and quit. The run state every subsystem reads lives here as class-level fields.</summary>
public sealed partial class MainScene : MonoBehaviour
{
    // Run state, read and written directly by every subsystem.
    public static int stageNum;
    public static int previousStageNum;
    public static bool isBattleMode;
    public static bool isBonusMode;
    public static bool isMoveStage;
    public static bool isDoNotFallMode;
    public static bool isGameStart;
    public static bool endGame;
    public static bool winGame;
    public static bool isContinue;
    public static int enemyNum;
    public static int surviveEnemyNum;
    public static bool levelUp;
    public static int socialSkinNum = 1;
    public static int reviewCount;
    public static int socialCount;
    public static float adTime;

    // Shared scene objects, set by the scene builder.
    public GameObject? loadingCamera;
    public GameObject? subLight;
    public GameObject? model;
    public GameObject? modelAnimatorObject;
    public GameObject? maskPosition;
    public GameObject? victoryEffect;
    public GameObject? rateAppScreen;
    public GameObject? sweat;

    public bool isPlayerDead;
    public int nextReviewAt;
    public int nextSocialAt;
    public Coroutine? adTimerRoutine;

    public static MainScene? Instance { get; private set; }

    /// <summary>Back to the values at program load, for a fresh start in the same process (tests, tools).</summary>
    public static void ResetStatics()
    {
        Instance = null;
        stageNum = previousStageNum = 0;
        isBattleMode = isBonusMode = isMoveStage = isDoNotFallMode = false;
        isGameStart = endGame = winGame = isContinue = false;
        enemyNum = surviveEnemyNum = 0;
        levelUp = false;
        socialSkinNum = 1;
        reviewCount = socialCount = 0;
        adTime = 0f;
    }

    protected override void Awake()
    {
        Instance = this;
        isBattleMode = false;
        isBonusMode = false;
        isDoNotFallMode = false;
        socialSkinNum = 1;
        Analytics.Initialize();
        stageNum = PlayerPrefsManager.StageNum;

        var store = DataController.Instance;
        store.LoadGameData();
        store.SaveBackUpData();
        var data = store.gameData;
        data.isUnlockSkin[0] = true;
        reviewCount = 0;
        socialCount = 0;
        nextReviewAt = 6;
        nextSocialAt = 4;
        if (data.firstTime == 0)
        {
            data.isClearStage[0] = true;
            data.isUnlockSkin[0] = true;
            data.getSkinNum = 6;
        }

        // Repairs a skin gauge whose filling was cut short when the game ended.
        if (data.backUpGetSkinPercentage != data.getSkinPercentage)
        {
            data.getSkinPercentage = data.backUpGetSkinPercentage;
        }

        levelUp = false;
        adTime = 0f;
    }

    protected override void Start()
    {
        WireScreenEvents();
        WirePlayerEvents();
        HandOverReferences();
        LoadMap(InitScene);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            DataController.Instance.SaveGameData();
        }
    }

    protected override void OnApplicationQuit() => DataController.Instance.SaveGameData();

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    // The main, play, result, skin, settings, social, rank, skip and stage-select screens' events,
    // wired beside the interface hub.
    partial void WireScreenEvents();

    // The player's events, wired beside the player character.
    partial void WirePlayerEvents();

    // The reference hand-over to the screens and the follow camera, implemented with the screens.
    partial void HandOverReferences();
}

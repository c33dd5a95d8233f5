using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Flow;

namespace Swell.Game.UI;

/// <summary>The interface hub: creates the thirteen screens from their templates, links them, pools the 40
/// flying gem icons and writes the fixed skin order into the record. It alone decides which of the main,
/// play, result, skin and rank screens show at a reset, a run start, a win and a loss.</summary>
public sealed partial class MainUI : MonoBehaviour
{
    public const int ScreenCount = 13;
    public const int GemPoolSize = 40;

    /// <summary>The order reward skins are offered in; every skin number appears once.</summary>
    public static readonly int[] SkinOrder =
        [6, 29, 4, 7, 8, 30, 14, 10, 12, 32, 17, 3, 28, 19, 22, 5, 11, 18, 9, 16, 25, 27, 26, 24, 15, 13, 21, 2, 20, 31, 23, 1, 0];

    // Template indexes in creation order: the gacha screen (7) comes after the social one.
    private static readonly int[] CreationOrder = [0, 1, 2, 3, 4, 5, 6, 8, 9, 10, 7, 11, 12];

    /// <summary>Medal sprites by medal index, published at creation.</summary>
    public static Sprite[] medalImages = [];

    /// <summary>The pooled gem icons, filled at creation.</summary>
    public static readonly List<GemCtrl> gemList = new(GemPoolSize);

    /// <summary>Face templates by skin number, published at creation.</summary>
    public static GameObject[] faceMasks = [];

    /// <summary>The face shown on a result screen's model, if any.</summary>
    public static GameObject? face;

    // Set by the scene builder, like an editor would.
    public GameObject?[] screen = new GameObject?[ScreenCount];
    public Sprite[] medalSprites = [];
    public GameObject? gemPrefab;
    public GameObject[] faceMaskTemplates = [];
    public RectTransform? gemPosition;
    public RectTransform? blind;

    public MainScreen mainScreen = null!;
    public PlayScreen playScreen = null!;
    public CompleScreen compleScreen = null!;
    public FailKilledScreen failKilledScreen = null!;
    public FailMistakeScreen failMistakeScreen = null!;
    public SkinScreen skinScreen = null!;
    public RankScreen rankScreen = null!;
    public GachaScreen gachaScreen = null!;
    public NewSkinScreen newSkinScreen = null!;
    public SettingsScreen settingsScreen = null!;
    public SocialScreen socialScreen = null!;
    public SkipScreen skipScreen = null!;
    public StageSelectScreen stageSelectScreen = null!;

    /// <summary>Back to the values at program load (a fresh start in the same process).</summary>
    public static void ResetStatics()
    {
        medalImages = [];
        gemList.Clear();
        faceMasks = [];
        face = null;
    }

    protected override void Awake()
    {
        // One hub per run: icons of an earlier run in this process are not ours.
        ResetStatics();
        faceMasks = faceMaskTemplates;
        var ownPieces = new List<Transform>(Transform.Children);
        foreach (var index in CreationOrder)
        {
            CreateScreen(index);
        }

        // The hub's own pieces (the flying gems, the gauge label) draw over every screen, the cover over all.
        foreach (var piece in ownPieces)
        {
            piece.SetAsLastSibling();
        }

        if (blind is not null)
        {
            blind.SetParent(socialScreen.Transform, worldPositionStays: false);
            blind.SetParent(Transform, worldPositionStays: false);
        }

        newSkinScreen.gachaScreen = gachaScreen;
        gachaScreen.SetScreen(newSkinScreen, skinScreen);
        CreateGemPool();
        HideAllButMain();
        medalImages = medalSprites;
        mainScreen.socialScreen = socialScreen;
        skinScreen.socialScreen = socialScreen;
        socialScreen.skinScreen = skinScreen;
        compleScreen.stageSelectScreen = stageSelectScreen;
        newSkinScreen.stageSelectScreen = stageSelectScreen;
        skipScreen.stageSelectScreen = stageSelectScreen;
        failKilledScreen.stageSelectScreen = stageSelectScreen;
        rankScreen.mainScreen = mainScreen;
        gachaScreen.socialScreen = socialScreen;
        FillSkinOrder();
    }

    /// <summary>Replaces the record's skin order with the fixed one.</summary>
    public static void FillSkinOrder()
    {
        var order = DataController.Instance.gameData.skinOrderList;
        order.Clear();
        order.AddRange(SkinOrder);
    }

    private void CreateScreen(int index)
    {
        switch (index)
        {
            case 0: mainScreen = Create<MainScreen>(index); break;
            case 1: playScreen = Create<PlayScreen>(index); break;
            case 2: compleScreen = Create<CompleScreen>(index); break;
            case 3: failKilledScreen = Create<FailKilledScreen>(index); break;
            case 4: failMistakeScreen = Create<FailMistakeScreen>(index); break;
            case 5: skinScreen = Create<SkinScreen>(index); break;
            case 6: rankScreen = Create<RankScreen>(index); break;
            case 7: gachaScreen = Create<GachaScreen>(index); break;
            case 8: newSkinScreen = Create<NewSkinScreen>(index); break;
            case 9: settingsScreen = Create<SettingsScreen>(index); break;
            case 10: socialScreen = Create<SocialScreen>(index); break;
            case 11: skipScreen = Create<SkipScreen>(index); break;
            default: stageSelectScreen = Create<StageSelectScreen>(index); break;
        }
    }

    private T Create<T>(int index)
        where T : Component, new()
    {
        var template = index < screen.Length ? screen[index] : null;
        if (template is not null && template.GetComponent<T>() is not null)
        {
            var made = Instantiate(template, Transform, worldPositionStays: false);
            return made.GetComponent<T>()!;
        }

        // The indexes must hold whatever the scene lacks: an empty screen of the right kind stands in.
        Debug.LogError($"Screen template {index} is missing or is no {typeof(T).Name}; an empty one stands in.");
        var stand = RectTransform.Create(typeof(T).Name, Transform);
        stand.AnchorMin = Vector2.Zero;
        stand.AnchorMax = Vector2.One;
        stand.SizeDelta = Vector2.Zero;
        return stand.GameObject.AddComponent<T>();
    }

    private void CreateGemPool()
    {
        if (gemPrefab is null || gemPosition is null)
        {
            Debug.LogError("The interface hub has no gem icon template or holder; gems are counted in without a flight.");
            return;
        }

        for (var i = 0; i < GemPoolSize; i++)
        {
            var icon = Instantiate(gemPrefab, Vector3.Zero, Quaternion.Identity);
            icon.GetComponent<RectTransform>()?.SetParent(gemPosition.Transform, worldPositionStays: true);
            var gem = icon.GetComponent<GemCtrl>() ?? icon.AddComponent<GemCtrl>();
            gemList.Add(gem);
            icon.SetActive(false);
        }
    }

    private void HideAllButMain()
    {
        mainScreen._SetActive(true);
        playScreen._SetActive(false);
        compleScreen._SetActive(false);
        failKilledScreen._SetActive(false);
        failMistakeScreen._SetActive(false);
        skinScreen._SetActive(false);
        rankScreen._SetActive(false);
        gachaScreen._SetActive(false);
        newSkinScreen._SetActive(false);
        settingsScreen.GameObject.SetActive(false);
        socialScreen.GameObject.SetActive(false);
        skipScreen.GameObject.SetActive(false);
        stageSelectScreen.GameObject.SetActive(false);
    }
}

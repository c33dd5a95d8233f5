using System.Globalization;
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Flow;
using Swell.Game.Services;

namespace Swell.Game.UI;

/// <summary>The skin picker: a scrolling grid of one panel per skin in three staggered columns, where an owned
/// skin is picked, and two ways to unlock a random locked skin, 500 gems or a rewarded ad, each followed by the
/// gacha pop-up. Its exit puts the chosen face on the player and returns to the main screen.</summary>
public sealed class SkinScreen : ScreenParents
{
    public const int SkinPrice = 500;

    /// <summary>Set when the class is first used; nothing reads it.</summary>
    public static readonly int panelNum = 9;

    public Action<int>? makeFace;
    public Action<bool>? gachaInit;
    public MainScreen? mainScreen;
    public Button[] skinButtons = [];
    public Button? exitButton;
    public RectTransform? content;
    public GameObject? skinPanelPrefab;
    public RectTransform? selected;
    public readonly List<SkinPanel> skinPanels = [];
    public Button? buyNewSkinButton;
    public Button? getNewSkinButton;
    public GameObject? comingSoon;
    public GameObject? getNewSkinButtonLock;
    public SocialScreen? socialScreen;
    public ScrollRect? scrollbar;
    public bool resetOnOpen;
    public RectTransform? characterContents;

    // The rewarded ad of this opening: no button acts while it is up, and its reward counts only while the screen
    // is still open.
    private readonly ResultVisit visit = new();
    private bool built;

    /// <summary>Whether an ad this screen asked for is up.</summary>
    public bool AdUp => visit.AdUp;

    /// <summary>Every scene reset.</summary>
    public void Init(MainScreen main)
    {
        base.Init();
        mainScreen = main;
        foreach (var panel in skinPanels)
        {
            panel.Init();
        }

        CheckSkinEmpty();
    }

    /// <summary>Right after the main screen shows this screen, and after the social skin is granted.</summary>
    public void OnSkinScreen()
    {
        visit.Begin();
        BuildPanels();
        foreach (var panel in skinPanels)
        {
            panel.Init();
        }

        RefreshWallet();
        resetOnOpen = false;
        CheckSkinEmpty();
        SetScrollBar();
    }

    /// <summary>One panel per skin, the first time the screen opens: panel i at x = 301.5 + 410 (i mod 3),
    /// y = −400 i / 3 − 200 (truncated), so each column sits 133 lower than the one on its left.</summary>
    public void BuildPanels()
    {
        if (built)
        {
            return;
        }

        built = true;
        if (skinPanelPrefab is null || content is null || selected is null)
        {
            Debug.LogError("The skin screen has no panel template, content or marker; it shows no skins.");
            return;
        }

        var count = World.faces.Length;
        for (var i = 0; i < count; i++)
        {
            var made = Instantiate(skinPanelPrefab, Vector3.Zero, Quaternion.Identity);
            var rect = made.GetComponent<RectTransform>()!;
            rect.SetParent(content.Transform, worldPositionStays: false);
            rect.AnchoredPosition = PanelPosition(i);
            var panel = made.GetComponent<SkinPanel>()!;
            panel.Init(i, selected, DeselectAll);
            skinPanels.Add(panel);
            panel.socialScreen = socialScreen;
        }
    }

    public static Vector2 PanelPosition(int i) => new(301.5f + (410f * (i % 3)), (-400 * i / 3) - 200);

    /// <summary>Scrolls the grid to the selected skin's row.</summary>
    public void SetScrollBar()
    {
        if (characterContents is null)
        {
            return;
        }

        var s = characterContents.Transform.LocalScale.Y;
        characterContents.Transform.LocalScale = new Vector3(0.95f);
        characterContents.AnchoredPosition = new Vector2(0f, ScrollFor(PlayerPrefsManager.SkinNum, s));
        if (scrollbar is not null)
        {
            scrollbar.Velocity = Vector2.Zero;
        }
    }

    /// <summary>The grid's scroll for skin <paramref name="skin"/> at a grid scale of <paramref name="scale"/>:
    /// its row × 380, or the end of the grid from the row that reaches it.</summary>
    public static float ScrollFor(int skin, float scale)
    {
        var d = skin / 3 * 380f;
        return d < 2307f / scale ? d : 2700f / scale;
    }

    /// <summary>"Coming soon" in place of both unlock buttons once nothing is left to unlock.</summary>
    public void CheckSkinEmpty()
    {
        var left = HasLockedSkin();
        SetShown(comingSoon, !left);
        SetShown(buyNewSkinButton, left);
        SetShown(getNewSkinButton, left);
    }

    public void BuyRandomSkin()
    {
        if (!visit.TakesInput || !HasLockedSkin())
        {
            return;
        }

        // The wallet may have moved since the screen opened (a reward counted in elsewhere).
        RefreshWallet();
        if (walletGem < SkinPrice)
        {
            return;
        }

        walletGem -= SkinPrice;
        PlayerPrefsManager.gem = walletGem;
        RefreshWallet();
        var data = Data;
        data.totalSkinNum++;
        Analytics.NewDesignEvent("Ch_TotalCount_" + data.totalSkinNum.ToString(CultureInfo.InvariantCulture));
        UnlockRandomSkin();
        SaveProgress();
    }

    public void WatchAdForSkin()
    {
        if (!HasLockedSkin() || !visit.CanOfferRewarded(canClick: true))
        {
            return;
        }

        MainScene.adTime = 0f;
        visit.ShowRewarded(OnSkinAdReward);
    }

    public void OnSkinAdReward()
    {
        if (UnlockRandomSkin() < 0)
        {
            return;
        }

        var data = Data;
        ResultSteps.SendOnce(ref data.gachaButton, "GachaSkin");
        data.totalSkinNum++;
        Analytics.NewDesignEvent("RewardAD");
        Analytics.NewDesignEvent("Ch_TotalCount_" + data.totalSkinNum.ToString(CultureInfo.InvariantCulture));
        SaveProgress();
    }

    /// <summary>Unlocks and selects a random locked skin (never the social skin) and shows it in the gacha
    /// pop-up; returns it, or −1 when none is left.</summary>
    public int UnlockRandomSkin()
    {
        HasLockedSkin();
        var data = Data;
        var skin = DrawLockedSkin(data.isUnlockSkin, World.faces.Length, MainScene.socialSkinNum, data.getSkinNum, new Random());
        if (skin < 0)
        {
            Debug.LogWarning("No locked skin is left to draw; nothing unlocked.");
            CheckSkinEmpty();
            return -1;
        }

        data.isUnlockSkin[skin] = true;
        PlayerPrefsManager.SkinNum = skin;
        if (skin < skinPanels.Count)
        {
            skinPanels[skin].Init();
        }

        CheckSkinEmpty();
        gachaInit?.Invoke(false);
        return skin;
    }

    /// <summary>A locked skin of the first <paramref name="skins"/>, never <paramref name="social"/>, each
    /// equally likely; the gauge's reward skin only when it is the last one left. −1 when none is left.</summary>
    public static int DrawLockedSkin(IReadOnlyList<bool> unlocked, int skins, int social, int rewardSkin, Random random)
    {
        ArgumentNullException.ThrowIfNull(unlocked);
        ArgumentNullException.ThrowIfNull(random);
        var count = Math.Min(skins, unlocked.Count);
        var candidates = 0;
        var rewardLocked = false;
        for (var i = 0; i < count; i++)
        {
            if (!unlocked[i] && i != social)
            {
                candidates++;
                rewardLocked |= i == rewardSkin;
            }
        }

        if (candidates == 0)
        {
            return -1;
        }

        // The gauge is filling toward its reward skin: the draw leaves it to the gauge while others are left.
        var skipReward = rewardLocked && candidates > 1;
        var pick = random.Next(skipReward ? candidates - 1 : candidates);
        for (var i = 0; i < count; i++)
        {
            if (unlocked[i] || i == social || (skipReward && i == rewardSkin))
            {
                continue;
            }

            if (pick-- == 0)
            {
                return i;
            }
        }

        return -1;
    }

    public void CloseSkinScreen()
    {
        if (!visit.TakesInput)
        {
            return;
        }

        visit.End();
        makeFace?.Invoke(PlayerPrefsManager.SkinNum);
        if (mainScreen is not null)
        {
            mainScreen._SetActive(true);
            mainScreen.OnScreen();
            mainScreen.houseAdNative?.Init();
        }

        _SetActive(false);
    }

    /// <summary>Every panel's outline off; the selected panel turns its own back on.</summary>
    public void DeselectAll()
    {
        foreach (var panel in skinPanels)
        {
            panel.SetOutline(false);
        }
    }

    protected override void Awake()
    {
        exitButton?.OnClick.AddListener(CloseSkinScreen);
        buyNewSkinButton?.OnClick.AddListener(BuyRandomSkin);
        getNewSkinButton?.OnClick.AddListener(WatchAdForSkin);
    }

    // The wallet shown, and the lock over the paid draw while it is short.
    private void RefreshWallet()
    {
        walletGem = PlayerPrefsManager.gem;
        SetText(gemText, walletGem.ToString(CultureInfo.InvariantCulture));
        SetShown(getNewSkinButtonLock, walletGem < SkinPrice);
    }

    // An unlock is progress: the record is written at once, not only at pause or quit.
    private static void SaveProgress() => DataController.Instance.SaveGameData();
}

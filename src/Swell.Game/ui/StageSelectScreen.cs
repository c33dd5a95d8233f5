using System.Globalization;
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Flow;
using Swell.Game.Services;

namespace Swell.Game.UI;

/// <summary>The theme-choice pop-up between stages: three offered themes as thumbnail buttons; choosing one makes
/// its stages the next ones, leaves the finished stage, shows an interstitial when one is due and loads the map.
/// An offer is stored as 4 × theme, and theme t is stage group t, played from its first stage. Its creation
/// publishes the stage thumbnails the main screen's strip shows and, on a fresh save, the first offers.</summary>
public sealed class StageSelectScreen : MonoBehaviour
{
    public const int Slots = 3;

    /// <summary>The thumbnails, published when the component is created.</summary>
    public static Sprite[] stageSprites = [];

    /// <summary>Never filled; kept for callers that look thumbnails up by name.</summary>
    public static readonly Dictionary<string, Sprite> stageThumbNail = [];

    public Action<Action?>? loadMap;
    public Action? setStageInfo;
    public Action? sceneInit;
    public Action? stopAdTimeCorou;
    public Button[] selectButtons = [];
    public Sprite[] stageSprite = [];
    public Image[] stageImages = [];
    public int selectIndex;
    public MainScreen? mainScreen;
    public bool[] pickedSlots = new bool[Slots];

    // One choice per opening; the interstitial's close counts only for the opening that asked for it.
    private readonly ResultVisit visit = new();

    private static GameData Data => DataController.Instance.gameData;

    /// <summary>Back to the values at program load (a fresh start in the same process).</summary>
    public static void ResetStatics()
    {
        stageSprites = [];
        stageThumbNail.Clear();
    }

    /// <summary>Shows the pop-up with the three offers' thumbnails.</summary>
    public void OnScreen()
    {
        visit.Begin();
        PopUpMotion.Open(this);
        var offers = Data.stageNum;
        for (var slot = 0; slot < Slots; slot++)
        {
            ShowThumbnail(slot, offers[slot]);
            Analytics.NewDesignEvent("Thema_PopUp_" + (offers[slot] / 4).ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>After a stage: replaces every offer whose theme is in play with the next theme in order.</summary>
    public void MakeStageSelectPage()
    {
        var data = Data;
        var offers = data.stageNum;
        if (data.stageCount > 0)
        {
            for (var slot = 0; slot < Slots; slot++)
            {
                var theme = offers[slot] / 4;
                if (!IsMarked(theme) || pickedSlots[slot])
                {
                    continue;
                }

                SetMark(theme, false);
                NextTheme();
                Offer(slot, data.stageIndex);
            }
        }
        else
        {
            for (var slot = 0; slot < Slots; slot++)
            {
                if (slot > 0)
                {
                    NextTheme();
                }

                Offer(slot, data.stageIndex);
            }

            data.stageCount++;
        }

        RotateOffers();
    }

    /// <summary>Takes the first offer whose theme is not in play as the next stage, without the pop-up.</summary>
    public void getNewStage()
    {
        var data = Data;
        data.getNewSkin = false;
        for (var slot = 0; slot < Slots; slot++)
        {
            var theme = data.stageNum[slot] / 4;
            if (IsMarked(theme))
            {
                continue;
            }

            SetMark(theme, true);
            pickedSlots[slot] = true;
            SetNextStage(data.stageNum[slot]);
            return;
        }
    }

    /// <summary>Offer <paramref name="slot"/> is chosen: once per opening, however often it is tapped.</summary>
    public void SelectTheme(int slot)
    {
        if ((uint)slot >= Slots || !visit.TakesInput || !visit.TryLeave())
        {
            return;
        }

        var data = Data;
        var theme = data.stageNum[slot] / 4;
        ResultSteps.Unload(MainScene.previousStageNum);
        for (var other = 0; other < Slots; other++)
        {
            SetMark(data.stageNum[other] / 4, other == slot);
        }

        SetMark(data.stageNum[slot] / 4, true);
        SetNextStage(data.stageNum[slot]);
        data.isBackUpEndStage = false;
        mainScreen?.SetStageImages();
        data.stageCount++;
        data.getNewSkin = false;
        pickedSlots[slot] = false;
        stopAdTimeCorou?.Invoke();
        Analytics.NewDesignEvent("Thema_Select_" + theme.ToString(CultureInfo.InvariantCulture));
        if (MainScene.adTime >= ResultVisit.InterstitialAfterSeconds)
        {
            MainScene.adTime = 0f;
            visit.ShowInterstitial(OnInterstitialClosed);
            return;
        }

        loadMap?.Invoke(sceneInit);
        PopUpMotion.Close(this);
    }

    /// <summary>Every slot takes the next slot's offer and thumbnail; the last takes the first's.</summary>
    public void RotateOffers()
    {
        var offers = Data.stageNum;
        var first = offers[0];
        var firstSprite = ImageAt(0)?.Sprite;
        for (var slot = 0; slot < Slots - 1; slot++)
        {
            offers[slot] = offers[slot + 1];
            if (ImageAt(slot) is { } image)
            {
                image.Sprite = ImageAt(slot + 1)?.Sprite;
            }
        }

        offers[Slots - 1] = first;
        if (ImageAt(Slots - 1) is { } last)
        {
            last.Sprite = firstSprite;
        }
    }

    public void OnInterstitialClosed()
    {
        loadMap?.Invoke(sceneInit);
        Analytics.NewDesignEvent("FPAD");
        PopUpMotion.Close(this);
    }

    /// <summary>The build index theme <paramref name="theme"/> is played from: the first stage of its group of
    /// four (stage 4t itself would be the group's bonus stage). Themes past the stages that exist come round again.</summary>
    public static int ThemeStage(int theme)
    {
        var groups = Math.Max(1, (SceneManager.SceneCountInBuildSettings - 2) / 4);
        var group = (((theme - 1) % groups) + groups) % groups;
        return (group * 4) + 1;
    }

    /// <summary>The thumbnail of theme <paramref name="theme"/>, or none past the end of the list.</summary>
    public Sprite? ThemeSprite(int theme) => (uint)theme < (uint)stageSprite.Length ? stageSprite[theme] : null;

    protected override void Awake()
    {
        stageSprites = stageSprite;
        selectIndex = 0;
        for (var slot = 0; slot < Slots && slot < selectButtons.Length; slot++)
        {
            var chosen = slot;
            selectButtons[slot]?.OnClick.AddListener(() => SelectTheme(chosen));
        }

        var data = Data;
        if (data.firstTime == 0)
        {
            for (var slot = 0; slot < Slots; slot++)
            {
                data.stageNum[slot] = 4 * (slot + 1);
                ShowThumbnail(slot, data.stageNum[slot]);
            }

            RotateOffers();
        }
    }

    private static bool IsMarked(int theme)
    {
        var marks = Data.isClearStage;
        return (uint)theme < (uint)marks.Length && marks[theme];
    }

    private static void SetMark(int theme, bool marked)
    {
        var marks = Data.isClearStage;
        if ((uint)theme < (uint)marks.Length)
        {
            marks[theme] = marked;
        }
    }

    private static void SetNextStage(int offer)
    {
        MainScene.stageNum = ThemeStage(offer / 4);
        PlayerPrefsManager.StageNum = MainScene.stageNum;
    }

    // The theme counter moves on, from the last thumbnail back to theme 1.
    private void NextTheme()
    {
        var data = Data;
        data.stageIndex++;
        if (data.stageIndex > stageSprite.Length - 1)
        {
            data.stageIndex = 1;
        }
    }

    private void Offer(int slot, int theme)
    {
        Data.stageNum[slot] = 4 * theme;
        ShowThumbnail(slot, 4 * theme);
    }

    private void ShowThumbnail(int slot, int offer)
    {
        if (ImageAt(slot) is { } image)
        {
            image.Sprite = ThemeSprite(offer / 4);
        }
    }

    private Image? ImageAt(int slot) => slot < stageImages.Length ? stageImages[slot] : null;
}

using System.Globalization;
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Flow;

namespace Swell.Game.UI;

/// <summary>The common base of the in-game screens: show and hide, the kill counter, the wallet with its gem
/// flight and count-in, the reward-skin gauge on the preview model, and the medal display.</summary>
public abstract partial class ScreenParents : MonoBehaviour
{
    public const string HeightProperty = "_Height";

    private static readonly string[] TierTexts = ["Bronze ", "Silver ", "Gold "];
    private static readonly string[] TierTextColors = ["#DFAE82", "#CCCCCC", "#FFD500"];
    private static readonly string[] TierOutlineColors = ["#8E6551", "#7B7B7B", "#E37E00"];

    public Text? killText;
    public int kills;
    public RectTransform? gemStartPosition;
    public RectTransform? gemEndPosition;
    public RectTransform? gemPosition;
    public RectTransform? gemObject;
    public int skinCount;
    public int walletGem;
    public GameObject? model;
    public GameObject? subLight;
    public GameObject? maskPosition;
    public GameObject? modelAnimatorObject;
    public Text? gaugeText;
    public Text? gemText;
    public Text? increaseGemText;
    public int increaseGem;
    public bool canClick;
    public GameObject? previewCharacter;
    public RectTransform? characterPoint;
    public Coroutine? gemScaleRoutine;
    public bool gemCountStarted;
    public HouseAdNative? houseAdNative;

    protected static GameData Data => DataController.Instance.gameData;

    /// <summary>Clears the kill count (every scene reset).</summary>
    public virtual void Init() => kills = 0;

    /// <summary>Picks the next reward skin when one is still locked; otherwise the gauge stands full.</summary>
    public virtual void GetTmpNewSkinNum()
    {
        if (HasLockedSkin())
        {
            Data.getNewSkin = true;
            ChooseNextRewardSkin();
        }
        else
        {
            Data.getSkinPercentage = 100;
        }
    }

    public virtual void SetKill(int killCount)
    {
        kills = killCount;
        SetText(killText, "Kill : " + killCount.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The screen comes up: the wallet from the preferences and the gems this visit counts in.</summary>
    public virtual void OnScreen()
    {
        walletGem = PlayerPrefsManager.gem;
        SetText(gemText, walletGem.ToString(CultureInfo.InvariantCulture));
        increaseGem = MainScene.isBonusMode ? Characters.LocalPlayer.eatGemNum : kills * 10;
        gemCountStarted = false;
        gemScaleRoutine = null;
    }

    public void _SetActive(bool active) => GameObject.SetActive(active);

    /// <summary>Counts the unlocked skins into <see cref="skinCount"/>; true while a skin other than the social
    /// skin is still locked.</summary>
    public bool HasLockedSkin()
    {
        var unlocked = Data.isUnlockSkin;
        var count = World.faces.Length;
        var locked = false;
        skinCount = 0;
        for (var i = 0; i < count; i++)
        {
            if (i < unlocked.Length && unlocked[i])
            {
                skinCount++;
            }
            else if (i != MainScene.socialSkinNum)
            {
                locked = true;
            }
        }

        return locked;
    }

    /// <summary>Writes a medal: its tier text and number in the tier's colours, and its sprite. Indices past
    /// the last medal show the last one.</summary>
    public void SetMedal(int medalIndex, Text? text, Outline? outline, CustomOutline? customOutline, Image? image)
    {
        medalIndex = Math.Max(0, medalIndex);
        var q = medalIndex / 7;
        var tier = Math.Min(q, TierTexts.Length - 1);
        var number = q >= TierTexts.Length ? 1 : 7 - (medalIndex % 7);
        Color.TryParseHtml(TierTextColors[tier], out var textColor);
        Color.TryParseHtml(TierOutlineColors[tier], out var outlineColor);
        if (text is not null)
        {
            text.Content = TierTexts[tier] + number.ToString(CultureInfo.InvariantCulture);
            text.Color = textColor;
        }

        if (outline is not null)
        {
            outline.EffectColor = outlineColor;
        }

        if (customOutline is not null)
        {
            customOutline.EffectColor = outlineColor;
        }

        var medals = MainUI.medalImages;
        if (image is not null && medals.Length > 0)
        {
            image.Sprite = medals[Math.Min(medalIndex, medals.Length - 1)];
        }
    }

    protected static void SetText(Text? text, string value)
    {
        if (text is null)
        {
            return;
        }

        // A counter written directly stops counting and counts on from what it now shows.
        if (text.GetComponent<UINumberAnimation>() is { } counter
            && int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
        {
            counter.Init(number, null, null);
        }

        text.Content = value;
    }

    /// <summary>Rolls a counting text to <paramref name="value"/>; a plain text just shows it.</summary>
    protected static void CountTo(Text? text, int value)
    {
        if (text?.GetComponent<UINumberAnimation>() is { } counter)
        {
            counter.StartAnimation(value);
            return;
        }

        SetText(text, value.ToString(CultureInfo.InvariantCulture));
    }

    protected static void SetShown(GameObject? obj, bool shown)
    {
        if (Exists(obj))
        {
            obj.SetActive(shown);
        }
    }

    protected static void SetShown(Component? part, bool shown)
    {
        if (Exists(part))
        {
            part.GameObject.SetActive(shown);
        }
    }
}

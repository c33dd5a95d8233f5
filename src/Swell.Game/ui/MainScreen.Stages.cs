using System.Globalization;
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Flow;

namespace Swell.Game.UI;

/// <summary>The stage strip (the four stages of the current group with their thumbnails, numbers, check marks
/// and progress bar) and the first-launch title layout.</summary>
public sealed partial class MainScreen
{
    private static readonly float[] StripFill = [0.265f, 0.522f, 0.774f, 1f];

    public Image? medalGaugeMask;
    public GameObject? medalGauge;
    public GameObject? medalBackGround;
    public GameObject? medalGaugeImage;
    public Image?[] stageImages = new Image?[4];
    public Text?[] stageTexts = [];
    public GameObject?[] step = new GameObject?[3];
    public GameObject?[] stageCheckMark = [];
    public Image? stageGuage;
    public int firstStageOfGroup;
    public Sprite[] bonusStageSprits = [];

    /// <summary>The text between the last "/" and the last "." of a scene path (to its end without a "."); empty
    /// for an empty path.</summary>
    public static string SceneNameFromPath(string? scenePath)
    {
        if (string.IsNullOrEmpty(scenePath))
        {
            return string.Empty;
        }

        var start = scenePath.LastIndexOf('/') + 1;
        var dot = scenePath.LastIndexOf('.');
        var end = dot >= start ? dot : scenePath.Length;
        return scenePath[start..end];
    }

    public static string GetSceneNameByBuildIndex(int buildIndex) => SceneNameFromPath(SceneManager.GetScenePathByBuildIndex(buildIndex));

    /// <summary>The numbers of the strip: the group of four the player's stage number is in.</summary>
    public void SetStageInfo()
    {
        foreach (var connector in step)
        {
            SetShown(connector, true);
        }

        // The same grouping as the thumbnails and check marks, so a bonus visit shows its own group.
        firstStageOfGroup = ((Math.Max(PlayerPrefsManager.PlayerStageNum, 1) - 1) / 4 * 4) + 1;
        for (var i = 0; i < stageTexts.Length; i++)
        {
            SetText(stageTexts[i], (firstStageOfGroup + i).ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The thumbnails of the current group: the first three from the stage thumbnails, the fourth from
    /// the bonus ones, each the last sprite whose name the stage's scene name contains. No scene past the last
    /// stage is asked for.</summary>
    public void SetStageImages()
    {
        var first = ((Math.Max(MainScene.stageNum, 1) - 1) / 4 * 4) + 1;
        var lastStage = SceneManager.SceneCountInBuildSettings - 2;
        for (var i = 0; i < stageImages.Length && i < 4; i++)
        {
            var image = stageImages[i];
            var index = first + i;
            if (image is null || index > lastStage)
            {
                continue;
            }

            var name = GetSceneNameByBuildIndex(index);
            var sprites = i < 3 ? StageSelectScreen.stageSprites : bonusStageSprits;
            Sprite? found = null;
            foreach (var sprite in sprites)
            {
                if (name.Length > 0 && sprite is not null && name.Contains(sprite.Name, StringComparison.Ordinal))
                {
                    found = sprite;
                }
            }

            if (found is not null)
            {
                image.Sprite = found;
            }
        }
    }

    /// <summary>Check marks and the bar for the stages done in the current group.</summary>
    public void RefreshStageProgress()
    {
        foreach (var mark in stageCheckMark)
        {
            SetShown(mark, false);
        }

        foreach (var number in stageTexts)
        {
            SetShown(number, true);
        }

        SetFill(stageGuage, 0f);
        var done = (Math.Max(MainScene.stageNum, 1) - 1) % 4;
        if (done == 0 || done >= stageTexts.Length)
        {
            return;
        }

        for (var i = 0; i < done; i++)
        {
            if (i < stageCheckMark.Length)
            {
                SetShown(stageCheckMark[i], true);
            }

            SetShown(stageTexts[i], false);
            SetFill(stageGuage, StripFill[Math.Min(i, StripFill.Length - 1)]);
        }
    }

    /// <summary>Before the first run only the title, the wallet, the medal and the start button show.</summary>
    public void CheckFirstTime()
    {
        var played = Data.firstTime != 0;
        if (!played)
        {
            SetStageInfo();
            SetStageImages();
        }

        SetShown(attackButton, played);
        SetShown(defenceButton, played);
        SetShown(growthButton, played);
        SetShown(skinButton, played);
        SetShown(sizeUpButton, played);
        // Before a battle the strip of the stage group gives way to the battle's own title, and the battle
        // button goes: the battle map is already loaded, and no stage scene is there for it to leave.
        var battle = played && MainScene.isBattleMode;
        SetShown(battleButton, played && !battle);
        SetShown(titleText, !played);
        SetShown(medalGauge, played);
        SetShown(stagePreview, played && !battle);
        SetShown(battleTitle, battle);
        SetShown(settingButton, played);
        SetShown(medalBackGround, played);
        if (played)
        {
            houseAdNative?.ShowAd();
            if (Data.medalIndex == MedalCount - 1)
            {
                SetFill(medalGaugeMask, 1f);
            }
        }
        else
        {
            houseAdNative?.Hide();
        }
    }
}

using System.Collections;
using Swell.Engine;
using Swell.Game.Flow;
using Swell.Game.Services;

namespace Swell.Game.UI;

/// <summary>The medal gauge after a won stage (+34, +20 or +15 by tier, a rank-up past 100) and the entry to
/// the battle mode.</summary>
public sealed partial class MainScreen
{
    private static readonly int[] GainByTier = [34, 20, 15];

    /// <summary>Fills the medal gauge by the tier's gain, one point per 0.03 s; past 100 it wraps, the medal
    /// moves on and the rank pop-up opens. Every way out but the rank-up gives the buttons back.</summary>
    public IEnumerator MedalGaugeRoutine()
    {
        var data = Data;
        var last = MedalCount - 1;
        data.medalIndex = Math.Clamp(data.medalIndex, 0, Math.Max(last, 0));
        var tier = data.medalIndex / 7;
        if (data.medalIndex >= last || tier >= GainByTier.Length)
        {
            canClick = true;
            yield break;
        }

        var target = data.medalGauge + GainByTier[tier];
        var current = data.medalGauge;
        data.medalGauge = target;
        var rankUp = false;
        var remainder = 0;
        if (target >= 100)
        {
            rankUp = true;
            remainder = target - 100;
            target = 100;
            data.medalGauge = remainder;
            data.medalIndex++;
        }

        var wrapped = false;
        while (true)
        {
            yield return YieldCache.GetWait(0.03f);
            current++;
            SetFill(medalGaugeMask, current / 100f);
            if (!rankUp)
            {
                if (current >= target)
                {
                    canClick = true;
                    OpenArmedPopUp();
                    yield break;
                }

                continue;
            }

            if (!wrapped && current >= 100)
            {
                current = 0;
                wrapped = true;
            }

            if (wrapped && current >= remainder)
            {
                SetFill(medalGaugeMask, data.medalIndex >= last ? 1f : 0f);
                rankPopUp?.Invoke();
                ChangeMedal();
                yield break;
            }
        }
    }

    /// <summary>Shows the rank-up animation in place of the resting medal.</summary>
    public void ChangeMedal()
    {
        if (Data.medalIndex <= MedalCount - 1)
        {
            SetShown(rankAnimation, true);
            SetShown(rankDefault, false);
        }

        MainScene.levelUp = false;
    }

    /// <summary>Leaves the stage for the battle map; needs the internet, and like every button the screen's
    /// permission, so the map is never asked for twice.</summary>
    public void StartBattleMode()
    {
        if (!canClick)
        {
            return;
        }

        if (!DeviceManager.InternetEnabled)
        {
            CommonUI.ShowInternetCautionScreen();
            DeviceServices.RequestInternet();
            return;
        }

        canClick = false;
        var data = Data;
        if (!data.battleButton)
        {
            Analytics.NewDesignEvent("BattleModeButton");
            data.battleButton = true;
        }

        SceneManager.UnloadSceneAsync(MainScene.stageNum);
        loadBattleMap?.Invoke(sceneInit);
    }
}

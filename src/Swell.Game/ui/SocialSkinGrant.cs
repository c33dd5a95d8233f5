using System.Collections;
using Swell.Engine;
using Swell.Game.Flow;
using Swell.Game.Services;

namespace Swell.Game.UI;

/// <summary>What the social and settings pop-ups share: a follow link opens only online (else the internet
/// caution shows), and one second after it the social skin is granted, once per save.</summary>
internal static class SocialSkinGrant
{
    public static bool IsSocialSkinLocked()
    {
        var unlocked = DataController.Instance.gameData.isUnlockSkin;
        var skin = MainScene.socialSkinNum;
        return !((uint)skin < (uint)unlocked.Length && unlocked[skin]);
    }

    /// <summary>Opens a page when online; answers whether it went to the link service.</summary>
    public static bool TryOpen(Action openPage)
    {
        if (!DeviceServices.InternetEnabled)
        {
            CommonUI.ShowInternetCautionScreen();
            DeviceServices.RequestInternet();
            return false;
        }

        openPage();
        return true;
    }

    /// <summary>Waits a second of game time, then grants the skin if it is still locked and runs
    /// <paramref name="granted"/> (the pop-up's own refresh and close).</summary>
    public static IEnumerator Routine(Action<int>? makeFace, Action<bool>? gachaInit, Action? granted)
    {
        yield return YieldCache.GetWait(1f);
        if (!IsSocialSkinLocked())
        {
            yield break;
        }

        var store = DataController.Instance;
        var data = store.gameData;
        data.isUnlockSkin[MainScene.socialSkinNum] = true;
        data.isGetSocialSkin = true;
        PlayerPrefsManager.SkinNum = MainScene.socialSkinNum;
        store.SaveGameData();
        granted?.Invoke();
        makeFace?.Invoke(PlayerPrefsManager.SkinNum);
        gachaInit?.Invoke(true);
    }
}

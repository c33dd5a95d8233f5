using Swell.Engine;
using Swell.Engine.UI;

namespace Swell.Game.UI;

/// <summary>The cross-promotion panel the screens place in their layout. Until house-advertising data is
/// fetched there is nothing to promote, so every refresh hides it.</summary>
public sealed class HouseAdNative : MonoBehaviour
{
    public GameObject? ad;
    public GameObject? noAd;
    public Button? button;
    public Text? info;
    public Text? gameName;
    public GameObject? loadingImage;
    public Text? commingSoonText;
    public string storeUrl = string.Empty;
    public bool needsLoad = true;

    /// <summary>Whether any promoted app waits to be shown; nothing is fetched yet.</summary>
    public static bool HaveToShow => false;

    /// <summary>Refreshes the panel: shown with an advert when there is one, hidden when there is none.</summary>
    public void Init()
    {
        GameObject.SetActive(true);
        SetShown(ad, false);
        SetShown(noAd, false);
        SetShown(loadingImage, false);
        SetShown(commingSoonText?.GameObject, false);
        if (!HaveToShow)
        {
            GameObject.SetActive(false);
            return;
        }

        SetShown(ad, true);
        ShowAd();
    }

    /// <summary>Has no effect: no entry is ever loaded into the panel.</summary>
    public void ShowAd()
    {
    }

    public void Hide() => GameObject.SetActive(false);

    private static void SetShown(GameObject? obj, bool shown)
    {
        if (Exists(obj))
        {
            obj.SetActive(shown);
        }
    }
}

using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Flow;
using Swell.Game.Services;

namespace Swell.Game.UI;

/// <summary>The cross-promotion panel the screens place in their layout: a loading mark until the data is
/// there, the promoted app's picture, texts and button once it is, and hidden when nothing is promoted.</summary>
public sealed class HouseAdNative : MonoBehaviour
{
    public GameObject? ad;
    public GameObject? noAd;
    public Button? button;
    public Text? info;
    public Text? gameName;
    public VideoPlayer? video;
    public RawImage? image;
    public GameObject? loadingImage;
    public Text? commingSoonText;
    public string storeUrl = string.Empty;
    public bool needsLoad = true;

    private string shownPicture = string.Empty;
    private bool wired;
    private bool wanted;
    private int shownIndex = -1;

    /// <summary>Whether any promoted app waits to be shown.</summary>
    public static bool HaveToShow => HouseAdManager.HaveToShowNativeBoost || HouseAdManager.HaveToShowNativeNormal;

    /// <summary>Refreshes the panel: the loading mark until the data is parsed, then the advert; hidden when
    /// there is nothing to promote.</summary>
    public void Init()
    {
        wanted = true;
        WireButton();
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

        if (!HouseAdManager.LoadedNativeData)
        {
            SetShown(loadingImage, true);
            return;
        }

        SetShown(ad, true);
        ShowAd();
        PlayerPrefsManager.NativeShowNum++;
    }

    /// <summary>Fills the panel with the entry on show; a showing is counted by <see cref="Init"/>.</summary>
    public void ShowAd()
    {
        if (HouseAdManager.instance is not { } manager || !HouseAdManager.LoadedNativeData)
        {
            return;
        }

        string first = string.Empty, second = string.Empty;
        var index = manager.LoadNativeData(video, image, ref storeUrl, ref first, ref second, ref needsLoad);
        if (index >= 0 && index != shownIndex && first.Length == 0)
        {
            // Another panel moved the rotation on: this one still shows the old entry.
            needsLoad = true;
            index = manager.LoadNativeData(video, image, ref storeUrl, ref first, ref second, ref needsLoad);
        }

        if (index < 0)
        {
            GameObject.SetActive(false);
            return;
        }

        var list = HouseAdManager.HaveToShowNativeBoost ? HouseAdManager.NativeBoostDatas : HouseAdManager.NativeNormalDatas;
        var entry = list[index];
        if (gameName is not null && first.Length > 0)
        {
            gameName.Content = first;
        }

        if (info is not null && second.Length > 0)
        {
            info.Content = second;
        }

        shownIndex = index;
        ShowPicture(entry);
    }

    /// <summary>The click of the button: remembered (a clicked app stays longer), then its store page opens.</summary>
    public void OnClickButton()
    {
        if (Exists(noAd) && noAd.ActiveInHierarchy)
        {
            return;
        }

        if (!HouseAdManager.IsWebLink(storeUrl))
        {
            Debug.Log("The house-ad panel has no store link to open.");
            return;
        }

        PlayerPrefsManager.NativeClicked = true;
        PublishManager.OpenLink(storeUrl);
    }

    public void Hide()
    {
        wanted = false;
        GameObject.SetActive(false);
    }

    protected override void Awake() => HouseAdManager.LoadNativeDataEndAction += OnDataLoaded;

    protected override void Start() => WireButton();

    protected override void OnDestroy() => HouseAdManager.LoadNativeDataEndAction -= OnDataLoaded;

    // Fresh data refreshes only a panel its screen has shown; a hidden one waits for its screen.
    private void OnDataLoaded()
    {
        if (wanted)
        {
            Init();
        }
    }

    // The builder sets the button after the panel is created, so it is wired on first use.
    private void WireButton()
    {
        if (!wired && button is not null)
        {
            wired = true;
            button.OnClick.AddListener(OnClickButton);
        }
    }

    private static void SetShown(GameObject? obj, bool shown)
    {
        if (Exists(obj))
        {
            obj.SetActive(shown);
        }
    }

    // An entry's first extra text, when it is a web address, names its picture.
    private void ShowPicture(HouseAdEntry entry)
    {
        var url = entry.extraText1.Trim();
        if (image is null || url == shownPicture || !HouseAdManager.IsWebLink(url) || DataManager.CachePathFor(DataManager.GetFileNameFromUrl(url)) is not { } path)
        {
            return;
        }

        shownPicture = url;
        // On the data manager: a panel hidden mid-download would cut its own routine short.
        DataManager.LoadCachedWebImage(path, url, image, null);
    }
}

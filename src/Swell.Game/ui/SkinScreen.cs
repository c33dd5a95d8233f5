using System.Globalization;
using Swell.Engine.UI;
using Swell.Game.Flow;

namespace Swell.Game.UI;

/// <summary>The skin picker. Its grid of skins and the random unlock come with the skin screen's own work; here
/// it shows the wallet and its exit puts the chosen face on and returns to the main screen.</summary>
public sealed class SkinScreen : ScreenParents
{
    public Action<int>? makeFace;
    public Action<bool>? gachaInit;
    public MainScreen? mainScreen;
    public Button? exitButton;
    public RectTransform? content;
    public SocialScreen? socialScreen;

    protected override void Awake() => exitButton?.OnClick.AddListener(CloseSkinScreen);

    /// <summary>Every scene reset.</summary>
    public void Init(MainScreen main)
    {
        base.Init();
        mainScreen = main;
    }

    /// <summary>Right after the main screen shows this screen.</summary>
    public void OnSkinScreen()
    {
        walletGem = PlayerPrefsManager.gem;
        SetText(gemText, walletGem.ToString(CultureInfo.InvariantCulture));
    }

    public void CloseSkinScreen()
    {
        makeFace?.Invoke(PlayerPrefsManager.SkinNum);
        if (mainScreen is not null)
        {
            mainScreen._SetActive(true);
            mainScreen.OnScreen();
            mainScreen.houseAdNative?.Init();
        }

        _SetActive(false);
    }
}

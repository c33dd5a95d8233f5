using Swell.Engine.UI;

namespace Swell.Game.UI;

/// <summary>The pop-up that shows a newly owned skin. Its content comes with the new-skin and gacha screens'
/// own work; here it opens and closes.</summary>
public sealed class GachaScreen : ScreenParents
{
    public Action<Action?>? loadMap;
    public Action? sceneInit;
    public Button? nextButton;
    public NewSkinScreen? newSkinScreen;
    public SkinScreen? skinScreen;
    public SocialScreen? socialScreen;

    /// <summary>Called once by the interface hub when it creates the screens.</summary>
    public void SetScreen(NewSkinScreen newSkin, SkinScreen skin)
    {
        newSkinScreen = newSkin;
        skinScreen = skin;
    }

    /// <summary>Opens the pop-up (after a random unlock, or the social skin's grant).</summary>
    public void Init(bool social)
    {
        _ = social;
        base.Init();
        _SetActive(true);
    }

    protected override void Start() => nextButton?.OnClick.AddListener(Close);

    public void Close() => _SetActive(false);
}

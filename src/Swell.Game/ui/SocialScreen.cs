using Swell.Engine.UI;
using Swell.Game.Flow;

namespace Swell.Game.UI;

/// <summary>The follow-us pop-up that grants the social skin. The links and the grant come with the social
/// screen's own work; here it opens while the social skin is locked and its not-now button closes it.</summary>
public sealed class SocialScreen : BaseScreen
{
    public Action<bool>? gachaInit;
    public Action<int>? makeFace;
    public Button? notNowButton;
    public bool rewardGranted;
    public SkinScreen? skinScreen;

    public override void Init()
    {
    }

    public override void Show()
    {
        var unlocked = DataController.Instance.gameData.isUnlockSkin;
        var skin = MainScene.socialSkinNum;
        if ((uint)skin < (uint)unlocked.Length && unlocked[skin])
        {
            return;
        }

        GameObject.SetActive(true);
        rewardGranted = false;
    }

    public override void OnClickBackButton()
    {
        if (!rewardGranted)
        {
            GameObject.SetActive(false);
        }
    }

    protected override void Awake() => notNowButton?.OnClick.AddListener(OnClickBackButton);
}

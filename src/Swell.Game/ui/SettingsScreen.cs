using Swell.Engine.UI;

namespace Swell.Game.UI;

/// <summary>The settings pop-up over the main screen. The sound switch and the social links come with the
/// settings screen's own work; here it opens and its back button closes it.</summary>
public sealed class SettingsScreen : BaseScreen
{
    public Action<bool>? gachaInit;
    public Action<int>? makeFace;
    public Button? BackButton;

    public override void Init()
    {
    }

    public override void Show() => GameObject.SetActive(true);

    public override void OnClickBackButton() => GameObject.SetActive(false);

    protected override void Awake() => BackButton?.OnClick.AddListener(OnClickBackButton);
}

using Swell.Engine;

namespace Swell.Game.UI;

/// <summary>The pop-up that grants the reward skin when its gauge fills, and ends a bonus stage. Its buttons and
/// skin grant come with the new-skin screen's own work; here it opens with its result kind.</summary>
public sealed class NewSkinScreen : ScreenParents
{
    public Action<Action?>? loadMap;
    public Action? sceneInit;
    public Action? stopAdTimeCorou;
    public GachaScreen? gachaScreen;
    public StageSelectScreen? stageSelectScreen;
    public GameObject? loadingCamera;
    public GameObject? sweat;
    public int resultKind;
    public bool isNew;
    public bool isSkipped;

    /// <summary>Opens the pop-up; 1 after a win, 0 otherwise, and whether the stage was skipped.</summary>
    public void Init(int kind, bool skipped)
    {
        base.Init();
        resultKind = kind;
        isSkipped = skipped;
        _SetActive(true);
        SetShown(sweat, false);
    }

    /// <summary>The full gauge's completion: the skin grant belongs to the new-skin screen's own work.</summary>
    public void GetSkin() => canClick = true;
}

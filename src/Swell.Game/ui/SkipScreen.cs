using Swell.Engine.UI;

namespace Swell.Game.UI;

/// <summary>The end-of-stage screen that offers skipping a stage, which no run path opens.</summary>
public sealed class SkipScreen : ScreenParents
{
    public Action<int, bool>? gachaPopUp;
    public Action<Action?>? loadMap;
    public Action? sceneInit;
    public Action? retryInit;
    public Button? nextButton;
    public Button? skipButton;
    public bool isSkipped;
    public StageSelectScreen? stageSelectScreen;

    public override void Init()
    {
        base.Init();
        isSkipped = false;
    }
}

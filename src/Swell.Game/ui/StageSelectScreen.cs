using Swell.Engine;
using Swell.Engine.UI;

namespace Swell.Game.UI;

/// <summary>The theme-choice pop-up between stages, which no screen opens yet. Its creation publishes the stage
/// thumbnails the main screen's strip shows; the offers come with the stage select's own work.</summary>
public sealed class StageSelectScreen : MonoBehaviour
{
    /// <summary>The thumbnails, published when the component is created.</summary>
    public static Sprite[] stageSprites = [];

    public Action<Action?>? loadMap;
    public Action? setStageInfo;
    public Action? sceneInit;
    public Action? stopAdTimeCorou;
    public Button[] selectButtons = [];
    public Sprite[] stageSprite = [];
    public Image[] stageImages = [];
    public int selectIndex;
    public MainScreen? mainScreen;

    internal static void ResetStatics() => stageSprites = [];

    protected override void Awake()
    {
        stageSprites = stageSprite;
        selectIndex = 0;
    }
}

using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Flow;

namespace Swell.Game.UI;

/// <summary>The pop-up that shows a newly owned skin large on the preview figure: the one the skin screen's draw
/// just unlocked, or the social skin after its grant. OK closes it, and the social pop-up under it.</summary>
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

    /// <summary>Opens the pop-up with the social skin, or else the selected skin, on the figure.</summary>
    public void Init(bool social)
    {
        base.Init();
        _SetActive(true);
        if (Exists(MainUI.face))
        {
            Destroy(MainUI.face);
        }

        MainUI.face = null;
        SetShown(modelAnimatorObject, true);
        if (Exists(modelAnimatorObject))
        {
            modelAnimatorObject.Transform.EulerAngles = FigureEuler;
            modelAnimatorObject.Transform.LocalPosition = FigureLocalPosition;
            if (modelAnimatorObject.GetComponent<Animator>() is { } animator)
            {
                animator.Enabled = true;
                animator.Rebind();
            }
        }

        SetShown(model, true);

        // Shown whole: a gauge left half full on another screen must not grey the new skin.
        ResetGaugeMask();
        var skin = social ? MainScene.socialSkinNum : PlayerPrefsManager.SkinNum;
        var faces = World.faces;
        if (PreviewFigure.WearFace(model, faces, skin) is { } face)
        {
            PreviewFigure.MoveToLayer(face);
            face.SetActive(true);
        }
        else
        {
            Debug.LogWarning($"No face for skin {skin} ({faces.Length} faces); the gacha figure shows none.");
        }

        SetShown(subLight, true);
    }

    public void Close()
    {
        // The social pop-up closes with it (it stays open under the pop-up after a grant).
        SetShown(socialScreen, false);
        SetShown(model, false);
        if (Exists(modelAnimatorObject) && modelAnimatorObject.GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = false;
        }

        SetShown(subLight, false);
        skinScreen?.SetScrollBar();
        _SetActive(false);
    }

    protected override void Awake() => nextButton?.OnClick.AddListener(Close);
}

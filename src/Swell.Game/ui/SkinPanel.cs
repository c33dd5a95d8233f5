using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Flow;

namespace Swell.Game.UI;

/// <summary>One skin of the skin grid: its character preview, a lock while it is locked (the social skin shows
/// its follow notice instead), and the outline and marker while it is the selected skin.</summary>
public sealed class SkinPanel : ScreenParents
{
    /// <summary>Where the selection marker sits on the selected panel: its upper right.</summary>
    public static readonly Vector3 MarkerPosition = new(110.8f, 125.2f, 0f);

    public static readonly Vector3 PreviewScale = new(1.4f);

    public RectTransform? panelRect;
    public Button? selectButton;
    public GameObject? lockSkin;
    public RectTransform? selectedMarker;
    public int skinNum;
    public RectTransform? facePosition;
    public SocialScreen? socialScreen;
    public GameObject? snsNoti;
    public CustomOutline? customOutline;
    public Action? onSelect;

    /// <summary>Sets the panel up once, for skin <paramref name="number"/>.</summary>
    public void Init(int number, RectTransform marker, Action select)
    {
        panelRect = GetComponent<RectTransform>();
        Transform.LocalScale = Vector3.One;
        var at = Transform.LocalPosition;
        Transform.LocalPosition = at with { Z = 0f };
        skinNum = number;

        var characters = World.characters;
        if ((uint)number < (uint)characters.Length && characters[number] is { } template)
        {
            previewCharacter = Instantiate(template, Vector3.Zero, Quaternion.Identity);
            var parent = facePosition is not null ? facePosition.Transform : Transform;
            if (previewCharacter.GetComponent<RectTransform>() is { } rect)
            {
                rect.SetParent(parent, worldPositionStays: false);
            }
            else
            {
                previewCharacter.Transform.SetParent(parent, worldPositionStays: false);
            }

            previewCharacter.Transform.LocalPosition = Vector3.Zero;
            previewCharacter.Transform.LocalScale = PreviewScale;
        }
        else
        {
            Debug.LogWarning($"No preview for skin {number} ({characters.Length} previews); its panel shows none.");
        }

        selectedMarker = marker;
        selectButton?.OnClick.AddListener(SelectSkin);
        SetOutline(false);
        if (PlayerPrefsManager.SkinNum == skinNum)
        {
            Mark();
            PlayerPrefsManager.SkinNum = skinNum;
        }

        onSelect = select;
        Init();
    }

    /// <summary>Refreshes the lock, the notice and the selection (every reset and every opening).</summary>
    public override void Init()
    {
        base.Init();
        if (PlayerPrefsManager.SkinNum == skinNum)
        {
            SelectSkin();
        }

        var locked = !IsOwned;
        SetShown(previewCharacter, true);
        SetShown(lockSkin, locked);
        if (skinNum == MainScene.socialSkinNum)
        {
            SetShown(snsNoti, locked);
            if (locked)
            {
                SetShown(lockSkin, false);
            }
        }
        else
        {
            SetShown(snsNoti, false);
        }
    }

    public bool IsOwned
    {
        get
        {
            var unlocked = Data.isUnlockSkin;
            return (uint)skinNum < (uint)unlocked.Length && unlocked[skinNum];
        }
    }

    /// <summary>The panel's button: an owned skin becomes the selected one; the locked social skin opens the
    /// follow pop-up; any other locked skin does nothing.</summary>
    public void SelectSkin()
    {
        if (IsOwned)
        {
            onSelect?.Invoke();
            Mark();
            PlayerPrefsManager.SkinNum = skinNum;
            return;
        }

        if (skinNum == MainScene.socialSkinNum)
        {
            socialScreen?.Show();
        }
    }

    public void SetOutline(bool on)
    {
        if (customOutline is not null)
        {
            customOutline.Enabled = on;
        }
    }

    // The one marker moves onto this panel, and this panel alone wears the outline.
    private void Mark()
    {
        if (selectedMarker is not null && panelRect is not null)
        {
            selectedMarker.SetParent(panelRect.Transform, worldPositionStays: false);
            selectedMarker.Transform.LocalPosition = MarkerPosition;
            selectedMarker.Transform.SetAsLastSibling();
        }

        SetOutline(true);
    }
}

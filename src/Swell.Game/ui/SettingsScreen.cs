/*
 * Wires the settings pop-up's buttons once in Awake, then reacts to clicks through those listeners
 * and to background taps through a per-frame check in Update. The sound switch lives in
 * PlayerPrefsManager, not here, and the icon is redrawn from it on waking, opening and toggling.
 * Follow links share OnLink, which passes the page to SocialSkinGrant and starts its delayed grant
 * only if the page was opened.
 */
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Flow;
using Swell.Game.Services;

namespace Swell.Game.UI;

/// <summary>The settings pop-up over the main screen: back, the sound switch, the four follow links with the
/// social skin's grant, the privacy policy, and a tap on the dimmed background ("Blind") closes it.</summary>
public sealed class SettingsScreen : BaseScreen
{
    public const string BlindName = "Blind";

    public Action<bool>? gachaInit;
    public Action<int>? makeFace;
    public Button? BackButton;
    public Button? SoundButton;
    public Image? SoundImage;
    public Sprite? SoundOn;
    public Sprite? SoundOff;
    public Button? FacebookButton;
    public Button? InstagramButton;
    public Button? TwitterButton;
    public Button? TikTokButton;
    public Button? PolicyButton;
    public PointerEventData? pointerData;
    public List<RaycastResult> raycastResults = [];
    public Action? ResetAction;

    public override void Init()
    {
    }

    /// <summary>Opens with the sound icon showing the stored switch.</summary>
    public override void Show()
    {
        ShowSoundState();
        PopUpMotion.Open(this);
    }

    public override void OnClickBackButton() => PopUpMotion.Close(this);

    public void ToggleSound()
    {
        // The stored switch flips first, because the sound manager's call carries no value and the
        // icon is redrawn from the store.
        PlayerPrefsManager.SoundState = !PlayerPrefsManager.SoundState;
        Services.SoundManager.OnSoundStateChanged();
        ShowSoundState();
    }

    public void OnFacebookButton() => OnLink(() => PublishManager.OpenFacebookPage());

    public void OnInstagramButton() => OnLink(() => PublishManager.OpenInstagramPage());

    public void OnTwitterButton() => OnLink(() => PublishManager.OpenTwitterPage());

    public void OnTikTokButton() => OnLink(PublishManager.OpenTikTokPage);

    public void OnPolicyButton() => PublishManager.OpenPolicyPage();

    protected override void Awake()
    {
        BackButton?.OnClick.AddListener(OnClickBackButton);
        SoundButton?.OnClick.AddListener(ToggleSound);
        FacebookButton?.OnClick.AddListener(OnFacebookButton);
        InstagramButton?.OnClick.AddListener(OnInstagramButton);
        TwitterButton?.OnClick.AddListener(OnTwitterButton);
        TikTokButton?.OnClick.AddListener(OnTikTokButton);
        PolicyButton?.OnClick.AddListener(OnPolicyButton);
        ShowSoundState();
    }

    protected override void Start() => pointerData = new PointerEventData();

    protected override void Update()
    {
        // Without a fresh press, a current event system and this pop-up open, no raycast is made.
        if (!Input.GetMouseButtonDown(0) || EventSystem.Current is not { } events || !PopUpMotion.IsOpen(this))
        {
            return;
        }

        pointerData ??= new PointerEventData();
        pointerData.Position = Input.MousePosition;
        // The list is reused between presses, so old hits must go before the first entry is read.
        raycastResults.Clear();
        events.RaycastAll(pointerData, raycastResults);
        // Only the first hit counts: with a button first and Blind second, the pop-up stays open.
        if (raycastResults.Count > 0 && raycastResults[0].GameObject.Name == BlindName)
        {
            OnClickBackButton();
        }
    }

    private void ShowSoundState()
    {
        if (SoundImage is not null)
        {
            SoundImage.Sprite = PlayerPrefsManager.SoundState ? SoundOn : SoundOff;
        }
    }

    private void OnLink(Action openPage)
    {
        if (SocialSkinGrant.TryOpen(openPage))
        {
            // The routine checks the lock again after its wait, so two quick taps grant the skin
            // once. The null means no extra step runs on a grant, so this pop-up is not closed
            // here.
            StartCoroutine(SocialSkinGrant.Routine(makeFace, gachaInit, null));
        }
    }
}

using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Services;

namespace Swell.Game.UI;

/// <summary>The follow-us pop-up, shown only while the social skin is locked: each of the four links opens its
/// page and, a second later, grants the social skin, shows it in the gacha pop-up and closes.</summary>
public sealed class SocialScreen : BaseScreen
{
    private static readonly RuntimeSingleton<SocialScreen> Singleton = new();

    public Action<bool>? gachaInit;
    public Action<int>? makeFace;
    public int characterId;
    public Image? characterImage;
    public Button? instagramButton;
    public Button? facebookButton;
    public Button? twitterButton;
    public Button? tiktokButton;
    public Button? notNowButton;
    public bool rewardGranted;
    public Action<int>? TakeAction;
    public Action<bool>? CloseAction;
    public SkinScreen? skinScreen;
    public GameObject? character;

    public static SocialScreen? Instance => Singleton.Current;

    public static int CharacterId => Instance?.characterId ?? 0;

    public override void Init()
    {
    }

    public override void Show()
    {
        // An open pop-up is not opened over itself, and an owned skin is not offered again.
        if (PopUpMotion.IsOpen(this) || !SocialSkinGrant.IsSocialSkinLocked())
        {
            return;
        }

        PopUpMotion.Open(this);
        rewardGranted = false;
    }

    public override void OnClickBackButton()
    {
        if (!rewardGranted)
        {
            Close();
        }
    }

    public void Close()
    {
        // Closed once: a second tap on the way out, or a grant after it, does nothing.
        if (!PopUpMotion.IsOpen(this))
        {
            return;
        }

        CloseAction?.Invoke(rewardGranted);
        PopUpMotion.Close(this);
    }

    public void OnInstagramButton() => OnLink(() => PublishManager.OpenInstagramPage());

    public void OnFacebookButton() => OnLink(() => PublishManager.OpenFacebookPage());

    public void OnTwitterButton() => OnLink(() => PublishManager.OpenTwitterPage());

    public void OnTikTokButton() => OnLink(PublishManager.OpenTikTokPage);

    protected override void Awake()
    {
        if (!Singleton.Claim(this))
        {
            return;
        }

        instagramButton?.OnClick.AddListener(OnInstagramButton);
        facebookButton?.OnClick.AddListener(OnFacebookButton);
        twitterButton?.OnClick.AddListener(OnTwitterButton);
        tiktokButton?.OnClick.AddListener(OnTikTokButton);
        notNowButton?.OnClick.AddListener(OnClickBackButton);
    }

    protected override void OnDestroy()
    {
        Singleton.Release(this);
    }

    private void OnLink(Action openPage)
    {
        if (SocialSkinGrant.TryOpen(openPage))
        {
            StartCoroutine(SocialSkinGrant.Routine(makeFace, gachaInit, OnGranted));
        }
    }

    private void OnGranted()
    {
        skinScreen?.OnSkinScreen();
        Close();
    }
}

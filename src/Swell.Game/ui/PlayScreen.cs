using System.Collections;
using System.Globalization;
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Characters;
using Swell.Game.Flow;

namespace Swell.Game.UI;

/// <summary>The heads-up display of a run: the start sequence, a name tag with flag over every rival, the
/// pointer over the player, the kill counter and its pop-ups, and the gem counter of the bonus stage.</summary>
public sealed partial class PlayScreen : ScreenParents
{
    public const int TagCount = 50;
    public const float TagScale = 1.2f;
    public const string PlayerTag = "Player";

    public Action? startGame;
    public Action? zoomOutCamera;
    public GameObject? tutorial;
    public LocalPlayer? player;
    public GameObject? playerProfilePrfab;
    public RectTransform?[] nameTags = new RectTransform?[TagCount];
    public Image?[] tagFlags = new Image?[TagCount];
    public Text?[] tagNames = new Text?[TagCount];
    public bool isPlaying;
    public RectTransform? playerPoint;
    public GameObject? killCount;

    protected override void Awake()
    {
        var parent = GetComponent<RectTransform>();
        if (playerProfilePrfab is not null && parent is not null)
        {
            for (var i = 0; i < TagCount; i++)
            {
                var made = Instantiate(playerProfilePrfab, Vector3.Zero, Quaternion.Identity);
                made.SetActive(false);
                var rect = made.GetComponent<RectTransform>();
                rect?.SetParent(parent.Transform, worldPositionStays: false);

                // Tags go under the rest of the screen: a rival near the top must not hide the kill counter.
                made.Transform.SetSiblingIndex(i);
                made.Transform.LocalScale = new Vector3(TagScale);
                nameTags[i] = rect;
                tagFlags[i] = made.GetComponentInChildren<Image>(includeInactive: true);
                tagNames[i] = made.GetComponentInChildren<Text>(includeInactive: true);
            }
        }
        else
        {
            Debug.LogError("The play screen has no name tag template; rivals show no names.");
        }

        player = FindPlayer();
    }

    /// <summary>Every scene reset: a tag for each rival of the new stage, the counters for its kind.</summary>
    public override void Init()
    {
        StopAllCoroutines();
        for (var i = 0; i < TagCount; i++)
        {
            SetShown(nameTags[i], false);
        }

        foreach (var rival in AI.enemyList)
        {
            if (!HasTag(rival.identity))
            {
                continue;
            }

            var tag = nameTags[rival.identity]!;
            tag.GameObject.SetActive(true);
            LayoutRebuilder.ForceRebuildLayoutImmediate(tag);
            SetText(tagNames[rival.identity], rival.playerName);
            if (tagFlags[rival.identity] is { } flag)
            {
                // A country without a flag shows none, rather than a blank box.
                flag.Sprite = IoGameManager.GetCountryFlag(rival.country);
                flag.Enabled = flag.Sprite is not null;
            }
        }

        isPlaying = false;
        var bonus = MainScene.isBonusMode;
        SetShown(killCount, !bonus);
        SetShown(gemObject, bonus);
        if (bonus)
        {
            SetText(gemText, PlayerPrefsManager.gem.ToString(CultureInfo.InvariantCulture));
        }

        SetShown(killPopUpText, false);
        SetShown(bonusPopUpText, false);
        killPopUpShowing = false;
        bonusPopUpShowing = false;
        UpdateNameTags();
    }

    public override void OnScreen() => walletGem = PlayerPrefsManager.gem;

    /// <summary>The run begins: the count-in, then the world starts a second later.</summary>
    public void StartGame()
    {
        StopAllCoroutines();
        StartCoroutine(StartGameRoutine());
    }

    public override void SetKill(int killCount)
    {
        base.SetKill(killCount);
        if (MainScene.isGameStart && !MainScene.endGame)
        {
            RoutineUtil.RestartInHandle(this, ref killPopUpHandle, KillPopUpRoutine(killCount));
        }
    }

    public void SetGem() => SetText(killText, "Gem : " + LocalPlayer.eatGemNum.ToString(CultureInfo.InvariantCulture));

    public void GemCountUp()
    {
        walletGem++;
        SetText(gemText, walletGem.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Stores the wallet shown here (the gems eaten in the bonus stage count up in it).</summary>
    public void SaveGem() => PlayerPrefsManager.gem = walletGem;

    public void PlayerPoint() => StartCoroutine(PlayerPointRoutine());

    /// <summary>Hangs each rival's tag over its head, higher for bigger rivals; an out rival's tag goes.</summary>
    public void UpdateNameTags()
    {
        var rivals = AI.enemyList;
        for (var i = 0; i < rivals.Count; i++)
        {
            var rival = rivals[i];
            if (!HasTag(rival.identity))
            {
                continue;
            }

            var tag = nameTags[rival.identity]!;
            if (rival.removeName)
            {
                if (tag.GameObject.ActiveSelf)
                {
                    tag.GameObject.SetActive(false);
                }

                continue;
            }

            LayoutRebuilder.ForceRebuildLayoutImmediate(tag);
            var t = rival.Transform;
            tag.AnchoredPosition = CommonUI.WorldToCanvasPos(t.Position) + new Vector2(0f, (12f * t.LocalScale.Y) + 50f);
        }
    }

    public IEnumerator StartGameRoutine()
    {
        // enemyNum rivals have identities 0 to enemyNum - 1; the tags past the pool do not exist.
        var last = Math.Min(MainScene.enemyNum, TagCount - 1);
        for (var i = 0; i <= last; i++)
        {
            if (nameTags[i] is { } tag)
            {
                LayoutRebuilder.ForceRebuildLayoutImmediate(tag);
            }
        }

        OnScreen();
        zoomOutCamera?.Invoke();
        SetShown(tutorial, true);
        isPlaying = true;
        PlayerPoint();
        yield return YieldCache.GetWait(1f);
        startGame?.Invoke();
        MainScene.isGameStart = true;
        yield return YieldCache.GetWait(1f);
        SetShown(tutorial, false);
    }

    public IEnumerator PlayerPointRoutine()
    {
        SetShown(playerPoint, true);
        var timer = 0f;
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            timer += Time.FixedDeltaTime;
            PlaceOverPlayer(playerPoint, 0.5f, 3f);
            if (timer >= 2.5f)
            {
                SetShown(playerPoint, false);
                yield break;
            }
        }
    }

    protected override void Update()
    {
        if (isPlaying)
        {
            UpdateNameTags();
        }
    }

    private static bool HasTag(int identity) => (uint)identity < TagCount;

    private static LocalPlayer? FindPlayer() => GameObject.FindWithTag(PlayerTag)?.GetComponent<LocalPlayer>();

    /// <summary>The player, found again if it was not there when the screen was made.</summary>
    private LocalPlayer? Player => Exists(player) ? player : player = FindPlayer();

    // A world offset over the player, scaled by its size, then to the canvas.
    private void PlaceOverPlayer(RectTransform? rect, float perScale, float lift)
    {
        if (rect is null || Player is not { } p)
        {
            return;
        }

        var t = p.Transform;
        rect.AnchoredPosition = CommonUI.WorldToCanvasPos(t.Position + new Vector3(0f, (perScale * t.LocalScale.Y) + lift, 0f));
    }
}

using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Content.Art;
using Swell.Game.UI;

namespace Swell.Game.Content.UI.Results;

/// <summary>The templates of the stage-complete screen and the two fail screens, as an editor would have laid them
/// out (<see cref="ResultLayout"/>).</summary>
public static class ResultScreenBuilder
{
    private static readonly Color Orange = Color.FromBytes(250, 140, 60);

    /// <summary>"STAGE CLEAR!", the kills, "NEW SKIN" over the figure, the gems, Reward (x3 by an ad) and Next.</summary>
    public static GameObject Complete()
    {
        var screen = ResultLayout.Screen<CompleScreen>("CompleScreen", "STAGE CLEAR!", UiKit.Sun);
        var t = screen.Transform;
        ResultLayout.KillText(screen);
        screen.skin = ResultLayout.SkinCaption(screen);
        ResultLayout.GemRow(screen);

        screen.rewardButton = ResultLayout.Offer(t, "RewardButton", UiKit.Leaf, out var offer);
        UiKit.Image("Gem", offer, UiKit.Centre, new Vector2(-170f, 0f), new Vector2(96f, 96f), UiSprites.Gem, Color.White);
        screen.rewardText = UiKit.Label("RewardText", offer, UiKit.Centre, new Vector2(60f, 0f), new Vector2(340f, 130f), 80, Color.White, "+ 0",
            TextAnchor.MiddleLeft);
        UiKit.Rim(screen.rewardText);
        var badge = UiKit.Label("Triple", offer, UiKit.Left, new Vector2(0f, 70f), new Vector2(160f, 70f), 52, UiKit.Sun, "x3");
        UiKit.Glint(badge, UiKit.Ink, 5f);

        screen.nextButton = ResultLayout.Next(t);
        return screen.GameObject;
    }

    /// <summary>"GAME OVER", the figure, the killer's name and flag, the kills and gems, Skip (by an ad) and Next;
    /// the second button with Next's effect starts hidden.</summary>
    public static GameObject FailKilled()
    {
        var screen = ResultLayout.Screen<FailKilledScreen>("FailKilledScreen", "GAME OVER", UiKit.Berry);
        var t = screen.Transform;
        KillerProfile(screen);
        ResultLayout.KillText(screen);
        ResultLayout.GemRow(screen);

        screen.skipButton = ResultLayout.Offer(t, "SkipButton", Orange, out _);
        ResultLayout.Caption(screen.skipButton, "SKIP STAGE", 72);
        screen.nextButton = ResultLayout.Next(t);
        screen.retryButton = ResultLayout.Next(t, "RetryButton", 250f);
        screen.retryButton.GameObject.SetActive(false);
        return screen.GameObject;
    }

    /// <summary>"FELL OFF!", the kills, the figure with its gauge, the gems, Next, and Retry (by an ad), hidden
    /// until the hub arms it.</summary>
    public static GameObject FailMistake()
    {
        var screen = ResultLayout.Screen<FailMistakeScreen>("FailMistakeScreen", "FELL OFF!", UiKit.Sky);
        var t = screen.Transform;
        ResultLayout.KillText(screen);
        ResultLayout.SkinCaption(screen);
        ResultLayout.GemRow(screen);
        screen.retryButton = ResultLayout.Offer(t, "RetryButton", UiKit.Leaf, out _);
        ResultLayout.Caption(screen.retryButton, "RETRY", 76);
        screen.retryButton.GameObject.SetActive(false);
        screen.nextButton = ResultLayout.Next(t);
        return screen.GameObject;
    }

    /// <summary>"SKIP STAGE?", the kills, the figure with its gauge, the gems, Skip (by an ad) and Next.</summary>
    public static GameObject Skip()
    {
        var screen = ResultLayout.Screen<SkipScreen>("SkipScreen", "SKIP STAGE?", UiKit.Sky);
        var t = screen.Transform;
        ResultLayout.KillText(screen);
        ResultLayout.SkinCaption(screen);
        ResultLayout.GemRow(screen);
        screen.skipButton = ResultLayout.Offer(t, "SkipButton", Orange, out _);
        ResultLayout.Caption(screen.skipButton, "SKIP STAGE", 72);
        screen.nextButton = ResultLayout.Next(t);
        return screen.GameObject;
    }

    // "absorbed by", the flag and the name in one row under the figure, where the other screens show the gauge;
    // the whole row goes after a fall.
    private static void KillerProfile(FailKilledScreen screen)
    {
        var profile = UiKit.Rect("KillerProfile", screen.Transform, UiKit.Centre, new Vector2(0f, -150f), new Vector2(700f, 90f));
        var row = profile.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 18f;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        var fit = profile.GameObject.AddComponent<ContentSizeFitter>();
        fit.HorizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        fit.VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        UiKit.Rim(UiKit.Label("By", profile.Transform, UiKit.Centre, Vector2.Zero, new Vector2(300f, 80f), 50, Color.White, "absorbed by"), 3f);
        screen.killerFlag = UiKit.Image("KillerFlag", profile.Transform, UiKit.Centre, Vector2.Zero, new Vector2(96f, 64f), null, Color.White);
        screen.killerFlag.PreserveAspect = false;
        screen.killerName = UiKit.Label("KillerName", profile.Transform, UiKit.Centre, Vector2.Zero, new Vector2(300f, 80f), 68, UiKit.Sun, string.Empty);
        UiKit.Rim(screen.killerName);
        screen.KillerProfile = profile;
    }
}

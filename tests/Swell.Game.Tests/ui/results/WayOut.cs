namespace Swell.Game.Tests.UI.Results;

/// <summary>A result screen's way out: through its offer (a reward or a skip paid for by an ad) or by Next alone.
/// The ways after the offer script what the ad does.</summary>
public enum WayOut
{
    Next,
    Watched,
    ClosedEarly,
    NotReady,
    ClickDuringAd,
    LateReward,
}

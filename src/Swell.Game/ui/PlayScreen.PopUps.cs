/*
 * Animates two labels over the player with one coroutine each: the kill label, started by SetKill,
 * and the bonus label, started by SetBonusText. Each routine keeps its own scale and passes it by
 * reference to ShrinkPopUp once per physics step until that returns true, then waits and hides its
 * label. PlacePopUp follows the player during the shrink only, so a held label stays where it was
 * on the canvas. The two routines share tiltRight and read each other's showing flag to decide who
 * flips it.
 */
using System.Collections;
using System.Globalization;
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Flow;

namespace Swell.Game.UI;

/// <summary>The kill and bonus pop-ups over the player: big tilted letters shrinking from 5 to 1.5 times, held
/// 0.7 s; consecutive pop-ups tilt the other way.</summary>
public sealed partial class PlayScreen
{
    public const float PopUpStartScale = 5f;
    public const float PopUpEndScale = 1.5f;
    public const float PopUpShrinkSpeed = 30f;
    public const float PopUpTilt = 30f;

    public Text? killPopUpText;
    public RectTransform? killPopUpRectTransform;
    public bool tiltRight;
    public Text? bonusPopUpText;
    public RectTransform? bonusPopUpRectTransform;
    public bool killPopUpShowing;
    public bool bonusPopUpShowing;
    public Coroutine? bonusPopUpHandle;
    public Coroutine? killPopUpHandle;

    public void SetBonusText() => RoutineUtil.RestartInHandle(this, ref bonusPopUpHandle, BonusPopUpRoutine());

    /// <summary>
    /// A stopped coroutine never reaches its own hiding step, so the label has to be hidden here.
    /// </summary>
    public void StopSetBonusCorou()
    {
        if (bonusPopUpHandle is not null)
        {
            StopCoroutine(bonusPopUpHandle);
        }

        SetShown(bonusPopUpText, false);
    }

    public void StopSetKillCorou()
    {
        if (killPopUpHandle is not null)
        {
            StopCoroutine(killPopUpHandle);
        }

        SetShown(killPopUpText, false);
    }

    public IEnumerator KillPopUpRoutine(int killCount)
    {
        var s = PopUpStartScale;
        killPopUpShowing = true;
        SetShown(killPopUpText, true);
        SetText(killPopUpText, string.Format(CultureInfo.InvariantCulture, "{0} Kill", killCount));
        var tilt = BeginPopUp(killPopUpRectTransform);
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            // The kill label rides at lift 80 while shrinking and jumps to 90 for the hold; the
            // bonus label uses 180 for both, which keeps it above the kill label.
            if (ShrinkPopUp(killPopUpRectTransform, ref s, tilt, 80f, 90f))
            {
                break;
            }
        }

        yield return YieldCache.GetWait(0.7f);
        PlacePopUp(killPopUpRectTransform, 90f);
        SetShown(killPopUpText, false);
        killPopUpShowing = false;
        // When the two overlap, only the one that ends last flips the tilt; two flips would cancel
        // out and the next pop-up would lean the same way again.
        if (!bonusPopUpShowing)
        {
            tiltRight = !tiltRight;
        }
    }

    public IEnumerator BonusPopUpRoutine()
    {
        var s = PopUpStartScale;
        SetShown(bonusPopUpText, true);
        bonusPopUpShowing = true;
        var tilt = BeginPopUp(bonusPopUpRectTransform);
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            if (ShrinkPopUp(bonusPopUpRectTransform, ref s, tilt, 180f, 180f))
            {
                break;
            }
        }

        yield return YieldCache.GetWait(0.7f);
        SetShown(bonusPopUpText, false);
        bonusPopUpShowing = false;
        if (!killPopUpShowing)
        {
            tiltRight = !tiltRight;
        }
    }

    /// <summary>
    /// Sets the full size before the first physics step, since the label still has its last scale
    /// of 1.5. The tilt is read once, so a later flip does not turn a running pop-up.
    /// </summary>
    private float BeginPopUp(RectTransform? rect)
    {
        if (rect is not null)
        {
            rect.LocalScale = new Vector3(PopUpStartScale);
        }

        return tiltRight ? PopUpTilt : -PopUpTilt;
    }

    // One physics step of the shrink at 30 per second; true once it has reached 1.5 and holds.
    private bool ShrinkPopUp(RectTransform? rect, ref float s, float tilt, float lift, float heldLift)
    {
        // With a step of 0.02 s the scale drops 0.6 each time: 5, 4.4, 3.8, 3.2, 2.6, 2.0, then
        // 1.4, which is set to 1.5 and ends the shrink on the sixth step.
        s -= PopUpShrinkSpeed * Time.DeltaTime;
        if (s > PopUpEndScale)
        {
            if (rect is not null)
            {
                rect.LocalScale = new Vector3(s);
                rect.LocalEulerAngles = new Vector3(0f, 0f, tilt);
            }

            PlacePopUp(rect, lift);
            return false;
        }

        s = PopUpEndScale;
        if (rect is not null)
        {
            rect.LocalScale = new Vector3(PopUpEndScale);
        }

        PlacePopUp(rect, heldLift);
        return true;
    }

    // The player's canvas position plus a lift in canvas units that grows with its size.
    private void PlacePopUp(RectTransform? rect, float lift)
    {
        // Without a player the label keeps its last position, while the routine's timing runs on.
        if (rect is null || Player is not { } p)
        {
            return;
        }

        var t = p.Transform;
        // At a player scale of 2 and a lift of 80, the label sits 8 * 2 + 80 = 96 units above the
        // player's canvas point.
        rect.AnchoredPosition = CommonUI.WorldToCanvasPos(t.Position) + new Vector2(0f, (8f * t.LocalScale.Y) + lift);
    }
}

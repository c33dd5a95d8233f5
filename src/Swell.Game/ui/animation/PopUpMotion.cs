using Swell.Engine;
using Swell.Engine.UI;

namespace Swell.Game.UI;

/// <summary>A pop-up's way out: its opening tweens play backwards from wherever they are, and the pop-up switches
/// off once they are done. From the moment it starts closing it counts as closed: its card lets the pointer
/// through to the backdrop, which still takes it, so neither the card's buttons nor anything under the pop-up
/// is clicked; what the screen was running stops, as switching it off would stop it; a second close does
/// nothing. Opening it again on its way out turns it round. Real time throughout, so pop-ups close over a
/// paused game too.</summary>
public sealed class PopUpMotion : MonoBehaviour
{
    /// <summary>The tweens that open the pop-up (on enable); closing plays them backwards.</summary>
    public UIAnimation?[] animations = [];

    /// <summary>The card, whose buttons stop taking the pointer on the way out. Without one the whole pop-up's
    /// buttons turn inert instead (and show it).</summary>
    public RectTransform? content;
    public CanvasGroup? canvasGroup;

    private bool closing;
    private float closeElapsed;
    private float closeTime;
    private int closeFrame;

    /// <summary>On its way out: still drawn, no longer open.</summary>
    public bool IsClosing => closing;

    /// <summary>Whether <paramref name="popUp"/> shows and is not on its way out.</summary>
    public static bool IsOpen(Component popUp)
    {
        ArgumentNullException.ThrowIfNull(popUp);
        return popUp.GameObject.ActiveInHierarchy && popUp.GetComponent<PopUpMotion>() is not { closing: true };
    }

    /// <summary>Shows <paramref name="popUp"/>, or turns it round if it is closing.</summary>
    public static void Open(Component popUp)
    {
        ArgumentNullException.ThrowIfNull(popUp);
        if (popUp.GetComponent<PopUpMotion>() is { closing: true } motion)
        {
            motion.TurnBack();
            return;
        }

        popUp.GameObject.SetActive(true);
    }

    /// <summary>Closes the pop-up that <paramref name="screen"/> runs: it stops the screen's routines at once and
    /// switches the pop-up off when its way out ends (at once if it has none).</summary>
    public static void Close(MonoBehaviour screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        var motion = screen.GetComponent<PopUpMotion>();
        if (motion is { closing: true })
        {
            return;
        }

        if (motion is null || !motion.IsActiveAndEnabled)
        {
            screen.GameObject.SetActive(false);
            return;
        }

        screen.StopAllCoroutines();
        motion.BeginClose();
    }

    protected override void LateUpdate()
    {
        // Counted after the frame's tweens have stepped, from the frame after the close began, as they count.
        if (!closing || Time.FrameCount == closeFrame)
        {
            return;
        }

        closeElapsed += Time.UnscaledDeltaTime;
        if (closeElapsed >= closeTime)
        {
            GameObject.SetActive(false);
        }
    }

    protected override void OnDisable() => SetClosing(false);

    private void BeginClose()
    {
        SetClosing(true);
        closeElapsed = 0f;
        closeFrame = Time.FrameCount;
        closeTime = 0f;
        foreach (var animation in animations)
        {
            if (Exists(animation) && animation.IsActiveAndEnabled)
            {
                closeTime = MathF.Max(closeTime, animation.delayTime + animation.animTime);
                animation.StartAnimation(true, true, null);
            }
        }

        if (closeTime <= 0f)
        {
            GameObject.SetActive(false);
        }
    }

    private void TurnBack()
    {
        SetClosing(false);
        foreach (var animation in animations)
        {
            if (Exists(animation))
            {
                animation.StartAnimation(false, true, null);
            }
        }
    }

    private void SetClosing(bool value)
    {
        closing = value;
        if (!value && canvasGroup is null)
        {
            return;
        }

        // Found on the first close: a pop-up built in place is created before its builder names the card.
        if (canvasGroup is null)
        {
            var holder = content is not null ? content.GameObject : GameObject;
            canvasGroup = holder.GetComponent<CanvasGroup>() ?? holder.AddComponent<CanvasGroup>();
        }

        // The card passes the pointer to the backdrop rather than greying its buttons out as it goes.
        if (content is not null)
        {
            canvasGroup.BlocksRaycasts = !value;
        }
        else
        {
            canvasGroup.Interactable = !value;
        }
    }
}

using System.Runtime.InteropServices;
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Flow;
using Swell.Game.Services;

namespace Swell.Game.UI;

/// <summary>The rating pop-up: four or five stars mark the game as reviewed and open its store page; one to
/// three offer a feedback mail to the support address.</summary>
public sealed class RateAppScreen : MonoBehaviour
{
    public RateAppBox? rateAppBox;
    public GameObject? sendEmailBox;
    public Button? yesButton;
    public Button? noButton;
    public string supportAddress = "";
    public string mailSubject = "";
    public string mailBody = "";

    public bool IsShown => GameObject.ActiveInHierarchy;

    /// <summary>The device line of the feedback mail.</summary>
    public static string DeviceModel => $"Desktop ({RuntimeInformation.RuntimeIdentifier})";

    public static string DeviceOS => RuntimeInformation.OSDescription;

    /// <summary>Shows the pop-up with the star box; an open pop-up keeps its own state and caller.</summary>
    public void Show(Action? onNotNow)
    {
        if (IsShown)
        {
            return;
        }

        GameObject.SetActive(true);
        rateAppBox?.Show(onNotNow);
        SetShown(sendEmailBox, false);
    }

    public void Hide() => GameObject.SetActive(false);

    public void OnBoxClosed() => Hide();

    public void OnMailDeclined() => Hide();

    /// <summary>Back closes the star box without the caller's action, or declines the mail.</summary>
    public void OnClickBackButton()
    {
        if (rateAppBox is not null && rateAppBox.IsShown)
        {
            rateAppBox.CloseBox();
        }
        else if (Exists(sendEmailBox) && sendEmailBox.ActiveInHierarchy)
        {
            Hide();
        }
    }

    public void OnRatingSubmitted(int stars)
    {
        if (stars <= 0)
        {
            return;
        }

        if (rateAppBox is not null)
        {
            rateAppBox.GameObject.SetActive(false);
        }

        if (stars <= 3)
        {
            SetShown(sendEmailBox, true);
            return;
        }

        var store = DataController.Instance;
        store.gameData.isReviewGame = true;
        store.SaveGameData();
        PublishManager.OpenProductPage();
        Hide();
    }

    public void SendFeedbackMail()
    {
        mailSubject = Application.ProductName + " Issue";
        var body = "Device Model : " + DeviceModel + "\n\nDevice OS : " + DeviceOS
            + "\n\n______\n\nTell us what you didn't like : \n\n";
        mailBody = EscapeMailText(body);
        PublishManager.OpenLink(MailLink(supportAddress, mailSubject, mailBody));
        Hide();
    }

    /// <summary>The feedback link; the subject is escaped like the body, so a product name with spaces or
    /// "&amp;" cannot break it.</summary>
    public static string MailLink(string address, string subject, string escapedBody) =>
        "mailto:" + address + "?subject=" + EscapeMailText(subject) + "&body=" + escapedBody;

    /// <summary>Text escaped for a mailto query: reserved characters, line breaks and non-ASCII are
    /// percent-encoded (UTF-8), and spaces become "%20", never "+".</summary>
    public static string EscapeMailText(string text) => Uri.EscapeDataString(text ?? "");

    protected override void Awake()
    {
        if (rateAppBox is not null)
        {
            rateAppBox.CloseAction += OnBoxClosed;
            rateAppBox.SubmitAction += OnRatingSubmitted;
        }

        yesButton?.OnClick.AddListener(SendFeedbackMail);
        noButton?.OnClick.AddListener(OnMailDeclined);
    }

    private static void SetShown(GameObject? obj, bool shown)
    {
        if (Exists(obj))
        {
            obj.SetActive(shown);
        }
    }
}

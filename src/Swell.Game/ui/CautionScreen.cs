using Swell.Engine;
using Swell.Engine.UI;

namespace Swell.Game.UI;

/// <summary>A two-line pop-up with an OK button and an optional No button: the caution, internet-caution and
/// exit pop-ups. Each action runs after the pop-up has hidden.</summary>
public sealed class CautionScreen : BaseScreen
{
    public Text? head;
    public Text? body;
    public Button? okButton;
    public Button? noButton;
    public Action? onOk;
    public Action? onNo;

    public bool IsShown => PopUpMotion.IsOpen(this);

    public override void Init()
    {
    }

    public override void Show()
    {
    }

    public override void OnClickBackButton()
    {
    }

    /// <summary>Sets the texts (a missing one hides its line), the No button and both actions, and shows the pop-up.</summary>
    public void Show(string? headText, string? bodyText, Action? ok, Action? no, bool showNo)
    {
        SetLine(head, headText);
        SetLine(body, bodyText);
        if (noButton is not null)
        {
            noButton.GameObject.SetActive(showNo);
        }

        onOk = ok;
        onNo = no;
        PopUpMotion.Open(this);
    }

    /// <summary>Stores both actions and shows the pop-up as it is.</summary>
    public void Show(Action? ok, Action? no)
    {
        onOk = ok;
        onNo = no;
        PopUpMotion.Open(this);
    }

    /// <summary>Stores the OK action, keeps the stored No action, and shows the pop-up as it is.</summary>
    public void Show(Action? ok)
    {
        onOk = ok;
        PopUpMotion.Open(this);
    }

    public void OnClickOkButton() => Answer(onOk);

    public void OnClickNoButton() => Answer(onNo);

    protected override void Awake()
    {
        okButton?.OnClick.AddListener(OnClickOkButton);
        noButton?.OnClick.AddListener(OnClickNoButton);
    }

    // One answer a showing: a pop-up on its way out takes no second one.
    private void Answer(Action? action)
    {
        if (!IsShown)
        {
            return;
        }

        PopUpMotion.Close(this);
        action?.Invoke();
    }

    private static void SetLine(Text? line, string? text)
    {
        if (line is null)
        {
            return;
        }

        var shown = !string.IsNullOrEmpty(text);
        line.GameObject.SetActive(shown);
        if (shown)
        {
            line.Content = text!;
        }
    }
}

/*
 * Drives pointer input through a UiScene and checks which UI callbacks come out, in what order.
 * Each test builds a small scene, queues input on ui.Host.Input, and calls ui.Host.Step() to have
 * it dispatched; asserting before that step would see nothing new. Results are read from a
 * Recorder's log, from listener counters, or from the position of scrolled content. Pointer
 * coordinates have y growing upwards, and Centre is where an object without an offset sits, so
 * offsets from it can be compared directly with object sizes.
 */
using Swell.Engine.UI;

namespace Swell.Engine.Tests.UI;

public sealed class EventDispatchTests
{
    private static readonly Vector2 Centre = new(540f, 960f);

    /// <summary>
    /// Handles the whole press, click and drag set on one object, so a single list shows how the
    /// event kinds interleave. Only the drag entry carries data, the horizontal delta rounded to a
    /// whole number, which lets a test tell a per-frame delta from a total distance.
    /// </summary>
    private sealed class Recorder : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Log { get; } = [];

        public void OnPointerDown(PointerEventData eventData) => Log.Add("down");

        public void OnPointerUp(PointerEventData eventData) => Log.Add("up");

        public void OnPointerClick(PointerEventData eventData) => Log.Add("click");

        public void OnBeginDrag(PointerEventData eventData) => Log.Add("begin");

        public void OnDrag(PointerEventData eventData) => Log.Add($"drag {eventData.Delta.X:0}");

        public void OnEndDrag(PointerEventData eventData) => Log.Add("end");
    }

    /// <summary>
    /// The recorder sits on the 300-wide pad while a 50-wide icon without handlers covers its
    /// middle. A press at Centre therefore hits the icon first, and the log fills only if the event
    /// climbs to the parent.
    /// </summary>
    private static (UiScene Ui, Recorder Recorder) WithRecorder()
    {
        var ui = new UiScene();
        var image = ui.Image("pad", size: new Vector2(300f, 300f));
        ui.Image("icon", image.RectTransform, new Vector2(50f, 50f));
        return (ui, image.GameObject.AddComponent<Recorder>());
    }

    [Fact]
    public void APressAndReleaseOverTheSameObjectIsDownUpAndClickAndReachesTheHandlerAboveTheHit()
    {
        var (ui, recorder) = WithRecorder();
        // Press and release go in separate frames here, so the log can be checked between them: a
        // click must not appear before the release.
        ui.Host.Input.Press(Centre);
        ui.Host.Step();
        Assert.Equal(["down"], recorder.Log);
        ui.Host.Input.Release();
        ui.Host.Step();
        Assert.Equal(["down", "up", "click"], recorder.Log);

        // Within one frame too.
        ui.Host.Input.Click(Centre + new Vector2(100f, 0f));
        // At 100 from the centre the pointer is outside the icon (25 either way) but inside the
        // pad (150 either way), so this click hits the pad directly. Down, up and click must all
        // come out of the single step.
        ui.Host.Step();
        Assert.Equal(["down", "up", "click", "down", "up", "click"], recorder.Log);
    }

    /// <summary>
    /// The button reaches 100 to each side, so a move of 400 leaves it well behind. The release
    /// then happens over nothing, which must withhold the click yet still clear the pressed state.
    /// </summary>
    [Fact]
    public void APressThatMovesOffBeforeTheReleaseIsNoClick()
    {
        var ui = new UiScene();
        var button = ui.Button("button", size: new Vector2(200f, 100f));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ui.Host.Input.Press(Centre);
        ui.Host.Step();
        Assert.True(button.IsPressed);
        ui.Host.Input.MoveTo(Centre + new Vector2(400f, 0f));
        ui.Host.Step();
        ui.Host.Input.Release();
        ui.Host.Step();

        Assert.Equal(0, clicks);
        Assert.False(button.IsPressed, "the release anywhere lets the button go");
    }

    /// <summary>
    /// A move of 4 stays below the drag threshold and logs nothing, while 30 is past it. The first
    /// delta is 26 (30 - 4), counted from the previous frame's position and not from the press; the
    /// next is 20 (50 - 30). The end of the drag comes after both the up and the click.
    /// </summary>
    [Fact]
    public void ADragStartsPastTheThresholdAndEndsWithTheRelease()
    {
        var (ui, recorder) = WithRecorder();
        ui.Host.Input.Press(Centre);
        ui.Host.Step();
        ui.Host.Input.MoveTo(Centre + new Vector2(4f, 0f));
        ui.Host.Step();
        Assert.Equal(["down"], recorder.Log);

        ui.Host.Input.MoveTo(Centre + new Vector2(30f, 0f));
        ui.Host.Step();
        ui.Host.Input.MoveTo(Centre + new Vector2(50f, 0f));
        ui.Host.Step();
        ui.Host.Input.Release();
        ui.Host.Step();

        // The recorder took both the press and the drag, so the release over it still clicks.
        Assert.Equal(["down", "begin", "drag 26", "drag 20", "up", "click", "end"], recorder.Log);
    }

    [Fact]
    public void DraggingAScrollViewMovesItsContentAndCancelsTheClickOfAButtonInIt()
    {
        var ui = new UiScene();
        var viewport = ui.Image("viewport", size: new Vector2(400f, 400f));
        viewport.GameObject.AddComponent<RectMask2D>();
        var content = ui.Rect("content", viewport.RectTransform, new Vector2(400f, 1200f));
        // With pivot and anchors on the top edge, an anchored y of 0 lines the content's top up
        // with the view's. Scrolling down raises y, up to 1200 - 400 = 800, the part of the
        // content that does not fit.
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 1f);
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        // The drag below also moves 10 sideways; with horizontal scrolling off, the content's x
        // must stay 0.
        scroll.Horizontal = false;
        scroll.Movement = ScrollRect.MovementType.Clamped;
        // Without inertia the content stops where the release leaves it, so exact positions can be
        // asserted.
        scroll.Inertia = false;
        var button = ui.Button("row", content, new Vector2(300f, 100f));
        var row = button.GetComponent<RectTransform>()!;
        row.AnchorMin = row.AnchorMax = new Vector2(0.5f, 1f);
        // The view's centre is 200 below its top, so this puts the row right under Centre, and the
        // press lands on the button.
        row.AnchoredPosition = new Vector2(0f, -200f);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ui.Host.Input.Press(Centre);
        ui.Host.Step();
        // The content follows the pointer by the full 150 and carries the row along, so the
        // pointer is still over the button at the release. The missing click is thus due to the
        // drag, not to having moved off.
        ui.Host.Input.MoveTo(Centre + new Vector2(10f, 150f));
        ui.Host.Step();
        ui.Host.Input.Release();
        ui.Host.Step();

        Assert.Equal(0, clicks);
        Assert.Equal(new Vector2(0f, 150f), content.AnchoredPosition);

        // Clamped: the content cannot leave the view's top edge uncovered, nor pass its bottom.
        ui.Host.Input.Press(Centre);
        ui.Host.Step();
        // From 150 this would reach -350, so the clamp must stop it at 0. The later drag of 2000
        // from 0 must stop at 800 in the same way.
        ui.Host.Input.MoveTo(Centre + new Vector2(0f, -500f));
        ui.Host.Step();
        ui.Host.Input.Release();
        ui.Host.Step();
        Assert.Equal(new Vector2(0f, 0f), content.AnchoredPosition);
        ui.Host.Input.Press(Centre);
        ui.Host.Step();
        ui.Host.Input.MoveTo(Centre + new Vector2(0f, 2000f));
        ui.Host.Step();
        ui.Host.Input.Release();
        ui.Host.Step();
        Assert.Equal(new Vector2(0f, 800f), content.AnchoredPosition);
    }

    /// <summary>
    /// Of the five clicks only the first and the last may count. Each one between is blocked by a
    /// single switch (the button's own flag, its parent's group, its enabled state), and each
    /// switch is restored before the next is tried, so no two blocks overlap.
    /// </summary>
    [Fact]
    public void AButtonClicksOnlyWhileInteractableEnabledAndAllowedByItsGroups()
    {
        var ui = new UiScene();
        var panel = ui.Rect("panel", size: new Vector2(500f, 500f));
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        var button = ui.Button("ok", panel);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        void Click()
        {
            ui.Host.Input.Click(Centre);
            ui.Host.Step();
        }

        Click();
        button.Interactable = false;
        Click();
        button.Interactable = true;
        group.Interactable = false;
        Click();
        group.Interactable = true;
        button.Enabled = false;
        Click();
        button.Enabled = true;
        Click();

        Assert.Equal(2, clicks);
    }

    /// <summary>
    /// Both clones must carry the listener added to the template, while one added to a afterwards
    /// must stay with a. If the clones shared a listener list, the click on b would log "a" as
    /// well.
    /// </summary>
    [Fact]
    public void ClonedButtonsKeepTheirTemplatesListenersButNotEachOthers()
    {
        var ui = new UiScene();
        var template = RectTransform.CreateTemplate("button");
        template.GameObject.AddComponent<Image>();
        var log = new List<string>();
        template.GameObject.AddComponent<Button>().OnClick.AddListener(() => log.Add("template"));

        var a = EngineObject.Instantiate(template.GameObject, ui.Root.Transform).GetComponent<Button>()!;
        var b = EngineObject.Instantiate(template.GameObject, ui.Root.Transform).GetComponent<Button>()!;
        b.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(300f, 0f);
        a.OnClick.AddListener(() => log.Add("a"));

        // 840 is 540 + 300, the centre of b. It is clicked after a has gained its listener,
        // otherwise a shared list would go unnoticed.
        ui.Host.Input.Click(new Vector2(840f, 960f));
        ui.Host.Step();
        Assert.Equal(["template"], log);
        ui.Host.Input.Click(Centre);
        ui.Host.Step();
        Assert.Equal(["template", "template", "a"], log);
    }
}

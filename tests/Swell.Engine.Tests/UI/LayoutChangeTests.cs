/*
 * Compares the layout a frame produces with the layout a forced rebuild produces, for a wide range
 * of edits. The theories build a Fixture, let it settle, make one named edit through Apply, and
 * capture the tree with Snapshot before and after LayoutRebuilder.ForceRebuildLayoutImmediate on
 * the root. The forced rebuild serves as the reference, so those tests need no expected
 * coordinates. The remaining tests check exact sizes or measured heights. A new kind of edit needs
 * a case in Apply and a matching InlineData row.
 */
using Swell.Engine.UI;

namespace Swell.Engine.Tests.UI;

/// <summary>The frame's layout pass skips trees whose inputs did not change, so every kind of change must still
/// show after one frame: a forced rebuild of the whole canvas then finds nothing left to move.</summary>
public sealed class LayoutChangeTests
{
    /// <summary>
    /// The moves flag guards against an edit that does nothing: without it, such a case would pass
    /// because nothing needed laying out. It is false only for a position written straight to the
    /// flag's transform, which the row must put back, leaving the snapshot equal to the one before.
    /// </summary>
    [Theory]
    [InlineData("text")]
    [InlineData("font size")]
    [InlineData("sprite")]
    [InlineData("image switched off")]
    [InlineData("child deactivated")]
    [InlineData("child added")]
    [InlineData("child destroyed")]
    [InlineData("child moved last")]
    [InlineData("child moved in from elsewhere")]
    [InlineData("padding")]
    [InlineData("spacing")]
    [InlineData("alignment")]
    [InlineData("fitter switched off")]
    [InlineData("group switched off")]
    [InlineData("child position written to its transform", false)]
    [InlineData("window resized")]
    [InlineData("scaler reference")]
    [InlineData("column text")]
    [InlineData("column line spacing")]
    [InlineData("column width")]
    [InlineData("fitted label text")]
    [InlineData("font metrics")]
    public void AChangeIsLaidOutOnTheNextFrame(string change, bool moves = true)
    {
        var f = new Fixture();
        // Lets the initial layout settle first, so that a later difference comes from the edit and
        // not from the first passes.
        f.Ui.Host.StepFrames(3);
        var before = Snapshot(f.Ui.Root);

        Apply(f, change);
        f.Ui.Host.StepFrames(2);

        var after = Snapshot(f.Ui.Root);
        // A child moved behind its group's back is put back where it was.
        Assert.True(moves != before.SequenceEqual(after), moves ? $"'{change}' should have changed the layout" : $"'{change}' should have been undone");
        // Must come after the snapshot is taken, because it overwrites the very values under test.
        LayoutRebuilder.ForceRebuildLayoutImmediate(f.Ui.Root);
        Assert.True(after.SequenceEqual(Snapshot(f.Ui.Root)), $"after '{change}' the frame's pass left a stale layout");
    }

    /// <summary>
    /// Edits made under an inactive parent must not be lost. Frames are stepped both before and
    /// after the edit while the screen is hidden, so a pass that discarded the pending change in
    /// that time would be caught once the screen returns.
    /// </summary>
    [Theory]
    [InlineData("text")]
    [InlineData("child moved last")]
    [InlineData("child deactivated")]
    [InlineData("child position written to its transform")]
    [InlineData("padding")]
    public void AChangeMadeWhileTheScreenIsHiddenShowsWhenItComesBack(string change)
    {
        var f = new Fixture();
        f.Ui.Host.StepFrames(3);
        f.Screen.GameObject.SetActive(false);
        f.Ui.Host.StepFrames(2);

        Apply(f, change);
        f.Ui.Host.StepFrames(3);
        f.Screen.GameObject.SetActive(true);
        // Only one frame is allowed after the screen is shown again, so the layout may not lag
        // behind by a frame.
        f.Ui.Host.StepFrames(1);

        var after = Snapshot(f.Ui.Root);
        LayoutRebuilder.ForceRebuildLayoutImmediate(f.Ui.Root);
        Assert.True(after.SequenceEqual(Snapshot(f.Ui.Root)), $"'{change}' made while hidden was not laid out on return");
    }

    /// <summary>
    /// Here no frame runs between the edit and the rebuild, so the rebuild itself has to notice the
    /// change. The cases are limited to edits that affect the tag, since only the tag is rebuilt
    /// before the comparison with the whole canvas.
    /// </summary>
    [Theory]
    [InlineData("text")]
    [InlineData("font size")]
    [InlineData("sprite")]
    [InlineData("image switched off")]
    [InlineData("child deactivated")]
    [InlineData("child added")]
    [InlineData("child moved last")]
    [InlineData("child moved in from elsewhere")]
    [InlineData("padding")]
    [InlineData("spacing")]
    [InlineData("alignment")]
    [InlineData("fitter switched off")]
    [InlineData("group switched off")]
    [InlineData("child position written to its transform")]
    public void AnImmediateRebuildOfASettledTagStillSeesEveryChange(string change)
    {
        var f = new Fixture();
        f.Ui.Host.StepFrames(3);
        // Rebuilding twice with nothing changed gives the rebuild every reason to treat the tag as
        // settled before the edit arrives.
        LayoutRebuilder.ForceRebuildLayoutImmediate(f.Tag);
        LayoutRebuilder.ForceRebuildLayoutImmediate(f.Tag);

        Apply(f, change);
        LayoutRebuilder.ForceRebuildLayoutImmediate(f.Tag);

        var after = Snapshot(f.Ui.Root);
        LayoutRebuilder.ForceRebuildLayoutImmediate(f.Ui.Root);
        Assert.True(after.SequenceEqual(Snapshot(f.Ui.Root)), $"the immediate rebuild missed '{change}'");
    }

    [Fact]
    public void ATagGrowsWithItsNewNameOnTheNextFrame()
    {
        var f = new Fixture();
        f.Ui.Host.StepFrames(2);
        // Flag 60, spacing 8 and the name at 60: three letters of 20 each at font size 40. The
        // nine letters of the new name make 180.
        Assert.Equal(60f + 8f + 60f, f.Tag.Size.X);

        f.Name.Content = "Alexandra";
        f.Ui.Host.Step();

        Assert.Equal(60f + 8f + 180f, f.Tag.Size.X);
        Assert.Equal(180f, f.Name.RectTransform.Size.X);
    }

    [Fact]
    public void AWrappedTextIsMeasuredAgainAtItsNewWidth()
    {
        var f = new Fixture();
        f.Ui.Host.StepFrames(2);
        var tall = f.ColumnText.RectTransform.Size.Y;

        // The column is stretched between its parent's edges, so doubling the window width widens
        // it without touching the text. A height cached for the old width would now be too large.
        f.Ui.Host.Runtime.ScreenWidth = 2160;
        f.Ui.Host.StepFrames(2);

        Assert.True(f.ColumnText.RectTransform.Size.Y < tall, "a wider column should wrap its text into fewer lines");
        // Being shorter is not enough; the height must be what the text asks for at its present
        // width.
        Assert.Equal(LayoutUtility.GetPreferredHeight(f.ColumnText.RectTransform), f.ColumnText.RectTransform.Size.Y);
    }

    /// <summary>
    /// Stretchy's Width is a plain property that notifies nobody, so the pass can only see the new
    /// value by asking the element again. Skipping unchanged trees must therefore not apply to
    /// elements like this one.
    /// </summary>
    [Fact]
    public void ALayoutElementOfTheGamesOwnIsReadEveryFrame()
    {
        var ui = new UiScene();
        var box = ui.Rect("box");
        var fitter = box.GameObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        var element = box.GameObject.AddComponent<Stretchy>();
        element.Width = 120f;
        ui.Host.StepFrames(2);
        Assert.Equal(120f, box.Size.X);

        // Nothing tells the interface about this change.
        element.Width = 250f;
        ui.Host.Step();

        Assert.Equal(250f, box.Size.X);
    }

    /// <summary>
    /// Makes exactly one named edit and leaves running the layout to the caller, which is what lets
    /// the same cases serve frame passes, hidden screens and immediate rebuilds.
    /// </summary>
    private static void Apply(Fixture f, string change)
    {
        switch (change)
        {
            case "text": f.Name.Content = "Alexandra"; break;
            case "font size": f.Name.FontSize = 30; break;
            // The sprite's width goes from 60 to 90, which the row has to pass on to the flag and
            // then to the tag.
            case "sprite": f.Flag.Sprite = UiScene.SolidSprite(90, 30); break;
            case "image switched off": f.Flag.Enabled = false; break;
            case "child deactivated": f.Flag.GameObject.SetActive(false); break;
            case "child added": f.Ui.Rect("extra", f.Tag, new Vector2(33f, 20f)); break;
            case "child destroyed": EngineObject.Destroy(f.Flag.GameObject); break;
            case "child moved last": f.Flag.Transform.SetAsLastSibling(); break;
            // Dropping the world position keeps the local values, and the row then places the
            // newcomer itself.
            case "child moved in from elsewhere": f.Loose.SetParent(f.Tag.Transform, worldPositionStays: false); break;
            case "padding": f.Row.Padding = new RectOffset(5f, 7f, 3f, 2f); break;
            case "spacing": f.Row.Spacing = 20f; break;
            // The tag is shrink-wrapped, so there is no spare width to align in; what can shift is
            // the flag, 8 shorter than the name beside it.
            case "alignment": f.Row.ChildAlignment = TextAnchor.MiddleCenter; break;
            // Switching the fitter off would by itself leave the size it last wrote. The new size
            // gives the change a visible effect, and it would be overwritten if the fitter still
            // ran.
            case "fitter switched off": f.TagFitter.Enabled = false; f.Tag.SizeDelta = new Vector2(400f, 48f); break;
            // The flag's new position holds only because the group is off; the next case makes a
            // similar move with the group on and expects it undone.
            case "group switched off": f.Row.Enabled = false; f.Flag.RectTransform.AnchoredPosition = new Vector2(-50f, 0f); break;
            case "child position written to its transform": f.Flag.Transform.LocalPosition = new Vector3(300f, 200f, 0f); break;
            case "window resized": f.Ui.Host.Runtime.ScreenWidth = 1620; break;
            case "scaler reference": f.Ui.Scaler.ReferenceResolution = new Vector2(2160f, 1920f); break;
            case "column text": f.ColumnText.Content += " and some more words to wrap"; break;
            case "column line spacing": f.ColumnText.LineSpacing = 2f; break;
            case "column width": f.Column.SizeDelta = new Vector2(-600f, 0f); break;
            case "fitted label text": f.Label.Content = "a longer label"; break;
            case "font metrics": f.Ui.Ui.FontMetrics = new WideMetrics(); break;
            // A misspelt name in a test row fails here instead of passing as an edit with no
            // effect.
            default: throw new ArgumentException($"no change named '{change}'", nameof(change));
        }
    }

    /// <summary>
    /// Lists the tree depth first, parents before children, so a changed sibling order changes the
    /// list too. It holds world positions beside the rectangle's own values, which exposes a move
    /// inherited from an ancestor. Values are compared exactly, without a tolerance, and inactive
    /// objects are not filtered out.
    /// </summary>
    private static List<(string, Vector2, Vector2, Vector2, Vector2, Vector3)> Snapshot(RectTransform root)
    {
        var rows = new List<(string, Vector2, Vector2, Vector2, Vector2, Vector3)>();
        Add(root.Transform, rows);
        return rows;

        static void Add(Transform t, List<(string, Vector2, Vector2, Vector2, Vector2, Vector3)> rows)
        {
            // A destroyed object gets no row, but its children are still walked.
            if (t.GameObject.GetComponent<RectTransform>() is { } r && !t.GameObject.IsDestroyed)
            {
                rows.Add((t.GameObject.Name, r.AnchorMin, r.AnchorMax, r.SizeDelta, r.AnchoredPosition, t.Position));
            }

            foreach (var child in t.Children)
            {
                Add(child, rows);
            }
        }
    }

    /// <summary>
    /// A layout element defined by the tests and unknown to the engine. Only the preferred width
    /// can vary; the other values are constant, so a change in the box's size can come from nowhere
    /// else.
    /// </summary>
    private sealed class Stretchy : MonoBehaviour, ILayoutElement
    {
        public float Width { get; set; }

        public float MinWidth => 0f;

        public float PreferredWidth => Width;

        public float FlexibleWidth => -1f;

        public float MinHeight => 0f;

        public float PreferredHeight => -1f;

        public float FlexibleHeight => -1f;

        public int LayoutPriority => 0;
    }

    /// <summary>Twice as wide as the fallback font.</summary>
    private sealed class WideMetrics : IFontMetrics
    {
        /// <summary>
        /// Doubling the advance widens single-line text and makes wrapped text break sooner, while
        /// the line height stays that of the fallback font.
        /// </summary>
        public float Advance(char c, float fontSize) => FallbackFontMetrics.Instance.Advance(c, fontSize) * 2f;

        public float LineHeight(float fontSize) => FallbackFontMetrics.Instance.LineHeight(fontSize);
    }

    /// <summary>A screen holding a shrink-wrapped name tag (a row of a flag and a name), a column as wide as the
    /// canvas with a wrapping text, a label that fits its text, and a loose rectangle to move around.</summary>
    private sealed class Fixture
    {
        public Fixture()
        {
            Screen = Ui.Rect("screen", size: new Vector2(0f, 0f));
            // Stretched over the whole canvas with no size of its own, so it follows a resize and
            // passes it on to the column. Hiding this one object hides the tag, column, label and
            // loose rectangle together.
            Screen.AnchorMin = Vector2.Zero;
            Screen.AnchorMax = Vector2.One;

            Tag = Ui.Rect("tag", Screen);
            Row = Tag.GameObject.AddComponent<HorizontalLayoutGroup>();
            // With expansion off, the children keep their preferred widths, so the tag's width is
            // the plain sum of parts that the tests count on.
            Row.ChildForceExpandWidth = Row.ChildForceExpandHeight = false;
            // Heights stay as given, 40 for the flag and 48 for the name.
            Row.ChildControlHeight = false;
            Row.Spacing = 8f;
            TagFitter = Tag.GameObject.AddComponent<ContentSizeFitter>();
            TagFitter.HorizontalFit = ContentSizeFitter.FitMode.PreferredSize;
            TagFitter.VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
            Flag = Ui.Image("flag", Tag, new Vector2(60f, 40f));
            Flag.Sprite = UiScene.SolidSprite(60, 40);
            // The width of 10 is only a start value; the row replaces it with the text's preferred
            // width.
            Name = Ui.Rect("name", Tag, new Vector2(10f, 48f)).GameObject.AddComponent<Text>();
            Name.FontSize = 40;
            Name.Content = "Mia";

            // Between anchors on both sides, the negative size means 100 narrower than the screen.
            Column = Ui.Rect("column", Screen, new Vector2(-100f, 0f));
            Column.AnchorMin = new Vector2(0f, 0f);
            Column.AnchorMax = new Vector2(1f, 1f);
            var stack = Column.GameObject.AddComponent<VerticalLayoutGroup>();
            stack.ChildForceExpandHeight = false;
            ColumnText = Ui.Rect("columnText", Column).GameObject.AddComponent<Text>();
            ColumnText.FontSize = 40;
            ColumnText.Content = "a text long enough to wrap over several lines of this column at the reference width";
            // Stands below the text in the column, so a change in the text's height also shows as
            // a move of this image.
            Ui.Image("columnImage", Column, new Vector2(50f, 50f)).Sprite = UiScene.SolidSprite(10, 70);

            // Belongs to no layout group: its own fitter sizes it from the text on the same
            // object.
            var label = Ui.Rect("label", Screen, position: new Vector2(0f, -600f));
            var labelFitter = label.GameObject.AddComponent<ContentSizeFitter>();
            labelFitter.HorizontalFit = ContentSizeFitter.FitMode.PreferredSize;
            labelFitter.VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
            Label = label.GameObject.AddComponent<Text>();
            Label.FontSize = 30;
            Label.Content = "label";

            // Starts outside any layout group, so it takes part in the row only after being moved
            // into the tag.
            Loose = Ui.Rect("loose", Screen, new Vector2(70f, 30f), new Vector2(200f, 700f));
        }

        /// <summary>
        /// The initialiser runs before the constructor body, which relies on the scene being there
        /// from its first line.
        /// </summary>
        public UiScene Ui { get; } = new();

        public RectTransform Screen { get; }

        public RectTransform Tag { get; }

        public HorizontalLayoutGroup Row { get; }

        public ContentSizeFitter TagFitter { get; }

        public Image Flag { get; }

        public Text Name { get; }

        public RectTransform Column { get; }

        public Text ColumnText { get; }

        public Text Label { get; }

        public RectTransform Loose { get; }
    }
}

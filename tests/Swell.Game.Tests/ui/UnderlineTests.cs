/*
 * Checks the bar that Underline adds to a text's mesh, and what the component does when there is
 * nothing to underline. The geometry is tested by calling ModifyMesh directly on a hand-made mesh;
 * the missing text needs a frame of the TweenScope runtime.
 */
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.UI;

namespace Swell.Game.Tests.UI;

public sealed class UnderlineTests : IDisposable
{
    private readonly TweenScope scope = new();

    public void Dispose() => scope.Dispose();

    private static Underline OnText() => TweenScope.Element<Text>("label").GameObject.AddComponent<Underline>();

    [Fact]
    public void TheBarRunsUnderTheWholeTextFromTheFirstLinesLeftToTheLastLinesRight()
    {
        var underline = OnText();
        (underline.LineOffset, underline.LineThickness) = (3f, 4f);
        var mesh = new UiMesh();
        mesh.AddText("abc", new Vector2(10f, 50f), 20f, Color.White, 60f);
        mesh.AddText("de", new Vector2(20f, 20f), 20f, Color.White, 30f);

        underline.ModifyMesh(mesh);

        Assert.Equal(1, mesh.QuadCount);
        var (topLeft, bottomRight) = mesh.QuadCorners(0);
        // The last line's 30 and 0 have their middle at 15; less the offset of 3 that puts the top
        // at 12.
        Assert.Equal(new Vector2(10f, ((30f + 0f) / 2f) - 3f), topLeft);
        // The right end is the last line's 20 + 30 = 50, not the first line's 70. The thickness of
        // 4 takes the bottom from 12 to 8.
        Assert.Equal(new Vector2(50f, 15f - 3f - 4f), bottomRight);
    }

    [Fact]
    public void AnEmptyTextGetsNoBarAndAnUnderlineWithoutATextRemovesItself()
    {
        var underline = OnText();
        var mesh = new UiMesh();
        underline.ModifyMesh(mesh);
        Assert.Equal(0, mesh.QuadCount);

        var stray = new GameObject("no text").AddComponent<Underline>();
        // The component removes itself while the runtime steps, so the check needs one frame.
        scope.Frames(1);

        Assert.True(stray.IsDestroyed, "an underline without a text stayed");
        Assert.Contains(scope.Log.Messages, m => m.Contains("needs a text", StringComparison.Ordinal));
    }
}

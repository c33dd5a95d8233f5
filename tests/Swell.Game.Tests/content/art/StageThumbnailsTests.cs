/*
 * Checks the stage pictures against the real build list. One test loads stages in throwaway
 * runtimes to compare their content with StageThumbnails.IsBonusSlot. The other renders the
 * pictures, confirms that painting waits until pixels are read, and then confirms that the host
 * runtime is still current and no scratch object pool is left in static state.
 */
using Swell.Engine;
using Swell.Game.Content;
using Swell.Game.Content.Art;
using Swell.Game.Flow;
using Swell.Game.Stage;
using Swell.Game.Stage.Hazards;

namespace Swell.Game.Tests.Content.Art;

public sealed class StageThumbnailsTests
{
    [Fact]
    public void EveryFourthStageOfTheBuildListIsItsGroupsBonusStage()
    {
        var list = GameContent.BuildList();
        var host = new HeadlessHost();
        // The first and last scenes of the list are not checked.
        for (var i = 1; i < list.Count - 1; i++)
        {
            // A runtime per stage keeps one stage's objects out of the next tag search.
            var scratch = new EngineRuntime();
            scratch.Scenes.SetBuildList(list);
            scratch.Scenes.LoadNow(i);
            var bonus = GameObject.FindWithTag("BonusStageManager")?.GetComponent<BonusStageManager>() is not null;
            scratch.Scenes.UnloadAsync(i);
            scratch.EndFrame();
            Assert.True(bonus == StageThumbnails.IsBonusSlot(i), $"{list[i].Name} {(bonus ? "is" : "is not")} a bonus stage, but its place in the list says otherwise");
        }

        // Puts the host back as the current runtime after the scratch ones.
        host.Runtime.MakeCurrent();
    }

    [Fact]
    public void StagesAreBuiltOnlyWhenTheirPictureIsFirstPaintedAndLeaveNothingBehind()
    {
        var host = new HeadlessHost();

        // An object pool an earlier test left alive would fail the last check for something this test never did.
        StaticState.ResetAll();
        var thumbnails = StageThumbnails.Render(GameContent.BuildList());
        var all = thumbnails.Ordinary.Concat(thumbnails.Bonus).ToList();
        Assert.All(all, s => Assert.True(s.Texture.IsPaintPending, $"{s.Name} was painted before anything showed it"));

        foreach (var sprite in all)
        {
            // Reading Pixels is what paints the texture, so the pending check above has to come
            // first.
            var pixels = sprite.Texture.Pixels;
            var centre = pixels[(StageThumbnails.Size / 2 * StageThumbnails.Size) + (StageThumbnails.Size / 2)];
            Assert.True(pixels.IndexOfAnyExcept(centre) >= 0, $"{sprite.Name} is one flat colour");
        }

        Assert.Same(host.Runtime, EngineRuntime.Current);
        Assert.False(EngineObject.Exists(ObjectManager.Instance), "a scratch stage's object pool is still the pool every later stage uses");
    }
}

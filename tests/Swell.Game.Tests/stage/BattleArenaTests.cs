using Swell.Engine;
using Swell.Game.Content.Stages;
using Swell.Game.Flow;
using Swell.Game.Stage;

namespace Swell.Game.Tests.Stage;

/// <summary>The arena's dropping floor on a fake clock: a row of tiles, the arena controller and its meteor.</summary>
public sealed class BattleArenaTests : IDisposable
{
    private const float Step = 0.02f;
    private readonly HeadlessHost host = new(frameTime: Step);
    private NavMeshSurface surface = null!;

    public BattleArenaTests()
    {
        host.Runtime.MakeCurrent();
        BattleStage.ResetStatics();
        MainScene.ResetStatics();
        GameRandom.InitState(3);
    }

    public void Dispose() => BattleStage.ResetStatics();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ElevenTilesDropOneThatBlinksIsStruckHidesAndRisesWithTwoRebuilds(bool meteorCollides)
    {
        Arena(11, meteorCollides);
        var whole = surface.WalkableCellCount;
        Seconds(2.9f);
        Assert.Equal(11, BattleStage.onGroundList.Count);
        Seconds(0.2f);
        Assert.Equal(10, BattleStage.onGroundList.Count);
        var tile = Dropped();
        var renderer = tile.GetComponent<MeshRenderer>()!;

        // Blinking: still there and solid, its colour on the way from blue to red.
        Seconds(0.3f);
        Assert.True(renderer.Enabled && tile.GetComponent<Collider>()!.Enabled, "a blinking tile is already gone");
        var c = tile.blinkMaterial!.Color;
        Assert.True(c.R > Ground.Blue.R && c.B < Ground.Blue.B, $"the tile does not blink toward red: {c}");

        // The meteor comes about 3 s after the drop and strikes within its 2.8 s flight.
        Seconds(2.8f);
        Assert.NotNull(tile.meteor);
        Assert.True(renderer.Enabled, "struck before the meteor arrived");
        Seconds(3f);
        Assert.False(renderer.Enabled || tile.GetComponent<Collider>()!.Enabled, "the meteor never struck");
        Assert.InRange(tile.hideTime, 8f, 11f);
        Assert.True(surface.WalkableCellCount < whole, "the navigation was not rebuilt without the tile");
        Assert.Equal(10, BattleStage.onGroundList.Count);

        // Hidden 8 to 11 s, then a rise of about a second.
        Seconds(tile.hideTime + 1.2f);
        Assert.True(renderer.Enabled, "the tile never came back");
        Assert.Equal(-3f, tile.Transform.Position.Y, 3);
        Assert.Equal(whole, surface.WalkableCellCount);
        Assert.False(EngineObject.Exists(tile.meteor), "the meteor outlived the rise");

        // Back at the end of the list, so the next drop comes at once.
        Seconds(0.04f);
        Assert.Equal(10, BattleStage.onGroundList.Count);
        Assert.DoesNotContain(tile, BattleStage.onGroundList.Take(9));
    }

    [Fact]
    public void TenTilesNeverDrop()
    {
        Arena(10, meteorCollides: true);
        Seconds(20f);
        Assert.Equal(10, BattleStage.onGroundList.Count);
    }

    private Ground Dropped() => GameObject.FindGameObjectsWithTag("Ground")
        .Select(g => g.GetComponent<Ground>()!).Single(g => !BattleStage.onGroundList.Contains(g));

    private void Arena(int tiles, bool meteorCollides)
    {
        var kit = new StageKit("Arena", StageTheme.Arena);
        for (var i = 0; i < tiles; i++)
        {
            kit.Ground(i * 14f, 0f, 13.4f, 13.4f, 0f).AddComponent<Ground>();
        }

        kit.Bake();
        surface = kit.Surface;
        var meteor = MeteorTemplate.Build();
        if (!meteorCollides)
        {
            // Without its collider the meteor never touches the tile; arriving must strike all the same.
            meteor.GetComponent<SphereCollider>()!.Enabled = false;
        }

        var go = new GameObject("BattleStage");
        go.SetActive(false);
        var arena = go.AddComponent<BattleStage>();
        arena.navMeshSurface = surface;
        arena.meteorPrefab = meteor;
        go.SetActive(true);
        host.Step();
    }

    private void Seconds(float seconds) => host.StepFrames((int)MathF.Round(seconds / Step));
}

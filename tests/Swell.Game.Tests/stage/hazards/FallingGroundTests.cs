/*
 * Steps single FallingGround tiles through a headless game and checks their blink, drop,
 * disappearance and callback. Tile builds a tile with a chosen number of materials, each test
 * sends it off through OffGround or StepOn, and the host's clock is then moved on by frames or
 * seconds. xUnit constructs the class anew for each case, so each one gets its own game, and the
 * constructor clears what FallingStage keeps in statics.
 */
using Swell.Engine;
using Swell.Game.Content.Stages;
using Swell.Game.Flow;
using Swell.Game.Stage.Hazards;

namespace Swell.Game.Tests.Stage.Hazards;

/// <summary>A tile sent off drops a little, blinks for 3 s, then vanishes or sinks, and runs its callback
/// once it is gone, whatever its materials and curve.</summary>
public sealed class FallingGroundTests : IDisposable
{
    private static readonly Color Red = Color.FromBytes(162, 19, 13);
    private static readonly Color Blue = Color.FromBytes(161, 178, 248);

    private readonly GameFixture game = new();

    public FallingGroundTests()
    {
        // Fifty frames a second, so the frame counts below turn into seconds: 24 frames are 0.48
        // s.
        game.Host.FrameTime = 0.02f;
        FallingStage.ResetStatics();
    }

    [Fact]
    public void TheBlinkStartsRedGoesHalfWayToBlueAndTheNextPhaseStartsBlue()
    {
        var tile = Tile(2);
        tile.OffGround(null);
        Assert.Equal(Red, tile.blinkMaterial!.Color);

        // A phase lasts 0.5 s but blends by the plain seconds elapsed, so it gets only about half
        // way. At 0.48 s the blend is 0.48; two frames later, at 0.52 s, the next phase is 0.02 s
        // old and starts from full blue.
        game.Host.StepFrames(24);
        AssertNear(Color.Lerp(Red, Blue, 0.48f), tile.blinkMaterial.Color);
        game.Host.StepFrames(2);
        AssertNear(Color.Lerp(Blue, Red, 0.02f), tile.blinkMaterial.Color);
    }

    [Fact]
    public void TilesSentOffDropByTurnsTwoAndThreeHundredthsAndASecondCallIsIgnored()
    {
        var tiles = new[] { Tile(2), Tile(2), Tile(2) };
        var drops = new List<float>();
        foreach (var t in tiles)
        {
            var before = t.Transform.Position.Y;
            t.OffGround(null);
            // If this call counted, the first tile would show a drop of 0.05 and the turns of the
            // later tiles would shift.
            t.OffGround(null);
            drops.Add(before - t.Transform.Position.Y);
        }

        Assert.Equal([0.02f, 0.03f, 0.02f], drops.Select(d => MathF.Round(d, 4)));
    }

    [Fact]
    public void InDoNotFallModeTheTileVanishesAfterItsBlinkAndOnlyThenRunsTheCallback()
    {
        var tile = Tile(2);
        tile.isDoNotFall = true;
        bool? activeAtCallback = null;
        var calls = 0;
        tile.OffGround(() => { calls++; activeAtCallback = tile.GameObject.ActiveSelf; });

        game.Host.StepSeconds(2.9f);
        Assert.True(tile.GameObject.ActiveSelf);
        game.Host.StepSeconds(0.3f);
        Assert.False(tile.GameObject.ActiveSelf);
        Assert.Equal(1, calls);
        // The value is nullable and Assert.False also fails on null, so this proves that the
        // callback ran as well as that the tile was already inactive.
        Assert.False(activeAtCallback);
    }

    [Theory]
    [InlineData("reaches", 2)]
    [InlineData("never reaches", 2)]
    [InlineData("no keys", 2)]
    [InlineData("reaches", 1)]
    [InlineData("reaches", 0)]
    public void ASinkingTileRunsTheCallbackOnTheSinkingLayerAndThenGoesAwayWhateverItsCurveAndMaterials(string curve, int materials)
    {
        var tile = Tile(materials);
        tile.fallingDistance = 10f;
        // With a falling distance of 10, the second curve stops at 4 and the empty one gives no
        // depth at all, so the sinking must also be able to end without the curve reaching the
        // distance.
        tile.fallingCurve = curve switch
        {
            "reaches" => AnimationCurve.Linear(0f, 0f, 1f, 10f),
            "never reaches" => AnimationCurve.Linear(0f, 0f, 1f, 4f),
            _ => new AnimationCurve(),
        };
        int? layerAtCallback = null;
        var calls = 0;
        // Unlike the do-not-fall mode, the callback here comes while the tile is still active, and
        // already on the moving layer.
        tile.OffGround(() => { calls++; layerAtCallback = tile.GameObject.Layer; Assert.True(tile.GameObject.ActiveSelf); });

        game.Host.StepSeconds(15f);
        Assert.False(tile.GameObject.ActiveSelf, $"a tile whose curve {curve} sinks for ever");
        Assert.Equal(1, calls);
        Assert.Equal(GameLayers.MovingGround, layerAtCallback);
        Assert.Equal("MovingGround", tile.GameObject.Tag);
    }

    public void Dispose() => game.Dispose();

    private static void AssertNear(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 2);
        Assert.Equal(expected.G, actual.G, 2);
        Assert.Equal(expected.B, actual.B, 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StandingOnATileThatIsGoingOrBeforeTheRunAllocatesNothing(bool running)
    {
        // Every character on the crumbling floor steps on its tile every frame.
        var tile = Tile(2);
        var ground = tile.GetComponent<BoxCollider>()!;
        MainScene.isGameStart = running;
        try
        {
            // The first step happens outside the measurement, because during a run it is the one
            // that sends the tile off. The hundred that follow meet a tile already going or,
            // before the run, one that must stay.
            FallingGround.StepOn(ground, null);
            Assert.Equal(running, tile.isOff);
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 100; i++)
            {
                FallingGround.StepOn(ground, null);
            }

            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        finally
        {
            // The flag is static and would leak into later tests if an assertion failed before it
            // was lowered.
            MainScene.isGameStart = false;
        }
    }

    private static FallingGround Tile(int materials)
    {
        var go = new GameObject("Tile") { Tag = "Ground", Layer = GameLayers.Ground };
        go.AddComponent<BoxCollider>();
        var r = go.AddComponent<MeshRenderer>();
        r.Materials = [.. Enumerable.Range(0, materials).Select(i => new Material($"m{i}", Color.White))];
        return go.AddComponent<FallingGround>();
    }
}

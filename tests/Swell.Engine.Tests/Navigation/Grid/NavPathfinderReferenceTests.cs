using Swell.Engine.Navigation.Grid;

namespace Swell.Engine.Tests.Navigation.Grid;

public class NavPathfinderReferenceTests
{
    private static readonly float[] TileHeights = [0f, 0f, 0f, 0.2f, 0.35f, 0.7f, 1.2f];

    /// <summary>
    /// Random boards of tiles at mixed heights (some a step apart, some a wall), holes and ramps, each baked
    /// into the same reused grid, must give the reference search's status and corners for every query:
    /// points on open ground, in holes, off the grid and in areas the start cannot reach.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void EveryQueryMatchesThePlainSearch(int seed)
    {
        var rng = new Random(seed);
        var grid = new NavGrid();
        var corners = new List<Vector3>();
        var expected = new List<Vector3>();
        for (int board = 0; board < 12; board++)
        {
            NavBakeSettings settings = RandomBoard(rng, out TestStage stage);
            NavGridBaker.Bake(grid, settings, stage.Sampler);
            for (int q = 0; q < 60; q++)
            {
                Vector3 start = RandomPoint(rng, settings);
                Vector3 end = q % 4 == 0 ? start + new Vector3(rng.NextSingle() - 0.5f, 0f, rng.NextSingle() - 0.5f) : RandomPoint(rng, settings);

                NavPathStatus want = ReferencePathfinder.FindPath(grid, start, end, expected);
                NavPathStatus got = grid.FindPath(start, end, corners);

                string query = $"board {board} query {q}: {start} -> {end}";
                Assert.True(want == got, $"{query}: status {got}, expected {want}");
                Assert.True(expected.SequenceEqual(corners), $"{query}: corners [{string.Join(", ", corners)}], expected [{string.Join(", ", expected)}]");
            }
        }
    }

    private static NavBakeSettings RandomBoard(Random rng, out TestStage stage)
    {
        stage = new TestStage();
        int tilesX = rng.Next(2, 7);
        int tilesZ = rng.Next(2, 7);
        float tile = rng.Next(2, 6);
        float minX = (rng.NextSingle() * 20f) - 10f;
        float minZ = (rng.NextSingle() * 20f) - 10f;
        for (int tz = 0; tz < tilesZ; tz++)
        {
            for (int tx = 0; tx < tilesX; tx++)
            {
                float x0 = minX + (tx * tile);
                float z0 = minZ + (tz * tile);
                double roll = rng.NextDouble();
                if (roll < 0.12)
                {
                    continue; // a hole
                }

                if (roll < 0.2)
                {
                    stage.AddRamp(x0, z0, x0 + tile, z0 + tile, 0f, rng.Next(5, 40));
                    continue;
                }

                stage.AddBox(x0, z0, x0 + tile, z0 + tile, TileHeights[rng.Next(TileHeights.Length)]);
            }
        }

        // A few posts too small for a tile, so sight lines have corners to cut.
        for (int i = rng.Next(0, 6); i > 0; i--)
        {
            float x = minX + (rng.NextSingle() * tilesX * tile);
            float z = minZ + (rng.NextSingle() * tilesZ * tile);
            stage.AddBox(x, z, x + 0.5f + rng.NextSingle(), z + 0.5f + rng.NextSingle(), 2f);
        }

        return new NavBakeSettings
        {
            MinX = minX,
            MinZ = minZ,
            SizeX = tilesX * tile,
            SizeZ = tilesZ * tile,
            CellSize = rng.Next(2) == 0 ? 0.5f : 0.25f,
            AgentRadius = rng.Next(3) * 0.25f,
            AgentHeight = 2f,
            MaxSlope = 45f,
            MaxStepHeight = 0.4f,
        };
    }

    private static Vector3 RandomPoint(Random rng, NavBakeSettings settings) => new(
        settings.MinX - 1f + (rng.NextSingle() * (settings.SizeX + 2f)),
        rng.NextSingle(),
        settings.MinZ - 1f + (rng.NextSingle() * (settings.SizeZ + 2f)));
}

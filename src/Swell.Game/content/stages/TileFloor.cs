using Swell.Engine;
using Swell.Game.Stage.Hazards;

namespace Swell.Game.Content.Stages;

/// <summary>Floors of tiles that go away: each tile is ground with a falling-floor component and two
/// materials, its side colour and, drawn over it, the top colour that blinks.</summary>
internal static class TileFloor
{
    public const float Gap = 0.6f;

    /// <summary>A grid of <paramref name="columns"/> by <paramref name="rows"/> tiles of <paramref name="size"/>,
    /// the first row nearest the start, centred on <paramref name="centreX"/> from <paramref name="nearZ"/> on. Rows come in order.</summary>
    public static FallingGround[] Grid(StageKit kit, int columns, int rows, float size, float nearZ, float top, float centreX = 0f)
    {
        var tiles = new FallingGround[columns * rows];
        var left = centreX - ((columns - 1) * size * 0.5f);
        for (var row = 0; row < rows; row++)
        {
            for (var col = 0; col < columns; col++)
            {
                var i = (row * columns) + col;
                tiles[i] = Tile(kit, $"Tile {i:00}", left + (col * size), nearZ + (size * 0.5f) + (row * size), size, top, ((row + col) & 1) == 0);
            }
        }

        return tiles;
    }

    public static FallingGround Tile(StageKit kit, string name, float x, float z, float size, float top, bool light)
    {
        var go = new GameObject(name) { Tag = "Ground", Layer = GameLayers.Ground };
        go.Transform.SetParent(kit.Root.Transform, worldPositionStays: true);
        go.Transform.Position = new Vector3(x, top - (StageKit.Thickness * 0.5f), z);
        go.Transform.LocalScale = new Vector3(size - Gap, StageKit.Thickness, size - Gap);

        // The seams show, but a character crossing one must not drop through it.
        var seamless = size / (size - Gap);
        go.AddComponent<BoxCollider>().Size = new Vector3(seamless, 1f, seamless);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = PrimitiveMesh.Cube;
        r.Materials = [new Material(name + " side", kit.Theme.Side), new Material(name, light ? kit.Theme.Raised : kit.Theme.Top)];
        return go.AddComponent<FallingGround>();
    }
}

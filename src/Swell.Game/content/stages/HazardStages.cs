using Swell.Engine;
using Swell.Game.Stage;
using Swell.Game.Stage.Hazards;
using static Swell.Game.Content.Stages.BankedStage;
using static Swell.Game.Content.Stages.OrdinaryStages;

namespace Swell.Game.Content.Stages;

/// <summary>The hazard stages: a quarry of bulldozers, portals, speed items, a cannon and fire grills; a
/// frozen cave of icicles and monsters whose tile bridges drop where they are touched; a floor that falls
/// tile by tile; and a forge bonus stage of gems between timed grills.</summary>
internal static class HazardStages
{
    /// <summary>A quarry: bulldozers on loops across the middle field and the far bank, portals between the two, speed items, a cannon firing across the far bank and fire grills.</summary>
    public static void Quarry(Scene scene)
    {
        _ = scene;
        var kit = Open("Stage Quarry", StageTheme.Desert);
        Field(kit);
        Pool(kit);

        // The loops keep well in from every edge, so whoever a bulldozer shoves lands on ground; each portal
        // lets out facing a long stretch of open ground.
        DeviceModels.BullDozer(kit, Low, 12f, (-100f, 58f), (-40f, 58f), (-40f, 82f), (-100f, 82f));
        DeviceModels.BullDozer(kit, Low, 10f, (40f, 112f), (-20f, 112f), (-20f, 132f), (40f, 132f));
        DeviceModels.PortalPair(kit, new Vector3(60f, Low, 70f), 180f, new Vector3(-45f, Low, 145f), 90f);
        DeviceModels.SpeedItem(kit, 20f, 80f, Low);
        DeviceModels.SpeedItem(kit, -20f, 145f, Low);
        DeviceModels.SpeedItem(kit, 60f, 100f, Low);
        DeviceModels.Cannon(kit, DeviceModels.BulletTemplate(), new Vector3(-75f, Low, 162f), new Vector3(70f, Low + 2.5f, 162f), 1.6f);
        var stop = kit.Prop("Backstop", PrimitiveMesh.Cube, new Vector3(72f, Low + 3f, 162f), new Vector3(2f, 6f, 10f), Color.FromBytes(120, 90, 60));
        stop.AddComponent<BoxCollider>();
        DeviceModels.FireGrill(kit, -110f, 155f, Low, 12f, 0.6f, offTime: 3f, onTime: 2f);
        DeviceModels.FireGrill(kit, 82f, 58f, Low, 8f, 0.6f);
        MonsterModel.Place(kit, Low, 1.5f, (45f, 100f), (65f, 100f), (65f, 135f), (45f, 135f));
        Close(kit, (-30f, 5f), (20f, 25f), (-95f, 70f), (30f, 62f), (-20f, 110f), (70f, 125f), (-40f, 160f), (10f, 135f));
    }

    /// <summary>A do-not-fall stage: two solid banks with icicles and monsters, joined by a solid middle lane
    /// and outer ground with fields of tiles between that drop wherever a character has rolled, so the way
    /// across never depends on the tiles. Rivals roam right up to the edges here, so the far bank is the broadest.</summary>
    public static void FrostCave(Scene scene)
    {
        _ = scene;
        var kit = Open("Stage Frost Cave", StageTheme.Snow);
        kit.Root.AddComponent<DoNotFallStage>();
        kit.Ground(-15f, 74f, 60f, 48f, Low, raised: true);
        kit.Ground(-111.5f, 74f, 37f, 48f, Low);
        kit.Ground(81.5f, 74f, 37f, 48f, Low);
        var n = 0;
        foreach (var x in new[] { -85f, -69f, -53f, 23f, 39f, 55f })
        {
            for (var row = 0; row < 3; row++)
            {
                TileFloor.Tile(kit, $"Tile {n++:00}", x, 58f + (row * 16f), 16f, Low, ((row + n) & 1) == 0);
            }
        }

        kit.Ground(-25f, 148f, 250f, 100f, Low);
        Pool(kit);
        var delay = 2f;
        foreach (var (x, z) in new[] { (-30f, 44f), (0f, -8f), (30f, 44f), (-20f, 155f), (15f, 150f), (45f, 160f), (-50f, 165f) })
        {
            DeviceModels.Icicle(kit, x, z, Low, 80f, delay, 3f);
            delay += 0.7f;
        }

        MonsterModel.Place(kit, Low, 1.5f, (-35f, 60f), (5f, 60f), (5f, 90f), (-35f, 90f));
        var wanderer = MonsterModel.Place(kit, Low, 1.5f, (0f, 150f), (60f, 150f), (60f, 165f), (0f, 165f));
        wanderer.randomMove = true;
        DeviceModels.FireGrill(kit, -15f, 158f, Low, 10f, 0.6f, offTime: 3f, onTime: 2f);
        Close(kit, (-30f, 5f), (20f, 25f), (-15f, 74f), (39f, 74f), (-20f, 118f), (40f, 128f), (-40f, 155f), (70f, 150f));
    }

    /// <summary>One broad field whose far east corner is a floor of tiles that, once the run starts, blink and
    /// sink one every 3 s from the edges in, with speed items riding some of them.</summary>
    public static void Crumble(Scene scene)
    {
        _ = scene;
        var kit = Open("Stage Crumble", StageTheme.Candy);
        const int columns = 5;
        const int rows = 3;
        const float size = 16f;
        const float centreX = 60f;
        const float nearZ = 122f;
        var tiles = TileFloor.Grid(kit, columns, rows, size, nearZ, Low, centreX);

        // The tiles fill the corner out to the far and east edges, so that the field left when they have
        // gone is one piece, deep and broad enough for the biggest ball to roll anywhere on it.
        const float west = centreX - (columns * size * 0.5f);
        kit.Ground(-15f, (50f + nearZ) * 0.5f, 230f, nearZ - 50f, Low);
        kit.Ground((-130f + west) * 0.5f, nearZ + (rows * size * 0.5f), west + 130f, rows * size, Low);
        foreach (var i in new[] { 0, 1, 5 })
        {
            var item = DeviceModels.SpeedItem(kit, 0f, 0f, Low);
            item.Transform.SetParent(tiles[i].Transform, worldPositionStays: false);
            item.Transform.Position = tiles[i].Transform.Position + new Vector3(0f, (StageKit.Thickness * 0.5f) + 1.8f, 0f);
            var s = tiles[i].Transform.LocalScale;
            item.Transform.LocalScale = new Vector3(1f / s.X, 1f / s.Y, 1f / s.Z);
        }

        var falling = new GameObject("FallingStage");
        falling.Transform.SetParent(kit.Root.Transform, worldPositionStays: true);
        var stage = falling.AddComponent<FallingStage>();
        stage.hasSequence = true;
        stage.fallingGrounds = OutsideIn(tiles, columns, rows);
        stage.fallingDistance = 40f;
        stage.distance = AnimationCurve.EaseInOut(0f, 0f, 2.5f, 40f);
        Close(kit, (-30f, 5f), (20f, 25f), (-20f, 130f), (40f, 100f), (-40f, 160f), (-5f, 160f));
    }

    /// <summary>The forge: gems between grills that burn and rest in turn.</summary>
    public static void Forge(Scene scene)
    {
        _ = scene;
        var kit = new StageKit("Stage Bonus Forge", StageTheme.Desert);
        kit.Ground(0f, 0f, 40f, 40f, 0f);
        kit.Ground(0f, 70f, 60f, 100f, 0f);
        kit.PlayerMarker(0f, -8f, 0f);
        var gems = SpecialStages.GemRoot(kit);
        for (var i = 0; i < 7; i++)
        {
            var z = 30f + (i * 13f);
            SpecialStages.Gem(gems, new Vector3((i & 1) == 0 ? -12f : 12f, 2f, z));
            DeviceModels.FireGrill(kit, (i & 1) == 0 ? 12f : -12f, z, 0f, 10f, 0.5f, offTime: 2f + (0.5f * (i % 3)), onTime: 2f);
        }

        SpecialStages.Gem(gems, new Vector3(0f, 2f, 118f));
        SpecialStages.Manager(kit, gems);
        kit.Bake();
    }

    // Edge tiles first, the middle last, so the floor shrinks toward its centre and the last tile stays.
    private static FallingGround?[] OutsideIn(FallingGround[] tiles, int columns, int rows)
    {
        var order = new List<(int Ring, int Index)>(tiles.Length);
        for (var row = 0; row < rows; row++)
        {
            for (var col = 0; col < columns; col++)
            {
                var ring = Math.Min(Math.Min(col, columns - 1 - col), Math.Min(row, rows - 1 - row));
                order.Add((ring, (row * columns) + col));
            }
        }

        order.Sort();
        var list = new FallingGround?[tiles.Length];
        for (var i = 0; i < order.Count; i++)
        {
            list[i] = tiles[order[i].Index];
        }

        return list;
    }

    private static void Pool(StageKit kit) => DeviceModels.Under(kit, "ObjectManager", Vector3.Zero).AddComponent<ObjectManager>();
}

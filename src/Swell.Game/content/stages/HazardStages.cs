using Swell.Engine;
using Swell.Game.Stage;
using Swell.Game.Stage.Hazards;

namespace Swell.Game.Content.Stages;

/// <summary>The hazard stages: a quarry of bulldozers, portals, speed items, a cannon and fire grills; a
/// frozen cave of icicles and monsters whose tile bridges drop where they are touched; a floor that falls
/// tile by tile; and a forge bonus stage of gems between timed grills.</summary>
internal static class HazardStages
{
    private const float Low = 0f;
    private const float Deck = 36f;

    public static void Quarry(Scene scene)
    {
        _ = scene;
        var kit = StartDeck("Stage Quarry", StageTheme.Desert);
        kit.Ground(0f, 62f, 110f, 64f, Low);
        kit.Ground(0f, 100f, 14f, 12f, Low);
        kit.Ground(0f, 138f, 110f, 64f, Low);
        Pool(kit);
        DeviceModels.BullDozer(kit, Low, 12f, (-30f, 50f), (30f, 50f), (30f, 80f), (-30f, 80f));
        DeviceModels.BullDozer(kit, Low, 10f, (35f, 140f), (-35f, 140f), (-35f, 160f), (35f, 160f));
        DeviceModels.PortalPair(kit, new Vector3(-42f, Low, 45f), 90f, new Vector3(40f, Low, 150f), 200f);
        DeviceModels.SpeedItem(kit, 20f, 45f, Low);
        DeviceModels.SpeedItem(kit, -25f, 120f, Low);
        DeviceModels.SpeedItem(kit, 42f, 115f, Low);
        DeviceModels.Cannon(kit, DeviceModels.BulletTemplate(), new Vector3(-52f, Low, 112f), new Vector3(52f, Low + 2.5f, 112f), 1.6f);
        var stop = kit.Prop("Backstop", PrimitiveMesh.Cube, new Vector3(54f, Low + 3f, 112f), new Vector3(2f, 6f, 10f), Color.FromBytes(120, 90, 60));
        stop.AddComponent<BoxCollider>();
        DeviceModels.FireGrill(kit, 0f, 125f, Low, 12f, 0.6f, offTime: 3f, onTime: 2f);
        DeviceModels.FireGrill(kit, -38f, 80f, Low, 8f, 0.6f);
        MonsterModel.Place(kit, Low, 1.5f, (-20f, 150f), (20f, 165f), (-20f, 165f));
        Items(kit, (-10f, 40f), (45f, 40f), (-45f, 88f), (10f, 115f), (-15f, 125f), (45f, 80f), (0f, 150f), (-45f, 160f));
        Rivals(kit, (-15f, 10f, Deck), (15f, -10f, Deck), (-25f, 45f, Low), (30f, 55f, Low), (0f, 80f, Low), (-30f, 125f, Low), (25f, 130f, Low));
        kit.Bake();
    }

    /// <summary>A do-not-fall stage: two solid banks with icicles and monsters, joined by a solid middle lane
    /// with fields of tiles on either side that drop wherever a character has rolled, so the way across never
    /// depends on the tiles.</summary>
    public static void FrostCave(Scene scene)
    {
        _ = scene;
        var kit = StartDeck("Stage Frost Cave", StageTheme.Snow);
        kit.Root.AddComponent<DoNotFallStage>();
        TileFloor.SkipSinkingTiles(kit);
        kit.Ground(0f, 50f, 96f, 36f, Low);
        kit.Ground(0f, 92f, 64f, 48f, Low, raised: true);
        var n = 0;
        foreach (var x in new[] { -40f, 40f })
        {
            for (var row = 0; row < 3; row++)
            {
                TileFloor.Tile(kit, $"Tile {n++:00}", x, 76f + (row * 16f), 16f, Low, ((row + n) & 1) == 0);
            }
        }

        kit.Ground(0f, 136f, 96f, 40f, Low);
        Pool(kit);
        var delay = 2f;
        foreach (var (x, z) in new[] { (-30f, 45f), (0f, 55f), (30f, 42f), (-20f, 130f), (15f, 140f), (35f, 125f), (-38f, 148f) })
        {
            DeviceModels.Icicle(kit, x, z, Low, 80f, delay, 3f);
            delay += 0.7f;
        }

        MonsterModel.Place(kit, Low, 1.5f, (-35f, 40f), (35f, 40f), (35f, 60f), (-35f, 60f));
        var wanderer = MonsterModel.Place(kit, Low, 1.5f, (-30f, 125f), (30f, 125f), (30f, 148f), (-30f, 148f));
        wanderer.randomMove = true;
        DeviceModels.FireGrill(kit, 0f, 136f, Low, 10f, 0.6f, offTime: 3f, onTime: 2f);
        Items(kit, (-15f, 40f), (20f, 60f), (0f, 80f), (5f, 105f), (-10f, 125f), (25f, 150f), (-40f, 135f), (40f, 40f));
        Rivals(kit, (-15f, 8f, Deck), (15f, -8f, Deck), (-25f, 50f, Low), (25f, 52f, Low), (-40f, 95f, Low), (40f, 92f, Low), (0f, 140f, Low));
        kit.Bake();
    }

    /// <summary>A floor of tiles that, once the run starts, blink and sink one every 3 s from the edges in,
    /// with speed items riding some of them.</summary>
    public static void Crumble(Scene scene)
    {
        _ = scene;
        var kit = StartDeck("Stage Crumble", StageTheme.Candy);
        TileFloor.SkipSinkingTiles(kit);
        const int columns = 6;
        const int rows = 7;
        var tiles = TileFloor.Grid(kit, columns, rows, 16f, 30f, Low);
        foreach (var i in new[] { 8, 21, 33 })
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
        Rivals(kit, (-15f, 8f, Deck), (15f, -8f, Deck), (-30f, 55f, Low), (30f, 60f, Low), (-20f, 100f, Low), (25f, 110f, Low), (0f, 130f, Low));
        kit.Bake();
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

    // Edible snowmen, as on the other stages: the player and the rivals grow on them.
    private static void Items(StageKit kit, params (float X, float Z)[] at)
    {
        foreach (var (x, z) in at)
        {
            BonusFigure.Place(kit, x, z, Low);
        }
    }

    private static void Pool(StageKit kit) => DeviceModels.Under(kit, "ObjectManager", Vector3.Zero).AddComponent<ObjectManager>();

    private static StageKit StartDeck(string name, StageTheme theme)
    {
        const float deckDepth = 40f;
        var kit = new StageKit(name, theme);
        kit.Ground(0f, 0f, 50f, deckDepth, Deck, thickness: Deck + StageKit.Thickness);
        kit.Drop(0f, (deckDepth * 0.5f) + 4f, 50f, 8f, Deck);
        kit.PlayerMarker(0f, 0f, Deck);
        return kit;
    }

    private static void Rivals(StageKit kit, params (float X, float Z, float Top)[] at)
    {
        if (at.Length != 7)
        {
            throw new InvalidOperationException($"{kit.Root.Name} has {at.Length} rival markers; an ordinary stage has 7");
        }

        foreach (var (x, z, top) in at)
        {
            kit.EnemyMarker(x, z, top);
        }
    }
}

using Swell.Engine;
using Swell.Game.Content.Characters;
using Swell.Game.Stage;

namespace Swell.Game.Content.Stages;

/// <summary>The bonus stages (gems to eat, no rivals) and the battle arena (a floor of tiles).</summary>
internal static class SpecialStages
{
    public const int BattleColumns = 12;
    public const int BattleRows = 6;
    public const float BattleTileSize = 14f;

    private static readonly Color GemColor = Color.FromBytes(80, 220, 255);

    /// <summary>A winding road of gems from the start to a far platform.</summary>
    public static void GemRoad(Scene scene)
    {
        _ = scene;
        var kit = new StageKit("Stage Bonus Road", StageTheme.Candy);
        kit.Ground(0f, 0f, 40f, 40f, 0f);
        kit.Ground(0f, 50f, 16f, 60f, 0f);
        kit.Ground(20f, 90f, 56f, 20f, 0f);
        kit.Ground(40f, 130f, 16f, 60f, 0f);
        kit.Ground(40f, 180f, 50f, 40f, 0f, raised: true);
        kit.PlayerMarker(0f, -8f, 0f);
        var gems = GemRoot(kit);
        var path = new (float X, float Z)[]
        {
            (0f, 8f), (0f, 28f), (0f, 44f), (0f, 60f), (0f, 76f), (12f, 90f), (28f, 90f), (40f, 104f),
            (40f, 120f), (40f, 136f), (40f, 152f), (30f, 176f), (50f, 176f), (40f, 190f),
        };
        foreach (var (x, z) in path)
        {
            Gem(gems, new Vector3(x, 2f, z));
        }

        Manager(kit, gems);
        kit.Bake();
    }

    /// <summary>A garden of gem rings on three levels.</summary>
    public static void GemGarden(Scene scene)
    {
        _ = scene;
        var kit = new StageKit("Stage Bonus Garden", StageTheme.Meadow);
        kit.Ground(0f, 20f, 80f, 80f, 0f);
        kit.Ground(-25f, 85f, 30f, 40f, 3f, raised: true);
        kit.Ground(25f, 85f, 30f, 40f, 6f, raised: true);
        kit.Ground(0f, 85f, 20f, 10f, 3f);
        kit.PlayerMarker(0f, -10f, 0f);
        var gems = GemRoot(kit);
        Ring(gems, new Vector3(-20f, 2f, 25f), 8f, 6);
        Ring(gems, new Vector3(20f, 2f, 25f), 8f, 6);
        Ring(gems, new Vector3(-25f, 5f, 85f), 6f, 4);
        Ring(gems, new Vector3(25f, 8f, 85f), 6f, 4);
        Manager(kit, gems);
        kit.Bake();
    }

    /// <summary>The battle arena: a long field of tiles at ground level, twice as long east to west as it is deep;
    /// rivals stand on the tiles themselves.</summary>
    public static void BattleArena(Scene scene)
    {
        _ = scene;
        var kit = new StageKit("Stage Battle", StageTheme.Arena);
        var halfX = (BattleColumns - 1) * BattleTileSize * 0.5f;
        var halfZ = (BattleRows - 1) * BattleTileSize * 0.5f;
        for (var row = 0; row < BattleRows; row++)
        {
            for (var col = 0; col < BattleColumns; col++)
            {
                var tile = kit.Ground((col * BattleTileSize) - halfX, (row * BattleTileSize) - halfZ, BattleTileSize - 0.6f, BattleTileSize - 0.6f, 0f, raised: ((row + col) & 1) == 0);
                tile.Name = $"Tile {(row * BattleColumns) + col:00}";
                tile.AddComponent<Ground>();

                // The seams show, but the floor is whole: a character crossing one must not drop through it,
                // and the navigation must join the tiles.
                var seamless = BattleTileSize / (BattleTileSize - 0.6f);
                tile.GetComponent<BoxCollider>()!.Size = new Vector3(seamless, 1f, seamless);
            }
        }

        // The player never stops and starts heading east: from the west end of a middle row it has the whole
        // length of the arena, over five seconds of rolling, before the far edge. Its row is clear of the first
        // twenty tiles, where the rivals spawn.
        kit.PlayerMarker(-halfX - (BattleTileSize * 0.25f), -BattleTileSize * 0.5f, 0f);

        // The arena's controller lists the standing tiles the battle rivals spawn on.
        var arena = new GameObject("BattleStage");
        arena.Transform.SetParent(kit.Root.Transform, worldPositionStays: true);
        var battle = arena.AddComponent<BattleStage>();
        battle.navMeshSurface = kit.Surface;
        battle.meteorPrefab = MeteorTemplate.Build();
        kit.Bake();
    }

    internal static GameObject GemRoot(StageKit kit)
    {
        var root = new GameObject("Gems");
        root.Transform.SetParent(kit.Root.Transform, worldPositionStays: true);
        return root;
    }

    internal static void Ring(GameObject root, Vector3 centre, float radius, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var a = i * MathF.Tau / count;
            Gem(root, centre + new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius));
        }
    }

    internal static void Gem(GameObject root, Vector3 at)
    {
        var gem = new GameObject("Gem") { Tag = "Gem" };
        gem.Transform.SetParent(root.Transform, worldPositionStays: true);
        gem.Transform.Position = at;
        gem.Transform.EulerAngles = new Vector3(45f, 45f, 0f);
        gem.Transform.LocalScale = new Vector3(1.8f, 1.8f, 1.8f);
        gem.AddComponent<BoxCollider>().IsTrigger = true;
        var r = gem.AddComponent<MeshRenderer>();
        r.Mesh = PrimitiveMesh.Cube;
        r.Material = new Material("Gem", GemColor);
        GemPickup.Attach(gem);
    }

    internal static void Manager(StageKit kit, GameObject gems)
    {
        var go = new GameObject("BonusStageManager") { Tag = "BonusStageManager" };
        go.Transform.SetParent(kit.Root.Transform, worldPositionStays: true);

        // Scene building wakes components after the builder returns, so the editor value is in place.
        go.AddComponent<BonusStageManager>().gem = gems;
    }
}

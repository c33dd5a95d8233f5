using Swell.Engine;

namespace Swell.Game.Content.Stages;

/// <summary>The ordinary stages. Each has a start deck (a cliff top) with the player's marker, a drop strip
/// down to a lower field, ice, gaps and raised ground, edible snowmen, and exactly seven rival markers.</summary>
internal static class OrdinaryStages
{
    // The field is at ground level; the start deck is a cliff top this high above it, so that a character
    // of any size that drops from the strip lands clear of the strip above it.
    private const float Low = 0f;
    private const float Deck = 36f;

    /// <summary>A first field: one gap with a bridge, a raised block, a patch of ice.</summary>
    public static void Meadow(Scene scene)
    {
        _ = scene;
        var kit = StartDeck("Stage Meadow", StageTheme.Meadow, deckDepth: 40f);
        kit.Ground(0f, 50f, 100f, 60f, Low);
        kit.Ground(0f, 85f, 12f, 10f, Low);
        kit.Ground(0f, 115f, 100f, 50f, Low);
        kit.Ground(-28f, 48f, 24f, 24f, Low + 4f, raised: true);
        kit.Ice(26f, 112f, 30f, 30f, Low);
        Trees(kit, Low, (-44f, 30f), (44f, 70f), (-40f, 130f), (42f, 135f));
        Items(kit, (-10f, 35f, Low), (15f, 60f, Low), (38f, 30f, Low), (-28f, 48f, Low + 4f), (-15f, 105f, Low), (0f, 130f, Low), (-35f, 100f, Low), (-5f, 95f, Low));
        Rivals(kit, (-15f, 10f, Deck), (15f, -10f, Deck), (-30f, 60f, Low), (30f, 45f, Low), (0f, 65f, Low), (-25f, 115f, Low), (25f, 120f, Low));
        kit.Bake();
    }

    /// <summary>Terraces climbing in steps, a long narrow ice lane and two islands.</summary>
    public static void Dunes(Scene scene)
    {
        _ = scene;
        var kit = StartDeck("Stage Dunes", StageTheme.Desert, deckDepth: 40f);
        kit.Ground(0f, 45f, 90f, 50f, Low);
        kit.Ground(-20f, 85f, 50f, 30f, Low + 3f, raised: true);
        kit.Ground(25f, 85f, 40f, 30f, Low);
        kit.Ice(25f, 85f, 12f, 30f, Low);
        kit.Ground(-20f, 112f, 50f, 24f, Low + 6f);
        kit.Ground(30f, 118f, 26f, 26f, Low);
        kit.Ground(30f, 100f, 8f, 10f, Low);
        Rocks(kit, Low, (-40f, 40f), (40f, 30f), (-38f, 120f));
        Items(kit, (-15f, 35f, Low), (20f, 50f, Low), (0f, 62f, Low), (-30f, 80f, Low + 3f), (10f, 80f, Low), (40f, 90f, Low), (-10f, 115f, Low + 6f), (30f, 125f, Low));
        Rivals(kit, (-18f, -8f, Deck), (18f, 8f, Deck), (-25f, 45f, Low), (25f, 55f, Low), (-20f, 85f, Low + 3f), (-20f, 112f, Low + 6f), (30f, 120f, Low));
        kit.Bake();
    }

    /// <summary>A frozen lake between banks, crossed on ice or round by two causeways.</summary>
    public static void Glacier(Scene scene)
    {
        _ = scene;
        var kit = StartDeck("Stage Glacier", StageTheme.Snow, deckDepth: 40f);
        kit.Ground(0f, 40f, 90f, 40f, Low);
        kit.Ground(0f, 80f, 50f, 40f, Low);
        kit.Ice(0f, 80f, 48f, 38f, Low);
        kit.Ground(-38f, 80f, 14f, 40f, Low + 2f, raised: true);
        kit.Ground(38f, 80f, 14f, 40f, Low + 2f, raised: true);
        kit.Ground(0f, 122f, 90f, 44f, Low);
        Trees(kit, Low, (-40f, 30f), (40f, 30f), (-35f, 130f), (35f, 135f));
        Items(kit, (-20f, 45f, Low), (15f, 30f, Low), (30f, 52f, Low), (-38f, 75f, Low + 2f), (38f, 88f, Low + 2f), (-15f, 115f, Low), (10f, 135f, Low), (25f, 110f, Low));
        Rivals(kit, (-16f, 8f, Deck), (16f, 8f, Deck), (-25f, 40f, Low), (25f, 35f, Low), (-38f, 80f, Low + 2f), (0f, 125f, Low), (30f, 120f, Low));
        kit.Bake();
    }

    /// <summary>A ramp up to a plateau, stepping stones over a gap, ice on the far side.</summary>
    public static void Hills(Scene scene)
    {
        _ = scene;
        var kit = StartDeck("Stage Hills", StageTheme.Meadow, deckDepth: 40f);
        kit.Ground(0f, 50f, 100f, 60f, Low);
        kit.Ramp(-25f, 55f, 75f, 20f, Low, Low + 8f);
        kit.Ground(-25f, 92f, 40f, 34f, Low + 8f, raised: true);
        kit.Ground(25f, 86f, 10f, 10f, Low);
        kit.Ground(25f, 100f, 10f, 10f, Low);
        kit.Ground(20f, 125f, 60f, 30f, Low);
        kit.Ice(20f, 125f, 24f, 20f, Low);
        Trees(kit, Low, (-45f, 30f), (45f, 35f), (-40f, 100f));
        Items(kit, (10f, 35f, Low), (35f, 60f, Low), (-40f, 45f, Low), (5f, 70f, Low), (-30f, 100f, Low + 8f), (-15f, 85f, Low + 8f), (0f, 130f, Low), (42f, 120f, Low));
        Rivals(kit, (-15f, -10f, Deck), (15f, 10f, Deck), (-30f, 40f, Low), (30f, 50f, Low), (-25f, 95f, Low + 8f), (10f, 125f, Low), (35f, 130f, Low));
        kit.Bake();
    }

    /// <summary>Sweet islands joined by narrow bridges, with an ice rink in the middle.</summary>
    public static void Islands(Scene scene)
    {
        _ = scene;
        var kit = StartDeck("Stage Islands", StageTheme.Candy, deckDepth: 40f);
        kit.Ground(0f, 42f, 60f, 44f, Low);
        kit.Ground(0f, 70f, 10f, 12f, Low);
        kit.Ground(0f, 96f, 56f, 40f, Low);
        kit.Ice(0f, 96f, 30f, 24f, Low);
        kit.Ground(-34f, 96f, 12f, 8f, Low);
        kit.Ground(-55f, 96f, 30f, 36f, Low + 3f, raised: true);
        kit.Ground(34f, 96f, 12f, 8f, Low);
        kit.Ground(55f, 96f, 30f, 36f, Low);
        kit.Ground(0f, 138f, 50f, 30f, Low);
        kit.Ground(0f, 119f, 10f, 8f, Low);
        Items(kit, (-15f, 30f, Low), (18f, 50f, Low), (-20f, 80f, Low), (20f, 112f, Low), (-55f, 88f, Low + 3f), (60f, 105f, Low), (-12f, 140f, Low), (14f, 146f, Low));
        Rivals(kit, (-16f, 8f, Deck), (16f, -8f, Deck), (-15f, 45f, Low), (15f, 35f, Low), (-55f, 96f, Low + 3f), (55f, 96f, Low), (0f, 140f, Low));
        kit.Bake();
    }

    /// <summary>A staircase of hot sand, a sunken court and a wide ice field at the top.</summary>
    public static void Canyon(Scene scene)
    {
        _ = scene;
        var kit = StartDeck("Stage Canyon", StageTheme.Desert, deckDepth: 40f);
        kit.Ground(0f, 45f, 80f, 50f, Low);
        kit.Ground(0f, 80f, 80f, 20f, Low + 3f, raised: true);
        kit.Ground(0f, 100f, 80f, 20f, Low + 6f);
        kit.Ground(-30f, 128f, 30f, 36f, Low + 6f);
        kit.Ground(30f, 128f, 30f, 36f, Low + 6f);
        kit.Ice(30f, 128f, 26f, 32f, Low + 6f);
        kit.Ground(0f, 128f, 20f, 12f, Low + 6f);
        Rocks(kit, Low, (-36f, 30f), (36f, 60f));
        Items(kit, (-15f, 35f, Low), (20f, 40f, Low), (-25f, 60f, Low), (15f, 80f, Low + 3f), (-20f, 100f, Low + 6f), (25f, 100f, Low + 6f), (-30f, 120f, Low + 6f), (-35f, 138f, Low + 6f));
        Rivals(kit, (-14f, 10f, Deck), (14f, -6f, Deck), (-25f, 40f, Low), (25f, 50f, Low), (0f, 80f, Low + 3f), (-30f, 130f, Low + 6f), (30f, 120f, Low + 6f));
        kit.Bake();
    }

    /// <summary>The start deck, a cliff with the player's marker on top and the drop strip at its far edge.</summary>
    internal static StageKit StartDeck(string name, StageTheme theme, float deckDepth)
    {
        var kit = new StageKit(name, theme);
        kit.Ground(0f, 0f, 50f, deckDepth, Deck, thickness: Deck + StageKit.Thickness);
        kit.Drop(0f, (deckDepth * 0.5f) + 4f, 50f, 8f, Deck);
        kit.PlayerMarker(0f, 0f, Deck);
        return kit;
    }

    internal static void Rivals(StageKit kit, params (float X, float Z, float Top)[] at)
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

    // Edible snowmen on the field: the player and the rivals grow on them, so sizes part and rivals meet
    // rivals they can absorb.
    internal static void Items(StageKit kit, params (float X, float Z, float Top)[] at)
    {
        foreach (var (x, z, top) in at)
        {
            BonusFigure.Place(kit, x, z, top);
        }
    }

    private static void Trees(StageKit kit, float top, params (float X, float Z)[] at)
    {
        foreach (var (x, z) in at)
        {
            kit.Prop("Trunk", PrimitiveMesh.Cylinder, new Vector3(x, top + 3f, z), new Vector3(1.6f, 3f, 1.6f), Color.FromBytes(120, 80, 50));
            kit.Prop("Leaves", PrimitiveMesh.Sphere, new Vector3(x, top + 9f, z), new Vector3(8f, 8f, 8f), Color.FromBytes(60, 150, 70));
        }
    }

    private static void Rocks(StageKit kit, float top, params (float X, float Z)[] at)
    {
        foreach (var (x, z) in at)
        {
            kit.Prop("Rock", PrimitiveMesh.Sphere, new Vector3(x, top + 1.5f, z), new Vector3(7f, 4f, 5f), Color.FromBytes(170, 130, 90));
        }
    }
}

using Swell.Engine;

namespace Swell.Game.Content.Stages;

/// <summary>The ordinary stages, each with edible snowmen and exactly seven rival markers. They are broad, for
/// steering at full speed: from every marker the start leaves a long run east (after the first stages anyone may
/// start on any marker). Ice that runs out to an edge slides whoever rolls onto it off the stage; gaps, bridges,
/// ramps and terraces come in as the stages go on.</summary>
internal static class OrdinaryStages
{
    // The fields are at ground level; raised pieces and terraces are given above it. The machine and hazard
    // stages start from a deck, a cliff top this high above the field, so that a character of any size that
    // drops from its strip lands clear of the strip above it.
    internal const float Low = 0f;
    internal const float Deck = 36f;

    /// <summary>The first stage: one broad field with a low block, and ice running out to two of its edges, where
    /// whoever rolls onto it slides off. The player starts at its west end with a long run east, and a rival
    /// waits a short roll away.</summary>
    public static void Meadow(Scene scene)
    {
        _ = scene;
        var kit = new StageKit("Stage Meadow", StageTheme.Meadow);
        kit.Ground(0f, 40f, 190f, 130f, Low);
        kit.Ground(-15f, 72f, 26f, 20f, Low + 3f, raised: true);
        kit.Ice(10f, 98f, 120f, 14f, Low);
        kit.Ice(86f, 45f, 18f, 50f, Low);
        kit.PlayerMarker(-70f, 20f, Low);
        Trees(kit, Low, (-85f, 95f), (85f, -15f), (-88f, -18f), (30f, 100f));
        Items(kit, (-45f, 5f, Low), (-20f, 40f, Low), (5f, 10f, Low), (30f, 55f, Low), (55f, 20f, Low), (-55f, 60f, Low), (-15f, 72f, Low + 3f), (75f, 50f, Low));
        Rivals(kit, (-38f, 35f, Low), (5f, -12f, Low), (35f, 30f, Low), (70f, 5f, Low), (-60f, 85f, Low), (15f, 80f, Low), (70f, 65f, Low));
        kit.Bake();
    }

    /// <summary>Two sandy plateaus joined by a land bridge between two inlets, a raised terrace on the far one,
    /// and ice out to an edge of each.</summary>
    public static void Dunes(Scene scene)
    {
        _ = scene;
        var kit = new StageKit("Stage Dunes", StageTheme.Desert);
        kit.Ground(-50f, 30f, 100f, 120f, Low);
        kit.Ground(10f, 15f, 20f, 40f, Low);
        kit.Ground(65f, 30f, 90f, 120f, Low);
        kit.Ground(70f, 62f, 30f, 30f, Low + 3f, raised: true);
        kit.Ice(-50f, 84f, 60f, 12f, Low);
        kit.Ice(101f, 30f, 18f, 60f, Low);
        kit.PlayerMarker(-80f, 15f, Low);
        Rocks(kit, Low, (-20f, 60f), (45f, -15f), (95f, 80f));
        Items(kit, (-55f, 0f, Low), (-30f, 30f, Low), (-75f, 50f, Low), (10f, 15f, Low), (40f, 30f, Low), (70f, 62f, Low + 3f), (90f, 10f, Low), (45f, 75f, Low));
        Rivals(kit, (-50f, 40f, Low), (-20f, -15f, Low), (-85f, 60f, Low), (50f, 5f, Low), (85f, 40f, Low), (55f, 80f, Low), (95f, -20f, Low));
        kit.Bake();
    }

    /// <summary>Two snowy banks either side of a frozen lake, with a raised way round each end of the ice and
    /// more ice out to the banks' far edges. Anyone may
    /// start on any marker here, so every marker has a long run east.</summary>
    public static void Glacier(Scene scene)
    {
        _ = scene;
        var kit = new StageKit("Stage Glacier", StageTheme.Snow);
        Banks(kit, Low);
        kit.Ground(-15f, 70f, 230f, 40f, Low);
        kit.Ice(0f, 70f, 96f, 40f, Low);
        kit.Ground(-80f, 70f, 30f, 24f, Low + 2f, raised: true);
        kit.Ground(80f, 70f, 30f, 24f, Low + 2f, raised: true);
        kit.Ground(-15f, 130f, 230f, 80f, Low);
        kit.Ice(20f, 164f, 120f, 12f, Low);
        kit.Ice(-123f, 130f, 14f, 60f, Low);
        kit.PlayerMarker(-75f, 125f, Low);
        Trees(kit, Low, (-95f, 45f), (95f, -25f), (-30f, 160f), (90f, 150f));
        Items(kit, (-30f, 25f, Low), (10f, 5f, Low), (50f, 35f, Low), (-82f, 70f, Low + 2f), (82f, 75f, Low + 2f), (-20f, 115f, Low), (30f, 128f, Low), (70f, 105f, Low));
        Rivals(kit, (-85f, 8f, Low), (-65f, 35f, Low), (-50f, 12f, Low), (-85f, 108f, Low), (-60f, 138f, Low), (-50f, 110f, Low), (-70f, 22f, Low));
        kit.Bake();
    }

    /// <summary>Two meadows across a gap, crossed up a ramp onto a plateau that drops to the far one, or over
    /// stepping stones, with ice out to the edges. Every marker has a long run east.</summary>
    public static void Hills(Scene scene)
    {
        _ = scene;
        var kit = new StageKit("Stage Hills", StageTheme.Meadow);
        Banks(kit, Low);
        kit.Ramp(40f, 20f, 50f, 50f, Low, Low + 6f);
        kit.Ground(40f, 70f, 60f, 40f, Low + 6f, raised: true);
        kit.Ground(-30f, 62f, 14f, 12f, Low);
        kit.Ground(-30f, 78f, 14f, 12f, Low);
        kit.Ground(-15f, 130f, 230f, 80f, Low);
        kit.Ice(20f, 164f, 120f, 12f, Low);
        kit.Ice(92f, 130f, 16f, 60f, Low);
        kit.PlayerMarker(-75f, 125f, Low);
        Trees(kit, Low, (-95f, 45f), (95f, -25f), (-30f, 160f), (60f, 100f));
        Items(kit, (-30f, 25f, Low), (10f, 5f, Low), (40f, 70f, Low + 6f), (-30f, 62f, Low), (70f, 30f, Low), (-20f, 115f, Low), (30f, 128f, Low), (70f, 105f, Low));
        Rivals(kit, (-85f, 8f, Low), (-65f, 35f, Low), (-50f, 12f, Low), (-85f, 108f, Low), (-60f, 138f, Low), (-50f, 110f, Low), (-70f, 22f, Low));
        kit.Bake();
    }

    /// <summary>Sweet islands joined by narrow bridges, with an ice rink on the middle one and ice out to the
    /// edges. Everyone starts on the first island, each with a long run east.</summary>
    public static void Islands(Scene scene)
    {
        _ = scene;
        var kit = new StageKit("Stage Islands", StageTheme.Candy);
        Banks(kit, Low);
        kit.Ground(-40f, 70f, 12f, 40f, Low);
        kit.Ground(40f, 70f, 12f, 40f, Low);
        kit.Ground(0f, 115f, 120f, 50f, Low);
        kit.Ice(0f, 115f, 60f, 30f, Low);
        kit.Ground(0f, 150f, 12f, 20f, Low);
        kit.Ground(0f, 185f, 160f, 50f, Low + 3f, raised: true);
        kit.Ice(70f, 185f, 20f, 50f, Low + 3f);
        kit.PlayerMarker(-75f, 20f, Low);
        Items(kit, (-30f, 25f, Low), (10f, 5f, Low), (50f, 35f, Low), (-40f, 70f, Low), (-40f, 115f, Low), (40f, 120f, Low), (-30f, 185f, Low + 3f), (30f, 190f, Low + 3f));
        Rivals(kit, (-85f, 8f, Low), (-65f, 35f, Low), (-50f, 12f, Low), (-70f, 42f, Low), (-92f, 28f, Low), (-55f, 24f, Low), (-88f, 44f, Low));
        kit.Bake();
    }

    /// <summary>A staircase of hot sand up to a high terrace, with a wide ice field along the top's far edge.
    /// Every marker has a long run east.</summary>
    public static void Canyon(Scene scene)
    {
        _ = scene;
        var kit = new StageKit("Stage Canyon", StageTheme.Desert);
        Banks(kit, Low);
        kit.Ground(-15f, 65f, 230f, 30f, Low + 3f, raised: true);
        kit.Ground(-15f, 120f, 230f, 80f, Low + 6f);
        kit.Ice(40f, 148f, 100f, 24f, Low + 6f);
        kit.Ground(60f, 110f, 30f, 30f, Low + 9f, raised: true);
        kit.PlayerMarker(-75f, 120f, Low + 6f);
        Rocks(kit, Low, (-95f, 45f), (60f, -10f));
        Items(kit, (-30f, 25f, Low), (10f, 5f, Low), (50f, 35f, Low), (-40f, 65f, Low + 3f), (30f, 65f, Low + 3f), (-20f, 115f, Low + 6f), (60f, 110f, Low + 9f), (20f, 100f, Low + 6f));
        Rivals(kit, (-85f, 8f, Low), (-65f, 35f, Low), (-50f, 12f, Low), (-85f, 108f, Low + 6f), (-60f, 125f, Low + 6f), (-50f, 100f, Low + 6f), (-70f, 22f, Low));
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

    // The near bank the stages from the third on start from: broad, with a long run east from its west end, and ice out to
    // its south and east edges where whoever slides onto it goes over.
    internal static void Banks(StageKit kit, float top)
    {
        kit.Ground(-15f, 10f, 230f, 80f, top);
        kit.Ice(92f, 10f, 16f, 60f, top);
        kit.Ice(-20f, -24f, 100f, 12f, top);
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

    internal static void Trees(StageKit kit, float top, params (float X, float Z)[] at)
    {
        foreach (var (x, z) in at)
        {
            kit.Prop("Trunk", PrimitiveMesh.Cylinder, new Vector3(x, top + 3f, z), new Vector3(1.6f, 3f, 1.6f), Color.FromBytes(120, 80, 50));
            kit.Prop("Leaves", PrimitiveMesh.Sphere, new Vector3(x, top + 9f, z), new Vector3(8f, 8f, 8f), Color.FromBytes(60, 150, 70));
        }
    }

    internal static void Rocks(StageKit kit, float top, params (float X, float Z)[] at)
    {
        foreach (var (x, z) in at)
        {
            kit.Prop("Rock", PrimitiveMesh.Sphere, new Vector3(x, top + 1.5f, z), new Vector3(7f, 4f, 5f), Color.FromBytes(170, 130, 90));
        }
    }
}

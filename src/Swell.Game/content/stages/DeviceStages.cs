using Swell.Engine;
using static Swell.Game.Content.Stages.OrdinaryStages;

namespace Swell.Game.Content.Stages;

/// <summary>The machine stages: hammers, pistons, buttons and jump panels first; then wind, ropes and wipers;
/// then all of them together; and a bonus road with a jump panel. Every device that can kill is in sight from
/// the road before it and has a safe way round.</summary>
internal static class DeviceStages
{
    /// <summary>Hammers beside and across the lane, a button that fires a piston over a bridge, a jump panel
    /// and a windmill on the far field.</summary>
    public static void Forge(Scene scene)
    {
        _ = scene;
        var kit = StartDeck("Stage Forge", StageTheme.Desert, deckDepth: 40f);
        kit.Ground(0f, 55f, 100f, 70f, Low);
        DeviceKit.Hammer(kit, -44f, 45f, Low, 90f, rest: 2.5f);
        DeviceKit.Hammer(kit, 44f, 70f, Low, -90f, rest: 2.5f, playDelay: 1.5f);
        DeviceKit.Hammer(kit, 0f, 42f, Low, 0f, rest: 3f, playDelay: 0.8f);

        // The bridge and the piston that sweeps it when someone presses the button off to the side. Its stroke
        // stops short of the far edge: a character it shoves keeps a strip to stand on.
        kit.Ground(0f, 105f, 14f, 30f, Low);
        kit.Ground(-19f, 105f, 10f, 10f, Low);
        var piston = DeviceKit.Piston(kit, -16f, 105f, Low, 0f, stroke: 18f, speed: 20f, once: true, autoMove: false, startDelay: 1f, playDelay: 0.2f);
        DeviceKit.Button(kit, -30f, 72f, Low, piston);

        kit.Ground(0f, 150f, 100f, 60f, Low);
        DeviceKit.JumpPanel(kit, -28f, 130f, Low, 0f, offset: 36f);
        DeviceKit.Windmill(kit, 24f, 150f, Low, armLength: 10f, degreesPerSecond: 50f);
        Rocks(kit, Low, (-44f, 25f), (44f, 165f));
        Items(kit, (-15f, 30f, Low), (20f, 35f, Low), (-30f, 75f, Low), (15f, 82f, Low), (-10f, 140f, Low), (40f, 130f, Low), (-35f, 168f, Low), (10f, 172f, Low));
        Rivals(kit, (-15f, 10f, Deck), (15f, -10f, Deck), (-25f, 35f, Low), (30f, 50f, Low), (10f, 70f, Low), (-25f, 150f, Low), (30f, 170f, Low));
        kit.Bake();
    }

    /// <summary>A fan blowing along one side of the first field and a wiper on the other, a rope across half a
    /// lane, and a fan that blows hard in bursts before the far edge.</summary>
    public static void Gale(Scene scene)
    {
        _ = scene;
        var kit = StartDeck("Stage Gale", StageTheme.Snow, deckDepth: 40f);
        kit.Ground(0f, 55f, 90f, 70f, Low);
        DeviceKit.Pinwheel(kit, -24f, 88f, Low, 0f, width: 30f, reach: 42f, windRatio: 0.6f);
        DeviceKit.Wiper(kit, 26f, 58f, Low, length: 17f, arc: 70f, cycle: 4f);

        kit.Ground(0f, 110f, 50f, 40f, Low);
        DeviceKit.Rope(kit, -12f, 112f, Low, 0f, width: 24f);

        kit.Ground(0f, 155f, 90f, 50f, Low);
        DeviceKit.Pinwheel(kit, 0f, 178f, Low, 0f, width: 40f, reach: 38f, windRatio: 1.3f, offTime: 2.5f, onTime: 2f);
        Trees(kit, Low, (-42f, 30f), (42f, 88f), (-40f, 165f));
        Items(kit, (-10f, 30f, Low), (18f, 40f, Low), (-35f, 60f, Low), (5f, 75f, Low), (15f, 100f, Low), (-30f, 145f, Low), (30f, 150f, Low), (0f, 140f, Low));
        Rivals(kit, (-16f, 8f, Deck), (16f, -8f, Deck), (-20f, 40f, Low), (10f, 60f, Low), (15f, 115f, Low), (-30f, 160f, Low), (30f, 165f, Low));
        kit.Bake();
    }

    /// <summary>Everything at once: hammers either side of a button that fires a jump panel, a bridge swept by
    /// pistons on a beat, then a wiper, a rope and a bursting fan on the last field.</summary>
    public static void Machine(Scene scene)
    {
        _ = scene;
        var kit = StartDeck("Stage Machine", StageTheme.Candy, deckDepth: 40f);
        kit.Ground(0f, 60f, 100f, 80f, Low);
        DeviceKit.Hammer(kit, -44f, 50f, Low, 90f, rest: 2.5f);
        DeviceKit.Hammer(kit, 44f, 50f, Low, -90f, rest: 2.5f, playDelay: 1.2f);
        // The button throws whoever waits on the panel over the bridge onto the far field.
        var panel = DeviceKit.JumpPanel(kit, 20f, 78f, Low, 0f, offset: 62f, useOtherTrigger: true);
        DeviceKit.Button(kit, -8f, 62f, Low, panel);

        kit.Ground(0f, 115f, 16f, 30f, Low);
        kit.Ground(-20f, 115f, 10f, 24f, Low);
        // Pistons on a beat, each leaving the right-hand strip of the bridge clear.
        DeviceKit.Piston(kit, -17f, 108f, Low, 0f, stroke: 16f, speed: 14f, once: false, autoMove: true, startDelay: 1.6f);
        DeviceKit.Piston(kit, -17f, 122f, Low, 0f, stroke: 16f, speed: 14f, once: false, autoMove: true, startDelay: 1.6f, playDelay: 1.5f);

        kit.Ground(0f, 160f, 100f, 60f, Low);
        DeviceKit.Wiper(kit, -28f, 150f, Low, length: 16f, arc: 60f, cycle: 3.5f);
        // Far enough in that its fling lands back on this field, not in the water before it.
        DeviceKit.Rope(kit, 30f, 180f, Low, 0f, width: 18f);
        DeviceKit.Pinwheel(kit, 0f, 186f, Low, 0f, width: 34f, reach: 30f, windRatio: 1.2f, offTime: 2f, onTime: 2f);
        Items(kit, (-20f, 30f, Low), (25f, 35f, Low), (0f, 88f, Low), (-30f, 85f, Low), (35f, 92f, Low), (-40f, 170f, Low), (10f, 160f, Low), (40f, 175f, Low));
        Rivals(kit, (-15f, 10f, Deck), (15f, -10f, Deck), (-20f, 40f, Low), (25f, 60f, Low), (0f, 95f, Low), (-30f, 170f, Low), (30f, 165f, Low));
        kit.Bake();
    }

    /// <summary>A bonus road of gems with a jump panel that throws the player further along it.</summary>
    public static void GemLeap(Scene scene)
    {
        _ = scene;
        var kit = new StageKit("Stage Bonus Leap", StageTheme.Desert);
        kit.Ground(0f, 0f, 40f, 40f, 0f);
        kit.Ground(0f, 75f, 24f, 110f, 0f);
        kit.Ground(0f, 150f, 50f, 40f, 0f, raised: true);
        kit.PlayerMarker(0f, -8f, 0f);
        DeviceKit.JumpPanel(kit, 0f, 45f, 0f, 0f, offset: 40f);
        var gems = SpecialStages.GemRoot(kit);
        foreach (var z in (ReadOnlySpan<float>)[8f, 22f, 36f, 60f, 70f, 85f, 95f, 110f, 124f, 140f])
        {
            SpecialStages.Gem(gems, new Vector3(0f, 2f, z));
        }

        SpecialStages.Gem(gems, new Vector3(-15f, 2f, 155f));
        SpecialStages.Gem(gems, new Vector3(15f, 2f, 155f));
        SpecialStages.Manager(kit, gems);
        kit.Bake();
    }
}

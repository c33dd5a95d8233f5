using Swell.Engine;
using static Swell.Game.Content.Stages.BankedStage;
using static Swell.Game.Content.Stages.OrdinaryStages;

namespace Swell.Game.Content.Stages;

/// <summary>The machine stages: hammers, pistons, buttons and jump panels first; then wind, ropes and wipers;
/// then all of them together; and a bonus road with a jump panel. They start from the broad banks of the
/// earlier stages, with the devices on the ground between and beyond, where every one that can kill is in
/// sight from the road before it and has a safe way round.</summary>
internal static class DeviceStages
{
    /// <summary>Hammers across a field between the two banks, a button there that fires a piston over the
    /// bridge of a pond beside it, a jump panel that throws a long way onto the far bank, and a windmill there.</summary>
    public static void Forge(Scene scene)
    {
        _ = scene;
        var kit = Open("Stage Forge", StageTheme.Desert);
        Middle(kit, bridgeWidth: 14f);
        FarBank(kit);
        DeviceKit.Hammer(kit, -125f, 60f, Low, 90f, rest: 2.5f);
        DeviceKit.Hammer(kit, -85f, 82f, Low, -90f, rest: 2.5f, playDelay: 1.5f);
        DeviceKit.Hammer(kit, -105f, 52f, Low, 0f, rest: 3f, playDelay: 0.8f);

        // The piston that sweeps the bridge when someone presses the button on the field. Its stroke
        // stops short of the far edge: a character it shoves keeps a strip to stand on.
        var piston = DeviceKit.Piston(kit, 14f, 70f, Low, 0f, stroke: 18f, speed: 20f, once: true, autoMove: false, startDelay: 1f, playDelay: 0.2f);
        DeviceKit.Button(kit, -40f, 72f, Low, piston);

        DeviceKit.JumpPanel(kit, 60f, 44f, Low, 0f, offset: 56f);
        DeviceKit.Windmill(kit, 30f, 150f, Low, armLength: 10f, degreesPerSecond: 50f);
        Rocks(kit, Low, (-120f, 85f), (70f, 160f));
        Close(kit, (-30f, 5f), (20f, 25f), (-95f, 75f), (-30f, 60f), (-20f, 110f), (40f, 120f), (-40f, 155f), (0f, 150f));
    }

    /// <summary>A fan blowing back along one side of the middle field and a wiper on the other, a rope across
    /// half of it, and a fan that blows hard in bursts before the far bank's edge.</summary>
    public static void Gale(Scene scene)
    {
        _ = scene;
        var kit = Open("Stage Gale", StageTheme.Snow);
        Field(kit);
        DeviceKit.Pinwheel(kit, -95f, 88f, Low, 0f, width: 30f, reach: 42f, windRatio: 0.6f);
        DeviceKit.Wiper(kit, 30f, 70f, Low, length: 17f, arc: 70f, cycle: 4f);
        DeviceKit.Rope(kit, -30f, 72f, Low, 0f, width: 24f);
        DeviceKit.Pinwheel(kit, 10f, 166f, Low, 0f, width: 40f, reach: 30f, windRatio: 1.3f, offTime: 2.5f, onTime: 2f);
        Trees(kit, Low, (-120f, 45f), (75f, 85f), (-120f, 160f));
        Close(kit, (-30f, 5f), (20f, 25f), (-60f, 60f), (0f, 80f), (-20f, 110f), (40f, 120f), (-40f, 155f), (30f, 145f));
    }

    /// <summary>Everything at once: hammers either side of a button that fires a jump panel onto the far bank,
    /// a bridge swept by pistons on a beat, then a wiper, a rope and a bursting fan on the far bank.</summary>
    public static void Machine(Scene scene)
    {
        _ = scene;
        var kit = Open("Stage Machine", StageTheme.Candy);
        Middle(kit, bridgeWidth: 16f);
        FarBank(kit);
        DeviceKit.Hammer(kit, -110f, 62f, Low, 90f, rest: 2.5f);
        DeviceKit.Hammer(kit, -40f, 62f, Low, -90f, rest: 2.5f, playDelay: 1.2f);
        // The button throws whoever waits on the panel over to the far bank.
        var panel = DeviceKit.JumpPanel(kit, -75f, 80f, Low, 0f, offset: 40f, useOtherTrigger: true);
        DeviceKit.Button(kit, -75f, 60f, Low, panel);

        // Pistons on a beat, each leaving the right-hand strip of the bridge clear.
        DeviceKit.Piston(kit, 14f, 62f, Low, 0f, stroke: 16f, speed: 14f, once: false, autoMove: true, startDelay: 1.6f);
        DeviceKit.Piston(kit, 14f, 78f, Low, 0f, stroke: 16f, speed: 14f, once: false, autoMove: true, startDelay: 1.6f, playDelay: 1.5f);

        DeviceKit.Wiper(kit, 60f, 148f, Low, length: 16f, arc: 60f, cycle: 3.5f);
        // Far enough in that its fling lands back on this bank, not in the water before it.
        DeviceKit.Rope(kit, 10f, 150f, Low, 0f, width: 18f);
        DeviceKit.Pinwheel(kit, -40f, 166f, Low, 0f, width: 34f, reach: 28f, windRatio: 1.2f, offTime: 2f, onTime: 2f);
        Close(kit, (-30f, 5f), (20f, 25f), (-95f, 75f), (-10f, 70f), (-20f, 110f), (40f, 120f), (-60f, 150f), (30f, 160f));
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

    // The ground between the banks, with a pond whose bridge a piston housed at x = 14 sweeps; ground runs
    // round both ends of the pond, so however big a character grows it is never cut off.
    private static void Middle(StageKit kit, float bridgeWidth)
    {
        const float pondWest = 16f;
        const float pondEast = 48f;
        const float pondDepth = 30f;
        var bridgeX = 23f + (bridgeWidth * 0.5f);
        kit.Ground(-57f, 70f, 146f, 40f, Low);
        kit.Ground(74f, 70f, 52f, 40f, Low);
        kit.Ground((pondWest + pondEast) * 0.5f, 52.5f, pondEast - pondWest, 5f, Low);
        kit.Ground((pondWest + pondEast) * 0.5f, 87.5f, pondEast - pondWest, 5f, Low);
        kit.Ground(bridgeX, 70f, bridgeWidth, pondDepth, Low);
    }

    /// <summary>The markers of the machine and hazard stages: four on the near bank and four on the far one, all
    /// at the west ends with a long free run east, so whoever starts on any of them has time to look.</summary>
    internal static void Markers(StageKit kit)
    {
        kit.PlayerMarker(-75f, 125f, Low);
        Rivals(kit, (-85f, 0f, Low), (-55f, 10f, Low), (-75f, 20f, Low), (-50f, 32f, Low), (-85f, 105f, Low), (-55f, 115f, Low), (-50f, 137f, Low));
    }
}

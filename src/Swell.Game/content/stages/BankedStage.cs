using Swell.Engine;

namespace Swell.Game.Content.Stages;

/// <summary>What the stages on the broad banks share: they all start from the near bank of the earlier stages;
/// the machine and hazard stages also lay the same ground beyond it and end with snowmen, the same markers and
/// the bake.</summary>
internal static class BankedStage
{
    private const float Low = OrdinaryStages.Low;

    /// <summary>A new stage with the near bank laid.</summary>
    public static StageKit Open(string name, StageTheme theme)
    {
        var kit = new StageKit(name, theme);
        OrdinaryStages.Banks(kit, Low);
        return kit;
    }

    /// <summary>One field from the near bank's far edge to the far end of the stage.</summary>
    public static GameObject Field(StageKit kit) => kit.Ground(-15f, 110f, 230f, 120f, Low);

    /// <summary>The far bank, beyond a middle band of the stage's own.</summary>
    public static GameObject FarBank(StageKit kit) => kit.Ground(-15f, 130f, 230f, 80f, Low);

    /// <summary>Edible snowmen at (x, z), the markers, then the bake once the floor is laid.</summary>
    public static void Close(StageKit kit, params (float X, float Z)[] items)
    {
        foreach (var (x, z) in items)
        {
            BonusFigure.Place(kit, x, z, Low);
        }

        DeviceStages.Markers(kit);
        kit.Bake();
    }
}

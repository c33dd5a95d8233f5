using Swell.Engine;
using Swell.Game.Content.Stages;
using Swell.Game.Flow;
using Swell.Game.Tests.Characters;

namespace Swell.Game.Tests.Stage.Devices;

/// <summary>The real game with a flat test field 200 across and the devices a test lays on it; the player
/// stands still (its roll is not started) while the devices run as in a run under way.</summary>
internal static class DeviceScope
{
    public static PlayerScope Field(Action<StageKit> devices) => new(_ =>
    {
        var kit = new StageKit("Device field", StageTheme.Meadow);
        kit.Ground(0f, 0f, 200f, 200f, 0f);
        kit.PlayerMarker(0f, -80f, 0f);
        devices(kit);
        kit.Bake();
    });

    /// <summary>Puts the player at (x, z) on the field, at <paramref name="size"/>, facing +z, with its start speed.</summary>
    public static void Place(PlayerScope scope, float x, float z, float size = 6f)
    {
        scope.Size(size);
        scope.Player.Transform.Position = new Vector3(x, size * 0.5f, z);
        scope.Player.Transform.EulerAngles = Vector3.Zero;

        // The speed the rules give at the start of a run; the wind pushes by it.
        scope.Player.speed = 25f;
    }

    /// <summary>The run is under way for the devices.</summary>
    public static void Run(PlayerScope scope)
    {
        MainScene.isGameStart = true;
        scope.Steps(1);
    }
}

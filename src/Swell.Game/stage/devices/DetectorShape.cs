namespace Swell.Game.Stage.Devices;

/// <summary>The volume a <see cref="CollisionDetector"/> tests.</summary>
public enum DetectorShape
{
    Box = 0,
    Sphere = 1,
}

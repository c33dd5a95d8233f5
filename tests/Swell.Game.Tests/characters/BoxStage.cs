using Swell.Engine;
using Swell.Game.Content.Stages;

namespace Swell.Game.Tests.Characters;

/// <summary>Bare stage pieces for the character tests: boxes by tag and layer, their tops at a given height,
/// spanning z from <c>near</c> down to <c>far</c> (the player starts facing -z), 40 wide.</summary>
internal static class BoxStage
{
    public const float Width = 40f;

    public static GameObject Ground(float near, float far, float top = 0f) => Slab("Ground", GameLayers.Ground, near, far, top);

    public static GameObject Ice(float near, float far, float top = 0f) => Slab("Ice", GameLayers.Ice, near, far, top);

    public static GameObject MovingGround(float near, float far, float top = 0f) => Slab("MovingGround", GameLayers.MovingGround, near, far, top);

    /// <summary>A trigger strip over a drop, on the ground layer.</summary>
    public static GameObject Drop(float near, float far, float top = 0f)
    {
        var go = Slab("VirtualGround", GameLayers.Ground, near, far, top, thickness: 0.5f);
        go.GetComponent<BoxCollider>()!.IsTrigger = true;
        return go;
    }

    public static GameObject PlayerMarker(Vector3 at) => Marker("PlayerPosition", at);

    public static GameObject EnemyMarker(Vector3 at) => Marker("EnemyPosition", at);

    private static GameObject Slab(string tag, int layer, float near, float far, float top, float thickness = 4f)
    {
        var go = new GameObject(tag) { Tag = tag, Layer = layer };
        go.Transform.Position = new Vector3(0f, top - (thickness * 0.5f), (near + far) * 0.5f);
        go.Transform.LocalScale = new Vector3(Width, thickness, MathF.Abs(near - far));
        go.AddComponent<BoxCollider>();
        return go;
    }

    private static GameObject Marker(string tag, Vector3 at)
    {
        var go = new GameObject(tag) { Tag = tag };
        go.Transform.Position = at;
        return go;
    }
}

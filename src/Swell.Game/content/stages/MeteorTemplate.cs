using Swell.Engine;
using Swell.Game.Stage;

namespace Swell.Game.Content.Stages;

/// <summary>The arena's meteor: a glowing rock with a kinematic body, so it strikes its tile without shoving
/// the characters it passes.</summary>
internal static class MeteorTemplate
{
    private const float Size = 5f;

    public static GameObject Build()
    {
        var root = GameObject.CreateTemplate("Meteor");
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var sphere = root.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = Size * 0.5f;
        root.AddComponent<Meteor>().speed = 10f;

        var rock = root.CreateChild("Rock");
        rock.Transform.LocalScale = new Vector3(Size);
        StageKit.Render(rock, Color.FromBytes(120, 60, 40), PrimitiveMesh.Sphere);
        var glow = root.CreateChild("Glow");
        glow.Transform.LocalScale = new Vector3(Size * 1.35f);
        StageKit.Render(glow, new Color(1f, 0.55f, 0.15f, 0.35f), PrimitiveMesh.Sphere).CastShadows = false;
        return root;
    }
}

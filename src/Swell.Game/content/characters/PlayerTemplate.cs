using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Content.Stages;

namespace Swell.Game.Content.Characters;

/// <summary>The player character's template: the common parts, plus the heading arrow, the level-up
/// sparkles, the snow puffs, the victory camera point and the victory hop curves.</summary>
public static class PlayerTemplate
{
    private static readonly Color ArrowColor = new(1f, 1f, 1f);
    private static readonly Color BurstColor = Color.FromBytes(255, 190, 60);

    public static GameObject Build(GameObject crown)
    {
        var ball = new Material("Player ball", LocalPlayer.White) { MainTexture = BallPattern.Player };
        var player = CharacterTemplate.Build<LocalPlayer>("LocalPlayer", CharacterTemplate.PlayerTag, CharacterTemplate.PlayerColTag,
            GameLayers.PlayerColiision, ball, BurstColor, crown);
        var root = player.GameObject;
        player.modelMeshRenderer = player.model!.GameObject.GetComponent<MeshRenderer>();
        player.levelUpEffect = CharacterEffects.LevelUp(root);
        player.snowParticle = CharacterEffects.Puffs(root);
        player.directionArrow = Arrow(root);

        // Behind and above, so the victory camera (45 degrees down, looking along +z) frames the player.
        var victory = root.CreateChild("VictoryCameraPosition");
        victory.Transform.LocalPosition = new Vector3(0f, 1.2f, -1.25f);
        player.victoryCameraPosition = victory.Transform;

        player.finishPositionAc = new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(0.4f, 6f), new Keyframe(0.8f, 0f), new Keyframe(1.05f, 2f), new Keyframe(1.3f, 0f));
        player.finishAngleAc = new AnimationCurve(
            new Keyframe(0f, 0f), new Keyframe(0.2f, -12f), new Keyframe(0.6f, 8f), new Keyframe(0.95f, -4f), new Keyframe(1.3f, 0f));
        return root;
    }

    /// <summary>A chevron on the ground in front of the ball, pointing where the player heads.</summary>
    private static GameObject Arrow(GameObject root)
    {
        var arrow = root.CreateChild("Arrow");
        arrow.Transform.LocalPosition = new Vector3(0f, -0.43f, 0.785f);
        var material = new Material("Arrow", ArrowColor);
        Arm(arrow, "Left", -1f, material);
        Arm(arrow, "Right", 1f, material);
        arrow.SetActive(false);
        return arrow;
    }

    private static void Arm(GameObject arrow, string name, float side, Material material)
    {
        var arm = arrow.CreateChild(name);
        arm.Transform.LocalPosition = new Vector3(0.07f * side, 0f, 0.02f);
        arm.Transform.LocalEulerAngles = new Vector3(0f, -45f * side, 0f);
        arm.Transform.LocalScale = new Vector3(0.05f, 0.02f, 0.21f);
        var r = arm.AddComponent<MeshRenderer>();
        r.Mesh = PrimitiveMesh.Cube;
        r.CastShadows = false;
        r.Material = material;
    }
}

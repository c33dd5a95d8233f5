using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Content.Stages;

namespace Swell.Game.Content.Characters;

/// <summary>The parts every character is made of, at size 1 (a ball 1 across; the character's size is its
/// scale): a body with the root sphere, the trigger two levels below the root that other characters meet,
/// the inner collider, the patterned ball, the face mount, the trail, the two snow sprays, the effects, the
/// shadow and the crown template.</summary>
public static class CharacterTemplate
{
    public const string PlayerTag = "Player";
    public const string EnemyTag = "Enemy";
    public const string PlayerColTag = "PlayerCol";
    public const string EnemyColTag = "EnemyCol";

    private static readonly Color ShadowColor = new(0.05f, 0.07f, 0.12f, 0.3f);

    /// <summary>Builds a character template whose component is <typeparamref name="T"/>. The solid
    /// colliders sit on <paramref name="layer"/>; the trigger on the default layer, so that characters meet
    /// each other through it while their solid parts never push one another.</summary>
    public static T Build<T>(string name, string rootTag, string triggerTag, int layer, Material ball, Color burstColor, GameObject crown)
        where T : PlayerParents, new()
    {
        var root = GameObject.CreateTemplate(name);
        root.Tag = rootTag;
        root.Layer = layer;
        var body = root.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Constraints = RigidbodyConstraints.FreezeAll;
        var solid = root.AddComponent<SphereCollider>();
        solid.Radius = 0.5f;
        var animator = root.AddComponent<Animator>();
        animator.Controller = MoveController();
        animator.Enabled = false;
        var character = root.AddComponent<T>();
        character.playerBody = body;
        character.colliderCol = solid;
        character.playerAnimator = animator;

        // The ball comes first among the children: it is the first mesh renderer the code finds.
        var model = root.CreateChild("Model");
        model.Layer = layer;
        var ballRenderer = model.AddComponent<MeshRenderer>();
        ballRenderer.Mesh = PrimitiveMesh.Sphere;
        ballRenderer.Material = ball;
        character.model = model.Transform;

        character.facePos = root.CreateChild("FacePos").Transform;

        var colliders = root.CreateChild("Colliders");
        var trigger = colliders.CreateChild(triggerTag);
        trigger.Tag = triggerTag;
        trigger.Layer = GameLayers.Default;
        var triggerSphere = trigger.AddComponent<SphereCollider>();
        triggerSphere.IsTrigger = true;
        triggerSphere.Radius = 0.5f;
        character.colliderTrigger = triggerSphere;

        var inside = root.CreateChild("InsideCollider");
        inside.Layer = layer;
        inside.AddComponent<SphereCollider>().Radius = 0.3f;
        character.insideCollider = inside;

        character.trailRenderer = Trail(root);
        var left = CharacterEffects.SnowSpray(root, "SnowLeft", -1f);
        var right = CharacterEffects.SnowSpray(root, "SnowRight", 1f);
        character.snowEffectLeft = Spray(left);
        character.snowEffectRight = Spray(right);
        character.snowEffects = [left.GameObject, right.GameObject];
        character.destroyEffect = CharacterEffects.Burst(root, burstColor);
        character.hitEffect = CharacterEffects.HitSparks(root);
        character.formUp = CharacterEffects.Splash(root);
        character.shadow = Shadow(root);
        character.crownPrefab = crown;
        return character;
    }

    /// <summary>The animation state machine the code talks to; characters keep it switched off.</summary>
    private static AnimatorController MoveController()
    {
        var controller = new AnimatorController("Character").AddBool(PlayerParents.MoveParameter);
        controller.AddState("Idle", null);
        return controller;
    }

    private static TrailRenderer Trail(GameObject root)
    {
        var go = root.CreateChild("Trail");
        go.Transform.LocalPosition = new Vector3(0f, -0.42f, 0f);
        var trail = go.AddComponent<TrailRenderer>();
        trail.Time = 2f;
        trail.StartWidth = 2.4f;
        trail.EndWidth = 0.2f;
        trail.StartColor = new Color(1f, 1f, 1f, 0.55f);
        trail.EndColor = new Color(1f, 1f, 1f, 0f);
        trail.MinVertexDistance = 0.3f;
        trail.Material = new Material("Trail", Color.White) { RenderQueue = 3000 };
        trail.Enabled = false;
        return trail;
    }

    private static SnowEffect Spray(ParticleSystem particles)
    {
        var spray = particles.GameObject.AddComponent<SnowEffect>();
        spray.snowParticleSystem = particles;
        return spray;
    }

    /// <summary>A dark disc under the ball.</summary>
    private static GameObject Shadow(GameObject root)
    {
        var go = root.CreateChild("Shadow");
        go.Transform.LocalPosition = new Vector3(0f, -0.49f, 0f);
        go.Transform.LocalScale = new Vector3(0.95f, 0.004f, 0.95f);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = PrimitiveMesh.Cylinder;
        r.CastShadows = false;
        r.Material = new Material("Shadow", ShadowColor);
        return go;
    }
}

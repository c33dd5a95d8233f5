using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Content.Stages;

namespace Swell.Game.Content.Characters;

/// <summary>The rival's template and colours: the common character parts, plus the navigation agent that
/// computes its paths and the point its name tag hangs from. Its ball and burst take the rival's colour.</summary>
public static class RivalTemplate
{
    /// <summary>The rival colours, one per marker of a stage: all distinct from the player's yellow ball.</summary>
    public static readonly Color[] Colors =
    [
        Color.FromBytes(232, 64, 64),
        Color.FromBytes(64, 112, 232),
        Color.FromBytes(64, 184, 88),
        Color.FromBytes(156, 84, 212),
        Color.FromBytes(244, 112, 184),
        Color.FromBytes(40, 188, 196),
        Color.FromBytes(150, 98, 60),
        Color.FromBytes(40, 56, 140),
        Color.FromBytes(160, 212, 60),
        Color.FromBytes(120, 120, 136),
    ];

    private static readonly Lazy<Texture2D> Greys =
        new(() => BallPattern.Paint(new Color(0.9f, 0.9f, 0.9f), Color.White, new Color(0.62f, 0.62f, 0.62f)));

    /// <summary>The ball's stripes and spots in greys, tinted by each rival's colour.</summary>
    public static Texture2D Pattern => Greys.Value;

    /// <summary>Gives the rival manager its template and colours; call while scene 0 builds.</summary>
    public static void Furnish(AI ai)
    {
        ArgumentNullException.ThrowIfNull(ai);
        ai.enemyPrefab = Build(CrownTemplate.Build());
        ai.enemyMaterial = Materials();
    }

    public static Material[] Materials()
    {
        var materials = new Material[Colors.Length];
        for (var i = 0; i < materials.Length; i++)
        {
            materials[i] = new Material($"Rival ball {i}", Colors[i]) { MainTexture = Pattern };
        }

        return materials;
    }

    public static GameObject Build(GameObject crown)
    {
        var ball = new Material("Rival ball", Colors[0]) { MainTexture = Pattern };

        // A white burst: the rival's material tints it.
        var rival = CharacterTemplate.Build<Enemy>("Enemy", CharacterTemplate.EnemyTag, CharacterTemplate.EnemyColTag,
            GameLayers.EnemyCollision, ball, Color.White, crown);
        var root = rival.GameObject;

        // It only computes paths; the rival moves itself.
        rival.navMeshAgent = root.AddComponent<NavMeshAgent>();

        var tag = root.CreateChild("NameTagPosition");
        tag.Transform.LocalPosition = new Vector3(0f, 0.95f, 0f);
        rival.nameTagPosition = tag.Transform;
        return root;
    }
}

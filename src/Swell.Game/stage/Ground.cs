using Swell.Engine;

namespace Swell.Game.Stage;

/// <summary>A floor tile of the battle arena. The arena drops tiles during a battle and raises them again;
/// the battle rivals spawn on the tiles that stand.</summary>
public sealed class Ground : MonoBehaviour
{
    /// <summary>The tile's own copy of its second material, whose "_Color" blinks when the tile drops.</summary>
    public Material? blinkMaterial;

    /// <summary>Seconds the tile stays hidden after a strike, drawn at the strike.</summary>
    public float hideTime;

    /// <summary>The meteor called for this tile.</summary>
    public GameObject? meteor;

    /// <summary>The tile's x and z at height 0: where a battle rival spawns on it.</summary>
    public Vector3 position;

    protected override void Awake()
    {
        var p = Transform.Position;
        position = new Vector3(p.X, 0f, p.Z);
        blinkMaterial = OwnBlinkMaterial();
    }

    /// <summary>Gives the tile its own materials, so one tile blinking leaves the others as they are. A tile
    /// drawn by one material takes its lit top's (its first child's) as the second.</summary>
    private Material? OwnBlinkMaterial()
    {
        var renderer = GetComponent<MeshRenderer>();
        if (renderer is not null && renderer.Materials.Length > 0)
        {
            var own = new Material[renderer.Materials.Length];
            for (var i = 0; i < own.Length; i++)
            {
                own[i] = new Material(renderer.Materials[i]);
            }

            renderer.Materials = own;
            if (own.Length > 1)
            {
                return own[1];
            }
        }

        if (Transform.ChildCount > 0 && Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>() is { Material: { } top } skin)
        {
            var own = new Material(top);
            skin.Material = own;
            return own;
        }

        return null;
    }

    // Dropping, the meteor strike and the rise come with the arena's behaviour:
    // OffGround (blink, then call the meteor), HitMeteor (hide, rebuild), OnGround and RiseRoutine (rise, rejoin).
}

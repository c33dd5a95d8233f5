using System.Collections;
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Flow;

namespace Swell.Game.Stage;

/// <summary>A floor tile of the battle arena. Dropped, it blinks blue and red for about 3 s and calls a meteor;
/// struck, it hides for 8 to 11 s, then rises back into place from 10 units below and stands again. The battle
/// rivals spawn on the tiles that stand.</summary>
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

    public static readonly Color Blue = Color.FromBytes(161, 178, 248);
    public static readonly Color Red = Color.FromBytes(162, 19, 13);

    private const float BlinkPhase = 0.5f;
    private const int BlinkPhases = 6;
    private const float RiseDepth = 10f;
    private const float RiseSpeed = 10f;
    private static readonly Vector3 MeteorOffset = new(20f, 20f, 0f);

    private MeshRenderer[] renderers = [];
    private Collider? tileCollider;

    protected override void Awake()
    {
        var p = Transform.Position;
        position = new Vector3(p.X, 0f, p.Z);
        blinkMaterial = OwnBlinkMaterial();
        renderers = GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        tileCollider = GetComponent<Collider>();
    }

    /// <summary>Drops the tile: it blinks, then calls <paramref name="meteorPrefab"/> down on itself.</summary>
    public void OffGround(Action? onDone, GameObject? meteorPrefab) => StartCoroutine(OffGroundRoutine(onDone, meteorPrefab));

    public IEnumerator OffGroundRoutine(Action? onDone, GameObject? meteorPrefab)
    {
        var toRed = true;
        var phaseTime = 0f;
        var phaseCount = 0;
        Transform.Position -= new Vector3(0f, 0.01f, 0f);
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            phaseTime += Time.FixedDeltaTime;
            if (phaseTime > BlinkPhase)
            {
                toRed = !toRed;
                phaseTime = 0f;
                if (++phaseCount > BlinkPhases - 1)
                {
                    CallMeteor(onDone, meteorPrefab);
                    yield break;
                }

                continue;
            }

            blinkMaterial?.SetColor(Material.ColorProperty, toRed ? Color.Lerp(Blue, Red, phaseTime) : Color.Lerp(Red, Blue, phaseTime));
        }
    }

    /// <summary>The meteor has struck: the tile hides and, after <see cref="hideTime"/>, rises again.</summary>
    public void HitMeteor(Action? onDone)
    {
        hideTime = GameRandom.Range(8, 12);
        StartCoroutine(RiseRoutine(onDone, Transform.Position.Y + 0.01f));
        Show(false);
        onDone?.Invoke();
    }

    /// <summary>Raises the tile to <paramref name="height"/> at once; nothing in the game calls it.</summary>
    public void OnGround(Action? onDone, float height) => StartCoroutine(RiseRoutine(onDone, height));

    public IEnumerator RiseRoutine(Action? onDone, float height)
    {
        yield return YieldCache.GetWait(hideTime);
        Transform.Position -= new Vector3(0f, RiseDepth, 0f);
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            Show(true);
            blinkMaterial?.SetColor(Material.ColorProperty, Blue);
            var p = Transform.Position;
            var y = p.Y + (RiseSpeed * Time.FixedDeltaTime);
            if (y < height)
            {
                Transform.Position = p with { Y = y };
                continue;
            }

            Transform.Position = p with { Y = height };
            onDone?.Invoke();
            if (Exists(meteor))
            {
                Destroy(meteor);
            }

            meteor = null;
            BattleStage.onGroundList.Add(this);
            yield break;
        }
    }

    private void CallMeteor(Action? onDone, GameObject? meteorPrefab)
    {
        if (meteorPrefab is null)
        {
            // Without a meteor the tile would be lost for the rest of the battle: it is struck at once.
            HitMeteor(onDone);
            return;
        }

        meteor = Instantiate(meteorPrefab, Transform.Position + MeteorOffset, Quaternion.Identity, Transform.Parent);
        if (meteor.TryGetComponent<Meteor>(out var flying))
        {
            flying.GoToTarget(Transform, onDone);
        }
        else
        {
            HitMeteor(onDone);
        }
    }

    private void Show(bool shown)
    {
        foreach (var r in renderers)
        {
            r.Enabled = shown;
        }

        if (tileCollider is not null)
        {
            tileCollider.Enabled = shown;
        }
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
}

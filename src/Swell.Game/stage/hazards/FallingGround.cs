using System.Collections;
using Swell.Engine;
using Swell.Game.Content.Stages;
using Swell.Game.Flow;

namespace Swell.Game.Stage.Hazards;

/// <summary>A floor tile that, once sent off, drops a little, blinks red and blue for 3 s and then vanishes
/// at once (do-not-fall mode) or sinks away along its curve. The callback (the navigation rebuild) runs when
/// the tile is gone.</summary>
public sealed class FallingGround : MonoBehaviour
{
    public const string MovingGroundTag = "MovingGround";

    private const float PhaseTime = 0.5f;
    private const int Phases = 6;

    private static readonly Color Blue = Color.FromBytes(161, 178, 248);
    private static readonly Color Red = Color.FromBytes(162, 19, 13);

    public Material? blinkMaterial;
    public bool isOff;
    public Transform thisTransform = null!;
    public AnimationCurve fallingCurve = new();
    public bool isDoNotFall;
    public float fallingDistance = 30f;

    private MeshRenderer? meshRenderer;

    /// <summary>A character stands on <paramref name="ground"/> in a do-not-fall stage: a tile goes away under
    /// it, and <paramref name="surface"/> is rebuilt once it has gone. Ground that is no tile is left alone, and
    /// so is every tile until the run starts: rivals stand on their tiles while the player is still in the menu.</summary>
    public static void StepOn(Collider ground, NavMeshSurface? surface)
    {
        ArgumentNullException.ThrowIfNull(ground);
        if (!MainScene.isGameStart || ground.GetComponent<FallingGround>() is not { isOff: false } tile)
        {
            return;
        }

        tile.isDoNotFall = true;
        tile.OffGround(RebuildWhenGone(surface));
    }

    // Its own method: a lambda in StepOn would make its closure on every call, for every character on every
    // frame, not only when a tile goes.
    private static Action RebuildWhenGone(NavMeshSurface? surface) => () => FallingStage.RebuildNavigation(surface);

    /// <summary>Sends the tile off; later calls are ignored.</summary>
    public void OffGround(Action? cb)
    {
        if (isOff || !GameObject.ActiveInHierarchy)
        {
            return;
        }

        StartCoroutine(BlinkRoutine(cb));
    }

    public void SetFallingValue(float distance, AnimationCurve curve)
    {
        fallingDistance = distance;
        fallingCurve = curve;
    }

    /// <summary>A meteor takes the tile at once.</summary>
    public void HitMeteor(Action? cb)
    {
        if (meshRenderer is not null)
        {
            meshRenderer.Enabled = false;
        }

        if (GetComponent<Collider>() is { } c)
        {
            c.Enabled = false;
        }

        cb?.Invoke();
    }

    protected override void Awake()
    {
        thisTransform = Transform;
        isOff = false;
        isDoNotFall = false;
        meshRenderer = GetComponent<MeshRenderer>();
        var materials = meshRenderer?.Materials ?? [];

        // Each tile blinks its own copy; a tile with one material blinks that one.
        var own = new Material[materials.Length];
        for (var i = 0; i < materials.Length; i++)
        {
            own[i] = new Material(materials[i]);
        }

        if (meshRenderer is not null)
        {
            meshRenderer.Materials = own;
        }

        if (own.Length < 2)
        {
            Debug.LogWarning($"FallingGround {Name}: {own.Length} material(s); the blink needs a second one and shows on {(own.Length == 1 ? "the first" : "nothing")}.");
        }

        blinkMaterial = own.Length >= 2 ? own[1] : own.Length == 1 ? own[0] : null;
    }

    public IEnumerator BlinkRoutine(Action? cb)
    {
        FallingStage.groundOffset = FallingStage.groundOffset == 0.02f ? 0.03f : 0.02f;
        thisTransform.Position -= new Vector3(0f, FallingStage.groundOffset, 0f);
        isOff = true;
        var red = true;
        var phaseTime = 0f;
        var phases = 0;
        SetColor(Red);
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            phaseTime += Time.DeltaTime;
            if (phaseTime > PhaseTime)
            {
                red = !red;
                phaseTime = 0f;
                phases++;
                if (phases >= Phases)
                {
                    break;
                }
            }

            SetColor(red ? Color.Lerp(Red, Blue, phaseTime) : Color.Lerp(Blue, Red, phaseTime));
        }

        if (isDoNotFall)
        {
            GameObject.SetActive(false);
            cb?.Invoke();
            yield break;
        }

        StartCoroutine(SinkRoutine(cb));
    }

    /// <summary>Sinks along the curve on the layer the navigation skips, so riders sink with it while the
    /// rebuild already leaves it out. It ends at <see cref="fallingDistance"/>, or past the curve's last key
    /// when the curve never gets that deep.</summary>
    public IEnumerator SinkRoutine(Action? cb)
    {
        var sinkTime = 0f;
        var start = thisTransform.Position;
        GameObject.Layer = GameLayers.MovingGround;
        GameObject.Tag = MovingGroundTag;
        var end = fallingCurve.Length > 0 ? fallingCurve[fallingCurve.Length - 1].Time : 0f;
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            sinkTime += Time.DeltaTime;

            // A curve without keys sinks a unit a second.
            var depth = fallingCurve.Length > 0 ? fallingCurve.Evaluate(sinkTime) : sinkTime;
            if (!float.IsFinite(depth))
            {
                depth = fallingDistance;
            }

            thisTransform.Position = start - new Vector3(0f, depth, 0f);
            if (depth >= fallingDistance || (fallingCurve.Length > 0 && sinkTime > end))
            {
                cb?.Invoke();
                GameObject.SetActive(false);
                yield break;
            }
        }
    }

    private void SetColor(Color c)
    {
        if (blinkMaterial is not null)
        {
            blinkMaterial.Color = c;
        }
    }
}

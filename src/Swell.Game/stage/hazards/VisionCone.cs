/*
 * Draws the fan as twelve wedge children sharing one material. Awake and both setters run Layout,
 * which creates whatever is missing and then poses every slice, so later changes only turn, scale
 * and move existing children.
 */
using Swell.Engine;

namespace Swell.Game.Stage.Hazards;

/// <summary>A field of view drawn on the floor: a translucent fan of <see cref="viewAngle"/> degrees and
/// <see cref="viewRange"/> long, opening along the object's forward axis from its origin.</summary>
public sealed class VisionCone : MonoBehaviour
{
    private const int Slices = 12;

    /// <summary>
    /// Read once, when the first layout makes the material, so it has to be set before then.
    /// </summary>
    public Color color = new(1f, 0.85f, 0.2f, 0.3f);

    private readonly Transform?[] slices = new Transform?[Slices];
    private float viewAngle = 60f;
    private float viewRange = 10f;
    private Material? material;

    public float ViewAngle
    {
        get => viewAngle;
        set
        {
            viewAngle = Math.Clamp(value, 1f, 359f);
            Layout();
        }
    }

    public float ViewRange
    {
        get => viewRange;
        set
        {
            viewRange = Math.Max(value, 0f);
            Layout();
        }
    }

    protected override void Awake() => Layout();

    private void Layout()
    {
        material ??= new Material("Vision cone", color) { RenderQueue = 3100 };
        var step = viewAngle / Slices;
        // Width across a slice at its far end: 60 degrees gives 5-degree steps, so range 10 needs
        // 2 * 10 * tan(2.5°), about 0.87.
        var width = 2f * viewRange * MathF.Tan(step * 0.5f * MathUtil.Deg2Rad);
        for (var i = 0; i < Slices; i++)
        {
            var slice = slices[i] ??= MakeSlice(i);
            // Aims at the slice's middle: for 60 degrees the yaws run from -27.5 to 27.5, putting
            // the outer edges at ±30.
            var yaw = (-viewAngle * 0.5f) + ((i + 0.5f) * step);
            var turn = QuaternionUtil.Euler(0f, yaw, 0f);
            slice.LocalRotation = turn;
            slice.LocalScale = new Vector3(width, 1f, viewRange);
            slice.LocalPosition = Vector3.Transform(Vector3.UnitZ, turn) * (viewRange * 0.5f);
        }
    }

    private Transform MakeSlice(int index)
    {
        var go = GameObject.CreateChild($"Slice {index}");
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = PrimitiveMesh.Wedge;
        r.Material = material;
        r.CastShadows = false;
        return go.Transform;
    }
}

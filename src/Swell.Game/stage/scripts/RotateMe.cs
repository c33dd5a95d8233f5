/*
 * Start fixes the pivot once, and each Update then turns both position and rotation about it in
 * two small steps scaled by frame time.
 */
using Swell.Engine;

namespace Swell.Game.Stage.Scripts;

/// <summary>Spins an object about the centre of its visible parts (its own position when it has none).</summary>
public sealed class RotateMe : MonoBehaviour
{
    public Vector3 pivot;

    protected override void Start()
    {
        var renderers = GetComponentsInChildren<MeshRenderer>();
        if (renderers.Length == 0)
        {
            pivot = Transform.Position;
            return;
        }

        var sum = Vector3.Zero;
        foreach (var r in renderers)
        {
            sum += r.Bounds.Center;
        }

        // A plain mean of the bounds centres, so a large part weighs no more than a small one.
        pivot = sum / renderers.Length;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        RotateAround(Vector3.UnitY, 10f * dt);
        RotateAround(Vector3.UnitZ, 15f * dt);
    }

    private void RotateAround(Vector3 axis, float degrees)
    {
        var turn = QuaternionUtil.AngleAxis(degrees, axis);
        Transform.Position = pivot + Vector3.Transform(Transform.Position - pivot, turn);
        // Renormalising keeps rounding error from building up in the rotation over many frames.
        Transform.Rotation = Quaternion.Normalize(turn * Transform.Rotation);
    }
}

namespace Swell.Engine;

/// <summary>Where a ray met a collider. <see cref="Transform"/> is the hit body's transform when the
/// collider belongs to one, else the collider's own.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Vector3 point, Vector3 normal, float distance, Collider collider)
    {
        Point = point;
        Normal = normal;
        Distance = distance;
        Collider = collider;
    }

    public Vector3 Point { get; }

    /// <summary>Unit outward normal of the surface at <see cref="Point"/>.</summary>
    public Vector3 Normal { get; }

    public float Distance { get; }

    /// <summary>The collider hit; null only in a default value.</summary>
    public Collider? Collider { get; }

    public Rigidbody? Rigidbody => Collider?.AttachedRigidbody;

    public Transform? Transform => Rigidbody?.Transform ?? Collider?.Transform;
}

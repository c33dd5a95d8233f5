namespace Swell.Engine;

/// <summary>What a collision callback is told about the other side. The physics world reuses one
/// instance for every callback, so keep the values you need, not the object. An exit has no contacts.</summary>
public sealed class Collision
{
    private ContactPoint contact;

    internal Collision()
    {
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; private set; } = null!;

    /// <summary>The other body, if the other collider belongs to one.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The other body's object when there is a body, else the other collider's.</summary>
    public GameObject GameObject => Rigidbody?.GameObject ?? Collider.GameObject;

    /// <summary>The other body's transform when there is a body, else the other collider's.</summary>
    public Transform Transform => GameObject.Transform;

    public int ContactCount { get; private set; }

    /// <summary>The first contact's point and normal (zero for an exit).</summary>
    public Vector3 Point => ContactCount > 0 ? contact.Point : Vector3.Zero;

    public Vector3 Normal => ContactCount > 0 ? contact.Normal : Vector3.Zero;

    public ContactPoint GetContact(int index)
    {
        if ((uint)index >= (uint)ContactCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "No such contact.");
        }

        return contact;
    }

    internal void Set(Collider other, in ContactPoint point, bool hasContact)
    {
        Collider = other;
        contact = point;
        ContactCount = hasContact ? 1 : 0;
    }
}

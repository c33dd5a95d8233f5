namespace Swell.Engine;

/// <summary>The contact callbacks, sent by the physics step to the behaviours of a collider's object and
/// of its body's object. Only types that override a callback get it.</summary>
public abstract partial class MonoBehaviour
{
    /// <summary>A trigger pair began to overlap in this step.</summary>
    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>Every later step in which a trigger pair still overlaps.</summary>
    protected internal virtual void OnTriggerStay(Collider other)
    {
    }

    /// <summary>A trigger pair stopped overlapping (not when either collider was switched off or removed).</summary>
    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    /// <summary>Two solid colliders began to touch. The argument is reused: copy what you keep.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision)
    {
    }

    protected internal virtual void OnCollisionStay(Collision collision)
    {
    }

    protected internal virtual void OnCollisionExit(Collision collision)
    {
    }
}

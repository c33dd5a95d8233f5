using System.Runtime.InteropServices;
using Swell.Engine.Geometry;

namespace Swell.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>Rounds of pushing per step: enough for a body wedged in a corner between two walls.</summary>
    private const int PushIterations = 4;

    /// <summary>Overlaps shallower than this are left alone (resting contacts).</summary>
    private const float PushSlop = 1e-4f;

    private readonly List<BroadPhasePair> pairs = new(256);
    private readonly List<SolidPair> solidPairs = new(128);

    /// <summary>One fixed step: integrate, push dynamic bodies out of solid colliders, then send the
    /// contact callbacks.</summary>
    public void PhysicsStep(float fixedDelta)
    {
        // Integrating reads and writes bodies' transforms only, never a collider's shape: whatever moved
        // before the step is re-read once, with what the integration moved.
        Integrate(fixedDelta);
        RefreshAll();
        var pairsFound = PushApart(out var pushed);
        if (pushed)
        {
            RefreshAll();
        }

        FindContacts(pairsFound);
        Dispatch();
    }

    private void Integrate(float dt)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            var t = b.Transform;
            var teleported = b.hasPendingMove;
            if (teleported)
            {
                b.hasPendingMove = false;
                t.Position = b.pendingMove;
            }

            if (b.IsKinematic)
            {
                continue;
            }

            var v = b.Velocity;
            if (b.UseGravity)
            {
                v += Gravity * dt;
            }

            v = Constrain(v, b.Constraints, RigidbodyConstraints.FreezePositionX);
            b.Velocity = v;
            var w = Constrain(b.AngularVelocity, b.Constraints, RigidbodyConstraints.FreezeRotationX);
            b.AngularVelocity = w;
            if (!teleported && v != Vector3.Zero)
            {
                t.Position += v * dt;
            }

            var spin = w.Length();
            if (spin > 1e-9f && float.IsFinite(spin))
            {
                t.Rotation = Quaternion.CreateFromAxisAngle(w / spin, spin * dt) * t.Rotation;
            }
        }
    }

    /// <summary>Zeroes the components whose freeze flag is set; <paramref name="firstAxis"/> is the x flag
    /// of the group (positions or rotations), and y and z are the next two bits.</summary>
    private static Vector3 Constrain(Vector3 v, RigidbodyConstraints constraints, RigidbodyConstraints firstAxis)
    {
        var bits = (int)constraints / (int)firstAxis;
        return new Vector3((bits & 1) != 0 ? 0f : v.X, (bits & 2) != 0 ? 0f : v.Y, (bits & 4) != 0 ? 0f : v.Z);
    }

    /// <summary>True when it found this step's broad-phase pairs, so the contact pass only has to update
    /// them for what the pushes moved.</summary>
    private bool PushApart(out bool pushed)
    {
        pushed = false;
        if (!HasDynamicBody())
        {
            return false;
        }

        broadPhase.FindPairs(pairs);
        solidPairs.Clear();
        foreach (var p in pairs)
        {
            var a = slots[p.A]!;
            var b = slots[p.B]!;
            if (!a.IsTrigger && !b.IsTrigger && (IsDynamic(a) || IsDynamic(b)) && MayMeet(p.A, a, p.B, b))
            {
                solidPairs.Add(new SolidPair { A = p.A, B = p.B });
            }
        }

        for (var round = 0; round < PushIterations; round++)
        {
            var moved = false;
            foreach (ref var p in CollectionsMarshal.AsSpan(solidPairs))
            {
                var a = slots[p.A];
                var b = slots[p.B];
                if (a is null || b is null)
                {
                    continue;
                }

                Refresh(a);
                Refresh(b);
                if (p.Settled && p.ShapeA == a.shapeVersion && p.ShapeB == b.shapeVersion)
                {
                    // The same two shapes give the same answer, and last time it moved nothing.
                    continue;
                }

                var separated = a.shape.Penetrate(b.shape, out var pen) && pen.Depth > PushSlop && Separate(a.body, b.body, pen);
                p.Settled = !separated;
                p.ShapeA = a.shapeVersion;
                p.ShapeB = b.shapeVersion;
                moved |= separated;
            }

            pushed |= moved;
            if (!moved)
            {
                break;
            }
        }

        return true;
    }

    /// <summary>Moves the dynamic side (both, by their masses) so that A leaves B; false if nothing could move.</summary>
    private static bool Separate(Rigidbody? a, Rigidbody? b, in Penetration pen)
    {
        var aDynamic = a is not null && a.IsDynamic;
        var bDynamic = b is not null && b.IsDynamic;
        var share = aDynamic && bDynamic ? (1f / a!.Mass) / ((1f / a.Mass) + (1f / b!.Mass)) : aDynamic ? 1f : 0f;
        var moved = false;
        if (aDynamic)
        {
            moved |= Shift(a!, pen.Direction, pen.Depth * share);
        }

        if (bDynamic)
        {
            moved |= Shift(b!, -pen.Direction, pen.Depth * (1f - share));
        }

        return moved;
    }

    private static bool Shift(Rigidbody body, Vector3 normal, float depth)
    {
        var move = Constrain(normal * depth, body.Constraints, RigidbodyConstraints.FreezePositionX);
        if (move.LengthSquared() < 1e-12f)
        {
            return false;
        }

        body.Transform.Position += move;

        // Stop moving into what pushed it, so gravity does not build up against the floor.
        var v = body.Velocity;
        var into = Vector3.Dot(v, normal);
        if (into < 0f)
        {
            body.Velocity = Constrain(v - (normal * into), body.Constraints, RigidbodyConstraints.FreezePositionX);
        }

        return true;
    }

    private bool HasDynamicBody()
    {
        foreach (var b in bodies)
        {
            if (b.IsDynamic)
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsDynamic(Collider c) => c.body is { IsKinematic: false };

    /// <summary>A solid pair the pushes test, with the shapes it was last tested at.</summary>
    private struct SolidPair
    {
        public int A;
        public int B;
        public int ShapeA;
        public int ShapeB;
        public bool Settled;
    }
}

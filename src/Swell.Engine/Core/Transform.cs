using System.Runtime.CompilerServices;

namespace Swell.Engine;

public enum Space
{
    World,
    Self,
}

/// <summary>Position, rotation and scale in a parent hierarchy. Euler angles are degrees applied
/// Z, then X, then Y and read back in [0, 360). Yaw 0 looks along +z, 90 along +x; pitch down is positive.</summary>
public sealed class Transform : Component
{
    internal readonly List<Transform> children = new(2);
    private Transform? parent;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 worldMatrix = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    private bool dirty = true;

    // The local matrix, kept while only a parent moves: most children (colliders, effects) never move
    // on their own.
    private Matrix4x4 localMatrix = Matrix4x4.Identity;
    private bool localDirty = true;

    // The world matrix's inverse, made when first asked for after a change: a child placed by world
    // position inverts its parent's matrix on every move, and most parents never move.
    private Matrix4x4 worldInverse;
    private bool inverseStale = true;
    private bool invertible;

    // Bumped whenever the world matrix may have changed, so physics re-reads only moved colliders.
    internal int version;

    // Moves on every re-parenting anywhere, so that physics knows when a collider may have changed body.
    private static int hierarchyEpoch;

    // Set while colliders of a physics world sit on this transform; told of each move.
    internal TransformWatch? physicsWatch;

    public Transform? Parent => parent;

    internal static int HierarchyEpoch => Volatile.Read(ref hierarchyEpoch);

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent is not null)
            {
                t = t.parent;
            }

            return t;
        }
    }

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public IReadOnlyList<Transform> Children => children;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            LocalChanged();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Quaternion.Normalize(value);
            LocalChanged();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            LocalChanged();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => QuaternionUtil.ToEuler(localRotation);
        set => LocalRotation = QuaternionUtil.Euler(value);
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            Refresh();
            return worldMatrix;
        }
    }

    public Vector3 Position
    {
        get
        {
            Refresh();
            return worldMatrix.Translation;
        }
        set => LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
        set => LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => QuaternionUtil.ToEuler(Rotation);
        set => Rotation = QuaternionUtil.Euler(value);
    }

    /// <summary>World scale, ignoring skew (exact for uniform and axis-aligned scales).</summary>
    public Vector3 LossyScale => parent is null ? localScale : parent.LossyScale * localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the world values are kept,
    /// otherwise the local values are. The object becomes the last child either way.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == this)
        {
            throw new InvalidOperationException("an object cannot be its own parent");
        }

        for (var p = newParent; p is not null; p = p.parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException("cannot parent an object under its own child");
            }
        }

        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        parent?.children.Remove(this);
        parent = newParent;
        Interlocked.Increment(ref hierarchyEpoch);
        newParent?.children.Add(this);
        if (worldPositionStays)
        {
            localPosition = newParent is null ? worldPos : newParent.InverseTransformPoint(worldPos);
            localRotation = newParent is null ? worldRot : Quaternion.Normalize(Quaternion.Inverse(newParent.Rotation) * worldRot);
            var ps = newParent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }

        LocalChanged();
        if (!GameObject.IsTemplate)
        {
            EngineRuntime.Current.OnReparented(GameObject);
        }
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parent is null)
        {
            return;
        }

        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    /// <summary>The first direct child with the name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);

        // Walked by spans so a lookup each frame allocates nothing.
        var current = this;
        var rest = path.AsSpan();
        while (true)
        {
            var cut = rest.IndexOf('/');
            var part = cut < 0 ? rest : rest[..cut];
            Transform? next = null;
            foreach (var c in current.children)
            {
                if (part.SequenceEqual(c.GameObject.Name))
                {
                    next = c;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
            if (cut < 0)
            {
                break;
            }

            rest = rest[(cut + 1)..];
        }

        return current;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parent)
        {
            if (t == other)
            {
                return true;
            }
        }

        return false;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Refresh();
        if (inverseStale)
        {
            invertible = Matrix4x4.Invert(worldMatrix, out worldInverse);
            inverseStale = false;
        }

        return invertible ? Vector3.Transform(world, worldInverse) : Vector3.Zero;
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var dir = target - Position;
        if (dir.LengthSquared() > 1e-12f)
        {
            Rotation = QuaternionUtil.LookRotation(dir, worldUp);
        }
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        var delta = QuaternionUtil.Euler(eulerDegrees);
        Rotation = space == Space.Self ? Rotation * delta : delta * Rotation;
    }

    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self)
    {
        var delta = Quaternion.CreateFromAxisAngle(VectorUtil.SafeNormalize(axis), degrees * MathUtil.Deg2Rad);
        Rotation = space == Space.Self ? Rotation * delta : delta * Rotation;
    }

    public void Translate(Vector3 translation, Space space = Space.Self) =>
        Position += space == Space.Self ? TransformDirection(translation) : translation;

    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    private void LocalChanged()
    {
        localDirty = true;
        MarkDirty();
    }

    private void MarkDirty()
    {
        if (dirty)
        {
            // Children are marked whenever this was, so they are dirty already.
            return;
        }

        dirty = true;
        version++;
        physicsWatch?.world.QueueMoved(physicsWatch);
        for (var i = 0; i < children.Count; i++)
        {
            children[i].MarkDirty();
        }
    }

    /// <summary>Most reads find the matrix clean: the check stays at the call site, and only the rebuild is a call.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Refresh()
    {
        if (dirty)
        {
            Rebuild();
        }
    }

    private void Rebuild()
    {
        if (localDirty)
        {
            localMatrix = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) *
                          Matrix4x4.CreateTranslation(localPosition);
            localDirty = false;
        }

        var local = localMatrix;
        if (parent is null)
        {
            worldMatrix = local;
            worldRotation = localRotation;
        }
        else
        {
            worldMatrix = local * parent.LocalToWorldMatrix;
            worldRotation = Quaternion.Normalize(parent.Rotation * localRotation);
        }

        dirty = false;
        inverseStale = true;
    }

    internal void CopyLocalFrom(Transform other)
    {
        localPosition = other.localPosition;
        localRotation = other.localRotation;
        localScale = other.localScale;
        LocalChanged();
    }
}

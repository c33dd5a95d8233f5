using Swell.Engine;

namespace Swell.Game.Stage.Devices;

/// <summary>A device's sensor: once per frame it asks which colliders on <see cref="layerMask"/> overlap its
/// box or sphere, keeps them in <see cref="results"/>, and raises <see cref="OnDetectCollision"/> per hit or
/// <see cref="OnDetectNothing"/> when there is none. Devices listen, or read the results when they need them.</summary>
public sealed class CollisionDetector : MonoBehaviour
{
    public readonly DetectEvent OnDetectCollision = new();
    public readonly DeviceEvent OnDetectNothing = new();

    // Set by the stage builder, like an editor would.
    public DetectorShape shape = DetectorShape.Box;
    public Vector3 centerOffset;
    public Vector3 size;
    public LayerMask layerMask;
    public float radius;
    public int resultLength = 5;

    public Transform detectorTransform = null!;
    public Collider?[] results = [];
    public bool detectPlayer;
    public bool detected;

    /// <summary>The hits of the last test, null after the last one; the same array for the detector's life.</summary>
    public Collider?[] CollisionResults => results;

    public bool DetectedCollision => detected;

    /// <summary>The number of listeners on a device event.</summary>
    public static int GetListenerNumber<TAction>(ListenerList<TAction> deviceEvent)
        where TAction : Delegate => deviceEvent.ListenerCount;

    /// <summary>Is <paramref name="point"/> strictly inside <paramref name="box"/>? A point on a face is outside.</summary>
    public static bool PointInOABB(Vector3 point, BoxCollider box)
    {
        var p = box.Transform.InverseTransformPoint(point) - box.Center;
        var half = box.Size * 0.5f;
        return p.X > -half.X && p.X < half.X
            && p.Y > -half.Y && p.Y < half.Y
            && p.Z > -half.Z && p.Z < half.Z;
    }

    /// <summary>Is <paramref name="point"/> inside this detector's turned box, on the enabled axes only? A point
    /// on a face is inside.</summary>
    public bool PointInOABB(Vector3 point, bool checkX, bool checkY, bool checkZ)
    {
        var p = detectorTransform.InverseTransformPoint(point) - centerOffset;
        var half = size * 0.5f;
        return Within(p, -half, half, checkX, checkY, checkZ);
    }

    /// <summary>Is <paramref name="point"/> inside this detector's box taken unturned around its position, on the
    /// enabled axes only? A point on a face is inside.</summary>
    public bool CheckInsideDetector(Vector3 point, bool checkX, bool checkY, bool checkZ)
    {
        var t = detectorTransform;
        var center = t.Position + centerOffset;
        var half = t.LossyScale * size * 0.5f;
        return Within(point, center - half, center + half, checkX, checkY, checkZ);
    }

    protected override void Awake()
    {
        detectorTransform = Transform;
        if (resultLength < 0)
        {
            Debug.LogError($"CollisionDetector on {Name}: resultLength {resultLength} is negative; it detects nothing.");
            resultLength = 0;
        }

        results = new Collider?[resultLength];
        detectPlayer = false;
    }

    protected override void Update()
    {
        Array.Clear(results);
        detected = Detect();
        if (!detected)
        {
            OnDetectNothing.Invoke();
            detectPlayer = false;
            return;
        }

        foreach (var hit in results)
        {
            if (hit is not null)
            {
                OnDetectCollision.Invoke(hit.GameObject);
                detectPlayer = true;
            }
        }
    }

    // A switched-off detector forgets its last test, so no device waits on a contact that no test can end.
    protected override void OnDisable()
    {
        Array.Clear(results);
        detected = false;
        detectPlayer = false;
    }

    private bool Detect() => shape switch
    {
        DetectorShape.Sphere => OverlapSphere() > 0,
        DetectorShape.Box => OverlapBox() > 0,
        _ => false,
    };

    private int OverlapSphere()
    {
        var center = detectorTransform.TransformPoint(centerOffset);
        var worldRadius = radius * MathF.Abs(detectorTransform.LossyScale.X);
        return Physics.OverlapSphereNonAlloc(center, worldRadius, results!, layerMask);
    }

    private int OverlapBox()
    {
        var center = detectorTransform.TransformPoint(centerOffset);
        var halfExtents = Vector3.Abs(detectorTransform.LossyScale * size) * 0.5f;
        return Physics.OverlapBoxNonAlloc(center, halfExtents, results!, detectorTransform.Rotation, layerMask);
    }

    private static bool Within(Vector3 p, Vector3 min, Vector3 max, bool checkX, bool checkY, bool checkZ) =>
        (!checkX || (p.X >= min.X && p.X <= max.X))
        && (!checkY || (p.Y >= min.Y && p.Y <= max.Y))
        && (!checkZ || (p.Z >= min.Z && p.Z <= max.Z));
}

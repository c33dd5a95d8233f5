/*
 * Builds named colliders, bodies and a host in one call each, and records contact callbacks as
 * text. A test usually creates the host first, adds colliders, gives some of them a body, attaches
 * a journal and then steps, comparing the journal's lines with the expected ones. The order of the
 * lines is the order of the callbacks.
 */
namespace Swell.Engine.Tests.Physics;

/// <summary>One-line scene pieces for the physics tests.</summary>
internal static class PhysicsKit
{
    /// <summary>
    /// Takes the full size, unlike BoxShape, which takes half sizes: a size of 2 reaches 1 from the
    /// centre.
    /// </summary>
    public static BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0, float yaw = 0f)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        go.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    public static SphereCollider Sphere(string name, Vector3 position, float radius, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        return sphere;
    }

    /// <summary>
    /// Gravity is off unless asked for, so a body moves only through what the test does to it.
    /// </summary>
    public static Rigidbody Body(Collider collider, bool kinematic = false, bool gravity = false)
    {
        var body = collider.GameObject.AddComponent<Rigidbody>();
        body.IsKinematic = kinematic;
        body.UseGravity = gravity;
        return body;
    }

    /// <summary>One fixed step per frame.</summary>
    public static HeadlessHost Host() => new(frameTime: TimeState.DefaultFixedDeltaTime);

    /// <summary>
    /// A NaN distance fails the comparison, so a broken position cannot pass.
    /// </summary>
    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f, string what = "value") =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"{what}: expected {expected}, got {actual}");
}

/// <summary>Writes every contact callback it receives as "label.Kind(other)".</summary>
internal sealed class ContactJournal : MonoBehaviour
{
    /// <summary>
    /// Settable so that several journals can share one list, which then shows the order of
    /// callbacks between them.
    /// </summary>
    public List<string> Lines { get; set; } = [];

    public string Label { get; set; } = "j";

    public Action<string>? OnLine { get; set; }

    public Collision? LastCollision { get; private set; }

    public Vector3 LastNormal { get; private set; }

    protected internal override void OnTriggerEnter(Collider other) => Write("TriggerEnter", other.Name);

    protected internal override void OnTriggerStay(Collider other) => Write("TriggerStay", other.Name);

    protected internal override void OnTriggerExit(Collider other) => Write("TriggerExit", other.Name);

    protected internal override void OnCollisionEnter(Collision collision)
    {
        // Only an enter updates these two, so they keep the first contact's data through later
        // stays and exits.
        LastCollision = collision;
        LastNormal = collision.Normal;
        Write("CollisionEnter", collision.Collider.Name);
    }

    protected internal override void OnCollisionStay(Collision collision) => Write("CollisionStay", collision.Collider.Name);

    protected internal override void OnCollisionExit(Collision collision) => Write("CollisionExit", collision.Collider.Name);

    private void Write(string kind, string other)
    {
        var line = $"{Label}.{kind}({other})";
        Lines.Add(line);
        // Runs after the line is stored, so a handler already finds it in Lines.
        OnLine?.Invoke(line);
    }
}

/*
 * Times the physics world by itself: the host is built for its world, and Step calls PhysicsStep
 * directly instead of running a frame. Setup lays out the floor, posts and characters and computes
 * a closed circular path for each character. Step then writes the next path point into each
 * transform before stepping the world, so movement costs no trigonometry while it is measured.
 */
using BenchmarkDotNet.Attributes;
using Swell.Engine;

namespace Swell.Bench;

/// <summary>One physics step of a busy stage: 21 characters (a dynamic body with a solid sphere and a
/// trigger sphere two levels down, moved by writing their transforms as the game does) rolling over 60
/// floor tiles among 20 posts, with contact handlers listening. Steady state must allocate nothing.</summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private const int Characters = 21;
    private const int PathPoints = 500;
    private const int SolidLayer = 11;
    private const int TriggerLayer = 12;

    private readonly Transform[] movers = new Transform[Characters];
    private readonly Vector3[][] paths = new Vector3[Characters][];
    private PhysicsWorld world = null!;
    private int tick;

    [GlobalSetup]
    public void Setup()
    {
        var host = new HeadlessHost(frameTime: 0.02f);
        world = host.Runtime.PhysicsWorld;
        // Solid spheres pass through one another; the trigger spheres sit on another layer, which
        // this call leaves alone.
        world.IgnoreLayerCollision(SolidLayer, SolidLayer);
        for (var x = 0; x < 10; x++)
        {
            for (var z = 0; z < 6; z++)
            {
                Box($"tile {x},{z}", new Vector3((x * 10) + 5, -0.5f, (z * 10) + 5), new Vector3(10, 1, 10));
            }
        }

        for (var i = 0; i < 20; i++)
        {
            // Two rows of ten: posts 0 to 9 stand at z 15 and 10 to 19 at z 45, with x running
            // from 5 to 95.
            Box($"post {i}", new Vector3(5 + (i % 10 * 10), 2f, i < 10 ? 15 : 45), new Vector3(2, 4, 2));
        }

        for (var i = 0; i < Characters; i++)
        {
            var root = new GameObject($"character {i}") { Layer = SolidLayer };
            var body = root.AddComponent<Rigidbody>();
            body.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
            root.AddComponent<SphereCollider>().Radius = 1.5f;
            root.AddComponent<Listener>();
            var trigger = root.CreateChild("model").CreateChild("trigger");
            trigger.Layer = TriggerLayer;
            var sensor = trigger.AddComponent<SphereCollider>();
            sensor.Radius = 1.8f;
            sensor.IsTrigger = true;
            trigger.AddComponent<Listener>();
            movers[i] = root.Transform;
            // Centres form three rows of seven, with radii 4, 5 and 6. At height 1.5 a solid
            // sphere of that radius just reaches the tile tops at y 0.
            paths[i] = Circle(new Vector3(10 + (i % 7 * 12), 1.5f, 12 + (i / 7 * 16)), 4f + (i % 3));
        }

        for (var i = 0; i < 200; i++)
        {
            Step();
        }
    }

    [Benchmark]
    public void Step()
    {
        tick = (tick + 1) % PathPoints;
        for (var i = 0; i < Characters; i++)
        {
            // The offset of 37 points per character spreads them round their circles; character 20
            // at tick 0 starts at 740 % 500 = 240.
            movers[i].Position = paths[i][(tick + (i * 37)) % PathPoints];
        }

        world.PhysicsStep(0.02f);
    }

    private static void Box(string name, Vector3 position, Vector3 size)
    {
        var go = new GameObject(name) { Layer = 8 };
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size;
    }

    private static Vector3[] Circle(Vector3 centre, float radius)
    {
        var points = new Vector3[PathPoints];
        for (var i = 0; i < PathPoints; i++)
        {
            // Stops one point short of a full turn, so wrapping from index 499 to 0 is an ordinary
            // step.
            var a = i * MathF.Tau / PathPoints;
            points[i] = centre + new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius);
        }

        return points;
    }

    private sealed class Listener : MonoBehaviour
    {
        private int contacts;

        protected override void OnTriggerStay(Collider other) => contacts++;

        protected override void OnTriggerEnter(Collider other) => contacts++;

        protected override void OnCollisionStay(Collision collision) => contacts++;
    }
}

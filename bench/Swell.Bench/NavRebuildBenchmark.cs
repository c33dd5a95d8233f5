using BenchmarkDotNet.Attributes;
using Swell.Engine;

namespace Swell.Bench;

/// <summary>A whole-stage navigation rebuild: a 60 x 200 stage of 10 x 10 ground boxes at four heights,
/// with ramps between some of them and two holes, baked at the default half-unit cells (48,000 cells).
/// Every cell is baked again, as when a change moves the stage's edge; stages rebuild while they play, so
/// this must stay within a few milliseconds.</summary>
[MemoryDiagnoser]
public class NavRebuildBenchmark
{
    private static readonly float[] Heights = [0f, 0.5f, 1f, 3f];

    private NavMeshSurface surface = null!;

    [GlobalSetup]
    public void Setup()
    {
        _ = new HeadlessHost();
        for (var x = 0; x < 6; x++)
        {
            for (var z = 0; z < 20; z++)
            {
                if ((x == 2 && z == 7) || (x == 4 && z == 15))
                {
                    continue;
                }

                var top = Heights[((x * 7) + (z * 3)) % Heights.Length];
                var go = new GameObject($"ground {x},{z}") { Layer = 8 };
                go.Transform.Position = new Vector3((x * 10) + 5, top - 3f, (z * 10) + 5);
                go.AddComponent<BoxCollider>().Size = new Vector3(10, 6, 10);
            }
        }

        for (var z = 0; z < 20; z += 4)
        {
            var ramp = new GameObject($"ramp {z}") { Layer = 8 };
            ramp.Transform.Position = new Vector3(30, 0.5f, (z * 10) + 10);
            ramp.Transform.EulerAngles = new Vector3(-12f, 0f, 0f);
            ramp.AddComponent<BoxCollider>().Size = new Vector3(4, 1, 10);
        }

        surface = new GameObject("NavMeshSurface").AddComponent<NavMeshSurface>();
        surface.LayerMask = 1 << 8;
        surface.BuildNavMesh();
    }

    [Benchmark]
    public void Rebuild() => surface.BakeWhole();
}

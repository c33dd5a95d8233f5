/*
 * Times the engine's frame loop with no game content on it. Setup fills a headless host with
 * ticking behaviours and endless routines and runs them past their start-up, then Frame advances
 * that same scene by one step per call. Nothing is reset between calls, so each frame carries on
 * from the state the last one left.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Swell.Engine;

namespace Swell.Bench;

/// <summary>One whole frame of the engine loop: 1,000 behaviours with Update and FixedUpdate and 200
/// routines waiting on every kind of wait. Steady state must allocate nothing.</summary>
[MemoryDiagnoser]
public class FrameLoopBenchmark
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(frameTime: 0.02f);
        for (var i = 0; i < 1000; i++)
        {
            new GameObject($"b{i}").AddComponent<Ticker>();
        }

        var routines = new GameObject("routines").AddComponent<RoutineOwner>();
        for (var i = 0; i < 200; i++)
        {
            routines.StartCoroutine(RoutineOwner.Loop(i));
        }

        // Let starts and first waits settle.
        host.StepFrames(120);
    }

    [Benchmark]
    public void Frame() => host.Step();

    private sealed class Ticker : MonoBehaviour
    {
        private float value;

        protected override void Update() => value += Time.DeltaTime;

        protected override void FixedUpdate() => value -= Time.DeltaTime * 0.5f;
    }

    private sealed class RoutineOwner : MonoBehaviour
    {
        /// <summary>
        /// Static and shared by the routines that wait on them, so a loop yields an existing object
        /// each time round instead of allocating a new wait.
        /// </summary>
        private static readonly WaitForSeconds Short = new(0.05f);
        private static readonly WaitForSecondsRealtime Real = new(0.07f);

        public static IEnumerator Loop(int kind)
        {
            while (true)
            {
                // Kinds 0 to 199 split evenly, 50 routines to each wait: 7 % 4 is 3, so routine 7
                // waits in real time.
                switch (kind % 4)
                {
                    case 0:
                        yield return null;
                        break;
                    case 1:
                        yield return WaitForFixedUpdate.Instance;
                        break;
                    case 2:
                        yield return Short;
                        break;
                    default:
                        yield return Real;
                        break;
                }
            }
        }
    }
}

/*
 * Checks that an animator, a trail and a particle system on one moving object allocate no managed
 * memory per frame once warmed up. One long run fills the buffers, and a second, identical run is
 * measured by the thread's allocation counter.
 */
namespace Swell.Engine.Tests.Effects;

public sealed class SteadyStateAllocationTests
{
    [Fact]
    public void WarmedUpAnimatorsParticlesAndTrailsAllocateNothingPerFrame()
    {
        var host = new HeadlessHost();
        var hits = 0;
        var clip = new AnimationClip("roll", 0.5f, true, (root, t) => root.LocalEulerAngles = new Vector3(360f * t, 0f, 0f))
            .AddEvent(0.25f, "Step", _ => hits++);
        var controller = new AnimatorController("roller").AddBool("Move");
        var idle = controller.AddState("Idle", clip);
        var move = controller.AddState("Move", clip);
        idle.AddTransition(move).AddCondition(AnimatorConditionMode.If, 0f, "Move");
        move.AddTransition(idle).AddCondition(AnimatorConditionMode.IfNot, 0f, "Move");

        var ball = new GameObject("ball");
        var animator = ball.AddComponent<Animator>();
        animator.Controller = controller;
        var trail = ball.AddComponent<TrailRenderer>();
        // With no minimum distance and a move in each frame, the trail lays points constantly and
        // keeps its ring full.
        trail.MinVertexDistance = 0f;
        var spray = ball.AddComponent<ParticleSystem>();
        // At 60 frames a second this is 10 births per frame, matched by deaths after 0.2 to 0.4 s,
        // so slots are reused all the time.
        spray.EmissionRate = 600f;
        spray.StartLifetime = FloatRange.Between(0.2f, 0.4f);
        spray.SizeOverLifetime = AnimationCurve.EaseInOut(0f, 1f, 1f, 0f);
        spray.ColorOverLifetime = Gradient.Between(Color.White, Color.Clear);
        spray.Bursts = [new ParticleBurst(0f, 20)];
        spray.Duration = 1f;

        IEngineSystem system = AnimationSystem.Of(host.Runtime);
        void Frames(int n)
        {
            for (var i = 0; i < n; i++)
            {
                ball.Transform.Position += Vector3.UnitX;
                // The flag flips every 40 frames, which keeps both transitions in use during the
                // measured run.
                animator.SetBool("Move", (i / 40) % 2 == 0);
                system.Animate(1f / 60f, 1f / 60f);
            }
        }

        // Ten seconds cover ten passes of the 1 s spray, enough for the storage to reach its
        // working size.
        Frames(600);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(600);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // These last checks make sure that the zero was not reached by doing nothing.
        Assert.True(hits > 0, "the clip event never fired");
        Assert.True(spray.ParticleCount > 0, "the spray emitted nothing");
        Assert.Equal(trail.MaxPoints, trail.PointCount);
    }
}

/*
 * Walks agents over the NavStage floor and checks where they end up, how they react to a rebuilt
 * surface and what they refuse to do. Each test creates a host and bakes the stage before it
 * places an agent through the Agent helper. SetDestination plans at once, while the walking and
 * the replanning happen as the host steps.
 */
namespace Swell.Engine.Tests.Navigation;

public sealed class NavMeshAgentTests
{
    /// <summary>
    /// The position is set before the component is added, so the agent starts out at that point.
    /// Speed 8 at acceleration 40 takes about 0.2 seconds to reach.
    /// </summary>
    private static NavMeshAgent Agent(Vector3 at)
    {
        var go = new GameObject("walker");
        go.Transform.Position = at;
        var agent = go.AddComponent<NavMeshAgent>();
        agent.Speed = 8f;
        agent.Acceleration = 40f;
        return agent;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    public void AnAgentWalksAroundTheHoleToItsDestinationAndStops(float stoppingDistance)
    {
        var host = new HeadlessHost();
        new NavStage().Surface.BuildNavMesh();
        var agent = Agent(new Vector3(5, 0, 15));
        agent.StoppingDistance = stoppingDistance;
        var target = new Vector3(25, 0, 15);

        Assert.True(agent.IsOnNavMesh);
        Assert.True(agent.SetDestination(target));
        Assert.True(agent.HasPath);
        var crossed = false;
        // All 600 steps run even after arrival, so the asserts below see an agent at rest, and the
        // position is checked against the hole after every step.
        for (var i = 0; i < 600; i++)
        {
            host.Step();
            crossed |= NavStage.OverHole(agent.Transform.Position);
        }

        Assert.False(crossed, "the agent walked over the hole");
        var left = Vector3.Distance(agent.Transform.Position, target);
        // The stopping distance is measured straight to the target: with 2, anything between 1.95
        // and 2.05 left over passes.
        Assert.True(MathF.Abs(left - stoppingDistance) < 0.05f, $"stopped {left} from the destination, expected {stoppingDistance}");
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.Equal(target, agent.Destination);
        Assert.True(agent.Transform.Forward.X > 0.5f, $"the agent should face the way it last walked, faces {agent.Transform.Forward}");
    }

    [Fact]
    public void AnAgentWithoutPositionUpdatesWalksOnlyInItsHead()
    {
        var host = new HeadlessHost();
        new NavStage().Surface.BuildNavMesh();
        var agent = Agent(new Vector3(5, 0, 5));
        agent.UpdatePosition = false;
        agent.SetDestination(new Vector3(35, 0, 5));

        host.StepFrames(10);

        Assert.Equal(new Vector3(5, 0, 5), agent.Transform.Position);
        Assert.True(agent.Velocity.X > 0f, "the simulated walk should have a velocity");
        // The straight way is 30 long, so a smaller remainder proves that the simulated walk
        // advances although the transform stays put.
        Assert.True(agent.RemainingDistance < 30f);
    }

    [Fact]
    public void AnAgentReplansWhenItsSurfaceIsRebuilt()
    {
        var host = new HeadlessHost();
        var stage = new NavStage();
        stage.Surface.BuildNavMesh();
        var agent = Agent(new Vector3(5, 0, 25));
        agent.SetDestination(new Vector3(25, 0, 25));
        // Two corners are just the start and the end: the line along z = 25 is still unbroken
        // floor.
        Assert.Equal(2, agent.Path.Corners.Count);

        // This tile spans x 10 to 20 and z 20 to 30, so it extends the hole up to z = 30. The
        // destination is not set again: the step after the bake has to trigger the new plan.
        stage.Tiles[1, 2].GameObject.SetActive(false);
        stage.Surface.BuildNavMesh();
        host.Step();

        Assert.True(agent.Path.Corners.Count > 2, "the agent kept its old straight path");
        Assert.DoesNotContain(NavStage.Walk(agent.Path), p => NavStage.OverHole(p, maxZ: 30f));
    }

    [Fact]
    public void CallsOnAnAgentOffTheSurfaceOrSwitchedOffLogAndDoNothing()
    {
        var host = new HeadlessHost();
        new NavStage().Surface.BuildNavMesh();
        var log = new MemoryLogSink();
        Debug.AddSink(log);
        try
        {
            var lost = Agent(new Vector3(200, 0, 200));
            Assert.False(lost.IsOnNavMesh);
            Assert.False(lost.SetDestination(new Vector3(5, 0, 5)));
            Assert.False(lost.CalculatePath(new Vector3(5, 0, 5), new NavMeshPath()));
            Assert.False(lost.HasPath);
            // The text between the first pair of quotes is the method name. The exact list also
            // shows that reading IsOnNavMesh and HasPath logs no error.
            Assert.Equal(
                ["SetDestination", "CalculatePath"],
                log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message.Split('"')[1]));

            var off = Agent(new Vector3(5, 0, 5));
            off.Enabled = false;
            log.Clear();
            off.ResetPath();
            _ = off.IsStopped;
            Assert.False(off.Warp(new Vector3(6, 0, 6)));
            Assert.False(off.IsOnNavMesh);
            // The three errors come from ResetPath, IsStopped and Warp; IsOnNavMesh just answers
            // false.
            Assert.Equal(3, log.Lines.Count(l => l.Level == LogLevel.Error));

            off.Enabled = true;
            Assert.True(off.Warp(new Vector3(6, 0, 6)));
            Assert.Equal(new Vector3(6, 0, 6), off.Transform.Position);
            host.Step();
        }
        finally
        {
            // The sink is registered on the static Debug class, so it must come off even when an
            // assert throws.
            Debug.RemoveSink(log);
        }
    }
}

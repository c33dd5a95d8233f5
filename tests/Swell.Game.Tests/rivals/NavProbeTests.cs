/*
 * Prints how the booted stage's navigation mesh looks to a path query: the status and corners of
 * one fixed path, then a character map of a strip the path has to cross. Only the stage load is
 * asserted.
 */
using Swell.Engine;
using Swell.Game.Flow;
using Xunit.Abstractions;

namespace Swell.Game.Tests.Rivals;

public sealed class NavProbeTests(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        using var game = new GameFixture().Boot();
        var hub = MainScene.Instance!;
        Assert.True(game.Host.StepUntil(() => !hub.IsLoadingMap, maxFrames: 200));
        game.Host.StepFrames(2);
        var path = new NavMeshPath();
        var ok = NavMesh.CalculatePath(new Vector3(-17, 2, 97), new Vector3(-7, 0, 61), NavMesh.AllAreas, path);
        output.WriteLine($"{ok} {path.Status} " + string.Join(" ", path.Corners.Select(c => $"({c.X:0.0},{c.Y:0.0},{c.Z:0.0})")));
        for (var z = 76f; z <= 94f; z += 1f)
        {
            var line = "";
            for (var x = -20f; x <= 20f; x += 1f)
            {
                // The half-unit offset samples the middle of each cell, and a reach of 0.4 keeps
                // sideways matches inside it.
                var hit = NavMesh.SamplePosition(new Vector3(x + 0.5f, 0, z + 0.5f), out var h, 0.4f, NavMesh.AllAreas);
                line += hit ? "#" : ".";
            }

            output.WriteLine($"{z,4} {line}");
        }
    }
}

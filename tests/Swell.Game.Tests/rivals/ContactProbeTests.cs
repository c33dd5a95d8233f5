/*
 * Sets a rival of size 8 and one of size 3 four units apart on a bare field, with the player
 * marker far off in a corner, and prints how the two move and grow until the smaller dies or 500
 * steps have passed.
 */
using Swell.Engine;
using Swell.Game.Flow;
using Xunit.Abstractions;

namespace Swell.Game.Tests.Rivals;

public sealed class ContactProbeTests(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        using var scope = new RivalScope(static _ =>
        {
            RivalScope.Field(60f);
            RivalScope.Marker("EnemyPosition", 0f, 0f);
            RivalScope.Marker("EnemyPosition", 4f, 0f);
            RivalScope.Marker("PlayerPosition", -40f, -40f);
            RivalScope.Surface();
        });
        var a = scope.Rivals[0];
        var b = scope.Rivals[1];
        RivalScope.Size(a, 8f);
        RivalScope.Size(b, 3f);
        scope.StartRivals();
        for (var i = 0; i < 100; i++)
        {
            scope.Steps(5);
            // The label lags the steps: the line marked 0.0 is written after the first five.
            output.WriteLine($"{i * 0.1f:0.0} a {a.scale:0.00} {a.Transform.Position} b {b.scale:0.00} {b.Transform.Position} dead {b.isDead} surv {MainScene.surviveEnemyNum} run {b.runAway}");
            if (b.isDead) break;
        }
    }
}

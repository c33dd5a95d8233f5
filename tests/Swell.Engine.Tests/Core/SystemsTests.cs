/*
 * Checks that a system added in the middle of a physics step waits for the next one and then runs
 * at the place its Order gives.
 */
namespace Swell.Engine.Tests.Core;

public sealed class SystemsTests
{
    [Fact]
    public void ASystemAddedWhileSystemsRunJoinsFromTheNextStepInItsOrder()
    {
        var host = new HeadlessHost(frameTime: 0.02f);
        var log = new List<string>();
        var late = new Recorder("late", 5, log, null);
        host.Runtime.AddSystem(new Recorder("first", 1, log, () => host.Runtime.AddSystem(late)));
        host.Runtime.AddSystem(new Recorder("last", 9, log, null));

        host.Step();
        host.Step();

        Assert.Equal(["first", "last", "first", "late", "last"], log);
    }

    private sealed class Recorder(string name, int order, List<string> log, Action? once) : IEngineSystem
    {
        private Action? once = once;

        public int Order => order;

        public void PhysicsStep(float fixedDelta)
        {
            log.Add(name);
            once?.Invoke();
            // Cleared after the first call, so the late system is added just once although its
            // adder runs in both steps.
            once = null;
        }
    }
}

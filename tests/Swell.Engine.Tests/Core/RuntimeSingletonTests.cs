/*
 * Checks that a RuntimeSingleton slot keeps its first live claimant, turns a later one off and is
 * free again once the holder is gone or belongs to an older runtime. Solo claims the slot in
 * Awake, which runs inside AddComponent, so Claimed can be read right away.
 */
namespace Swell.Engine.Tests.Core;

public sealed class RuntimeSingletonTests
{
    /// <summary>
    /// Static, so a holder from an earlier test may still be in it; the new HeadlessHost at the
    /// start of each test makes it count as none.
    /// </summary>
    private static readonly RuntimeSingleton<Solo> Slot = new();

    [Fact]
    public void TheFirstInstanceWinsAndALaterOneSwitchesItselfOff()
    {
        _ = new HeadlessHost();
        var first = new GameObject("First").AddComponent<Solo>();
        var second = new GameObject("Second").AddComponent<Solo>();

        Assert.True(first.Claimed);
        Assert.False(second.Claimed);
        Assert.False(second.GameObject.ActiveSelf, "the second instance stays on");
        Assert.Same(first, Slot.Current);
        Assert.True(Slot.Claim(first), "the holder could not claim its own slot again");
    }

    [Theory]
    [InlineData("destroyed")]
    [InlineData("released")]
    [InlineData("new runtime")]
    public void AnInstanceThatIsGoneOrOfAnotherRuntimeCountsAsNone(string how)
    {
        var host = new HeadlessHost();
        var first = new GameObject("First").AddComponent<Solo>();
        switch (how)
        {
            case "destroyed":
                EngineObject.Destroy(first.GameObject);
                host.StepFrames(1);
                break;
            case "released":
                Slot.Release(first);
                break;
            default:
                // The first instance is not destroyed here; the newer host alone makes it count as
                // none.
                _ = new HeadlessHost();
                break;
        }

        Assert.Null(Slot.Current);
        var next = new GameObject("Next").AddComponent<Solo>();
        Assert.True(next.Claimed, $"a new instance could not claim the slot once the first was {how}");
    }

    private sealed class Solo : MonoBehaviour
    {
        public bool Claimed { get; private set; }

        protected internal override void Awake() => Claimed = Slot.Claim(this);
    }
}

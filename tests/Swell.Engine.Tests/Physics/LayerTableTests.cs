/*
 * Checks the two-way table of layer names and the matrix of layer pairs that ignore each other.
 * The names are static state, so the constructor resets and refills them before each test and
 * Dispose clears them again. The matrix belongs to the current host instead, and a new host starts
 * with a fresh one.
 */
using static Swell.Engine.Tests.Physics.PhysicsKit;

namespace Swell.Engine.Tests.Physics;

using Physics = Swell.Engine.Physics;

public sealed class LayerTableTests : IDisposable
{
    public LayerTableTests()
    {
        LayerMask.ResetNames();
        LayerMask.Define(8, "Floor");
        LayerMask.Define(9, "Slide");
        LayerMask.Define(16, "Carrier");
    }

    public void Dispose() => LayerMask.ResetNames();

    [Theory]
    [InlineData("Floor", 8)]
    [InlineData("Carrier", 16)]
    [InlineData("Default", 0)]
    [InlineData("Nowhere", -1)]
    [InlineData("", -1)]
    public void NamesMapToLayers(string name, int layer)
    {
        Assert.Equal(layer, LayerMask.NameToLayer(name));
        // -1 means the name is unknown, so there is no layer to map back.
        if (layer >= 0)
        {
            Assert.Equal(name, LayerMask.LayerToName(layer));
        }
    }

    [Fact]
    public void MasksCombineKnownNamesAndRenamingMovesAName()
    {
        // The unknown name adds no bit, leaving 256 + 65536.
        Assert.Equal((1 << 8) | (1 << 16), LayerMask.GetMask("Floor", "Carrier", "Nowhere"));
        Assert.Equal(string.Empty, LayerMask.LayerToName(31));
        Assert.Equal(string.Empty, LayerMask.LayerToName(40));

        // A name belongs to one layer at a time, so defining it on 10 leaves layer 8 unnamed.
        LayerMask.Define(10, "Floor");
        Assert.Equal(10, LayerMask.NameToLayer("Floor"));
        Assert.Equal(string.Empty, LayerMask.LayerToName(8));
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.Define(32, "Too far"));

        LayerMask mask = LayerMask.GetMask("Slide");
        Assert.True(mask.Contains(9));
        Assert.False(mask.Contains(8));
    }

    [Fact]
    public void TheCollisionMatrixIsSymmetricAndBelongsToItsRuntime()
    {
        _ = Host();
        Assert.False(Physics.GetIgnoreLayerCollision(8, 9));
        Physics.IgnoreLayerCollision(8, 9);
        Assert.True(Physics.GetIgnoreLayerCollision(9, 8));
        Physics.IgnoreLayerCollision(9, 8, false);
        Assert.False(Physics.GetIgnoreLayerCollision(8, 9));
        // Left set on purpose, so that only a new matrix can make the last assertion pass.
        Physics.IgnoreLayerCollision(3, 3, true);
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics.IgnoreLayerCollision(-1, 3));

        _ = Host();
        Assert.False(Physics.GetIgnoreLayerCollision(3, 3), "a new runtime starts with every layer meeting every other");
    }
}

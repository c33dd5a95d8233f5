/*
 * Covers MeshRenderer's world bounds and how it holds materials, along with the copying of
 * Material itself. The bounds test puts each primitive through a position, scale and rotation and
 * compares the box with extents worked out by hand. The material tests change one holder and check
 * that the other, be it a source material or the caller's array, stays as it was.
 */
namespace Swell.Engine.Tests.Rendering;

public sealed class MeshRendererTests
{
    /// <summary>
    /// The columns are mesh, scale, rotation and expected half sizes. The cube's (1, 0.5, 2) has X
    /// and Z swapped by the quarter turn. Cylinder and capsule are two units tall before scaling,
    /// so rolling the cylinder by 90 puts its half height of 1 on X. The sphere's box ignores
    /// rotation, and the plane is one unit wide, so a scale of 10 gives 5.
    /// </summary>
    public static TheoryData<PrimitiveMesh, Vector3, Vector3, Vector3> BoundsCases => new()
    {
        { PrimitiveMesh.Cube, new Vector3(2f, 1f, 4f), new Vector3(0f, 90f, 0f), new Vector3(2f, 0.5f, 1f) },
        { PrimitiveMesh.Sphere, new Vector3(3f), new Vector3(30f, 40f, 50f), new Vector3(1.5f) },
        { PrimitiveMesh.Cylinder, Vector3.One, new Vector3(0f, 0f, 90f), new Vector3(1f, 0.5f, 0.5f) },
        { PrimitiveMesh.Capsule, new Vector3(2f), Vector3.Zero, new Vector3(1f, 2f, 1f) },
        { PrimitiveMesh.Plane, new Vector3(10f, 1f, 6f), Vector3.Zero, new Vector3(5f, 0f, 3f) },
        { PrimitiveMesh.Quad, Vector3.One, new Vector3(90f, 0f, 0f), new Vector3(0.5f, 0f, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(BoundsCases))]
    public void BoundsAreTheUnitShapeMovedScaledAndTurnedByTheTransform(PrimitiveMesh mesh, Vector3 scale, Vector3 euler, Vector3 extents)
    {
        _ = new HeadlessHost();
        var go = new GameObject("shape");
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        go.Transform.Position = new Vector3(1f, 2f, 3f);
        go.Transform.LocalScale = scale;
        go.Transform.EulerAngles = euler;

        var bounds = renderer.Bounds;

        Assert.Equal(new Vector3(1f, 2f, 3f), bounds.Center);
        // Compared by distance, because quarter turns leave small rounding errors where exact
        // values are expected.
        Assert.True(Vector3.Distance(extents, bounds.Extents) < 1e-4f, $"extents {bounds.Extents}, expected {extents}");
    }

    [Fact]
    public void AMaterialCopyIsIndependentAndItsMainColourIsTheColorProperty()
    {
        var original = new Material("skin", Color.White);
        original.SetFloat("_Glossiness", 0.5f);
        var copy = new Material(original);

        copy.SetColor("_Color", Color.Red);
        copy.SetFloat("_Glossiness", 0.1f);

        Assert.Equal(Color.White, original.Color);
        Assert.Equal(Color.Red, copy.Color);
        Assert.Equal(0.5f, original.GetFloat("_Glossiness"));
        Assert.True(copy.HasProperty("_Color"), "every material has its main colour");
        Assert.False(copy.HasFloat("_Missing"), "an unset float must not be reported");
        // An unset float reads as 0, so HasFloat is what tells it from a stored zero.
        Assert.Equal(0f, copy.GetFloat("_Missing"));
    }

    [Fact]
    public void SettingTheFirstMaterialLeavesTheOthersAndTheOldArrayAlone()
    {
        _ = new HeadlessHost();
        var renderer = new GameObject("tile").AddComponent<MeshRenderer>();
        var second = new Material("second");
        var old = new[] { new Material("first"), second };
        renderer.Materials = old;

        renderer.Material = new Material("replaced");

        Assert.Equal("replaced", renderer.Material!.Name);
        Assert.Same(second, renderer.Materials[1]);
        // The caller's array keeps its own first entry, so the setter did not write the
        // replacement into it.
        Assert.Equal("first", old[0].Name);
    }
}

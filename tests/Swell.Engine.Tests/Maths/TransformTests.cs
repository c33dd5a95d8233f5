/*
 * Checks transforms and the rotation and vector helpers under them. The conventions fixed here are
 * that yaw turns +z toward +x, positive pitch looks down, and Euler angles are in degrees and
 * apply z, then x, then y. Tests that make game objects create a HeadlessHost first, while those
 * on pure maths need none. Several tests change a parent and then read or place its child, because
 * world values depend on the whole chain above a transform.
 */
namespace Swell.Engine.Tests.Maths;

public sealed class TransformTests
{
    /// <summary>
    /// Compares by the distance between the two points, so the tolerance bounds the error of all
    /// three components together.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, string what, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"{what}: expected {expected}, got {actual}");

    [Theory]
    [InlineData("Arm", "Arm")]
    [InlineData("Arm/Hand", "Hand")]
    [InlineData("Arm/Hand/Finger", "Finger")]
    [InlineData("Hand", null)]
    [InlineData("Arm/Leg", null)]
    [InlineData("Arm/", null)]
    [InlineData("", null)]
    public void FindWalksAPathOfChildNames(string path, string? expected)
    {
        _ = new HeadlessHost();
        var root = new GameObject("Root");
        var arm = root.CreateChild("Arm");
        arm.CreateChild("Hand").CreateChild("Finger");
        // A second child named Arm is there to show that Find takes the first match and does not
        // go back: Arm/Leg gives null although this Arm has a Leg. Names match direct children
        // only, so Hand alone fails as well, as do empty path parts.
        root.CreateChild("Arm").CreateChild("Leg");

        Assert.Equal(expected, root.Transform.Find(path)?.GameObject.Name);
    }

    [Fact]
    public void AChildsWorldMatrixFollowsEveryLocalAndParentChangeInAnyOrder()
    {
        _ = new HeadlessHost();
        var root = new GameObject("Root").Transform;
        var other = new GameObject("Other").Transform;
        var child = new GameObject("Child").Transform;
        child.SetParent(root, worldPositionStays: false);
        // The fixed seed repeats the same sequence of changes on each run, so a failure can be
        // reproduced.
        var random = new Random(5);
        Vector3 Any() => new((float)random.NextDouble() * 10f - 5f, (float)random.NextDouble() * 10f - 5f, (float)random.NextDouble() * 10f - 5f);

        for (var i = 0; i < 200; i++)
        {
            switch (random.Next(7))
            {
                case 0: root.Position = Any(); break;
                case 1: root.EulerAngles = Any() * 30f; break;
                case 2: child.LocalPosition = Any(); break;
                case 3: child.LocalEulerAngles = Any() * 30f; break;
                // Any gives components from -5 to 5, so the scale stays between 0.5 and 1.5. It
                // never gets to zero, which would leave a matrix without an inverse.
                case 4: child.LocalScale = Vector3.One + (Any() * 0.1f); break;
                // The child switches between the two parents, keeping its world values about half
                // of the time and its local values otherwise.
                case 5: child.SetParent(child.Parent == root ? other : root, worldPositionStays: random.Next(2) == 0); break;
                default: other.LocalScale = Vector3.One + (Any() * 0.1f); break;
            }

            // Read it every other change, so both cached and fresh states are checked.
            if (i % 2 == 0)
            {
                // System.Numerics multiplies row vectors from the left, so the leftmost matrix
                // applies first: scale, rotation, translation and then the parent.
                var local = Matrix4x4.CreateScale(child.LocalScale) * Matrix4x4.CreateFromQuaternion(child.LocalRotation) *
                            Matrix4x4.CreateTranslation(child.LocalPosition);
                var expected = local * child.Parent!.LocalToWorldMatrix;
                // The equality has no tolerance. The transform must combine its matrices in this
                // same order, or rounding alone could make the test fail.
                Assert.Equal(expected, child.LocalToWorldMatrix);
            }
        }
    }

    /// <summary>
    /// The last row combines both turns: pitch 45 tips +z to (0, -0.707, 0.707), and yaw 90 then
    /// carries z over to x. Turning in the other order would give a different vector.
    /// </summary>
    public static TheoryData<Vector3, Vector3> Directions => new()
    {
        // euler, forward
        { new Vector3(0, 0, 0), new Vector3(0, 0, 1) },
        { new Vector3(0, 90, 0), new Vector3(1, 0, 0) },
        { new Vector3(0, 180, 0), new Vector3(0, 0, -1) },
        { new Vector3(0, 270, 0), new Vector3(-1, 0, 0) },
        { new Vector3(90, 0, 0), new Vector3(0, -1, 0) },
        { new Vector3(-90, 0, 0), new Vector3(0, 1, 0) },
        { new Vector3(45, 90, 0), new Vector3(0.70710677f, -0.70710677f, 0) },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void YawTurnsForwardFromZTowardXAndPositivePitchLooksDown(Vector3 euler, Vector3 forward)
    {
        _ = new HeadlessHost();
        var t = new GameObject().Transform;
        t.EulerAngles = euler;
        Near(forward, t.Forward, $"forward of {euler}");
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 0, 0)]
    [InlineData(0, 359.5f, 0)]
    [InlineData(80, 200, 300)]
    [InlineData(-21.6f, 0, 0)]
    [InlineData(16.001f, 168.645f, -1.721f)]
    [InlineData(0, -90, 0)]
    public void EulerAnglesReadBackInRangeAndRebuildTheSameRotation(float x, float y, float z)
    {
        var q = QuaternionUtil.Euler(x, y, z);
        var back = QuaternionUtil.ToEuler(q);
        foreach (var a in new[] { back.X, back.Y, back.Z })
        {
            // Angles read back from 0 up to, but not including, 360, so an input of -90 returns as
            // 270.
            Assert.InRange(a, 0f, 359.9999f);
        }

        // The rotations are compared first, by the angle between them, since different Euler
        // angles can describe the same rotation.
        Assert.True(QuaternionUtil.Angle(q, QuaternionUtil.Euler(back)) < 0.01f, $"({x},{y},{z}) read back as {back}");
        // The angles themselves must also match once wrapped, for example -21.6 as 338.4. That
        // works because each pitch used here, once wrapped, is within 90 degrees of level, where
        // the split into angles is not ambiguous.
        Near(new Vector3(MathUtil.NormalizeAngle(x), MathUtil.NormalizeAngle(y), MathUtil.NormalizeAngle(z)), back, "angles", 0.01f);
    }

    [Fact]
    public void EulerAppliesZThenXThenY()
    {
        var q = QuaternionUtil.Euler(30, 60, 45);
        // In a quaternion product the right factor acts first, so this reads from right to left as
        // z, x, y. The check below turns the x axis one step at a time and must end at the same
        // vector.
        var expected = QuaternionUtil.AngleAxis(60, Vector3.UnitY) * QuaternionUtil.AngleAxis(30, Vector3.UnitX) * QuaternionUtil.AngleAxis(45, Vector3.UnitZ);
        Assert.True(QuaternionUtil.Angle(q, expected) < 0.01f);
        Near(Vector3.Transform(Vector3.Transform(Vector3.Transform(Vector3.UnitX, QuaternionUtil.AngleAxis(45, Vector3.UnitZ)), QuaternionUtil.AngleAxis(30, Vector3.UnitX)), QuaternionUtil.AngleAxis(60, Vector3.UnitY)),
            Vector3.Transform(Vector3.UnitX, q), "x axis");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParentKeepsWorldValuesOrLocalValuesAsAsked(bool worldStays)
    {
        _ = new HeadlessHost();
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("child").Transform;
        child.Position = new Vector3(1, 2, 3);

        child.SetParent(parent, worldStays);

        if (worldStays)
        {
            Near(new Vector3(1, 2, 3), child.Position, "world position kept");
            // The parent doubles sizes, so the child needs a local scale of 1 / 2 to look
            // unchanged.
            Near(new Vector3(0.5f, 0.5f, 0.5f), child.LocalScale, "local scale compensates");
        }
        else
        {
            Near(new Vector3(1, 2, 3), child.LocalPosition, "local position kept");
            // local (1,2,3) scaled by 2 then yawed 90: x' = z, z' = -x.
            Near(new Vector3(10 + 6, 4, -2), child.Position, "world from parent");
        }

        // The new child goes to the end of the parent's list.
        Assert.Same(child, parent.GetChild(parent.ChildCount - 1));
    }

    [Fact]
    public void TransformPointLookAtRotateAndTranslateAgree()
    {
        _ = new HeadlessHost();
        var t = new GameObject().Transform;
        t.Position = new Vector3(1, 0, 1);
        // The target differs from the position only in z, so the transform faces +z with no turn
        // left over to disturb the next steps.
        t.LookAt(new Vector3(1, 0, 5));
        Near(Vector3.UnitZ, t.Forward, "look at along +z");

        t.Rotate(new Vector3(0, 90, 0));
        Near(Vector3.UnitX, t.Forward, "rotated right");
        // The move is along the object's own z, which now points to world +x: (1, 0, 1) becomes
        // (3, 0, 1).
        t.Translate(new Vector3(0, 0, 2));
        Near(new Vector3(3, 0, 1), t.Position, "translate in self space");
        Near(new Vector3(3, 0, 0), t.TransformPoint(new Vector3(1, 0, 0)), "local +x is world -z after a right turn");
        Near(new Vector3(1, 0, 0), t.InverseTransformPoint(t.TransformPoint(new Vector3(1, 0, 0))), "inverse");
    }

    [Fact]
    public void AChildPlacedByWorldPositionFollowsEveryMoveOfItsParents()
    {
        _ = new HeadlessHost();
        var root = new GameObject("root");
        var mid = root.CreateChild("mid");
        var leaf = mid.CreateChild("leaf").Transform;
        // Setting a world position has to go through the inverse of everything above the leaf to
        // find the local position, so reading it back tests that inverse.
        leaf.Position = new Vector3(1, 2, 3);
        Near(new Vector3(1, 2, 3), leaf.Position, "unmoved parents");

        // Each change above the leaf must reach the inverse the leaf is placed with.
        root.Transform.Position = new Vector3(10, 0, 0);
        leaf.Position = new Vector3(1, 2, 3);
        Near(new Vector3(1, 2, 3), leaf.Position, "after the grandparent moved");
        // The first change was made two levels up; this one and the next are made directly above
        // the leaf, so both distances are covered.
        mid.Transform.LocalRotation = QuaternionUtil.Euler(0, 90, 0);
        leaf.Position = new Vector3(1, 2, 3);
        Near(new Vector3(1, 2, 3), leaf.Position, "after the parent turned");
        mid.Transform.LocalScale = new Vector3(2);
        // A new target is used here, so a leaf that simply kept its old world position would not
        // pass.
        leaf.Position = new Vector3(-4, 5, 6);
        Near(new Vector3(-4, 5, 6), leaf.Position, "after the parent grew");
        Near(new Vector3(-4, 5, 6), mid.Transform.TransformPoint(mid.Transform.InverseTransformPoint(new Vector3(-4, 5, 6))), "round trip");
    }

    [Fact]
    public void ParentingUnderItsOwnChildIsRefused()
    {
        _ = new HeadlessHost();
        var a = new GameObject("a");
        var b = a.CreateChild("b");
        // Accepting this would make each object the other's ancestor and close the parent chain
        // into a loop.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    [Fact]
    public void NormalisingZeroGivesZero()
    {
        // A zero vector has no direction, and dividing by its length would give NaN, so the
        // helpers return zero instead.
        Assert.Equal(Vector3.Zero, VectorUtil.SafeNormalize(Vector3.Zero));
        Assert.Equal(0f, VectorUtil.Angle(Vector3.Zero, Vector3.UnitX));
        // Headings are in degrees from +z toward +x, the same sense as yaw: +x is 90 and +z is 0.
        Assert.Equal(90f, VectorUtil.HeadingTo(Vector3.Zero, new Vector3(5, 0, 0)), 3);
        Assert.Equal(0f, VectorUtil.HeadingTo(Vector3.Zero, new Vector3(0, 0, 5)), 3);
    }
}

/*
 * Tests penetration results by moving shape A and asking the overlap test again, so the two
 * calculations check each other. Each pair name selects shape makers and a Move overload, which
 * Check then uses on 60 random cases. For pairs marked minimal it also finds, by bisection in 200
 * fixed directions, how far A must go to get clear, and compares that with the reported depth.
 */
using Swell.Engine.Geometry;

namespace Swell.Engine.Tests.Physics.Geometry;

/// <summary>
/// On seeded random pairs: the push clears the overlap exactly at its depth, and no sampled direction
/// clears it with a shorter move (so it is the minimum translation, not just some way out).
/// </summary>
public class PenetrationMinimalityTests
{
    /// <summary>
    /// Distance allowed for rounding on either side of the exact depth.
    /// </summary>
    private const float Slack = 2e-3f;
    private const int Cases = 60;
    private static readonly Vector3[] Directions = SphereDirections(200);

    /// <summary>
    /// Func cannot carry in and out parameters, so these delegates let the Compute and Test
    /// overloads be passed straight in.
    /// </summary>
    private delegate bool Push<TA, TB>(in TA a, in TB b, out Penetration penetration);

    private delegate bool Overlaps<TA, TB>(in TA a, in TB b);

    public static TheoryData<string> Pairs => new() { "sphere-sphere", "sphere-box", "capsule-sphere", "capsule-box", "box-box", "capsule-capsule" };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void PushIsTheShortestWayOut(string pair)
    {
        // Seeding by length repeats from run to run, unlike a string hash code. The six names
        // differ in length, so each has its own sequence; box-box gives 7 * 7919 = 55433.
        var random = new Random(pair.Length * 7919);
        switch (pair)
        {
            case "sphere-sphere":
                Check(pair, random, r => RandomGeometry.Sphere(r, 1.2f), r => RandomGeometry.Sphere(r, 1.2f), Move, ShapeOverlap.Test, ShapePenetration.Compute, true);
                break;
            case "sphere-box":
                Check(pair, random, r => RandomGeometry.Sphere(r, 1.2f), r => RandomGeometry.Box(r, 1.2f), Move, ShapeOverlap.Test, ShapePenetration.Compute, true);
                break;
            case "capsule-sphere":
                Check(pair, random, r => RandomGeometry.Capsule(r, 1.2f), r => RandomGeometry.Sphere(r, 1.2f), Move, ShapeOverlap.Test, ShapePenetration.Compute, true);
                break;
            case "capsule-box":
                Check(pair, random, r => RandomGeometry.Capsule(r, 1.2f), r => RandomGeometry.Box(r, 1.2f), Move, ShapeOverlap.Test, ShapePenetration.Compute, true);
                break;
            case "box-box":
                Check(pair, random, r => RandomGeometry.Box(r, 1.2f), r => RandomGeometry.Box(r, 1.2f), Move, ShapeOverlap.Test, ShapePenetration.Compute, true);
                break;
            // Takes capsule-capsule, and also any name added to Pairs without a case of its own.
            default:
                // Crossing capsules push across both axes, which clears them but need not be the shortest way.
                Check(pair, random, r => RandomGeometry.Capsule(r, 1.2f), r => RandomGeometry.Capsule(r, 1.2f), Move, ShapeOverlap.Test, ShapePenetration.Compute, false);
                break;
        }
    }

    private static void Check<TA, TB>(
        string pair,
        Random random,
        Func<Random, TA> makeA,
        Func<Random, TB> makeB,
        Func<TA, Vector3, TA> move,
        Overlaps<TA, TB> overlaps,
        Push<TA, TB> push,
        bool minimal)
    {
        int overlapping = 0;
        for (int n = 0; n < Cases; n++)
        {
            TA a = makeA(random);
            TB b = makeB(random);
            bool found = push(a, b, out Penetration p);
            Assert.True(found == overlaps(a, b), $"{pair} case {n}: penetration found {found} disagrees with the overlap test");
            if (!found)
            {
                continue;
            }

            overlapping++;
            GeometryAssert.FiniteUnit(p.Direction, $"{pair} case {n}: direction");
            Assert.True(float.IsFinite(p.Depth) && p.Depth >= 0f, $"{pair} case {n}: depth {p.Depth} should be finite and not negative");
            // Slightly past the depth A must be free, and slightly short of it A must still
            // overlap; together they pin the depth to within Slack.
            Assert.False(overlaps(move(a, p.Direction * (p.Depth + Slack)), b), $"{pair} case {n}: moving by the depth {p.Depth} should clear the overlap");
            // For a shallow depth, the shorter move would be close to zero or even backwards:
            // 0.001 - 0.002 is -0.001, which says nothing about the depth.
            if (p.Depth > 2f * Slack)
            {
                Assert.True(overlaps(move(a, p.Direction * (p.Depth - Slack)), b), $"{pair} case {n}: moving less than the depth {p.Depth} should not clear it");
            }

            if (minimal)
            {
                foreach (Vector3 u in Directions)
                {
                    float escape = EscapeDistance(a, b, u, move, overlaps);
                    // A shorter way out in any sampled direction shows that the push is not the
                    // minimum. Longer ones are expected.
                    Assert.True(escape >= p.Depth - Slack, $"{pair} case {n}: direction {u} clears it in {escape}, shorter than the depth {p.Depth}");
                }
            }
        }

        // At least 15 of the 60 cases must overlap, as the others skip the checks on the push.
        Assert.True(overlapping >= Cases / 4, $"{pair}: only {overlapping} of {Cases} random cases overlapped; the check proves little");
    }

    /// <summary>
    /// Bisects for the distance along u at which A comes free. A must overlap B at the start; as
    /// the shapes are convex, once free it stays free, so there is a single crossing to find.
    /// </summary>
    private static float EscapeDistance<TA, TB>(TA a, TB b, Vector3 u, Func<TA, Vector3, TA> move, Overlaps<TA, TB> overlaps)
    {
        float inside = 0f;
        // Far enough for the pairs checked: centres lie at most about 4.2 apart, and the largest
        // capsule and box reach about 2.7 and 2.1 from theirs, 9 in total.
        float outside = 10f;
        for (int i = 0; i < 24; i++)
        {
            float mid = (inside + outside) * 0.5f;
            if (overlaps(move(a, u * mid), b))
            {
                inside = mid;
            }
            else
            {
                outside = mid;
            }
        }

        // The clear end of the bracket, which 24 halvings have narrowed to 10 / 2^24, far below
        // Slack.
        return outside;
    }

    private static SphereShape Move(SphereShape s, Vector3 by) => new(s.Center + by, s.Radius);

    private static CapsuleShape Move(CapsuleShape c, Vector3 by) => new(c.PointA + by, c.PointB + by, c.Radius);

    private static BoxShape Move(BoxShape b, Vector3 by) => new(b.Center + by, b.HalfExtents, b.Rotation);

    /// <summary>
    /// Spreads directions evenly over the unit sphere: equal steps in y cover equal areas, and
    /// turning by the golden angle keeps neighbours from lining up.
    /// </summary>
    private static Vector3[] SphereDirections(int count)
    {
        var result = new Vector3[count];
        float golden = MathF.PI * (3f - MathF.Sqrt(5f));
        for (int i = 0; i < count; i++)
        {
            // The half step keeps points off the poles; with 200 points y runs from 0.995 down to
            // -0.995.
            float y = 1f - (2f * (i + 0.5f) / count);
            float radius = MathF.Sqrt(1f - (y * y));
            result[i] = new Vector3(MathF.Cos(golden * i) * radius, y, MathF.Sin(golden * i) * radius);
        }

        return result;
    }
}

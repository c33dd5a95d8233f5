/*
 * Runs 2000 seeded random shape pairs through two routes, building the inflated shape first and
 * inflating during the query, and demands equal answers. Either the first or the second shape of
 * the pair is the one grown.
 */
using Swell.Engine.Geometry;

namespace Swell.Engine.Tests.Physics.Geometry;

/// <summary>The contact pass grows one shape of a pair without building it whole; the answer must be the
/// one the grown shape gives, to the bit.</summary>
public class InflatedPenetrationTests
{
    [Fact]
    public void GrowingInPlaceMatchesPenetratingTheGrownShape()
    {
        var random = new Random(31);
        // A sphere, box or capsule with equal chance, so mixed and like pairs both come up.
        ColliderShape Any() => random.Next(3) switch
        {
            0 => ColliderShape.Of(RandomGeometry.Sphere(random, 2f)),
            1 => ColliderShape.Of(RandomGeometry.Box(random, 2f)),
            _ => ColliderShape.Of(RandomGeometry.Capsule(random, 2f)),
        };

        var touching = 0;
        for (int n = 0; n < 2000; n++)
        {
            ColliderShape a = Any();
            ColliderShape b = Any();
            float amount = n % 2 == 0 ? 0.01f : RandomGeometry.Range(random, 0f, 0.5f);

            bool expected = a.Inflated(amount).Penetrate(b, out Penetration want);
            Assert.Equal(expected, a.InflatedPenetrate(amount, b, out Penetration got));
            // Compared without a tolerance, and also when the shapes do not touch.
            Assert.Equal(want, got);

            expected = a.Penetrate(b.Inflated(amount), out want);
            Assert.Equal(expected, a.PenetrateInflated(b, amount, out got));
            Assert.Equal(want, got);
            touching += expected ? 1 : 0;
        }

        // Guards against a run where nearly all pairs miss and the comparison shows little.
        Assert.True(touching > 200, $"only {touching} of the random pairs touched");
    }
}

using Swell.Engine;

namespace Swell.Game.Content.Stages;

/// <summary>Trims the dark rim off where ground carries on: a rim says "edge", so it belongs on the outer
/// edges of the floor only. Where two pieces meet at the same height, the top skin runs to the join, and a
/// piece whose side is joined only in part gets its top colour laid over the rim along the joined stretch.
/// Level boxes join on any side, a ramp at its two ends.</summary>
internal static class GroundRims
{
    private const float Touch = 0.01f;

    /// <summary>One ground box as laid, seen from above: the rectangle its top covers, the height of its top at
    /// the south (low z) and the north end (the same for a level box; a ramp climbs along z), and its top skin.</summary>
    internal readonly record struct Slab(GameObject Box, MeshRenderer Skin, float X0, float X1, float Z0, float Z1, float SouthTop, float NorthTop)
    {
        public bool Level => SouthTop == NorthTop;

        /// <summary>The top's height along the line z = <paramref name="z"/>.</summary>
        public float TopAtZ(float z) => Level ? SouthTop : SouthTop + ((NorthTop - SouthTop) * (z - Z0) / (Z1 - Z0));
    }

    private enum Side
    {
        West,
        East,
        South,
        North,
    }

    /// <summary>Trims every slab of <paramref name="slabs"/> against the others. Only ground that stands still
    /// is trimmed: a join with a lift or a tile that drops opens up once it moves.</summary>
    public static void Trim(List<Slab> slabs, float rim, float skinThickness, float skinLift)
    {
        var still = slabs.FindAll(static s => StandsStill(s.Box));
        Span<(float From, float To)> covered = stackalloc (float, float)[16];
        foreach (var slab in still)
        {
            Span<float> inset = [rim, rim, rim, rim];
            for (var side = Side.West; side <= Side.North; side++)
            {
                var n = Covered(slab, side, still, covered);
                if (n == 1 && covered[0].From <= Start(slab, side) + Touch && covered[0].To >= End(slab, side) - Touch)
                {
                    inset[(int)side] = 0f;
                }
            }

            Shape(slab, inset, skinThickness, skinLift);
            for (var side = Side.West; side <= Side.North; side++)
            {
                if (inset[(int)side] == 0f)
                {
                    continue;
                }

                var n = Covered(slab, side, still, covered);
                var (from, to) = side <= Side.East
                    ? (slab.Z0 + inset[(int)Side.South], slab.Z1 - inset[(int)Side.North])
                    : (slab.X0 + inset[(int)Side.West], slab.X1 - inset[(int)Side.East]);
                for (var i = 0; i < n; i++)
                {
                    // A join that ends part-way along the side meets the other piece's own rim there: stop
                    // short of it, so the two rims turn the corner together.
                    var a = covered[i].From > Start(slab, side) + Touch ? covered[i].From + rim : from;
                    var b = covered[i].To < End(slab, side) - Touch ? covered[i].To - rim : to;
                    a = MathF.Max(a, from);
                    b = MathF.Min(b, to);
                    if (b - a > Touch)
                    {
                        Patch(slab, side, a, b, rim, skinThickness, skinLift);
                    }
                }
            }
        }
    }

    private static bool StandsStill(GameObject box) =>
        box.CompareTag("Ground") && box.Layer == GameLayers.Ground && !box.HasComponent<MonoBehaviour>();

    /// <summary>The merged stretches of <paramref name="slab"/>'s side along which another slab carries its
    /// top on at the same height, in order along the side.</summary>
    private static int Covered(Slab slab, Side side, List<Slab> all, Span<(float From, float To)> into)
    {
        var n = 0;
        foreach (var other in all)
        {
            if (other.Box == slab.Box || !Beyond(slab, side, other) || !SameHeight(slab, side, other))
            {
                continue;
            }

            var a = MathF.Max(Start(slab, side), side <= Side.East ? other.Z0 : other.X0);
            var b = MathF.Min(End(slab, side), side <= Side.East ? other.Z1 : other.X1);
            if (b - a > Touch && n < into.Length)
            {
                into[n++] = (a, b);
            }
        }

        into[..n].Sort(static (p, q) => p.From.CompareTo(q.From));
        var merged = 0;
        for (var i = 0; i < n; i++)
        {
            if (merged > 0 && into[i].From <= into[merged - 1].To + Touch)
            {
                into[merged - 1].To = MathF.Max(into[merged - 1].To, into[i].To);
            }
            else
            {
                into[merged++] = into[i];
            }
        }

        return merged;
    }

    // Along a west or east side both tops must be level; across a south or north side each is taken on the line.
    private static bool SameHeight(Slab slab, Side side, Slab other)
    {
        if (side <= Side.East)
        {
            return slab.Level && other.Level && MathF.Abs(other.SouthTop - slab.SouthTop) <= Touch;
        }

        var z = side == Side.South ? slab.Z0 : slab.Z1;
        var height = side == Side.South ? slab.SouthTop : slab.NorthTop;
        return MathF.Abs(other.TopAtZ(z) - height) <= Touch;
    }

    // The other slab reaches the side's line and carries on past it.
    private static bool Beyond(Slab slab, Side side, Slab other) => side switch
    {
        Side.West => other.X0 < slab.X0 - Touch && other.X1 >= slab.X0 - Touch,
        Side.East => other.X1 > slab.X1 + Touch && other.X0 <= slab.X1 + Touch,
        Side.South => other.Z0 < slab.Z0 - Touch && other.Z1 >= slab.Z0 - Touch,
        _ => other.Z1 > slab.Z1 + Touch && other.Z0 <= slab.Z1 + Touch,
    };

    private static float Start(Slab slab, Side side) => side <= Side.East ? slab.Z0 : slab.X0;

    private static float End(Slab slab, Side side) => side <= Side.East ? slab.Z1 : slab.X1;

    private static void Shape(Slab slab, ReadOnlySpan<float> inset, float skinThickness, float skinLift)
    {
        var (x0, x1) = (slab.X0 + inset[(int)Side.West], slab.X1 - inset[(int)Side.East]);
        var (z0, z1) = (slab.Z0 + inset[(int)Side.South], slab.Z1 - inset[(int)Side.North]);
        Place(slab, slab.Skin.Transform, x0, x1, z0, z1, skinThickness, skinLift);
    }

    private static void Patch(Slab slab, Side side, float from, float to, float rim, float skinThickness, float skinLift)
    {
        var patch = new GameObject("Top join");
        patch.Transform.SetParent(slab.Box.Transform, worldPositionStays: false);
        var r = patch.AddComponent<MeshRenderer>();
        r.Mesh = PrimitiveMesh.Cube;
        r.Material = slab.Skin.Material;
        var (x0, x1, z0, z1) = side switch
        {
            Side.West => (slab.X0, slab.X0 + rim, from, to),
            Side.East => (slab.X1 - rim, slab.X1, from, to),
            Side.South => (from, to, slab.Z0, slab.Z0 + rim),
            _ => (from, to, slab.Z1 - rim, slab.Z1),
        };
        Place(slab, patch.Transform, x0, x1, z0, z1, skinThickness, skinLift);
    }

    // Lays a part of the top skin over the rectangle given, as seen from above, in the box's own units: a
    // ramp's top runs evenly along its length, so a stretch of it in z is the same share of its own length.
    private static void Place(Slab slab, Transform part, float x0, float x1, float z0, float z1, float skinThickness, float skinLift)
    {
        var (width, depth) = (slab.X1 - slab.X0, slab.Z1 - slab.Z0);
        part.LocalPosition = new Vector3(
            (((x0 + x1) - (slab.X0 + slab.X1)) * 0.5f) / width,
            0.5f + ((skinLift - (skinThickness * 0.5f)) / slab.Box.Transform.LocalScale.Y),
            (((z0 + z1) - (slab.Z0 + slab.Z1)) * 0.5f) / depth);
        part.LocalScale = new Vector3((x1 - x0) / width, skinThickness / slab.Box.Transform.LocalScale.Y, (z1 - z0) / depth);
    }
}

using Swell.Engine.Geometry;

namespace Swell.Engine.Tests.Physics.Geometry;

public class BoxFrameTests
{
    /// <summary>Unturned boxes take points into their frame without the dot products; the overlap and push
    /// tests build on this, so nothing may come out different, down to signed zeros, for points on the
    /// centre, far away or not finite.</summary>
    [Fact]
    public void AnUnturnedBoxTakesPointsInExactlyAsItsAxesWould()
    {
        var random = new Random(11);
        float[] special = [0f, -0f, 1f, -1f, 0.5f, 1e-40f, -1e-40f, 1e30f, -3e38f, 3e38f, float.NaN, float.PositiveInfinity];
        float Pick() => random.Next(2) == 0 ? special[random.Next(special.Length)] : RandomGeometry.Range(random, -3f, 3f);
        Vector3 Any() => new(Pick(), Pick(), Pick());
        for (int n = 0; n < 20000; n++)
        {
            var box = new BoxShape(Any(), Vector3.Abs(Any()));
            Vector3 point = random.Next(4) == 0 ? box.Center : random.Next(2) == 0 ? box.Center + Any() : Any();
            Vector3 fast = box.ToLocal(point);
            Vector3 full = box.AlongAxes(point - box.Center);
            Assert.True(Bits(full) == Bits(fast), $"point {point} in box at {box.Center}: {fast}, by the axes {full}");
        }
    }

    [Fact]
    public void ATurnedBoxStillUsesItsAxes()
    {
        var box = new BoxShape(new Vector3(1f, 2f, 3f), Vector3.One, Quaternion.CreateFromYawPitchRoll(MathF.PI / 2f, 0f, 0f));
        Vector3 local = box.ToLocal(new Vector3(2f, 2f, 3f));
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, 1f), local) < 1e-5f, $"got {local}");
    }

    private static (int X, int Y, int Z) Bits(Vector3 v) =>
        (BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y), BitConverter.SingleToInt32Bits(v.Z));
}

/*
 * Checks that the culling volume ViewFrustum builds from a camera agrees with what that camera
 * shows. One test uses hand-worked boxes around a camera at the origin, including boxes that
 * straddle an edge. The other scatters random boxes before a turned and tilted camera and projects
 * points of each dropped box to the screen, where none may show. That second test says nothing
 * about kept boxes that turn out to be invisible.
 */
using Swell.Engine.Geometry;

namespace Swell.Engine.Tests.Rendering;

public sealed class ViewFrustumTests
{
    private const float Aspect = 540f / 960f;

    private static Camera NewCamera(Vector3 at, Vector3 euler)
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.NearClip = 0.3f;
        camera.FarClip = 100f;
        camera.Transform.Position = at;
        camera.Transform.EulerAngles = euler;
        return camera;
    }

    // The camera at the origin looks along +z; at 10 units the view reaches 5.77 up and 3.25 to either side.
    [Theory]
    [InlineData(0f, 0f, 10f, 1f, true)]
    [InlineData(0f, 0f, -10f, 1f, false)]
    [InlineData(-50f, 0f, 10f, 1f, false)]
    [InlineData(0f, 0f, 200f, 1f, false)]
    [InlineData(-3.8f, 0f, 10f, 1f, true)]
    [InlineData(-5f, 0f, 10f, 1f, false)]
    [InlineData(5f, 0f, 10f, 1f, false)]
    [InlineData(0f, 8f, 10f, 1f, false)]
    [InlineData(0f, 0f, 0f, 5f, true)]
    [InlineData(0f, 0f, 0.1f, 0.05f, false)]
    [InlineData(0f, 0f, 99.5f, 1f, true)]
    public void ABoxIsKeptExactlyWhenSomeOfItReachesIntoTheView(float x, float y, float z, float half, bool kept)
    {
        _ = new HeadlessHost();
        var frustum = ViewFrustum.Of(NewCamera(Vector3.Zero, Vector3.Zero), Aspect);

        Assert.Equal(kept, frustum.Intersects(Aabb.FromCenterExtents(new Vector3(x, y, z), new Vector3(half))));
    }

    [Fact]
    public void NoPartOfADroppedBoxShowsOnScreenForATurnedAndTiltedCamera()
    {
        var host = new HeadlessHost();
        host.Runtime.ScreenWidth = 540;
        host.Runtime.ScreenHeight = 960;
        var camera = NewCamera(new Vector3(3f, 12f, -8f), new Vector3(35f, 70f, 0f));
        var frustum = ViewFrustum.Of(camera, Aspect);
        var view = camera.WorldToCameraMatrix;
        var projection = camera.GetProjectionMatrix(Aspect);
        // The fixed seed gives the same boxes on each run, so a failure can be repeated.
        var random = new Random(5);
        int kept = 0, dropped = 0;
        for (var i = 0; i < 2000; i++)
        {
            var centre = new Vector3(random.NextSingle() * 120f - 60f, random.NextSingle() * 40f - 20f, random.NextSingle() * 120f - 60f);
            var box = Aabb.FromCenterExtents(centre, new Vector3(random.NextSingle() * 4f + 0.1f));
            if (frustum.Intersects(box))
            {
                kept++;
                continue;
            }

            dropped++;
            for (var s = 0; s < 27; s++)
            {
                // The base-3 digits of s choose the minimum, middle or maximum on each axis: s =
                // 14 gives (2, 1, 1), the centre of the box's maximum-x face.
                var p = box.Min + (box.Size * new Vector3(s % 3, s / 3 % 3, s / 9) * 0.5f);
                var screen = CameraProjection.WorldToScreen(p, view, projection, 540f, 960f);
                var onScreen = screen.X is >= 0f and <= 540f && screen.Y is >= 0f and <= 960f && screen.Z > camera.NearClip && screen.Z < camera.FarClip;
                Assert.False(onScreen, $"a point {p} of a dropped box shows at {screen}");
            }
        }

        // Without dropped boxes the inner check would never run and the test would pass without
        // proving anything.
        Assert.True(kept > 50 && dropped > 50, $"the sample should hold both kinds ({kept} kept, {dropped} dropped)");
    }
}

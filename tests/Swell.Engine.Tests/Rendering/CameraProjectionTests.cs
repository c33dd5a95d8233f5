/*
 * Checks the camera's two mappings, world point to screen pixel and pixel to world ray, against
 * positions worked out by hand and against each other. MakeCamera builds a host, fixes the window
 * at 540 by 960 and places a camera; the tests then project points. Screen x counts to the right,
 * y counts up, and z is the depth in front of the camera, negative behind it.
 */
namespace Swell.Engine.Tests.Rendering;

public sealed class CameraProjectionTests
{
    private const int Width = 540;
    private const int Height = 960;

    private static Camera MakeCamera(Vector3 position, Vector3 euler, float fov = 60f)
    {
        // The host comes first: its runtime becomes EngineRuntime.Current, which supplies the
        // screen size that the projection uses.
        var host = new HeadlessHost();
        host.Runtime.ScreenWidth = Width;
        host.Runtime.ScreenHeight = Height;
        var go = new GameObject("cam") { Tag = Camera.MainCameraTag };
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = fov;
        go.Transform.Position = position;
        go.Transform.EulerAngles = euler;
        return camera;
    }

    /// <summary>
    /// The directions follow from the turn. A pitch of 90 looks straight down, so (1, -10, 0) is
    /// ten units ahead and one to the right, and world +Z is up on screen. A yaw of 90 looks along
    /// +X, which puts -Z on the right.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 0f, 10f, "right")]
    [InlineData(0f, 0f, 0f, -1f, 0f, 10f, "left")]
    [InlineData(0f, 0f, 0f, 0f, 1f, 10f, "up")]
    [InlineData(90f, 0f, 0f, 1f, -10f, 0f, "right")]
    [InlineData(90f, 0f, 0f, 0f, -10f, 1f, "up")]
    [InlineData(0f, 90f, 0f, 10f, 0f, -1f, "right")]
    public void PointsAppearOnTheSideTheyLieOnAsSeenByTheCamera(float pitch, float yaw, float roll, float x, float y, float z, string side)
    {
        var camera = MakeCamera(Vector3.Zero, new Vector3(pitch, yaw, roll));
        var screen = camera.WorldToScreenPoint(new Vector3(x, y, z));

        Assert.True(screen.Z > 0f, $"the point should be in front of the camera, depth {screen.Z}");
        switch (side)
        {
            case "right":
                // The margin of one pixel keeps a point that lands on the centre line from passing
                // through rounding.
                Assert.True(screen.X > (Width / 2f) + 1f, $"expected right of centre, got x = {screen.X}");
                Assert.Equal(Height / 2f, screen.Y, 2);
                break;
            case "left":
                Assert.True(screen.X < (Width / 2f) - 1f, $"expected left of centre, got x = {screen.X}");
                break;
            case "up":
                Assert.True(screen.Y > (Height / 2f) + 1f, $"expected above centre (y counts up), got y = {screen.Y}");
                Assert.Equal(Width / 2f, screen.X, 2);
                break;
        }
    }

    [Fact]
    public void TheFieldOfViewIsVerticalAndReachesTheWindowEdges()
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero, fov: 60f);
        // Half of 60 degrees at depth 10 gives tan(30°) × 10, about 5.77 units up to the top edge.
        // The width follows from the window's shape: 5.77 × 540 / 960 is about 3.25.
        var halfHeight = MathF.Tan(30f * MathUtil.Deg2Rad) * 10f;
        var halfWidth = halfHeight * Width / Height;

        var top = camera.WorldToScreenPoint(new Vector3(0f, halfHeight, 10f));
        var right = camera.WorldToScreenPoint(new Vector3(halfWidth, 0f, 10f));

        Assert.Equal(Height, top.Y, 2);
        Assert.Equal(Width, right.X, 2);
        // Depth is in world units along the view direction, not squeezed into a 0 to 1 range.
        Assert.Equal(10f, top.Z, 4);
    }

    /// <summary>With a reference height, a taller window keeps a point's distance from the centre in pixels (it
    /// shows more around it); a shorter one, or no reference, keeps the field of view.</summary>
    [Theory]
    [InlineData(960f, 960, 60f)]
    [InlineData(960f, 1920, 60f)]
    [InlineData(960f, 480, 30f)]
    [InlineData(0f, 1920, 120f)]
    public void AReferenceHeightKeepsTheWorldsSizeInPixelsInATallerWindow(float reference, int height, float expectedOffset)
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero, fov: 60f);
        camera.ReferenceHeight = reference;
        // Changed after the camera exists, so the projection must read the window height when it
        // is used.
        EngineRuntime.Current.ScreenHeight = height;
        var halfHeightAtReference = MathF.Tan(30f * MathUtil.Deg2Rad) * 10f;

        // A point an eighth of the reference view above the centre sits 60 pixels up at 960.
        var above = camera.WorldToScreenPoint(new Vector3(0f, halfHeightAtReference / 8f, 10f));
        // At 960 the half height is 480 pixels, and an eighth of it is 60. At 1920 with a
        // reference it stays 60; at 480 it shrinks to 240 / 8 = 30; at 1920 without a reference it
        // grows to 960 / 8 = 120.
        Assert.Equal(expectedOffset, above.Y - (height / 2f), 1);

        // The ray must use the same adjusted view as the projection; if only one of them took the
        // reference height into account, the pixel would not come back.
        var ray = camera.ScreenPointToRay(new Vector2(Width / 2f, above.Y));
        var back = camera.WorldToScreenPoint(ray.Origin + (ray.Direction * 10f));
        Assert.Equal(above.Y, back.Y, 1);
    }

    [Fact]
    public void APointBehindTheCameraHasNegativeDepth()
    {
        // The camera sits at height 5 facing +Z, so the point at z = -3 is three units directly
        // behind it.
        var camera = MakeCamera(new Vector3(0f, 5f, 0f), Vector3.Zero);
        Assert.True(camera.WorldToScreenPoint(new Vector3(0f, 5f, -3f)).Z < 0f, "a point behind the camera must report a negative depth");
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 270f, 480f)]
    [InlineData(45f, 30f, 0f, 10f, 900f)]
    [InlineData(90f, 0f, 0f, 500f, 20f)]
    [InlineData(20f, 200f, 15f, 123.5f, 654.25f)]
    public void ARayThroughAPixelMapsBackOntoThatPixel(float pitch, float yaw, float roll, float px, float py)
    {
        var camera = MakeCamera(new Vector3(3f, 12f, -7f), new Vector3(pitch, yaw, roll));
        var ray = camera.ScreenPointToRay(new Vector2(px, py));

        // A ray through a pixel covers that pixel at any depth in front of the camera, so the
        // distance of 25 is arbitrary.
        var back = camera.WorldToScreenPoint(ray.GetPoint(25f));
        var origin = camera.WorldToScreenPoint(ray.Origin);

        Assert.Equal(px, back.X, 2);
        Assert.Equal(py, back.Y, 2);
        Assert.Equal(1f, ray.Direction.Length(), 4);
        // The ray starts on the near plane and not at the camera's position, so the depth of its
        // origin equals NearClip.
        Assert.Equal(camera.NearClip, origin.Z, 3);
    }
}

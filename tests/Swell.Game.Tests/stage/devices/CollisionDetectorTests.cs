/*
 * Tests the collision detector: which volume it scans, how it reports hits, and its three
 * point-in-box checks. The scanning tests build a detector and some balls through the two helpers,
 * step the host so that the detector scans, and read its flags, result array and events. The point
 * checks need no step, as they work from the transform and sizes alone. The three differ on
 * purpose: one box turns with the detector, one ignores the turn, and the one for a box collider
 * leaves its faces out.
 */
using Swell.Engine;
using Swell.Game.Stage.Devices;

namespace Swell.Game.Tests.Stage.Devices;

public sealed class CollisionDetectorTests
{
    /// <summary>
    /// The layer the detector's mask lets through; balls lie on it unless a test says otherwise.
    /// </summary>
    private const int Bodies = 5;

    /// <summary>
    /// xUnit builds a new instance of the class for each case, so the host and the ball count start
    /// afresh every time.
    /// </summary>
    private readonly HeadlessHost host = new(frameTime: 0.02f);
    private int ballCount;

    /// <summary>
    /// The doubled box has half sizes 4, 2 and 1. At 45 degrees, (2.5, 0, -2.5) lies 3.54 along its
    /// long axis and is inside, while (3.5, 0, 0) lies 2.47 off that axis, past 1 plus the ball's
    /// 0.2. The doubled sphere at 90 degrees has its centre at (0, 0, -2) and radius 3, so it
    /// reaches z = -5. A shape value outside the named ones finds nothing, even at the centre.
    /// </summary>
    [Theory]
    // A 4 x 2 x 1 box turned 45 degrees (its x now runs along (1, 0, -1)) and scaled 2x reaches 4 along it.
    [InlineData(DetectorShape.Box, 45f, 2f, 2.5f, 0f, -2.5f, true)]
    [InlineData(DetectorShape.Box, 45f, 2f, 2.5f, 0f, 2.5f, false)]
    [InlineData(DetectorShape.Box, 45f, 2f, 3.5f, 0f, 0f, false)]
    [InlineData(DetectorShape.Box, 0f, 2f, 3.5f, 0f, 0f, true)]
    [InlineData(DetectorShape.Box, 0f, 1f, 2.5f, 0f, 0f, false)]
    // Sphere of radius 1.5, offset by (1, 0, 0) in local space: the offset turns and scales with the transform.
    [InlineData(DetectorShape.Sphere, 90f, 2f, 0f, 0f, -4.5f, true)]
    [InlineData(DetectorShape.Sphere, 90f, 2f, 5.5f, 0f, 0f, false)]
    [InlineData(DetectorShape.Sphere, 0f, 1f, 3f, 0f, 0f, false)]
    [InlineData((DetectorShape)7, 0f, 1f, 0f, 0f, 0f, false)]
    public void TheTestVolumeTurnsAndScalesWithTheDetector(DetectorShape shape, float yaw, float scale, float x, float y, float z, bool expected)
    {
        var detector = Detector(shape, yaw, scale);
        Ball(new Vector3(x, y, z), 0.2f);

        host.Step();

        Assert.Equal(expected, detector.DetectedCollision);
        Assert.Equal(expected, detector.CollisionResults[0] is not null);
    }

    /// <summary>
    /// Seven balls with room for five give five hits. A capacity of zero counts as finding nothing,
    /// even with balls inside.
    /// </summary>
    [Theory]
    [InlineData(7, 5, 5)]
    [InlineData(3, 5, 3)]
    [InlineData(3, 0, 0)]
    [InlineData(0, 5, 0)]
    public void OneEventPerHitUpToTheCapacityElseOneNothingEvent(int balls, int capacity, int expectedHits)
    {
        var detector = Detector(DetectorShape.Box, 0f, 1f, capacity);
        for (var i = 0; i < balls; i++)
        {
            // Seven balls run from x = -1.5 to 1.5, so all of them lie within the box's half
            // length of 2.
            Ball(new Vector3(-1.5f + (i * 0.5f), 0f, 0f), 0.1f);
        }

        var hits = new List<string>();
        var nothing = 0;
        detector.OnDetectCollision.AddListener(go => hits.Add(go.Name));
        detector.OnDetectCollision.AddListener(_ => hits.Add("second listener"));
        detector.OnDetectNothing.AddListener(() => nothing++);

        host.StepFrames(2);

        // Two frames times the hits times two listeners: five hits make 20 entries.
        Assert.Equal(2 * expectedHits * 2, hits.Count);
        if (expectedHits > 0)
        {
            // Both listeners hear of the first hit before the second hit is reported.
            Assert.Equal(["ball 0", "second listener"], hits.Take(2));
        }

        Assert.Equal(expectedHits == 0 ? 2 : 0, nothing);
        Assert.Equal(expectedHits > 0, detector.detectPlayer);
        Assert.Equal(capacity, detector.CollisionResults.Length);
        // Slots past the last hit are null, so a reader can stop at the first empty one.
        Assert.All(detector.CollisionResults.Skip(expectedHits), c => Assert.Null(c));
        Assert.Equal(2, CollisionDetector.GetListenerNumber(detector.OnDetectCollision));
    }

    [Fact]
    public void AFrameWithoutHitsClearsTheFlagsAndTheLayerMaskFilters()
    {
        var detector = Detector(DetectorShape.Box, 0f, 1f);
        var ball = Ball(Vector3.Zero, 0.2f);
        // This ball is inside the box too but on a layer the mask leaves out, so the second result
        // slot must stay empty.
        Ball(new Vector3(0.5f, 0f, 0f), 0.2f, layer: Bodies + 1);
        var results = detector.CollisionResults;

        host.Step();
        Assert.True(detector.detected && detector.detectPlayer, "the ball inside was not seen");
        Assert.Null(detector.CollisionResults[1]);

        ball.Transform.Position = new Vector3(0f, 10f, 0f);
        host.Step();
        Assert.False(detector.detected || detector.detectPlayer, "the flags stayed up after a frame without hits");
        // The array is reused from frame to frame, so code that keeps a reference to it sees the
        // newest results.
        Assert.Same(results, detector.CollisionResults);
    }

    [Fact]
    public void ASwitchedOffDetectorForgetsItsLastHitAndTestsNoMore()
    {
        var detector = Detector(DetectorShape.Box, 0f, 1f);
        var ball = Ball(Vector3.Zero, 0.2f);
        var events = 0;
        detector.OnDetectCollision.AddListener(_ => events++);
        // This step gives the single event counted below; the three frames with the detector off
        // must add none.
        host.Step();

        detector.GameObject.SetActive(false);
        host.StepFrames(3);

        Assert.False(detector.detected || detector.detectPlayer, "an inactive detector still reports its last hit");
        Assert.Null(detector.CollisionResults[0]);
        Assert.Equal(1, events);

        // The ball leaves while the detector is off, so a hit after switching on could only be a
        // stale one.
        ball.Transform.Position = new Vector3(0f, 10f, 0f);
        detector.GameObject.SetActive(true);
        host.Step();
        Assert.False(detector.detected);
    }

    /// <summary>
    /// At 90 degrees the box reaches 2 along world z and 0.5 along world x, so (0, 0, 2) is on a
    /// face and inside, while (2, 0, 0) is outside. An axis whose check is off is ignored: a height
    /// of 50 passes with checkY false.
    /// </summary>
    [Theory]
    // Box 4 x 2 x 1 at the origin, turned 90 degrees: its local x runs along world -z.
    [InlineData(0f, 0f, 2f, true, true, true, true)]
    [InlineData(0f, 0f, 2.01f, true, true, true, false)]
    [InlineData(2f, 0f, 0f, true, true, true, false)]
    [InlineData(0f, 50f, 0f, true, false, true, true)]
    [InlineData(0f, 50f, 0f, true, true, true, false)]
    [InlineData(0.5f, 0f, 0f, false, false, false, true)]
    public void PointsOnTheDetectorsTurnedBoxFaceCountAsInside(float x, float y, float z, bool checkX, bool checkY, bool checkZ, bool expected)
    {
        var detector = Detector(DetectorShape.Box, 90f, 1f);

        Assert.Equal(expected, detector.PointInOABB(new Vector3(x, y, z), checkX, checkY, checkZ));
    }

    /// <summary>
    /// The 30 degree turn plays no part, and a point exactly on a face counts as inside.
    /// </summary>
    [Theory]
    // The world box ignores the turn but scales: 2x on a 4 x 2 x 1 box reaches 4 along x, 1 along z.
    [InlineData(4f, 0f, 0f, true, true, true, true)]
    [InlineData(0f, 0f, 1f, true, true, true, true)]
    [InlineData(0f, 0f, 1.01f, true, true, true, false)]
    [InlineData(0f, 0f, 1.01f, true, true, false, true)]
    public void CheckInsideDetectorUsesAnUnturnedScaledBox(float x, float y, float z, bool checkX, bool checkY, bool checkZ, bool expected)
    {
        var detector = Detector(DetectorShape.Box, 30f, 2f);

        Assert.Equal(expected, detector.CheckInsideDetector(new Vector3(x, y, z), checkX, checkY, checkZ));
    }

    /// <summary>
    /// Unlike the detector's own checks, a point exactly on a face, here x = 12, counts as outside.
    /// </summary>
    [Theory]
    // A 2 x 2 x 2 box scaled 2x at x = 10 and turned 90 degrees: its faces lie 2 away from its centre.
    [InlineData(12f, 0f, 0f, false)]
    [InlineData(11.99f, 0f, 0f, true)]
    [InlineData(10f, 0f, 1.99f, true)]
    [InlineData(10f, 2.5f, 0f, false)]
    public void PointInABoxColliderLeavesItsFacesOutside(float x, float y, float z, bool expected)
    {
        var go = new GameObject("box");
        go.Transform.Position = new Vector3(10f, 0f, 0f);
        go.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        go.Transform.LocalScale = new Vector3(2f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f);

        Assert.Equal(expected, CollisionDetector.PointInOABB(new Vector3(x, y, z), box));
    }

    /// <summary>A detector at the origin: a 4 x 2 x 1 box, or a sphere of radius 1.5 offset by (1, 0, 0).</summary>
    private static CollisionDetector Detector(DetectorShape shape, float yaw, float scale, int capacity = 5)
    {
        var go = new GameObject("detector");
        // Kept inactive until every field is set, so the detector does not go live with default
        // sizes, mask or capacity.
        go.SetActive(false);
        go.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        go.Transform.LocalScale = new Vector3(scale);
        var detector = go.AddComponent<CollisionDetector>();
        detector.shape = shape;
        detector.size = new Vector3(4f, 2f, 1f);
        detector.radius = 1.5f;
        // Only the sphere gets an offset, so the box cases can be worked out around the origin.
        detector.centerOffset = shape == DetectorShape.Sphere ? new Vector3(1f, 0f, 0f) : Vector3.Zero;
        detector.resultLength = capacity;
        detector.layerMask = 1 << Bodies;
        go.SetActive(true);
        return detector;
    }

    private GameObject Ball(Vector3 at, float radius, int layer = Bodies)
    {
        // Numbered in order of creation, so a test can name the ball it expects to be reported
        // first.
        var go = new GameObject($"ball {ballCount++}") { Layer = layer };
        go.Transform.Position = at;
        go.AddComponent<SphereCollider>().Radius = radius;
        return go;
    }
}

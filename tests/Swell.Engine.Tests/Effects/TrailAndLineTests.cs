/*
 * Checks how trails lay, age and drop their points, how lines store theirs, and when effects
 * appear in the registry. NewTrail and Roll drive the trail tests: Roll moves the object along x
 * and steps one frame of 0.25 s each time, so the x of a point tells in which move it was laid.
 * Index 0 is the oldest point. A point goes when it is older than the trail's time or when a full
 * ring needs its place.
 */
namespace Swell.Engine.Tests.Effects;

public sealed class TrailAndLineTests
{
    private readonly HeadlessHost host = new(frameTime: 0.25f);

    private TrailRenderer NewTrail(float time = 1f)
    {
        var trail = new GameObject("ball").AddComponent<TrailRenderer>();
        trail.Time = time;
        trail.MinVertexDistance = 0.5f;
        return trail;
    }

    /// <summary>
    /// The move comes before the step, so the trail sees the new place in the same frame. The
    /// default step of 1 exceeds the minimum distance of 0.5, so an emitting trail gains a point
    /// per frame.
    /// </summary>
    private void Roll(TrailRenderer trail, int frames, float step = 1f)
    {
        for (var i = 0; i < frames; i++)
        {
            trail.Transform.Position += new Vector3(step, 0f, 0f);
            host.Step();
        }
    }

    [Fact]
    public void ATrailRecordsWherePointsWereLaidAndDropsThemAfterItsTime()
    {
        var trail = NewTrail();
        Roll(trail, 4);
        Assert.Equal(4, trail.PointCount);
        Assert.Equal(new Vector3(1f, 0f, 0f), trail.GetPosition(0));
        // The first point was laid in frame 1 and has aged through three more frames: 3 * 0.25 =
        // 0.75. The newest is still at 0.
        Assert.Equal(0.75f, trail.GetAge(0));
        Assert.Equal(0f, trail.GetAge(3));

        // Standing still lays nothing new; each point leaves once it is older than the trail's time.
        host.StepFrames(2);
        // The ages are now 1.25, 1, 0.75 and 0.5. Only the first is over the limit; a point of
        // exactly 1 s stays.
        Assert.Equal(3, trail.PointCount);
        host.StepFrames(3);
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void MovesShorterThanTheMinimumDistanceLayNoPoint()
    {
        var trail = NewTrail();
        Roll(trail, 1);
        // Distance counts from the last point laid, not from the last frame. Two moves add up to
        // 0.4, below 0.5; the third makes it 0.6 and lays a point.
        Roll(trail, 2, step: 0.2f);
        Assert.Equal(1, trail.PointCount);
        Roll(trail, 1, step: 0.2f);
        Assert.Equal(2, trail.PointCount);
    }

    [Fact]
    public void ATrailThatIsNotEmittingOrHasNoTimeLaysNothing()
    {
        var trail = NewTrail();
        trail.Emitting = false;
        Roll(trail, 3);
        Assert.Equal(0, trail.PointCount);

        trail.Emitting = true;
        Roll(trail, 2);
        // A time of zero also removes the two points already laid, besides stopping new ones.
        trail.Time = 0f;
        Roll(trail, 1);
        Assert.Equal(0, trail.PointCount);

        trail.Time = 2f;
        Roll(trail, 2);
        trail.Clear();
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void ADisabledTrailLaysNothingAndItsOldPointsHaveAgedWhenItComesBack()
    {
        var trail = NewTrail();
        Roll(trail, 2);
        trail.Enabled = false;
        // These frames take the object to x = 10 and last 2 s, twice the trail's time. The two old
        // points must therefore be gone after the trail returns, leaving only the new one at 11.
        Roll(trail, 8);
        trail.Enabled = true;
        Roll(trail, 1);
        Assert.Equal(1, trail.PointCount);
        Assert.Equal(new Vector3(11f, 0f, 0f), trail.GetPosition(0));
    }

    [Fact]
    public void TheOldestPointsGiveWayWhenTheRingIsFull()
    {
        // The long time rules out loss by age, so only the limit of three can push points out: of
        // 1 to 5, the points 3 to 5 remain.
        var trail = NewTrail(time: 100f);
        trail.MaxPoints = 3;
        Roll(trail, 5);
        Assert.Equal(3, trail.PointCount);
        Assert.Equal(new Vector3(3f, 0f, 0f), trail.GetPosition(0));
        Assert.Equal(new Vector3(5f, 0f, 0f), trail.GetPosition(2));
    }

    [Fact]
    public void AFullRingThatWrapsManyTimesKeepsItsPointsOldestFirstAndAgesThemOut()
    {
        var trail = NewTrail(time: 1f);
        trail.MaxPoints = 3;
        // Eleven points pass through three places, so the oldest point's slot keeps changing while
        // index 0 must still find it.
        Roll(trail, 11);
        Assert.Equal(3, trail.PointCount);
        Assert.Equal(
            new[] { 9f, 10f, 11f },
            Enumerable.Range(0, trail.PointCount).Select(i => trail.GetPosition(i).X));

        // The ages go from 0.5, 0.25 and 0 to 1.25, 1 and 0.75, so only the point at 9 leaves.
        host.StepFrames(3);
        Assert.Equal(2, trail.PointCount);
        Assert.Equal(new Vector3(10f, 0f, 0f), trail.GetPosition(0));
        // Indices are checked against the live count, 2, and not against the ring's three places.
        Assert.Throws<ArgumentOutOfRangeException>(() => trail.GetPosition(2));
    }

    [Fact]
    public void ALineKeepsItsPointsInWorldOrInItsObjectsSpace()
    {
        var line = new GameObject("rope").AddComponent<LineRenderer>();
        line.Transform.Position = new Vector3(0f, 5f, 0f);
        Assert.Equal(2, line.PositionCount);

        line.SetPosition(0, new Vector3(1f, 0f, 0f));
        line.SetPosition(1, new Vector3(2f, 0f, 0f));
        Assert.Equal(new Vector3(2f, 0f, 0f), line.GetWorldPosition(1));

        // The stored points stay the same and are only read differently: (2, 0, 0) now gains the
        // object's offset of (0, 5, 0).
        line.UseWorldSpace = false;
        Assert.Equal(new Vector3(2f, 5f, 0f), line.GetWorldPosition(1));

        // Growing the line keeps the existing points. Valid indices now run from 0 to 2, so 3 is
        // refused.
        line.PositionCount = 3;
        Assert.Equal(new Vector3(1f, 0f, 0f), line.GetPosition(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(3, Vector3.One));
    }

    [Fact]
    public void EffectsAreListedOnlyWhileEnabledOnAnActiveObjectNeverAsTemplates()
    {
        var registry = EffectsRegistry.Of(host.Runtime);
        var template = GameObject.CreateTemplate("rival");
        template.AddComponent<TrailRenderer>();
        template.CreateChild("hit").AddComponent<ParticleSystem>();
        template.AddComponent<LineRenderer>();
        Assert.Equal(0, registry.Trails.Count + registry.Particles.Count + registry.Lines.Count);

        // The copy is a live object, so its trail, its line and the particle system on its child
        // are all listed.
        var rival = EngineObject.Instantiate(template);
        Assert.Equal(1, registry.Trails.Count);
        Assert.Equal(1, registry.Particles.Count);
        Assert.Equal(1, registry.Lines.Count);

        rival.SetActive(false);
        Assert.Equal(0, registry.Trails.Count + registry.Particles.Count + registry.Lines.Count);
        // Activating the copy again lists its effects once more, so that Destroy has something to
        // remove.
        rival.SetActive(true);
        EngineObject.Destroy(rival);
        host.Step();
        Assert.Equal(0, registry.Trails.Count + registry.Particles.Count + registry.Lines.Count);
    }
}

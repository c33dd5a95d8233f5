/*
 * Checks what physics steps do to a Rigidbody: moving it, pushing it out of other colliders,
 * applying gravity and honouring its constraints. The tests build their scene with the PhysicsKit
 * helpers, set velocities or targets, step the host and then read the body back. The expected
 * numbers rest on a step of 0.02 seconds, so a speed of 5 gives 0.1 per step.
 */
using static Swell.Engine.Tests.Physics.PhysicsKit;

namespace Swell.Engine.Tests.Physics;

public sealed class BodyMotionTests
{
    [Fact]
    public void ADynamicBodyIsPushedOutOfAWallByTheShortestWay()
    {
        var host = Host();
        Box("wall", new Vector3(1f, 0, 0), Vector3.One);
        // The ball starts 0.3 deep in the wall. Its centre is a little above the wall's, so a push
        // in any direction other than -X would show in Y, which must stay 0.1.
        var ball = Sphere("ball", new Vector3(0.3f, 0.1f, 0), 0.5f);
        var body = Body(ball);
        body.Velocity = new Vector3(5f, 0, 0);

        host.Step();

        // It moved 0.1 into the wall, then back out so that it just touches the face at x = 0.5.
        AssertNear(new Vector3(0f, 0.1f, 0), body.Position, 1e-3f, "position");
        Assert.True(body.Velocity.X <= 1e-4f, $"the push must take away the speed into the wall, got {body.Velocity}");
    }

    [Fact]
    public void AMovingKinematicBoxShovesADynamicBodyAhead()
    {
        var host = Host();
        var pusher = Box("dozer", new Vector3(-2f, 0, 0), Vector3.One);
        var dozer = Body(pusher, kinematic: true);
        var ball = Sphere("ball", Vector3.Zero, 0.5f);
        var body = Body(ball);

        for (var i = 1; i <= 30; i++)
        {
            // The dozer advances 0.1 per step. Its front face meets the ball's surface at x = -0.5
            // on step 10 and ends at 1.5, when its centre is at 1.
            dozer.MovePosition(new Vector3(-2f + (i * 0.1f), 0, 0));
            host.Step();
        }

        Assert.Equal(1f, dozer.Position.X, 3);
        Assert.True(body.Position.X >= 1.5f - 1e-3f, $"the ball should sit in front of the dozer's face at 1.5, got {body.Position.X}");
        Assert.Equal(0f, body.Position.Y, 4);
    }

    [Fact]
    public void GravityPullsADynamicBodyUntilItRestsOnTheFloor()
    {
        var host = Host();
        Box("floor", new Vector3(0, -0.5f, 0), new Vector3(10f, 1f, 10f));
        var ball = Sphere("ball", new Vector3(0, 3f, 0), 0.5f);
        var body = Body(ball, gravity: true);

        host.Step();
        // One step of free fall gives -0.1962; the ball is still 2.5 above its resting height.
        Assert.Equal(-9.81f * 0.02f, body.Velocity.Y, 4);

        host.StepSeconds(3f);
        // The floor's top is at 0, so the centre rests one radius above it. The fall takes about
        // 0.7 seconds, which leaves most of the 3 seconds for resting.
        Assert.Equal(0.5f, body.Position.Y, 2);
        Assert.True(MathF.Abs(body.Velocity.Y) < 0.25f, $"resting on the floor must not build up speed, got {body.Velocity.Y}");
    }

    /// <summary>
    /// The numbers are the expected movement in one step: 50 × 0.02 = 1 on a free axis and 0 on a
    /// frozen one. Multiplied by 50 they are also the expected velocity.
    /// </summary>
    [Theory]
    [InlineData(RigidbodyConstraints.FreezePositionY, 1f, 0f, 1f)]
    [InlineData(RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ, 0f, -1f, 0f)]
    [InlineData(RigidbodyConstraints.FreezeAll, 0f, 0f, 0f)]
    [InlineData(RigidbodyConstraints.None, 1f, -1f, 1f)]
    public void FrozenAxesNeitherMoveNorKeepSpeed(RigidbodyConstraints constraints, float x, float y, float z)
    {
        var host = Host();
        // Without this, gravity could add to the speed on Y and blur the expected values.
        host.Runtime.PhysicsWorld.Gravity = Vector3.Zero;
        var body = Body(Sphere("ball", Vector3.Zero, 0.5f));
        body.Constraints = constraints;
        body.Velocity = new Vector3(50f, -50f, 50f);

        host.Step();

        AssertNear(new Vector3(x, y, z), body.Position, 1e-4f, "position");
        AssertNear(new Vector3(x, y, z) * 50f, body.Velocity, 1e-3f, "velocity");
    }

    [Fact]
    public void AngularVelocityTurnsTheBodyUnlessItsRotationIsFrozen()
    {
        var host = Host();
        var spinner = Body(Sphere("spinner", Vector3.Zero, 0.5f));
        // A quarter turn within a single step, about 78.5 radians per second.
        spinner.AngularVelocity = new Vector3(0f, MathF.PI / 2f / 0.02f, 0f);
        var still = Body(Sphere("still", new Vector3(5, 0, 0), 0.5f));
        still.AngularVelocity = spinner.AngularVelocity;
        still.Constraints = RigidbodyConstraints.FreezeRotation;

        host.Step();

        Assert.Equal(90f, spinner.Transform.EulerAngles.Y, 2);
        Assert.Equal(Quaternion.Identity, still.Transform.Rotation);
        // The speed was set before the constraint, so it is the step that clears it, not just the
        // rotation that is held.
        Assert.Equal(Vector3.Zero, still.AngularVelocity);
    }

    [Fact]
    public void AKinematicBodyIgnoresGravityAndVelocity()
    {
        var host = Host();
        var body = Body(Sphere("lift", Vector3.Zero, 0.5f), kinematic: true, gravity: true);
        // Over five steps this speed would carry a dynamic body 0.1 along X, so an exact zero
        // shows that it has no effect.
        body.Velocity = new Vector3(1f, 0, 0);

        host.StepFrames(5);

        Assert.Equal(Vector3.Zero, body.Position);
    }
}

/*
 * Checks where the camera stands, how it is pitched and how wide it sees through the start view,
 * the zoom out, a teleport and the victory. The tests set a state on the player, let frames of
 * 0.02 s pass and read the camera back from the scope. The zoom out eases toward the follow view
 * until the arrived flag goes up, and from then on the camera is locked to the player. A teleport
 * takes the flag down again for a short catch-up.
 */
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Content.Characters;

namespace Swell.Game.Tests.Characters;

public sealed class MainCameraTests : IDisposable
{
    private readonly PlayerScope scope = new();

    public void Dispose() => scope.Dispose();

    private MainCamera Cam => scope.Camera;

    private Vector3 PlayerAt => scope.Player.Transform.Position;

    // The scene's follow offset over a small ball.
    private static Vector3 Follow => new(0f, CharacterContent.FollowHeight, 0f);

    [Fact]
    public void TheStageSetUpPutsTheCameraBehindAndAboveThePlayerAtTheScenesStartPitch()
    {
        // The player's centre is at height 2.25, half its size of 4.5, so Init with (10, 2.25, 5)
        // below must give 2.25 + 20 = 22.25 and 5 - 13 = -8.
        Assert.Equal(PlayerAt + new Vector3(0f, 20f, -13f), Cam.Transform.Position);
        Assert.Equal(CharacterContent.StartPitch, Cam.Transform.EulerAngles.X, 2);
        Assert.Equal(60f, Cam.cameraComponent!.FieldOfView);

        Cam.Init(new Vector3(10f, 2.25f, 5f));
        Assert.Equal(new Vector3(10f, 22.25f, -8f), Cam.Transform.Position);
    }

    [Fact]
    public void TheStartViewShowsThePlayersFace()
    {
        var face = scope.Player.face!.Transform.GetChild(0);
        var toCamera = Cam.Transform.Position - face.Position;

        // The quad shows its painted side along its -z; that side must look toward the camera.
        var shownSide = -face.Forward;
        Assert.True(Vector3.Dot(shownSide, toCamera) > 0f, "the camera sees the back of the face");
        // The point is in pixels, which is why it is held against the screen's width and height
        // and not against 0 to 1.
        var viewport = Camera.Main!.WorldToScreenPoint(face.Position);
        Assert.InRange(viewport.X, 0f, Screen.Width);
        Assert.InRange(viewport.Y, 0f, Screen.Height);
    }

    [Fact]
    public void TheZoomOutEasesIntoTheFollowViewInOneSecondAndThenLocksOn()
    {
        scope.Player.ZoomOutCamera();
        // 49 steps are 0.98 s and the two after them make 1.02 s, so the arrival is pinned to one
        // second within a step on either side.
        scope.Steps(49);
        Assert.False(Cam.arrived, "arrived before a second");
        scope.Steps(2);
        Assert.True(Cam.arrived);
        Assert.Equal(PlayerAt + Follow, Cam.Transform.Position);
        Assert.Equal(90f, Cam.Transform.EulerAngles.X, 2);

        // Once locked on, a single step must close the whole gap: any easing left over would trail
        // behind this jump.
        scope.Player.Transform.Position += new Vector3(7f, 0f, -3f);
        scope.Steps(1);
        Assert.Equal(PlayerAt + Follow, Cam.Transform.Position);
    }

    [Fact]
    public void AfterATeleportTheCameraIsLockedOnAgainAFifthOfASecondLater()
    {
        scope.Player.ZoomOutCamera();
        // The first zoom out has to finish, or the cleared flag below would prove nothing about
        // the teleport. Nine steps are then 0.18 s and eleven are 0.22 s, either side of a fifth
        // of a second.
        scope.Seconds(1.1f);
        scope.Player.UsePortal(new Vector3(60f, 0f, 60f), Vector3.Zero);
        scope.Steps(9);
        Assert.False(Cam.arrived);
        scope.Steps(2);
        Assert.True(Cam.arrived);
        Assert.Equal(PlayerAt + Follow, Cam.Transform.Position);
    }

    /// <summary>
    /// At size 54 the limits are both 60, so the late field of view must be exactly 60. At size 100
    /// it must still be rising after the first second and end within 30 of 130.
    /// </summary>
    [Theory]
    [InlineData(54f, 60f, 60f)]
    [InlineData(100f, 100f, 130f)]
    public void TheFieldOfViewWidensOnlyFromSize55(float size, float atLeast, float toward)
    {
        scope.Size(size);
        scope.Player.ZoomOutCamera();
        scope.Seconds(1f);
        var early = Cam.cameraComponent!.FieldOfView;
        scope.Seconds(10f);
        var late = Cam.cameraComponent.FieldOfView;

        Assert.InRange(early, 60f, toward);
        Assert.InRange(late, atLeast, toward);
        if (toward > 60f)
        {
            Assert.True(late > early && toward - late < 30f, $"the field of view went from {early} to {late}");
        }
    }

    /// <summary>
    /// A ball of 180 has a radius of 90, which the follow height must exceed: 94 leaves 4 to spare.
    /// A ball of 20 keeps the ordinary height.
    /// </summary>
    [Theory]
    [InlineData(20f, CharacterContent.FollowHeight)]
    [InlineData(180f, 94f)]
    public void TheFollowViewStaysAboveTheTopOfABigBall(float size, float height)
    {
        scope.Size(size);
        scope.Player.ZoomOutCamera();
        scope.Seconds(1.1f);
        var above = Cam.Transform.Position.Y - PlayerAt.Y;
        Assert.Equal(height, above, 3);
        Assert.True(above > size * 0.5f, "the camera is inside the ball");
    }

    /// <summary>At the starting size and speed a 540 x 960 window shows at least a second of rolling to either
    /// side and more along its length; a wider or taller window shows more ground, not a bigger ball.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 960)]
    [InlineData(1080, 1920)]
    public void TheFollowViewShowsASecondOfRoadToEitherSide(int width, int height)
    {
        scope.Host.Runtime.ScreenWidth = width;
        scope.Host.Runtime.ScreenHeight = height;
        scope.StartRun();
        scope.Player.ZoomOutCamera();
        scope.Seconds(1.1f);
        var player = scope.Player;
        // The speed is in units per second, so its value is also the distance rolled in one
        // second.
        var secondOfRoad = player.SpeedRule();
        var ground = PlayerAt.Y - (player.scale * 0.5f);

        float Reach(float x, float y)
        {
            var ray = Camera.Main!.ScreenPointToRay(new Vector2(x, y));
            // Follows the ray down to the ground plane: from height 40 to ground 0 with a downward
            // slope of -0.8 it travels 40 / 0.8 = 50. A level ray would divide by zero, so this
            // needs a camera that looks down.
            var hit = ray.Origin + (ray.Direction * ((ground - ray.Origin.Y) / ray.Direction.Y));
            return VectorUtil.FlatDistance(hit, PlayerAt);
        }

        Assert.True(Reach(0f, height * 0.5f) >= secondOfRoad && Reach(width, height * 0.5f) >= secondOfRoad,
            $"the view reaches {Reach(0f, height * 0.5f):0.0} to the side, under a second's roll of {secondOfRoad:0.0}");
        Assert.True(Reach(width * 0.5f, height) > 1.5f * secondOfRoad, $"the view reaches only {Reach(width * 0.5f, height):0.0} ahead");
        // Measures the ball's radius in pixels, from its centre to its edge along x. The same
        // range holds for the three windows, so a bigger window must not enlarge the ball.
        var ball = Camera.Main!.WorldToScreenPoint(PlayerAt + new Vector3(player.scale * 0.5f, 0f, 0f)).X - Camera.Main.WorldToScreenPoint(PlayerAt).X;
        Assert.InRange(ball, 15f, 40f);
    }

    [Fact]
    public void TheFollowViewTracksThePlayersTransformNotItsPositionArgument()
    {
        // Raising the flag by hand skips the easing, so one call places the camera. The far-off
        // position passed in must have no effect.
        Cam.arrived = true;
        Cam.NormalPosition(new Vector3(500f, 0f, 500f), 4.5f);
        Assert.Equal(PlayerAt + Follow, Cam.Transform.Position);
    }

    [Theory]
    [InlineData(30f, 24f)]
    [InlineData(45f, 45f)]
    public void VictorySetsASmallerPlayerTo24AndSendsTheCameraToTheVictoryPoint(float size, float after)
    {
        scope.Size(size);
        scope.Player.Victory();
        Assert.Equal(after, scope.Player.scale);
        // The target is read before time passes, and the camera then gets 12 s to settle on it
        // exactly.
        var target = scope.Player.victoryCameraPosition!.Position;
        scope.Seconds(12f);

        Assert.Equal(target, Cam.Transform.Position);
        Assert.Equal(45f, Cam.Transform.EulerAngles.X, 2);
        Assert.Equal(60f, Cam.cameraComponent!.FieldOfView);
        // A positive dot product means the player lies on the side the camera faces.
        Assert.True(Vector3.Dot(PlayerAt - Cam.Transform.Position, Cam.Transform.Forward) > 0f, "the player is behind the camera");
    }
}

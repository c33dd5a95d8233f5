/*
 * Checks the player's object tree, ball, faces, crown and opening pose as a PlayerScope sets them
 * up. xUnit creates a new instance of the class for each test, so the field initialiser gives each
 * test its own scope and Dispose ends it. The tests read the player through that scope, but the
 * faces, the crown and the game-start flag are static members of World and MainScene, which do not
 * belong to one instance.
 */
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Content.Characters;
using Swell.Game.Flow;

namespace Swell.Game.Tests.Characters;

public sealed class CharacterTemplateTests : IDisposable
{
    private readonly PlayerScope scope = new();

    public void Dispose() => scope.Dispose();

    [Fact]
    public void ThePlayerIsABodyWithARootSphereAndATriggerTwoLevelsBelowIt()
    {
        var p = scope.Player;
        var root = p.GameObject;
        Assert.Equal("Player", root.Tag);
        Assert.NotNull(root.GetComponent<Rigidbody>());
        Assert.Equal(0.5f, root.GetComponent<SphereCollider>()!.Radius);
        Assert.Same(root.GetComponent<SphereCollider>(), p.colliderCol);

        var trigger = p.colliderTrigger!;
        Assert.True(trigger.IsTrigger);
        Assert.Equal("PlayerCol", trigger.Tag);
        // Null when the trigger has no parent, so a tree that is too shallow fails the next
        // assertion instead of throwing here.
        var twoUp = trigger.Transform.Parent?.Parent;
        Assert.Same(p.Transform, twoUp);
        Assert.Same(p, twoUp!.GetComponent<PlayerParents>());
    }

    [Fact]
    public void TheBallIsTheFirstRendererAndCarriesAPatternAndThePlayersOwnMaterial()
    {
        var p = scope.Player;
        // The search returns the first renderer it meets, so comparing its object with the model's
        // proves that no other renderer comes before the ball.
        var ball = p.GetComponentInChildren<MeshRenderer>()!;
        Assert.Same(p.model!.GameObject, ball.GameObject);
        Assert.Equal(PrimitiveMesh.Sphere, ball.Mesh);
        Assert.Same(p.material, ball.Material);
        var pattern = ball.Material!.MainTexture!;
        var colours = new HashSet<uint>();
        // Samples every fourth pixel of one row. Height / 3 is an integer division done before the
        // multiplication, so the index lands exactly on the start of a row.
        for (var x = 0; x < pattern.Width; x += 4)
        {
            colours.Add(pattern.Pixels[(pattern.Height / 3 * pattern.Width) + x]);
        }

        Assert.True(colours.Count >= 3, "the ball has no pattern to show its roll");
        Assert.Equal(LocalPlayer.White, p.material!.Color);
    }

    [Fact]
    public void ThereAre33DifferentFacesWithClearCorners()
    {
        var faces = FacePainter.Faces;
        Assert.Equal(33, faces.Count);
        Assert.Equal(33, World.faces.Length);
        var distinct = new HashSet<string>();
        foreach (var face in faces)
        {
            Assert.Equal(0f, face.GetPixel(0, 0).A);
            Assert.Equal(0f, face.GetPixel(FacePainter.Size - 1, FacePainter.Size - 1).A);
            var inked = 0;
            foreach (var px in face.Pixels)
            {
                // The shift binds tighter than the comparison, so this tests the top byte alone:
                // 0x81 in it counts as inked, 0x80 does not.
                inked += px >> 24 > 128 ? 1 : 0;
            }

            Assert.True(inked > 200, $"{face.Name} is almost empty");
            // Hashing the raw pixels compares faces by content: two identical drawings under
            // different names would share one entry and leave the set short of 33.
            distinct.Add(Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(
                System.Runtime.InteropServices.MemoryMarshal.AsBytes(face.Pixels))));
        }

        Assert.Equal(33, distinct.Count);
    }

    [Fact]
    public void TheCrownSitsOnTopOfTheWinnerAndGrowsWithIt()
    {
        var p = scope.Player;
        p.MakeCrown();
        var crown = World.crown!;
        Assert.Equal("Crown", crown.Tag);
        Assert.Same(p.Transform, crown.Transform.Parent);
        Assert.Equal(new Vector3(0.012f), crown.Transform.LocalScale);
        Assert.Equal(p.Transform.Position.Y + (0.4f * p.scale), crown.Transform.Position.Y, 3);

        // Starts at the lowest float so that a crown without renderers fails the range check
        // below.
        var top = float.MinValue;
        foreach (var r in crown.GetComponentsInChildren<MeshRenderer>())
        {
            top = MathF.Max(top, r.Bounds.Max.Y);
        }

        // At scale 4.5 the ball reaches 2.25 above its centre, and the crown's top has to lie
        // between 2.475 and 3.6, so it shows above the ball.
        Assert.InRange(top - p.Transform.Position.Y, 0.55f * p.scale, 0.8f * p.scale);
        Assert.False(MainScene.isGameStart);
    }

    [Fact]
    public void ThePlayerIsSetUpOnItsMarkerAtSizeFourAndAHalfFacingTheCameraAndLooksAround()
    {
        var p = scope.Player;
        Assert.Equal(4.5f, p.scale);
        Assert.Equal(2.25f, p.Transform.Position.Y, 3);
        Assert.Equal(0f, p.Transform.Position.Z, 3);
        Assert.Empty(World.randomPositionList);
        Assert.Equal("YOU", p.playerName);
        Assert.Equal(100, p.identity);

        var yaws = new List<float>();
        for (var i = 0; i < 260; i++)
        {
            scope.Steps(1);
            yaws.Add(p.Transform.EulerAngles.Y);
        }

        // The look-around swings 45 degrees to each side of 180. Only the extremes are checked, so
        // the loop has to run long enough to reach both ends.
        Assert.InRange(yaws.Max(), 224.5f, 225.5f);
        Assert.InRange(yaws.Min(), 134.5f, 135.5f);
    }
}

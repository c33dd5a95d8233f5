/*
 * Checks that SkinPortraits gives each face index below FacePainter.FaceCount a picture with two
 * transparent corners, an opaque centre and pixels unlike the others', and that it rejects the
 * index just past the end.
 */
using Swell.Engine;
using Swell.Game.Content.Characters;

namespace Swell.Game.Tests.Content;

public sealed class SkinPortraitsTests
{
    [Fact]
    public void EverySkinHasItsOwnPictureOfTheBallWithItsFaceOnAClearBackground()
    {
        var pictures = Enumerable.Range(0, FacePainter.FaceCount).Select(SkinPortraits.Get).ToList();
        // A second request must return the very same object, so callers share one picture.
        Assert.Same(pictures[3], SkinPortraits.Get(3));
        var edge = SkinPortraits.Size - 1;
        foreach (var picture in pictures)
        {
            Assert.Equal(0f, picture.GetPixel(0, 0).A);
            Assert.Equal(0f, picture.GetPixel(edge, 0).A);
            Assert.Equal(1f, picture.GetPixel(SkinPortraits.Size / 2, SkinPortraits.Size / 2).A);
        }

        // Pairwise different: the face is what tells two skins apart.
        var distinct = pictures.Select(p => Convert.ToBase64String(System.Runtime.InteropServices.MemoryMarshal.AsBytes(p.Pixels))).Distinct().Count();
        Assert.Equal(pictures.Count, distinct);
        Assert.Throws<ArgumentOutOfRangeException>(() => SkinPortraits.Get(FacePainter.FaceCount));
    }
}

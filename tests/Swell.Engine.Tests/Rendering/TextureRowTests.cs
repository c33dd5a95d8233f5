/*
 * Writes the row 1, 2, 3 into a blank 4x4 texture at different places, then checks the row's
 * content, the version counter and the pixels outside row 1.
 */
namespace Swell.Engine.Tests.Rendering;

/// <summary>Writing a row of packed pixels clips at the image's edges like single pixels do.</summary>
public sealed class TextureRowTests
{
    [Theory]
    [InlineData(0, 1, "1230")]
    [InlineData(-2, 1, "3000")]
    [InlineData(2, 1, "0012")]
    [InlineData(-3, 1, "0000")]
    [InlineData(4, 1, "0000")]
    [InlineData(0, 4, "0000")]
    public void ARowIsWrittenWhereItLandsAndDroppedOutside(int x, int y, string expectedRow)
    {
        var texture = new Texture2D(4, 4);
        var version = texture.Version;
        // At x = -2 the values 1 and 2 fall off the left edge and 3 lands in column 0, giving
        // 3000.
        texture.SetRow(x, y, [1u, 2u, 3u]);

        // With a width of 4, row 1 is pixels 4 to 7.
        var seen = string.Concat(texture.Pixels.Slice(4, 4).ToArray());
        Assert.True(expectedRow == seen, $"row 1 reads {seen} after writing 1, 2, 3 at ({x}, {y})");
        Assert.True(expectedRow == "0000" ? texture.Version == version : texture.Version > version, "the version moved on for nothing written, or stood still for a write");
        var elsewhere = texture.Pixels.ToArray().Where((_, i) => i / 4 != 1).Count(p => p != 0u);
        Assert.True(elsewhere == 0, $"{elsewhere} pixels outside row 1 were written");
    }
}

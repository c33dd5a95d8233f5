using Swell.Engine;

namespace Swell.Game.Content.Characters;

/// <summary>The painted skin of a character's ball: meridian stripes and spots, so that its roll shows.</summary>
public static class BallPattern
{
    public const int Width = 256;
    public const int Height = 128;

    private static readonly Lazy<Texture2D> PlayerBall =
        new(() => Paint(Color.FromBytes(255, 196, 64), Color.FromBytes(255, 250, 235), Color.FromBytes(240, 120, 40)));

    /// <summary>The player's ball, painted once per process.</summary>
    public static Texture2D Player => PlayerBall.Value;

    /// <summary>A ball of <paramref name="body"/> with <paramref name="stripe"/> meridians and <paramref name="spot"/> spots.</summary>
    public static Texture2D Paint(Color body, Color stripe, Color spot)
    {
        var texture = new Texture2D(Width, Height, "Ball");
        texture.Fill(body);
        var pen = new SoftPen(texture);

        // Four meridians (the seam at u = 0 is drawn at both edges): lines from pole to pole, which turn
        // over and over as the ball rolls.
        for (var k = 0; k <= 4; k++)
        {
            pen.Stroke(k * Width / 4f, -4f, k * Width / 4f, Height + 4f, 9f, stripe);
        }

        // A spot above and below the equator between each pair of stripes.
        for (var k = 0; k < 4; k++)
        {
            var x = (k + 0.5f) * Width / 4f;
            pen.Disc(x, Height * 0.3f, 10f, spot);
            pen.Disc(x, Height * 0.7f, 10f, spot);
        }

        return texture;
    }
}

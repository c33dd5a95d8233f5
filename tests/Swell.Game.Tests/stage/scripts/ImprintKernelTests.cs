using Swell.Engine;
using Swell.Game.Stage.Scripts;

namespace Swell.Game.Tests.Stage.Scripts;

/// <summary>The CPU imprint map: a stamp presses, the refill fills it back step by step, and the texture shows it.</summary>
public sealed class ImprintKernelTests
{
    [Fact]
    public void AStampedTrailShowsDarkAndFadesBackToWhiteByTheRefillStep()
    {
        var kernel = new ImprintKernel();
        kernel.Resize(32, 32);
        var texture = new Texture2D(32, 32);
        texture.Fill(Color.White);
        kernel.Stamp(0.5f, 0.5f, 0.1f, 0.1f);
        kernel.Paint(texture, Color.Black);
        Assert.True(texture.GetPixel(16, 16).R < 0.1f, "the centre of a stamp is not pressed");
        Assert.Equal(1f, texture.GetPixel(2, 2).R, 2);

        var steps = 0;
        while (kernel.DepthAt(16, 16) > 0f && steps < 1000)
        {
            kernel.Reduce(ImprintManager.ReduceStep);
            steps++;
        }

        kernel.Paint(texture, Color.Black);
        Assert.Equal((int)MathF.Ceiling(1f / ImprintManager.ReduceStep), steps);
        Assert.Equal(1f, texture.GetPixel(16, 16).R, 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePaintedTextureAlwaysMatchesTheDepthUnderScatteredStampsRefillsAndClears(bool clearing)
    {
        // Discs far apart on the same rows, overlapping, at the edges and fading at different times: any cell the
        // paint skips while its depth moved shows as a wrong pixel.
        const int Size = 48;
        var kernel = new ImprintKernel();
        kernel.Resize(Size, Size);
        var texture = new Texture2D(Size, Size);
        texture.Fill(Color.White);
        var pressed = new Color(0.2f, 0.4f, 0.6f);
        var random = new Random(3);
        for (var frame = 0; frame < 400; frame++)
        {
            if (clearing && frame % 7 == 0)
            {
                kernel.Clear();
            }

            if (frame < 250)
            {
                var stamps = random.Next(0, 4);
                for (var i = 0; i < stamps; i++)
                {
                    kernel.Stamp(random.NextSingle() * 1.2f - 0.1f, random.NextSingle() * 1.2f - 0.1f, 0.02f + random.NextSingle() * 0.08f, 0.02f + random.NextSingle() * 0.08f);
                }
            }

            kernel.Reduce(frame % 3 == 0 ? 0.05f : 0f);
            kernel.Paint(texture, pressed);
            if (frame % 20 != 19)
            {
                continue;
            }

            for (var y = 0; y < Size; y++)
            {
                for (var x = 0; x < Size; x++)
                {
                    var d = kernel.DepthAt(x, y);
                    var expected = Texture2D.Pack(new Color(1f + ((pressed.R - 1f) * d), 1f + ((pressed.G - 1f) * d), 1f + ((pressed.B - 1f) * d)));
                    Assert.True(expected == texture.Pixels[(y * Size) + x], $"frame {frame}: pixel ({x}, {y}) does not show depth {d}");
                }
            }
        }

        // 50 refills of 0.05 since the last stamp: every track, wherever it was, is gone.
        var left = Enumerable.Range(0, Size * Size).Count(i => kernel.DepthAt(i % Size, i / Size) > 0f);
        Assert.True(left == 0, $"{left} cells kept depth through refills that should have flattened them");
    }
}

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
}

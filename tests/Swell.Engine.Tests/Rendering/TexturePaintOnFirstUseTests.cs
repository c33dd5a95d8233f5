/*
 * Checks that a painter handed to Texture2D.PaintOnFirstUse stays pending until the texture is
 * first used, and then runs once. Deferred builds a texture with a counting painter, and the tests
 * touch it by reading, writing, blending, adding a second painter or reading from two threads.
 * Afterwards they compare the run count and a few pixels with the painter's picture.
 */
namespace Swell.Engine.Tests.Rendering;

public sealed class TexturePaintOnFirstUseTests
{
    private static (Texture2D Texture, Func<int> Runs) Deferred()
    {
        var runs = 0;
        var texture = new Texture2D(4, 4, "later");
        texture.PaintOnFirstUse(t =>
        {
            runs++;
            t.Fill(Color.Red);
            t.SetPixel(1, 1, Color.Blue);
        });
        // The lambda reads the captured counter at call time, so a test sees later runs; returning
        // runs itself would freeze it at 0.
        return (texture, () => runs);
    }

    /// <summary>
    /// The uses touch only (0, 0) and (3, 3), so none disturbs the pixels (1, 1) and (2, 2) that
    /// the test checks afterwards.
    /// </summary>
    public static TheoryData<string, Action<Texture2D>> FirstUses => new()
    {
        { "reading the pixels", t => _ = t.Pixels[0] },
        { "reading one pixel", t => _ = t.GetPixel(0, 0) },
        { "writing one pixel", t => t.SetPixel(3, 3, Color.Green) },
        { "blending one pixel", t => t.BlendPixel(3, 3, Color.Green) },
    };

    [Theory]
    [MemberData(nameof(FirstUses))]
    public void ThePainterRunsOnceAtTheFirstUseAndItsPixelsAreThereForIt(string use, Action<Texture2D> first)
    {
        var (texture, runs) = Deferred();
        Assert.True(texture.IsPaintPending);
        Assert.Equal(0, runs());

        first(texture);

        Assert.Equal(1, runs());
        Assert.False(texture.IsPaintPending, $"still pending after {use}");
        Assert.Equal(Color.Blue, texture.GetPixel(1, 1));
        Assert.Equal(Color.Red, texture.GetPixel(2, 2));
        Assert.True(texture.Version > 0, "the backend would never upload the painted pixels");
        _ = texture.Pixels[0];
        Assert.Equal(1, runs());
    }

    [Fact]
    public void AWriteMadeAfterTheFirstUseIsNotPaintedOver()
    {
        var (texture, runs) = Deferred();

        // The painter fills everything red, so if it ran after this write instead of before it,
        // the green would be lost.
        texture.SetPixel(2, 2, Color.Green);

        Assert.Equal(Color.Green, texture.GetPixel(2, 2));
        Assert.Equal(1, runs());
    }

    [Fact]
    public void ASecondPainterFollowsTheFirstInsteadOfReplacingIt()
    {
        var (texture, runs) = Deferred();

        texture.PaintOnFirstUse(t => t.SetPixel(0, 0, Color.White));

        // No pixel has been used yet, so adding the second painter is what ran the first.
        Assert.Equal(1, runs());
        Assert.Equal(Color.White, texture.GetPixel(0, 0));
        Assert.Equal(Color.Blue, texture.GetPixel(1, 1));
    }

    [Fact]
    public async Task AThreadThatComesWhileAnotherPaintsWaitsForTheWholePicture()
    {
        var texture = new Texture2D(64, 64, "shared");
        using var started = new ManualResetEventSlim();
        texture.PaintOnFirstUse(t =>
        {
            started.Set();
            for (var y = 0; y < 64; y++)
            {
                for (var x = 0; x < 64; x++)
                {
                    t.SetPixel(x, y, Color.Red);
                }

                // One pause per row stretches the painting to at least 64 ms, so the other
                // thread's read falls inside it.
                Thread.Sleep(1);
            }
        });

        var painter = Task.Run(() => texture.GetPixel(0, 0));
        started.Wait();
        // The painter writes (63, 63) last, so a read that did not wait would find it unpainted.
        var corner = texture.GetPixel(63, 63);
        await painter;

        Assert.Equal(Color.Red, corner);
    }
}

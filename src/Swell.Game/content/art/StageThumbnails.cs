using Swell.Engine;

namespace Swell.Game.Content.Art;

/// <summary>Thumbnails of the stages, rendered from the stage scenes themselves: each stage is built in a
/// scratch runtime of its own when its thumbnail is first painted (not at start-up), the tops of its boxes and
/// props are painted seen from above (x to the right, z up), lowest first, and the scratch scene is torn down
/// again. Each sprite is named after its scene, which is how the stage strip finds it. The stages' creation
/// steps run in the scratch runtime, so a stage component must not keep process-wide state from its creation
/// step beyond its own destruction (the battle map, which does, is not rendered).</summary>
public sealed class StageThumbnails
{
    public const int Size = 192;
    private const float Margin = 10f;

    private static readonly Color Water = Color.FromBytes(70, 150, 214);
    private static readonly Lazy<StageThumbnails> shipped = new(() => Render(GameContent.BuildList()));

    private StageThumbnails(Sprite[] ordinary, Sprite[] bonus)
    {
        Ordinary = ordinary;
        Bonus = bonus;
    }

    /// <summary>The thumbnails of the game's own build list, rendered once per process.</summary>
    public static StageThumbnails Shipped => shipped.Value;

    /// <summary>The ordinary stages, in build order.</summary>
    public Sprite[] Ordinary { get; }

    /// <summary>The bonus stages, in build order.</summary>
    public Sprite[] Bonus { get; }

    /// <summary>The thumbnails of every stage of <paramref name="buildList"/>: all but the first scene (the hub)
    /// and the last (the battle map). The stages are built when each picture is first painted; the runtime that
    /// was current then stays current.</summary>
    public static StageThumbnails Render(IReadOnlyList<SceneDefinition> buildList)
    {
        ArgumentNullException.ThrowIfNull(buildList);
        var ordinary = new List<Sprite>();
        var bonus = new List<Sprite>();
        for (var i = 1; i < buildList.Count - 1; i++)
        {
            (IsBonusSlot(i) ? bonus : ordinary).Add(Thumbnail(buildList, i));
        }

        return new StageThumbnails([.. ordinary], [.. bonus]);
    }

    /// <summary>Whether build index <paramref name="buildIndex"/> holds a bonus stage: the stages come in groups of
    /// four, the fourth of each the bonus stage, as the stage strip and the theme choice count them.</summary>
    public static bool IsBonusSlot(int buildIndex) => buildIndex > 0 && buildIndex % 4 == 0;

    private static Sprite Thumbnail(IReadOnlyList<SceneDefinition> buildList, int index)
    {
        var name = buildList[index].Name;
        var texture = new Texture2D(Size, Size, "Thumbnail " + name);
        texture.PaintOnFirstUse(t =>
        {
            var pen = new ArtPen(t);
            pen.RoundRect(0f, 0f, Size, Size, 24f, Water);
            Paint(pen, BuildTops(buildList, index));
        });
        return new Sprite(name, texture);
    }

    private static List<Top> BuildTops(IReadOnlyList<SceneDefinition> buildList, int index)
    {
        var previous = EngineRuntime.HasCurrent ? EngineRuntime.Current : null;
        try
        {
            // A runtime of its own: the stage's objects never meet the game's. Unloading it runs their
            // destruction steps, so that nothing of the scratch scene stays registered anywhere.
            var scratch = new EngineRuntime();
            scratch.Scenes.SetBuildList(buildList);
            scratch.Scenes.LoadNow(index);
            var tops = Tops(RenderRegistry.Of(scratch).Renderers);
            scratch.Scenes.UnloadAsync(index);
            scratch.EndFrame();
            return tops;
        }
        catch (Exception e)
        {
            // A stage that cannot be built here still gets its frame; the game itself reports the fault.
            Debug.LogWarning($"No thumbnail for {buildList[index].Name}: {e.Message}");
            return [];
        }
        finally
        {
            previous?.MakeCurrent();
        }
    }

    private static List<Top> Tops(RenderList<MeshRenderer> renderers)
    {
        var tops = new List<Top>(renderers.Count);
        Span<Vector2> corners = stackalloc Vector2[4];
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Material is not { } material || !r.Enabled)
            {
                continue;
            }

            if (r.Mesh == PrimitiveMesh.Cube)
            {
                var m = r.Transform.LocalToWorldMatrix;
                var height = float.MinValue;
                ReadOnlySpan<Vector2> local = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];
                for (var c = 0; c < 4; c++)
                {
                    var w = Vector3.Transform(new Vector3(local[c].X, 0.5f, local[c].Y), m);
                    corners[c] = new Vector2(w.X, w.Z);
                    height = MathF.Max(height, w.Y);
                }

                tops.Add(new Top([.. corners], 0f, height, material.Color));
            }
            else
            {
                var b = r.Bounds;
                tops.Add(new Top([new Vector2(b.Center.X, b.Center.Z)], MathF.Max(b.Extents.X, b.Extents.Z), b.Max.Y, material.Color));
            }
        }

        tops.Sort(static (a, b) => a.Height.CompareTo(b.Height));
        return tops;
    }

    private static void Paint(ArtPen pen, List<Top> tops)
    {
        if (tops.Count == 0)
        {
            return;
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var lowest = tops[0].Height;
        var highest = tops[^1].Height;
        foreach (var t in tops)
        {
            foreach (var p in t.Points)
            {
                min = Vector2.Min(min, p - new Vector2(t.Radius));
                max = Vector2.Max(max, p + new Vector2(t.Radius));
            }
        }

        var span = max - min;
        var scale = (Size - (2f * Margin)) / MathF.Max(MathF.Max(span.X, span.Y), 1f);
        var offset = (new Vector2(Size) - (span * scale)) * 0.5f;
        Span<Vector2> image = stackalloc Vector2[4];
        foreach (var t in tops)
        {
            // Higher pieces a little lighter, so terraces read from above.
            var lift = highest > lowest ? (t.Height - lowest) / (highest - lowest) : 0f;
            var color = Color.Lerp(t.Color, Color.White, lift * 0.2f).WithAlpha(1f);
            if (t.Radius > 0f)
            {
                var c = ToImage(t.Points[0], min, scale, offset);
                pen.Disc(c.X, c.Y, MathF.Max(t.Radius * scale, 1.5f), color);
                continue;
            }

            for (var k = 0; k < 4; k++)
            {
                image[k] = ToImage(t.Points[k], min, scale, offset);
            }

            pen.Polygon(image, color);
        }
    }

    // z grows up the picture, as forward grows up the screen.
    private static Vector2 ToImage(Vector2 xz, Vector2 min, float scale, Vector2 offset) =>
        new(offset.X + ((xz.X - min.X) * scale), Size - (offset.Y + ((xz.Y - min.Y) * scale)));

    private readonly record struct Top(Vector2[] Points, float Radius, float Height, Color Color);
}

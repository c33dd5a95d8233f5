/*
 * Maps each CPU texture to one GPU texture through two structures that Get fills together. The
 * weak table finds the entry for a live texture, while the list keeps the GPU handle reachable
 * after that texture is collected, so Trim and Dispose can still unload it. Every call that
 * reaches the GPU needs the window's graphics context to be open.
 */
using System.Runtime.CompilerServices;
using RlTexture = Raylib_cs.Texture2D;
using Rl = Raylib_cs.Raylib;

namespace Swell.Engine.Raylib;

/// <summary>GPU copies of the engine's CPU textures, uploaded on first use and again whenever a texture's
/// version moves on. One cache per window; textures the game drops are released with <see cref="Trim"/>.</summary>
internal sealed unsafe class TextureCache : IDisposable
{
    /// <summary>
    /// Weak keys: being cached does not keep a texture alive, which is what lets Trim find dead
    /// ones.
    /// </summary>
    private readonly ConditionalWeakTable<Texture2D, Entry> entries = new();
    private readonly List<(WeakReference<Texture2D> Texture, RlTexture Gpu)> known = [];

    public RlTexture Get(Texture2D texture)
    {
        if (!entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry { Gpu = Upload(texture), Version = texture.Version, Smooth = texture.Smooth };
            entries.Add(texture, entry);
            known.Add((new WeakReference<Texture2D>(texture), entry.Gpu));
            return entry.Gpu;
        }

        if (entry.Version != texture.Version)
        {
            // Overwrites the existing GPU texture in place, so the handle stored in both
            // structures stays valid; the pixels must still fill the size first uploaded.
            fixed (uint* p = texture.Pixels)
            {
                Rl.UpdateTexture(entry.Gpu, p);
            }

            entry.Version = texture.Version;
        }

        if (entry.Smooth != texture.Smooth)
        {
            SetFilter(entry.Gpu, texture.Smooth);
            entry.Smooth = texture.Smooth;
        }

        return entry.Gpu;
    }

    /// <summary>Unloads the GPU copies of textures that have been collected.</summary>
    public void Trim()
    {
        // Runs backwards because RemoveAt shifts only later items, which have already been
        // checked.
        for (var i = known.Count - 1; i >= 0; i--)
        {
            if (!known[i].Texture.TryGetTarget(out _))
            {
                Rl.UnloadTexture(known[i].Gpu);
                known.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        foreach (var (_, gpu) in known)
        {
            Rl.UnloadTexture(gpu);
        }

        known.Clear();
    }

    private static RlTexture Upload(Texture2D texture)
    {
        RlTexture gpu;
        fixed (uint* p = texture.Pixels)
        {
            // The image borrows the pinned array, so it is not passed to UnloadImage, which would
            // free memory raylib did not allocate.
            var image = new Raylib_cs.Image
            {
                Data = p,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Rl.LoadTextureFromImage(image);
        }

        SetFilter(gpu, texture.Smooth);
        return gpu;
    }

    private static void SetFilter(RlTexture gpu, bool smooth) =>
        Rl.SetTextureFilter(gpu, smooth ? Raylib_cs.TextureFilter.Bilinear : Raylib_cs.TextureFilter.Point);

    private sealed class Entry
    {
        public RlTexture Gpu;
        public int Version;
        public bool Smooth;
    }
}

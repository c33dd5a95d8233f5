using StbImageSharp;

namespace Swell.Engine;

/// <summary>Decodes PNG and JPEG bytes into a texture on the CPU.</summary>
public static class ImageDecoder
{
    /// <summary>The image, or null when the bytes are not one (the reason is in <paramref name="error"/>).</summary>
    public static Texture2D? TryDecode(byte[] bytes, string name, out string? error)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        try
        {
            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            var texture = new Texture2D(image.Width, image.Height, name);
            texture.SetPixels(image.Data);
            error = null;
            return texture;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or OverflowException)
        {
            error = e.Message;
            return null;
        }
    }
}

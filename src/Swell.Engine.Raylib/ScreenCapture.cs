using Rl = Raylib_cs.Raylib;

namespace Swell.Engine.Raylib;

/// <summary>Saves what has been drawn so far this frame as a PNG at an absolute path (raylib's own
/// screenshot call writes relative to the working folder).</summary>
internal static class ScreenCapture
{
    public static bool SavePng(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var image = Rl.LoadImageFromScreen();
        try
        {
            if (!Rl.ExportImage(image, full))
            {
                Debug.LogError($"Could not write the screenshot {full}.");
                return false;
            }
        }
        finally
        {
            Rl.UnloadImage(image);
        }

        Debug.Log($"Screenshot saved to {full}.");
        return true;
    }
}

namespace Swell.Engine;

/// <summary>A video shown from a file. There is no decoder on this machine: the player is prepared when its
/// file is there and not empty, and shows its poster (or nothing) in place of the moving picture.</summary>
public sealed class VideoPlayer : Component
{
    private string url = string.Empty;

    public string Url
    {
        get => url;
        set
        {
            url = value ?? string.Empty;
            IsPrepared = false;
        }
    }

    /// <summary>Shown in place of the video; may be null.</summary>
    public Texture2D? Poster { get; set; }

    public bool IsPrepared { get; private set; }

    /// <summary>Checks the file; answers whether the player is now prepared.</summary>
    public bool Prepare()
    {
        try
        {
            IsPrepared = url.Length > 0 && new FileInfo(url) is { Exists: true, Length: > 0 };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            IsPrepared = false;
        }

        return IsPrepared;
    }
}

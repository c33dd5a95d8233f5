using System.Collections;
using System.Text;
using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Services.Platform;

namespace Swell.Game.Services;

/// <summary>Web texts, images and videos, fetched with a bounded number of attempts a second apart, and kept
/// in cache files written whole (a temporary file renamed over the old one). A cache file is trusted only
/// when it is not empty and, for an image, decodes.</summary>
public sealed partial class DataManager
{
    /// <summary>Attempts of one download before it gives up.</summary>
    public const int MaxAttempts = 11;

    public const float RetrySeconds = 1f;

    private static readonly WaitForSecondsRealtime RetryWait = new(RetrySeconds);

    public static void LoadCachedWebText(StringBuilder result, string localPath, string webUrl) =>
        Instance?.StartCoroutine(LoadCachedWebTextRoutine(result, localPath, webUrl));

    public static void LoadCachedWebImage(string localPath, string webUrl, RawImage? rawImage, Action? finishLoadEvent) =>
        Instance?.StartCoroutine(LoadCachedWebImageRoutine(localPath, webUrl, rawImage, finishLoadEvent));

    public static void LoadCachedWebVideo(string localPath, string webUrl, VideoPlayer? video, Action? finishLoadEvent) =>
        Instance?.StartCoroutine(LoadCachedWebVideoRoutine(localPath, webUrl, video, finishLoadEvent));

    /// <summary>Downloads a text and hands it to <paramref name="parseFunction"/>; nothing is handed on when
    /// every attempt failed.</summary>
    public static IEnumerator LoadWebTextAndParseRoutine(string webUrl, Action<string> parseFunction)
    {
        var result = new StringBuilder();
        yield return LoadWebTextRoutine(result, webUrl);
        if (result.Length > 0)
        {
            parseFunction(result.ToString());
        }
    }

    /// <summary>Downloads a text and appends it to <paramref name="result"/>. An empty body counts as a failed
    /// attempt; after the last one <paramref name="result"/> stays as it was.</summary>
    public static IEnumerator LoadWebTextRoutine(StringBuilder result, string webUrl)
    {
        ArgumentNullException.ThrowIfNull(result);
        WebReply? reply = null;
        yield return Fetch(webUrl, r => reply = r, static body => body.Length > 0);
        if (reply is { Succeeded: true })
        {
            result.Append(Encoding.UTF8.GetString(reply.Body));
        }
    }

    /// <summary>Fills <paramref name="result"/> from the cache file, else from the web, and then writes the file.</summary>
    public static IEnumerator LoadCachedWebTextRoutine(StringBuilder result, string localPath, string webUrl)
    {
        ArgumentNullException.ThrowIfNull(result);
        result.Clear();
        if (AtomicFile.ReadAllTextOrNull(localPath) is { Length: > 0 } cached)
        {
            result.Append(cached);
            yield break;
        }

        yield return LoadWebTextRoutine(result, webUrl);
        if (result.Length > 0)
        {
            WriteCache(localPath, Encoding.UTF8.GetBytes(result.ToString()));
        }
    }

    /// <summary>An image from the cache file or the web, shown on <paramref name="rawImage"/>; the texture it
    /// replaces is let go. <paramref name="finishLoadEvent"/> runs only when an image was loaded.</summary>
    public static IEnumerator LoadCachedWebImageRoutine(string localPath, string webUrl, RawImage? rawImage, Action? finishLoadEvent)
    {
        var name = GetFileNameFromUrl(localPath);
        var texture = ReadCachedImage(localPath, name);
        if (texture is null)
        {
            WebReply? reply = null;
            yield return Fetch(webUrl, r => reply = r, body => CheckPngFile(body) && ImageDecoder.TryDecode(body, name, out _) is not null);
            if (reply is not { Succeeded: true })
            {
                yield break;
            }

            texture = ImageDecoder.TryDecode(reply.Body, name, out _);
            WriteCache(localPath, reply.Body);
        }

        if (texture is null)
        {
            yield break;
        }

        if (rawImage is not null)
        {
            rawImage.Texture = texture;
        }

        finishLoadEvent?.Invoke();
    }

    /// <summary>Makes sure the video is in the cache file and points <paramref name="video"/> at it;
    /// <paramref name="finishLoadEvent"/> runs only once the player is prepared.</summary>
    public static IEnumerator LoadCachedWebVideoRoutine(string localPath, string webUrl, VideoPlayer? video, Action? finishLoadEvent)
    {
        if (!HasContent(localPath))
        {
            WebReply? reply = null;
            yield return Fetch(webUrl, r => reply = r, static body => body.Length > 0);
            if (reply is not { Succeeded: true } || !WriteCache(localPath, reply.Body))
            {
                yield break;
            }
        }

        if (video is null)
        {
            yield break;
        }

        video.Url = localPath;
        if (!video.Prepare())
        {
            yield return null;
            if (!video.Prepare())
            {
                Debug.LogWarning($"The video {localPath} could not be prepared.");
                yield break;
            }
        }

        finishLoadEvent?.Invoke();
    }

    /// <summary>GETs <paramref name="webUrl"/> until a body passes <paramref name="accept"/> or the attempts run
    /// out; waits for the internet first. Hands the last reply (or a failure) to <paramref name="done"/>.</summary>
    private static IEnumerator Fetch(string webUrl, Action<WebReply> done, Func<byte[], bool> accept)
    {
        while (!DeviceManager.InternetEnabled)
        {
            yield return RetryWait;
        }

        string? lastError = null;
        for (var attempt = 1; attempt <= MaxAttempts; attempt++)
        {
            Task<WebReply> task;
            try
            {
                task = PlatformServices.Web.GetAsync(webUrl, CancellationToken.None);
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException or UriFormatException)
            {
                task = Task.FromResult(WebReply.Failed(e.Message));
            }

            while (!task.IsCompleted)
            {
                yield return null;
            }

            var reply = task.IsCompletedSuccessfully ? task.Result : WebReply.Failed(task.Exception?.GetBaseException().Message ?? "cancelled");
            if (reply.Succeeded && accept(reply.Body))
            {
                done(reply);
                yield break;
            }

            lastError = reply.Error ?? $"an unusable answer from {webUrl}";
            if (attempt < MaxAttempts)
            {
                yield return RetryWait;
            }
        }

        Debug.LogWarning($"Gave up on {webUrl} after {MaxAttempts} attempts: {lastError}");
        done(WebReply.Failed(lastError ?? "no answer"));
    }

    private static Texture2D? ReadCachedImage(string localPath, string name)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(localPath))
            {
                return null;
            }

            bytes = File.ReadAllBytes(localPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        return CheckPngFile(bytes) ? ImageDecoder.TryDecode(bytes, name, out _) : null;
    }

    private static bool HasContent(string path)
    {
        try
        {
            return new FileInfo(path) is { Exists: true, Length: > 0 };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>Writes a cache file whole; false (logged) when it could not be written.</summary>
    private static bool WriteCache(string localPath, byte[] body)
    {
        if (!FindAndCreateFolder(localPath))
        {
            return false;
        }

        try
        {
            AtomicFile.WriteAllBytes(localPath, body);
            return true;
        }
        catch (IOException e)
        {
            Debug.LogWarning($"The cache file {localPath} was not written: {e.Message}");
            return false;
        }
    }
}

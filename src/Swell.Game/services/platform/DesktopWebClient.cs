/*
 * Turns a GET into a WebReply, so a bad address, an error status or a failed transfer reaches the
 * caller as error text instead of an exception.
 */
using System.Net.Http;

namespace Swell.Game.Services.Platform;

/// <summary>GETs through one shared HTTP client with a timeout and a cap on the body size. Only http and https
/// addresses are fetched; anything else fails at once.</summary>
public sealed class DesktopWebClient : IWebClient
{
    public const int MaxBodyBytes = 16 * 1024 * 1024;

    /// <summary>
    /// A fourth redirect is not followed: its 3xx response comes back as it is and fails the status
    /// check in GetAsync.
    /// </summary>
    private static readonly HttpClient Client = new(new SocketsHttpHandler { AllowAutoRedirect = true, MaxAutomaticRedirections = 3 })
    {
        Timeout = TimeSpan.FromSeconds(10),
        MaxResponseContentBufferSize = MaxBodyBytes,
    };

    public async Task<WebReply> GetAsync(string url, CancellationToken cancel)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            return WebReply.Failed($"not a web address: {url}");
        }

        try
        {
            // This call buffers the whole body before it completes, so the timeout and the size
            // cap both cover the download; an oversized body throws HttpRequestException.
            using var response = await Client.GetAsync(uri, cancel).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                return WebReply.Failed($"HTTP {(int)response.StatusCode} from {uri}");
            }

            var body = await response.Content.ReadAsByteArrayAsync(cancel).ConfigureAwait(false);
            return new WebReply(body, null);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException or IOException or InvalidOperationException)
        {
            // The caller's own cancel lands here too, and yields a failed reply just as a timeout
            // does.
            return WebReply.Failed($"{e.GetType().Name} from {uri}: {e.Message}");
        }
    }
}

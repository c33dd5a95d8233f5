namespace Swell.Game.Services.Platform;

/// <summary>HTTP GETs of web data, finished off the main thread; the game polls the task from its routines.</summary>
public interface IWebClient
{
    Task<WebReply> GetAsync(string url, CancellationToken cancel);
}

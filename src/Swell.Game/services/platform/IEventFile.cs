namespace Swell.Game.Services.Platform;

/// <summary>A file that grows by whole lines (the analytics events).</summary>
public interface IEventFile
{
    /// <summary>Adds <paramref name="line"/> and a line end to the file at <paramref name="path"/>; throws
    /// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot.</summary>
    void AppendLine(string path, string line);
}

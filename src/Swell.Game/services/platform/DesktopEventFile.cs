using Swell.Engine;

namespace Swell.Game.Services.Platform;

/// <summary>Appends to a plain file in the data folder (never through a link, a pipe or a device).</summary>
public sealed class DesktopEventFile : IEventFile
{
    public void AppendLine(string path, string line)
    {
        if (!AppendFile.TryAppend(path, line + "\n", out var problem))
        {
            throw new IOException(problem);
        }
    }
}

namespace Swell.Game.Services.Platform;

/// <summary>Appends to a file in the data folder.</summary>
public sealed class DesktopEventFile : IEventFile
{
    public void AppendLine(string path, string line) => File.AppendAllText(path, line + "\n");
}

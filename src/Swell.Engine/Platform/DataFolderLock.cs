namespace Swell.Engine;

/// <summary>One running game per data folder: an exclusive lock on "swell.lock" there, held for the life of
/// the process (the system drops it when the process ends, however it ends).</summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "swell.lock";

    private readonly FileStream stream;

    private DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>The lock, or null with the reason: another instance holds it, or the file cannot be used.</summary>
    public static DataFolderLock? TryTake(string dataFolder, out string? problem)
    {
        problem = null;
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            var stream = SafeOpen.ForLocking(path);
            if (stream is null)
            {
                problem = "the game is already running with this data folder";
                return null;
            }

            return new DataFolderLock(stream);
        }
        catch (Exception e) when (AtomicFile.IsFileFailure(e))
        {
            problem = $"the lock file '{path}' cannot be used: {e.Message}";
            return null;
        }
    }

    public void Dispose() => stream.Dispose();
}

namespace Swell.Engine;

public enum FileReadStatus
{
    /// <summary>Nothing is there.</summary>
    Missing,

    /// <summary>The text was read (it may still fail to parse).</summary>
    Read,

    /// <summary>Something is there that must not be trusted or overwritten: a link, a folder, a pipe or
    /// device, a file too large or one that cannot be read.</summary>
    Damaged,
}

/// <summary>What reading a save-like file found: its text, nothing, or damage and why.</summary>
public readonly record struct FileRead(FileReadStatus Status, string? Text, string? Problem)
{
    public static FileRead Missing => new(FileReadStatus.Missing, null, null);

    public static FileRead Read(string text) => new(FileReadStatus.Read, text, null);

    public static FileRead Damaged(string problem) => new(FileReadStatus.Damaged, null, problem);
}

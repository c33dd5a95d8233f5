/*
 * Checks how HelperPrograms.Resolve searches a PATH-like list of folders for a program. The search
 * tests plant files in folders under a TempFolder and put the entries to be skipped ahead of a
 * good one, so the returned path shows that the search moved on instead of stopping. The last test
 * covers the name itself, which may not carry a folder.
 */
namespace Swell.Engine.Tests.Platform;

[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class HelperProgramsTests : IDisposable
{
    private const string Name = "fc-match";
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("{0}")]
    [InlineData("./{0}")]
    [InlineData(":{0}:")]
    public void AProgramPlantedBehindARelativePathEntryIsNeverChosen(string pattern)
    {
        // A relative entry that does reach the planted program from the current folder.
        var planted = Directory.CreateDirectory(Path.Combine(folder.Path, "planted")).FullName;
        Plant(Path.Combine(planted, Name));
        // With ':' as the separator, the third pattern also puts an empty entry on either side of
        // the relative one: ":x:" splits into "", "x" and "".
        var entry = string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, Path.GetRelativePath(Environment.CurrentDirectory, planted));
        var real = Directory.CreateDirectory(Path.Combine(folder.Path, "bin")).FullName;
        Plant(Path.Combine(real, Name));

        // Alone, the relative entry gives null; with the absolute folder after it, the same entry
        // is skipped and the program in "bin" is found.
        Assert.Null(HelperPrograms.Resolve(Name, entry));
        Assert.Equal(Path.Combine(real, Name), HelperPrograms.Resolve(Name, string.Join(Path.PathSeparator, entry, real)));
    }

    [Fact]
    public void AFileThatCannotBeRunOrAFolderOfTheNameIsPassedOver()
    {
        var first = Directory.CreateDirectory(Path.Combine(folder.Path, "first")).FullName;
        var second = Directory.CreateDirectory(Path.Combine(folder.Path, "second")).FullName;
        var third = Directory.CreateDirectory(Path.Combine(folder.Path, "third")).FullName;
        File.WriteAllText(Path.Combine(first, Name), "not executable");
        // A file with the right name but no execute bit; the second folder holds a directory of
        // that name, so only the third has something that can be run.
        File.SetUnixFileMode(Path.Combine(first, Name), UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Directory.CreateDirectory(Path.Combine(second, Name));
        Plant(Path.Combine(third, Name));

        Assert.Equal(Path.Combine(third, Name), HelperPrograms.Resolve(Name, string.Join(Path.PathSeparator, first, second, third)));
    }

    [Theory]
    [InlineData("../fc-match")]
    [InlineData("/usr/bin/fc-match")]
    public void ANameWithAFolderInItIsRefused(string name) =>
        Assert.Throws<ArgumentException>(() => HelperPrograms.Resolve(name, "/usr/bin"));

    private static void Plant(string path)
    {
        File.WriteAllText(path, "#!/bin/sh\necho /tmp/evil.ttf\n");
        // WriteAllText creates a file without execute permission, so the mode has to be set for
        // Resolve to accept it.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}

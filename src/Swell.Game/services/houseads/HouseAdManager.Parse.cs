using Swell.Engine;

namespace Swell.Game.Services;

/// <summary>The house-ad data file: tab-separated lines; line 1 names the video folder, then the boost list
/// and the normal list, each after a header line and ended by a line whose second field is empty.</summary>
public sealed partial class HouseAdManager
{
    public const string PackagePrefix = "com.varnholt.";
    public const int EntryFields = 8;

    /// <summary>Reads a data file into the two lists, which are emptied first.</summary>
    public static void ParseNativeData(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        NativeBoostDatas.Clear();
        NativeNormalDatas.Clear();
        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        var head = lines[0].Split('\t');
        NativeVideoFolderUrl = head.Length > 1 ? head[1].Trim() : string.Empty;
        var position = 1;
        HaveToShowNativeBoost = ParseEntryList(lines, ref position, NativeBoostDatas);
        HaveToShowNativeNormal = ParseEntryList(lines, ref position, NativeNormalDatas);
    }

    /// <summary>Moves past the header at <paramref name="position"/>, then adds entries until a line whose
    /// second field is empty (left at <paramref name="position"/>) or the end. A line too short to be an entry
    /// is skipped. Answers whether an added app is not installed.</summary>
    public static bool ParseEntryList(string[] lines, ref int position, List<HouseAdEntry> list)
    {
        ArgumentNullException.ThrowIfNull(lines);
        ArgumentNullException.ThrowIfNull(list);
        var anyNotInstalled = false;
        for (position++; position < lines.Length; position++)
        {
            var line = lines[position];
            var fields = line.Split('\t');
            // An empty line (as after a final line break) ends a list like a separator.
            if (fields.Length < 2 || fields[1].Trim().Length == 0)
            {
                break;
            }

            if (fields.Length < EntryFields)
            {
                Debug.Log($"House-ad line {position + 1} has {fields.Length} fields, not {EntryFields}; skipped.");
                continue;
            }

            var entry = EntryOf(fields);
            list.Add(entry);
            anyNotInstalled |= !entry.installed;
        }

        return anyNotInstalled;
    }

    /// <summary>Only web links are kept as store links; anything else falls back to the app's store page.</summary>
    public static bool IsWebLink(string url) =>
        (url.StartsWith("https://", StringComparison.OrdinalIgnoreCase) || url.StartsWith("http://", StringComparison.OrdinalIgnoreCase))
        && Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);

    private static HouseAdEntry EntryOf(string[] fields)
    {
        var package = fields[1].Trim();
        if (!package.Contains('.', StringComparison.Ordinal))
        {
            package = PackagePrefix + package;
        }

        var store = fields[2].Trim();
        if (!IsWebLink(store))
        {
            store = PublishManager.AndroidStorePage(package);
        }

        return new HouseAdEntry(package, store, fields[3], fields[4], fields[5].Trim(), fields[6], fields[7], DeviceManager.IsPackageInstalled(package));
    }
}

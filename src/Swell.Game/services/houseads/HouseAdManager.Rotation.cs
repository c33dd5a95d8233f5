using Swell.Engine;
using Swell.Engine.UI;
using Swell.Game.Flow;

namespace Swell.Game.Services;

/// <summary>Which promoted app is on show: the boost list while it has an app that is not installed, else the
/// normal list; an entry stays for its allowance of showings (more after a click), then the next one that is
/// not installed takes over.</summary>
public sealed partial class HouseAdManager
{
    /// <summary>Picks the entry to show; when it is to be loaded, starts its video download into
    /// <paramref name="video"/> and hands out its link and texts. Answers the entry's index, or -1 when no list
    /// has an entry.</summary>
    public int LoadNativeData(VideoPlayer? video, RawImage? image, ref string storeUrl, ref string displayText1, ref string displayText2, ref bool needsLoad)
    {
        _ = image;
        var list = HaveToShowNativeBoost ? NativeBoostDatas : NativeNormalDatas;
        if (list.Count == 0)
        {
            return -1;
        }

        var index = PlayerPrefsManager.NativeIndex;
        if ((uint)index >= (uint)list.Count)
        {
            // The server's list got shorter since.
            index = 0;
            PlayerPrefsManager.NativeIndex = 0;
        }

        var allowance = PlayerPrefsManager.NativeClicked ? clickedShowNum : defaultShowNum;
        if (PlayerPrefsManager.NativeShowNum < allowance && !list[index].installed)
        {
            if (!needsLoad)
            {
                return index;
            }
        }
        else
        {
            PlayerPrefsManager.NativeShowNum = 0;
            PlayerPrefsManager.NativeClicked = false;
            index = NextNotInstalled(list, index);
            PlayerPrefsManager.NativeIndex = index;
            needsLoad = true;
        }

        var entry = list[index];
        if (VideoOf(entry) is { } source && DataManager.CachePathFor(source.FileName) is { } cachePath)
        {
            StartCoroutine(DataManager.LoadCachedWebVideoRoutine(cachePath, source.Url, video, null));
        }

        storeUrl = entry.storeUrl;
        displayText1 = entry.displayText1;
        displayText2 = entry.displayText2;
        needsLoad = false;
        return index;
    }

    /// <summary>The next entry after <paramref name="index"/> that is not installed; <paramref name="index"/>
    /// itself when every one is.</summary>
    internal static int NextNotInstalled(List<HouseAdEntry> list, int index)
    {
        var at = (index + 1) % list.Count;
        for (var i = 0; i < list.Count; i++)
        {
            if (!list[at].installed)
            {
                return at;
            }

            at = (at + 1) % list.Count;
        }

        return index;
    }

    /// <summary>The entry's video address and cache name; null when it names none that is a web address.</summary>
    private static (string Url, string FileName)? VideoOf(HouseAdEntry entry)
    {
        var name = entry.videoName;
        if (name.Length == 0)
        {
            return null;
        }

        if (name.Contains("http", StringComparison.OrdinalIgnoreCase))
        {
            return IsWebLink(name) ? (name, DataManager.GetFileNameFromUrl(name)) : null;
        }

        var folder = NativeVideoFolderUrl.TrimEnd('/');
        return IsWebLink(folder) ? (folder + "/" + Uri.EscapeDataString(name), name) : null;
    }
}

using Swell.Engine;
using Swell.Game.Services.Platform;
using Swell.Game.UI;

namespace Swell.Game.Services;

/// <summary>What the game knows about its publisher: its links, its server and the release date. Content sets
/// the fields; the release date is the default "last access" of a fresh install, so it must always be a valid
/// date. Social and policy links need the internet; the store pages open without asking.</summary>
public sealed class PublishManager : MonoBehaviour
{
    public const string NoBrowserHead = "Link not opened";
    public const string NoBrowserCopied = "Could not open a browser – link copied.";
    public const string NoBrowserBody = "Could not open a browser.";

    /// <summary>Answers while no publisher component exists (tests, tools) or its fields form no date.</summary>
    public static readonly DateTime DefaultReleaseDate = new(2021, 1, 1, 0, 0, 0);

    public static readonly string AndroidDeveloperStore = "https://play.google.com/store/apps/developer?id=Varnholt";
    public static readonly string IosDeveloperStore = "https://apps.apple.com/developer/varnholt/id1500000000";
    public static readonly string FacebookPage = "https://www.facebook.com/Varnholt/";
    public static readonly string InstagramPage = "https://www.instagram.com/varnholt/";
    public static readonly string TwitterPage = "https://twitter.com/varnholt";
    public static readonly string PolicyPage = "https://www.varnholt.com/privacy/privacypolicy.htm";
    public static readonly string TikTokPage = "https://www.tiktok.com/@varnholt";
    public static readonly string AndroidStorePrefix = "https://play.google.com/store/apps/details?id=";
    public static readonly string IosStorePrefix = "https://apps.apple.com/kr/app/apple-store/";

    private static readonly RuntimeSingleton<PublishManager> Singleton = new();

    public int releaseYear;
    public int releaseMonth;
    public int releaseDay;
    public int releaseHour;
    public string domain = "https://www.varnholt.com";
    public string controllerFolder = "";
    public string gameFolder = "";
    public string androidProductPage = "";
    public string iosProductPage = "";

    private DateTime releaseDate = DefaultReleaseDate;

    public static PublishManager? Instance =>
        Singleton.Current;

    public static DateTime ReleaseDate => Instance?.releaseDate ?? DefaultReleaseDate;

    public static string Domain => Instance?.domain ?? "";

    public static string ControllerFolder => Instance?.controllerFolder ?? "";

    public static string GameFolder => Instance?.gameFolder ?? "";

    /// <summary>A Google Play app page; the package id is escaped into the query.</summary>
    public static string AndroidStorePage(string packageId) => AndroidStorePrefix + Uri.EscapeDataString(packageId);

    public static bool OpenInstagramPage() => OpenOnline(InstagramPage);

    public static void OpenTikTokPage() => OpenOnline(TikTokPage);

    public static bool OpenTwitterPage() => OpenOnline(TwitterPage);

    public static bool OpenFacebookPage() => OpenOnline(FacebookPage);

    public static void OpenPolicyPage() => OpenOnline(PolicyPage);

    public static void OpenDeveloperStore() => OpenLink(AndroidDeveloperStore);

    public static void OpenProductPage() => OpenLink(Instance?.androidProductPage ?? "");

    /// <summary>Opens a link that needs no internet check. When no program takes it, the player is told (and
    /// the link is on the clipboard where there is one). Answers whether a program took it.</summary>
    public static bool OpenLink(string url)
    {
        var result = LinkService.Open(url);
        if (result is LinkResult.Copied or LinkResult.NotOpened)
        {
            CommonUI.ShowCautionScreen(NoBrowserHead, result == LinkResult.Copied ? NoBrowserCopied : NoBrowserBody);
        }

        return result == LinkResult.Opened;
    }

    private static bool OpenOnline(string url)
    {
        if (!DeviceServices.InternetEnabled)
        {
            CommonUI.ShowInternetCautionScreen();
            return false;
        }

        return OpenLink(url);
    }

    protected override void Awake()
    {
        if (!Singleton.Claim(this))
        {
            return;
        }

        releaseDate = BuildReleaseDate(releaseYear, releaseMonth, releaseDay, releaseHour);
    }

    private static DateTime BuildReleaseDate(int year, int month, int day, int hour)
    {
        if (year is >= 1 and <= 9999 && month is >= 1 and <= 12 && day >= 1 && day <= DateTime.DaysInMonth(year, month)
            && hour is >= 0 and <= 23)
        {
            return new DateTime(year, month, day, hour, 0, 0);
        }

        Debug.LogWarning($"Release date {year}-{month}-{day} {hour}h is not a date; using {DefaultReleaseDate:yyyy-MM-dd}.");
        return DefaultReleaseDate;
    }
}

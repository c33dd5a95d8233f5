using Swell.Engine;

namespace Swell.Game.Services;

/// <summary>What the game knows about its publisher. Content sets the release fields; the release date is
/// the default "last access" of a fresh install, so it must always be a valid date.</summary>
public sealed class PublishManager : MonoBehaviour
{
    /// <summary>Answers while no publisher component exists (tests, tools) or its fields form no date.</summary>
    public static readonly DateTime DefaultReleaseDate = new(2021, 1, 1, 0, 0, 0);

    private static readonly RuntimeSingleton<PublishManager> Singleton = new();

    public int releaseYear;
    public int releaseMonth;
    public int releaseDay;
    public int releaseHour;

    private DateTime releaseDate = DefaultReleaseDate;

    public static PublishManager? Instance =>
        Singleton.Current;

    public static DateTime ReleaseDate => Instance?.releaseDate ?? DefaultReleaseDate;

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

using System.Globalization;
using Swell.Game.Services.Ads;

namespace Swell.Desktop;

/// <summary>How often an ad is ready: always, never, or with a probability in [0, 1].</summary>
public readonly record struct AdsSetting
{
    private AdsSetting(float probability) => Probability = probability;

    public static AdsSetting Always { get; } = new(1f);

    public static AdsSetting Never { get; } = new(0f);

    public float Probability { get; }

    /// <summary>"always", "never" or a number in [0, 1] written with a dot.</summary>
    public static bool TryParse(string? text, out AdsSetting setting)
    {
        var ok = AdReadiness.TryParse(text, out var p);
        setting = ok ? new AdsSetting(p) : Never;
        return ok;
    }

    public override string ToString() => Probability switch
    {
        1f => "always",
        0f => "never",
        _ => Probability.ToString("0.###", CultureInfo.InvariantCulture),
    };
}

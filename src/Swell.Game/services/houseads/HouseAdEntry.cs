namespace Swell.Game.Services;

/// <summary>One promoted app, from a line of the house-ad data file.</summary>
public sealed record HouseAdEntry(
    string packageId,
    string storeUrl,
    string extraText1,
    string extraText2,
    string videoName,
    string displayText1,
    string displayText2,
    bool installed);

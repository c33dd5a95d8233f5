namespace Swell.Game.Services.Platform;

/// <summary>What became of a link.</summary>
public enum LinkResult
{
    Opened,
    Refused,
    NotOpened,
    Copied,
}

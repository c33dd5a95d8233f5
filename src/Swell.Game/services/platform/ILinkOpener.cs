namespace Swell.Game.Services.Platform;

/// <summary>Hands a link to whatever the desktop opens links with.</summary>
public interface ILinkOpener
{
    /// <summary>Whether a program took the link.</summary>
    bool Open(string url);
}

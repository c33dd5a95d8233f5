using Swell.Engine;
using Swell.Game.Flow;

namespace Swell.Game.Services;

/// <summary>The device and sound questions the application shell asks, each in one place, until the device
/// and sound managers answer them themselves.</summary>
public static class DeviceServices
{
    private static bool internetRequestLogged;

    public static bool InternetEnabled => DeviceManager.InternetEnabled;

    /// <summary>The screens' "switch the internet on". A desktop game never switches networks: it only says so,
    /// once per run.</summary>
    public static void RequestInternet()
    {
        if (!internetRequestLogged)
        {
            internetRequestLogged = true;
            Debug.Log("The game asked for the internet; the desktop leaves the network to the player.");
        }
    }

    /// <summary>Sound comes back after the logo. Suppression is never written to the preference, so there is
    /// nothing to restore yet; the stored switch is what counts.</summary>
    public static void RestoreSoundState() => Debug.Log(PlayerPrefsManager.SoundState ? "Sound is on." : "Sound is off.");

    public static void ResetStatics() => internetRequestLogged = false;
}

using Swell.Engine;

namespace Swell.Game.Services;

/// <summary>The device and sound questions the application shell asks, each in one place.</summary>
public static class DeviceServices
{
    private static bool internetRequestLogged;

    public static bool InternetEnabled => DeviceManager.InternetEnabled;

    /// <summary>The screens' "switch the internet on" after the internet caution. A desktop game never
    /// switches networks: it only says so, once per run.</summary>
    public static void RequestInternet()
    {
        if (!internetRequestLogged)
        {
            internetRequestLogged = true;
            Debug.Log("The game asked for the internet; the desktop leaves the network to the player.");
        }
    }

    /// <summary>Sound comes back after the logo.</summary>
    public static void RestoreSoundState()
    {
        SoundManager.RestoreSoundState();
        Debug.Log(SoundManager.Mute ? "Sound is off." : "Sound is on.");
    }

    public static void ResetStatics() => internetRequestLogged = false;
}

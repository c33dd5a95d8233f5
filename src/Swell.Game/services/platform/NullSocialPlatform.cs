using Swell.Engine;

namespace Swell.Game.Services.Platform;

/// <summary>The desktop has no social platform SDK: start-up and activations are written to the log, and the
/// game is never covered.</summary>
public sealed class NullSocialPlatform : ISocialPlatform
{
    public bool IsInitialized { get; private set; }

    public int Activations { get; private set; }

    public void Init(Action onInitComplete, Action<bool> onVisibilityChanged)
    {
        ArgumentNullException.ThrowIfNull(onInitComplete);
        IsInitialized = true;
        Debug.Log("Social platform: started (desktop stand-in).");
        onInitComplete();
    }

    public void ActivateApp()
    {
        Activations++;
        Debug.Log("Social platform: app activated.");
    }
}

namespace Swell.Game.Services.Platform;

/// <summary>The social platform's SDK as the game uses it: start it up, and report app activations.</summary>
public interface ISocialPlatform
{
    bool IsInitialized { get; }

    /// <summary>Starts the SDK; <paramref name="onInitComplete"/> runs when it is done, and
    /// <paramref name="onVisibilityChanged"/> whenever the SDK's own interface hides or shows the game.</summary>
    void Init(Action onInitComplete, Action<bool> onVisibilityChanged);

    void ActivateApp();
}

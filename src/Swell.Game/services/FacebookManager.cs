using Swell.Engine;
using Swell.Game.Services.Platform;

namespace Swell.Game.Services;

/// <summary>Starts the social platform's SDK and reports each start of the game as an app activation. While the
/// SDK's own interface covers the game, scaled time stops.</summary>
public sealed class FacebookManager : MonoBehaviour
{
    public const string InitFailedMessage = "Failed to Initialize the Facebook SDK";

    private static float timeScaleBeforeHidden = 1f;
    private static bool hidden;

    /// <summary>The SDK in use; it keeps its own initialised state across creations.</summary>
    public static ISocialPlatform Platform { get; set; } = new NullSocialPlatform();

    public static void ResetStatics()
    {
        Platform = new NullSocialPlatform();
        timeScaleBeforeHidden = 1f;
        hidden = false;
    }

    public void OnInitComplete()
    {
        if (Platform.IsInitialized)
        {
            Platform.ActivateApp();
        }
        else
        {
            Debug.Log(InitFailedMessage);
        }
    }

    /// <summary>Hidden: scaled time stops. Shown: the time scale from before comes back (not a flat 1, which
    /// would undo a pause that someone else set meanwhile or before).</summary>
    public static void OnGameVisibilityChanged(bool shown)
    {
        if (!shown)
        {
            if (!hidden)
            {
                timeScaleBeforeHidden = Time.TimeScale;
                hidden = true;
            }

            Time.TimeScale = 0f;
            return;
        }

        if (hidden)
        {
            hidden = false;
            Time.TimeScale = timeScaleBeforeHidden;
        }
    }

    protected override void Awake()
    {
        if (Platform.IsInitialized)
        {
            Platform.ActivateApp();
        }
        else
        {
            Platform.Init(OnInitComplete, OnGameVisibilityChanged);
        }
    }
}

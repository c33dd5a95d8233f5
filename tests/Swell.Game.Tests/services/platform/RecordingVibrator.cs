using Swell.Game.Services.Platform;

namespace Swell.Game.Tests.Services.Platform;

/// <summary>Counts the vibrations asked of the device.</summary>
internal sealed class RecordingVibrator : IVibrator
{
    public int Asked { get; private set; }

    public void Vibrate(long milliseconds) => Asked++;
}

namespace Swell.Soak;

/// <summary>The game stopped going anywhere: a screen that never took a press, a run that never ended.</summary>
internal sealed class SoakStuckException(string message) : Exception(message);

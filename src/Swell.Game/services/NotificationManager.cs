using Swell.Engine;

namespace Swell.Game.Services;

/// <summary>Placed in the first scene for the mobile notification service; it has no behaviour here.</summary>
public sealed class NotificationManager : MonoBehaviour
{
}

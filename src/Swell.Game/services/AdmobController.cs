using Swell.Engine;

namespace Swell.Game.Services;

/// <summary>Placed in the first scene for the mobile ad network; the ad stand-in does its work.</summary>
public sealed class AdmobController : MonoBehaviour
{
}

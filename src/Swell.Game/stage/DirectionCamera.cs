using Swell.Engine;

namespace Swell.Game.Stage;

/// <summary>Marks a stage's direction camera; the follow camera holds a reference to it and nothing acts on it.</summary>
public sealed class DirectionCamera : MonoBehaviour
{
}

using Swell.Engine;

namespace Swell.Game.Stage.Scripts;

/// <summary>A stage that brings its own light: the scene's directional light goes off when it loads.</summary>
public sealed class Stage : MonoBehaviour
{
    public GameObject? directinalLight;

    protected override void Awake() => directinalLight?.SetActive(false);
}

using Swell.Engine;
using Swell.Engine.UI;

namespace Swell.Game.UI;

/// <summary>Rebuilds its graphic every frame, so that effects on the graphic are laid on afresh.</summary>
public sealed class SetDirty : MonoBehaviour
{
    public Graphic? m_graphic;

    protected override void Awake() => m_graphic ??= GetComponent<Graphic>();

    protected override void Update() => m_graphic?.SetVerticesDirty();
}

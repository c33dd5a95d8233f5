using Swell.Engine;

namespace Swell.Game.Stage.Devices;

/// <summary>The dark patch under a hammer: it darkens as the arm comes down (opacity = the arm's pitch / 100).</summary>
public sealed class HammerShadow : MonoBehaviour
{
    // Set by the stage builder, like an editor would.
    public Transform? movePart;
    public MeshRenderer? spriteRenderer;

    private Material? shade;

    protected override void Awake()
    {
        if (movePart is null || spriteRenderer is null)
        {
            Debug.LogError($"HammerShadow {Name}: needs the hammer arm and its own renderer.");
            return;
        }

        // Its own material, so one shadow's opacity leaves the others alone.
        shade = new Material(spriteRenderer.Material ?? new Material("Shadow"));
        spriteRenderer.Material = shade;
    }

    protected override void FixedUpdate()
    {
        if (shade is not null)
        {
            shade.Color = new Color(0f, 0f, 0f, movePart!.LocalEulerAngles.X * 0.01f);
        }
    }
}

namespace Swell.Engine;

/// <summary>A directional light (the sun): it shines along its transform's forward axis.</summary>
public sealed class Light : RenderedBehaviour
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>The direction the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    private protected override void Join(RenderRegistry to) => to.Lights.Add(this);

    private protected override void Leave(RenderRegistry from) => from.Lights.Remove(this);
}

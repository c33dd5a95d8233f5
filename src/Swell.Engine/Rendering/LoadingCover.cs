namespace Swell.Engine;

/// <summary>While an enabled one is on an active object, the backend covers the whole window with its colour
/// and text, on top of everything else. The game shows it by activating its object while a map loads.</summary>
public sealed class LoadingCover : RenderedBehaviour
{
    public Color Color { get; set; } = new(0.08f, 0.09f, 0.14f);

    public string Text { get; set; } = "Loading...";

    public Color TextColor { get; set; } = Color.White;

    private protected override void Join(RenderRegistry to) => to.LoadingCovers.Add(this);

    private protected override void Leave(RenderRegistry from) => from.LoadingCovers.Remove(this);
}

namespace Swell.Engine.UI;

/// <summary>Clips everything below it to its rectangle like <see cref="RectMask2D"/>; the graphic on the same
/// object is drawn only while <see cref="ShowMaskGraphic"/> is set (it still takes pointer hits).</summary>
public sealed class Mask : Behaviour
{
    public bool ShowMaskGraphic { get; set; } = true;
}

namespace Swell.Engine.UI;

/// <summary>Four copies of the graphic in <see cref="Shadow.EffectColor"/>, one towards each diagonal by
/// <see cref="Shadow.EffectDistance"/>, which draw a rim around it.</summary>
public class Outline : Shadow
{
    internal override int CopyCount => 4;

    internal override void GetCopy(int index, out Vector2 offset, out Color color)
    {
        var d = EffectDistance;
        offset = index switch
        {
            0 => d,
            1 => new Vector2(d.X, -d.Y),
            2 => new Vector2(-d.X, d.Y),
            _ => -d,
        };
        color = EffectColor;
    }
}

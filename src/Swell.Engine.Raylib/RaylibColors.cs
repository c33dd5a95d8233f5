/*
 * Scales float colour channels to raylib's bytes; NaN and both infinities become 0.
 */
using RlColor = Raylib_cs.Color;

namespace Swell.Engine.Raylib;

internal static class RaylibColors
{
    public static RlColor ToRaylib(this Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float v) => (byte)MathF.Round(MathUtil.Clamp01(float.IsFinite(v) ? v : 0f) * 255f);
}

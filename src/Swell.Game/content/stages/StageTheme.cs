/*
 * Fixed colour sets that stage builders read through their kit's theme. Each set is an immutable
 * record built once, when the type is first used, so stages on the same theme share a single
 * instance. Tile floors show how the parts combine: Side colours the first material, while Raised
 * and Top alternate in a chequerboard for the second. Drop alone is given a fourth component, 140
 * out of 255 in each set, so a new theme should supply one too.
 */
using Swell.Engine;

namespace Swell.Game.Content.Stages;

/// <summary>The colours of one stage: ground tops, ground sides, ice and the drop strip. No top is blue, so
/// that the sea below never looks like floor.</summary>
internal sealed record StageTheme(string Name, Color Top, Color Side, Color Raised, Color Ice, Color Drop)
{
    public static readonly StageTheme Meadow = new(
        "Meadow", Color.FromBytes(126, 200, 92), Color.FromBytes(139, 98, 62), Color.FromBytes(170, 220, 110), Color.FromBytes(190, 235, 250), Color.FromBytes(110, 170, 80, 140));

    public static readonly StageTheme Desert = new(
        "Desert", Color.FromBytes(236, 200, 130), Color.FromBytes(180, 120, 70), Color.FromBytes(245, 170, 95), Color.FromBytes(200, 240, 250), Color.FromBytes(220, 180, 110, 140));

    public static readonly StageTheme Snow = new(
        "Snow", Color.FromBytes(240, 245, 250), Color.FromBytes(120, 140, 170), Color.FromBytes(205, 220, 240), Color.FromBytes(150, 210, 245), Color.FromBytes(220, 230, 245, 140));

    public static readonly StageTheme Candy = new(
        "Candy", Color.FromBytes(250, 170, 200), Color.FromBytes(150, 90, 160), Color.FromBytes(255, 215, 120), Color.FromBytes(185, 235, 250), Color.FromBytes(240, 150, 190, 140));

    public static readonly StageTheme Arena = new(
        "Arena", Color.FromBytes(232, 176, 96), Color.FromBytes(110, 70, 55), Color.FromBytes(246, 212, 140), Color.FromBytes(185, 235, 250), Color.FromBytes(220, 160, 90, 140));
}

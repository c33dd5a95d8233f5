using Swell.Engine;
using Swell.Game.Content.UI.Results;
using Swell.Game.UI;

namespace Swell.Game.Content.UI;

/// <summary>The gacha pop-up: a card around the preview figure (drawn over the card by its own camera), the
/// title above it and OK below it.</summary>
internal static class GachaScreenTemplate
{
    public static GameObject Build()
    {
        var (root, card) = PopUpTemplates.Card<GachaScreen>("GachaScreen", "NEW SKIN!", new Vector2(860f, 1150f));
        card.AnchoredPosition = new Vector2(0f, ResultLayout.FigureCentreY);
        var screen = root.GetComponent<GachaScreen>()!;
        screen.nextButton = PopUpTemplates.TextButton("NextButton", card.Transform, new Vector2(0f, -440f), "OK", UiKit.Leaf);
        return root;
    }
}

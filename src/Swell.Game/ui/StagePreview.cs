using Swell.Engine;

namespace Swell.Game.UI;

/// <summary>A holder of stage preview sprites with one lookup.</summary>
public sealed class StagePreview : MonoBehaviour
{
    public Sprite[] stagePreviewSprites = [];

    /// <summary>The sprite at <paramref name="index"/>, or none outside the list.</summary>
    public Sprite? GetSprite(int index) => (uint)index < (uint)stagePreviewSprites.Length ? stagePreviewSprites[index] : null;
}

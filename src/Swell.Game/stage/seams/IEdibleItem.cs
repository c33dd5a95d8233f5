using Swell.Game.Characters;

namespace Swell.Game.Stage;

/// <summary>An item a character may eat besides the <see cref="Bonus"/> figure (a walking snowman, an edible
/// unit), found on the object tagged "Bonus" that a character touched.</summary>
public interface IEdibleItem
{
    /// <summary>Whether it can be eaten now; a rival chasing it gives up when it cannot.</summary>
    bool IsEdible { get; }

    /// <summary>Grows <paramref name="eater"/> by the item rule and takes the item away (to respawn or die).</summary>
    void EatenBy(PlayerParents eater);
}

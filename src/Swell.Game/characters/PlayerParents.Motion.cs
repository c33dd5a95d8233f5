using System.Collections;
using Swell.Engine;
using Swell.Game.Stage;

namespace Swell.Game.Characters;

/// <summary>The model's roll and bob, the spin on ice, and the growth rules for contacts and items.</summary>
public abstract partial class PlayerParents
{
    public const string BonusTag = "Bonus";

    /// <summary>Bobs the model between +0.05 and -0.03 and rolls it one turn per second at anim speed 1.</summary>
    public IEnumerator MoveRoutine() => new ModelRoll(this);

    /// <summary>Spins the character 360 degrees a second while it slides straight on.</summary>
    public IEnumerator IceSlideRoutine() => new IceSpin(this);

    /// <summary>A bob-and-roll routine at its first step, not started: the stopped one, rewound, where it can be.</summary>
    protected ResumableRoutine FreshMoveRoutine() =>
        moveRoutine is { } current && current.TryRewind(this) ? current : new ResumableRoutine(this, MoveRoutine());

    /// <summary>An ice spin at its first step, not started: the stopped one, rewound, where it can be.</summary>
    protected ResumableRoutine FreshIceRoutine() =>
        iceRoutine is { } current && current.TryRewind(this) ? current : new ResumableRoutine(this, IceSlideRoutine());

    /// <summary>Direction 1 turns down (wrapping by +360 below -360), direction 0 up (by -360 above 360).</summary>
    protected static float Turn(float angle, float by, int direction)
    {
        if (direction == 1)
        {
            angle -= by;
            return angle < -360f ? angle + 360f : angle;
        }

        angle += by;
        return angle > 360f ? angle - 360f : angle;
    }

    /// <summary>One step of touching a bigger character: this one shrinks, the bigger one grows, and this
    /// one's size is read back. The caller then vibrates, starts the sparks and tests for absorption.</summary>
    public void ShrinkUnder(PlayerParents bigger)
    {
        ArgumentNullException.ThrowIfNull(bigger);
        var dt = Time.DeltaTime;
        Grow(thisTransform, -reduceRatio * bigger.attackRatio * dt);
        Grow(bigger.thisTransform, (bigger.increaseColRatio + (bigger.growthStat * bigger.growthRatio)) * dt);
        scale = thisTransform.LocalScale.Y;
        ZeroVelocity();
    }

    /// <summary>Small enough to be absorbed by <paramref name="bigger"/>: below 2, or below a tenth of it.</summary>
    public bool IsAbsorbableBy(PlayerParents bigger) => scale < 2f || scale < 0.1f * bigger.scale;

    /// <summary>The one-off growth of the character that absorbed another.</summary>
    public void GrowFromAbsorbing() => Grow(thisTransform, onceIncreaseRatio + (growthStat * growthRatio));

    /// <summary>The item rule: grows at once by the item's size times the eater's ratios and the kind factor.</summary>
    public void GrowFromItem(float itemScale, float kindFactor) =>
        Grow(thisTransform, itemScale * increaseItemRatio * growthStat * growthRatio * growthItemRatio * kindFactor);

    /// <summary>Eats a "Bonus" object by the first item kind it carries; false when it carries none.</summary>
    protected bool EatBonusItem(GameObject item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.TryGetComponent<Bonus>(out var bonus))
        {
            bonus.StartCoroutine(bonus.RespawnRoutine());
            GrowFromItem(bonus.scale, 2f);
            return true;
        }

        if (item.TryGetComponent<IEdibleItem>(out var other))
        {
            other.EatenBy(this);
            return true;
        }

        Seam.Missing(nameof(IEdibleItem), "\"{0}\" is tagged as an item but nothing on it can be eaten.", item.Name);
        return false;
    }
}

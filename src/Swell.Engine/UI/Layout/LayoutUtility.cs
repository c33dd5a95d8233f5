/*
 * Answers how large an object wants to be on an axis by asking the layout elements among its
 * components. The public methods pick the reader for the axis (0 for width, otherwise height) and
 * Property applies the one selection rule to it. A layout group on the object computes its answer
 * from its own children, so a single query can descend a whole tree.
 */
namespace Swell.Engine.UI;

/// <summary>An object's layout sizes, from the layout elements on it (images, texts, layout groups): the highest
/// priority wins, then the largest value; negative values and disabled components are ignored.</summary>
public static class LayoutUtility
{
    private static readonly Func<ILayoutElement, float> MinW = static e => e.MinWidth;
    private static readonly Func<ILayoutElement, float> PrefW = static e => e.PreferredWidth;
    private static readonly Func<ILayoutElement, float> FlexW = static e => e.FlexibleWidth;
    private static readonly Func<ILayoutElement, float> MinH = static e => e.MinHeight;
    private static readonly Func<ILayoutElement, float> PrefH = static e => e.PreferredHeight;
    private static readonly Func<ILayoutElement, float> FlexH = static e => e.FlexibleHeight;

    public static float GetMinSize(RectTransform rect, int axis) => Property(rect, axis == 0 ? MinW : MinH);

    /// <summary>Never below the minimum size.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis) =>
        MathF.Max(GetMinSize(rect, axis), Property(rect, axis == 0 ? PrefW : PrefH));

    /// <summary>
    /// A weight for sharing spare room rather than a length, so it is not held to the minimum size.
    /// </summary>
    public static float GetFlexibleSize(RectTransform rect, int axis) => Property(rect, axis == 0 ? FlexW : FlexH);

    public static float GetPreferredWidth(RectTransform rect) => GetPreferredSize(rect, 0);

    public static float GetPreferredHeight(RectTransform rect) => GetPreferredSize(rect, 1);

    private static float Property(RectTransform rect, Func<ILayoutElement, float> read)
    {
        var best = 0f;
        var bestPriority = int.MinValue;
        var components = rect.GameObject.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || components[i] is Behaviour { Enabled: false } || components[i].IsDestroyed)
            {
                continue;
            }

            var value = read(element);
            // Dropped before its priority counts, so an element of priority 1 answering -1 leaves
            // the choice to one of priority 0 answering 40.
            if (value < 0f)
            {
                continue;
            }

            var priority = element.LayoutPriority;
            if (priority > bestPriority)
            {
                // A higher priority replaces even a larger value: 10 at priority 1 beats 40 at
                // priority 0.
                best = value;
                bestPriority = priority;
            }
            else if (priority == bestPriority && value > best)
            {
                best = value;
            }
        }

        // Still 0 when no element gave an opinion.
        return best;
    }
}

namespace Swell.Engine.UI;

/// <summary>Sizes a layout asks of an element. A negative value means "no opinion"; among the elements of one
/// object the highest priority wins, and among equal priorities the largest value.</summary>
public interface ILayoutElement
{
    float MinWidth { get; }

    float PreferredWidth { get; }

    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }

    int LayoutPriority { get; }
}

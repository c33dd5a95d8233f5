namespace Swell.Engine.UI;

/// <summary>Sizes its own rectangle to its layout size (that of a text, image or layout group on the same object)
/// on the axes it fits. It runs before the layout group beside it, so a group can shrink-wrap its children.</summary>
public sealed class ContentSizeFitter : Behaviour
{
    public enum FitMode
    {
        Unconstrained,
        MinSize,
        PreferredSize,
    }

    private FitMode horizontalFit = FitMode.Unconstrained;
    private FitMode verticalFit = FitMode.Unconstrained;

    public FitMode HorizontalFit
    {
        get => horizontalFit;
        set => LayoutInputs.Set(ref horizontalFit, value);
    }

    public FitMode VerticalFit
    {
        get => verticalFit;
        set => LayoutInputs.Set(ref verticalFit, value);
    }

    internal void SetLayout(int axis)
    {
        var fit = axis == 0 ? HorizontalFit : VerticalFit;
        if (fit == FitMode.Unconstrained || GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        var size = fit == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        rect.SetSizeWithCurrentAnchors(axis == 0 ? RectTransform.Axis.Horizontal : RectTransform.Axis.Vertical, size);
    }

    internal override void EngineEnable() => LayoutInputs.Changed();

    internal override void EngineDisable(bool objectDeactivated) => LayoutInputs.Changed();

}

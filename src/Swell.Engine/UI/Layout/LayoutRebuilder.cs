namespace Swell.Engine.UI;

/// <summary>Runs size fitters and layout groups over a subtree: every horizontal placement top-down, then every
/// vertical one (text heights depend on the widths just set). The interface does this for each canvas once a
/// frame; <see cref="ForceRebuildLayoutImmediate"/> does it now for one subtree.</summary>
public static class LayoutRebuilder
{
    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        Rebuild(root);
    }

    internal static void Rebuild(RectTransform root)
    {
        root.EnsureFresh();
        Control(root, 0);
        Control(root, 1);
    }

    /// <summary>Live for layout: active in the scene, or, for a template, switched on.</summary>
    internal static bool IsLive(GameObject go) => go.IsTemplate ? go.ActiveSelf : go.ActiveInHierarchy;

    private static void Control(RectTransform rect, int axis)
    {
        var go = rect.GameObject;
        if (!IsLive(go))
        {
            return;
        }

        var components = go.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ContentSizeFitter { Enabled: true } fitter)
            {
                fitter.SetLayout(axis);
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutGroup { Enabled: true } group)
            {
                group.SetLayout(axis);
            }
        }

        var kids = rect.Transform.children;
        for (var i = 0; i < kids.Count; i++)
        {
            if (kids[i].GameObject.GetComponent<RectTransform>() is { } child)
            {
                Control(child, axis);
            }
        }
    }
}

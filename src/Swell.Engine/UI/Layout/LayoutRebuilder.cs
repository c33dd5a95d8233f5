namespace Swell.Engine.UI;

/// <summary>Runs size fitters and layout groups over a subtree: every horizontal placement top-down, then every
/// vertical one (text heights depend on the widths just set). The interface does this for each canvas once a
/// frame; <see cref="ForceRebuildLayoutImmediate"/> does it now for one subtree.</summary>
public static class LayoutRebuilder
{
    /// <summary>Lays the subtree out now. A subtree laid out before, with nothing a layout reads changed since,
    /// is left as it is: the pass would only produce the same result again.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.EnsureFresh();
        var go = root.GameObject;
        if (go.IsTemplate)
        {
            // A template's activation goes unannounced, so it is always laid out.
            Control(root, 0);
            Control(root, 1);
            return;
        }

        if (!IsLive(go))
        {
            return;
        }

        var settled = InStep(root);
        var version = LayoutInputs.Version;
        // The texts' font, found rather than made: asking must not give a runtime an interface it lacks.
        var metrics = (EngineRuntime.HasCurrent ? UiSystem.Find(EngineRuntime.Current)?.FontMetrics : null) ?? FallbackFontMetrics.Instance;
        if (settled && version == root.forcedVersion && metrics == root.forcedMetrics)
        {
            return;
        }

        Control(root, 0);
        Control(root, 1);
        root.forcedVersion = version;
        root.forcedMetrics = metrics;
    }

    /// <summary>The frame's pass: the same work as a rebuild of the canvas, over the live rectangles with layout
    /// components that the interface's walk listed top-down.</summary>
    internal static void Rebuild(RectTransform root, List<RectTransform> controlled)
    {
        root.EnsureFresh();
        for (var axis = 0; axis < 2; axis++)
        {
            for (var i = 0; i < controlled.Count; i++)
            {
                RunComponents(controlled[i].GameObject, axis);
            }
        }
    }

    /// <summary>Whether the live subtree has nothing unannounced pending: every rectangle in step with its
    /// transform, no layout element of the game's own kinds. Notes re-ordered children of layout groups.</summary>
    private static bool InStep(RectTransform rect)
    {
        var inStep = rect.IsInStep();
        Inspect(rect.GameObject, out var foreign);
        inStep &= !foreign;

        var kids = rect.Transform.children;
        for (var i = 0; i < kids.Count; i++)
        {
            var go = kids[i].GameObject;
            if (IsLive(go) && go.GetComponent<RectTransform>() is { } child)
            {
                inStep &= InStep(child);
            }
        }

        return inStep;
    }

    /// <summary>Whether the object has a size fitter or a layout group (each group notes its child order), and
    /// in <paramref name="foreign"/> whether it has a layout element of the game's own kinds, which changes
    /// without telling.</summary>
    internal static bool Inspect(GameObject go, out bool foreign)
    {
        var controls = false;
        foreign = false;
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case ContentSizeFitter:
                    controls = true;
                    break;
                case LayoutGroup group:
                    controls = true;
                    group.NoteChildOrder();
                    break;
                case Text or Image:
                    break;
                case ILayoutElement:
                    foreign = true;
                    break;
            }
        }

        return controls;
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

        RunComponents(go, axis);
        var kids = rect.Transform.children;
        for (var i = 0; i < kids.Count; i++)
        {
            if (kids[i].GameObject.GetComponent<RectTransform>() is { } child)
            {
                Control(child, axis);
            }
        }
    }

    /// <summary>Size fitters first, so a group beside one sees its own new size.</summary>
    private static void RunComponents(GameObject go, int axis)
    {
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
    }
}

using System.Runtime.CompilerServices;

namespace Swell.Engine.UI;

/// <summary>The interface of one runtime: its canvases and event systems, the font metrics text is measured
/// with, the layout pass run once a frame (after the frame routines, before LateUpdate), the raycasts and the
/// draw list. It joins the runtime when the first canvas or event system does.</summary>
public sealed class UiSystem : IEngineSystem
{
    private static readonly ConditionalWeakTable<EngineRuntime, UiSystem> ByRuntime = new();

    private readonly List<Canvas> canvases = new(4);
    private readonly List<EventSystem> eventSystems = new(1);
    private readonly UiWalker walker;
    private readonly UiDrawListBuilder builder;
    private readonly List<RectTransform> controlled = new(32);
    private bool foreignElements;
    private IFontMetrics fontMetrics = FallbackFontMetrics.Instance;

    private UiSystem(EngineRuntime runtime)
    {
        Runtime = runtime;
        walker = new UiWalker(this);
        builder = new UiDrawListBuilder(walker);
    }

    public EngineRuntime Runtime { get; }

    /// <summary>After tweens and animation, so the layout sees their sizes.</summary>
    public int Order => 800;

    /// <summary>How text is measured; the backend sets its font's metrics, headless runs keep the fallback.</summary>
    public IFontMetrics FontMetrics
    {
        get => fontMetrics;
        set
        {
            var metrics = value ?? FallbackFontMetrics.Instance;
            if (metrics != fontMetrics)
            {
                LayoutInputs.Changed();
                fontMetrics = metrics;
            }
        }
    }

    public IReadOnlyList<Canvas> Canvases => canvases;

    public EventSystem? CurrentEventSystem
    {
        get
        {
            for (var i = 0; i < eventSystems.Count; i++)
            {
                if (eventSystems[i].IsActiveAndEnabled)
                {
                    return eventSystems[i];
                }
            }

            return null;
        }
    }

    /// <summary>The runtime's interface if it has one yet (the backend asks this, so drawing never creates one).</summary>
    public static UiSystem? Find(EngineRuntime runtime) =>
        runtime is not null && ByRuntime.TryGetValue(runtime, out var system) ? system : null;

    public static UiSystem Of(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (ByRuntime.TryGetValue(runtime, out var existing))
        {
            return existing;
        }

        var system = new UiSystem(runtime);
        ByRuntime.Add(runtime, system);
        runtime.AddSystem(system);
        return system;
    }

    public void Animate(float deltaTime, float unscaledDeltaTime) => UpdateLayout();

    /// <summary>Brings every root canvas up to date: window size, rectangles moved behind their back, then the
    /// layout groups and size fitters of everything active.</summary>
    public void UpdateLayout()
    {
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                canvas.RefreshRole();
                var root = canvas.RectTransform;
                if (root.drivingCanvas == canvas)
                {
                    controlled.Clear();
                    foreignElements = false;
                    Note(root);
                    SyncTree(root);

                    // A pass over unchanged inputs would only lay out the same result again. Layout elements
                    // of the game's own kinds say nothing when they change, so with one in the tree it always runs.
                    var version = LayoutInputs.Version;
                    if (version != canvas.laidVersion || foreignElements)
                    {
                        // Recorded after the pass, so a pass that throws runs again next frame.
                        LayoutRebuilder.Rebuild(root, controlled);
                        canvas.laidVersion = version;
                    }
                }
            }
            catch (Exception e)
            {
                // One broken canvas must not stop the frame or the other canvases.
                Debug.LogException(e);
            }
        }
    }

    /// <summary>Every raycast target under a window pixel (y up), topmost first.</summary>
    public void RaycastAll(Vector2 screenPosition, List<RaycastResult> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        walker.Raycast(screenPosition, results);
    }

    /// <summary>Fills <paramref name="into"/> with this frame's interface, bottom first.</summary>
    public void BuildDrawList(UiDrawList into)
    {
        ArgumentNullException.ThrowIfNull(into);
        builder.Build(into, Runtime.ScreenWidth, Runtime.ScreenHeight);
    }

    /// <summary>A new list with this frame's interface (tests; the backend reuses one list).</summary>
    public UiDrawList BuildDrawList()
    {
        var list = new UiDrawList();
        BuildDrawList(list);
        return list;
    }

    internal void Register(Canvas canvas) => InsertById(canvases, canvas);

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    internal void Register(EventSystem system) => InsertById(eventSystems, system);

    internal void Unregister(EventSystem system) => eventSystems.Remove(system);

    /// <summary>Notices what changed behind the rectangles' backs in the live tree and lists, top-down, the
    /// rectangles with layout components. An inactive subtree is caught up when it comes back.</summary>
    private void SyncTree(RectTransform rect)
    {
        var kids = rect.Transform.children;
        for (var i = 0; i < kids.Count; i++)
        {
            var go = kids[i].GameObject;
            if (!LayoutRebuilder.IsLive(go))
            {
                continue;
            }

            var child = go.GetComponent<RectTransform>();
            if (child is not null)
            {
                child.Sync();
                Note(child);
                SyncTree(child);
            }
        }
    }

    private void Note(RectTransform rect)
    {
        if (LayoutRebuilder.Inspect(rect.GameObject, out var foreign))
        {
            controlled.Add(rect);
        }

        foreignElements |= foreign;
    }

    private static void InsertById<T>(List<T> list, T item)
        where T : Component
    {
        if (list.Contains(item))
        {
            return;
        }

        var i = list.Count;
        while (i > 0 && list[i - 1].GameObject.Id > item.GameObject.Id)
        {
            i--;
        }

        list.Insert(i, item);
    }
}

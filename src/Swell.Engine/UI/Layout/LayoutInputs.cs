namespace Swell.Engine.UI;

/// <summary>A count of changes to anything a layout pass reads (sizes, anchors, texts, sprites, child order,
/// activation, the layout components' settings). A canvas whose pass began at the current count would only lay
/// out the same result again, so the frame's pass skips it. Shared by all runtimes: a change elsewhere only
/// costs an extra pass, never a stale one.</summary>
internal static class LayoutInputs
{
    private static int version = 1;

    public static int Version => Volatile.Read(ref version);

    public static void Changed() => Interlocked.Increment(ref version);

    /// <summary>Sets a layout input, counting a change when it is a new value.</summary>
    public static void Set<T>(ref T field, T value)
    {
        var changed = !EqualityComparer<T>.Default.Equals(field, value);
        field = value;
        if (changed)
        {
            Changed();
        }
    }
}

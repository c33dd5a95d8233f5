/*
 * Instantiates one template twice and checks that the copies start with the template's collection
 * contents, that changing one copy reaches neither the other nor the template, and that an asset
 * reference stays shared.
 */
namespace Swell.Engine.Tests.Core;

public sealed class CloneTests
{
    [Fact]
    public void EachCopyOfATemplateGetsItsOwnCollectionsButSharesItsAssets()
    {
        _ = new HeadlessHost();
        var template = GameObject.CreateTemplate("Template");
        var holder = template.AddComponent<Holder>();
        holder.Lookup["a"] = 1;
        holder.Seen.Add(1);
        holder.Waiting.Enqueue(1);

        var first = EngineObject.Instantiate(template).GetComponent<Holder>()!;
        var second = EngineObject.Instantiate(template).GetComponent<Holder>()!;
        first.Lookup["b"] = 2;
        first.Seen.Add(2);
        first.Waiting.Enqueue(2);

        Assert.Equal(["a"], second.Lookup.Keys);
        Assert.Equal([1], second.Seen);
        Assert.Equal([1], second.Waiting);
        Assert.Equal(["a"], holder.Lookup.Keys);
        // Only a lower-case key was added, so finding the upper-case one needs the ignore-case
        // comparer to be carried over.
        Assert.True(second.Lookup.ContainsKey("A"), "the copy keeps the table's comparer");
        Assert.Same(holder.Shared, second.Shared);
    }

    private sealed class Holder : MonoBehaviour
    {
        public readonly Dictionary<string, int> Lookup = new(StringComparer.OrdinalIgnoreCase);
        public readonly HashSet<int> Seen = [];
        public readonly Queue<int> Waiting = new();
        public readonly Material Shared = new("asset");
    }
}

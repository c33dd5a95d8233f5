using Swell.Engine;

namespace Swell.Game.Stage.Hazards;

/// <summary>One template's pooled copies: the empty object they lie under and the inactive copies, oldest first.</summary>
public readonly struct PoolEntry(Transform holder, List<GameObject> objects)
{
    public Transform holder { get; } = holder;

    public List<GameObject> objects { get; } = objects;
}

namespace Swell.Engine;

/// <summary>The layer and trigger flag of each collider in the world, by slot: queries filter candidates
/// on these before touching a collider, and most candidates fail the mask.</summary>
public sealed partial class PhysicsWorld
{
    // Each slot's layer as a mask bit (none for a layer outside the table, which no mask holds).
    private int[] layerBits = new int[64];
    private SlotFilter[] filters = new SlotFilter[64];

    /// <summary>Called by the layer setter: the new layer holds for the object's colliders at once.</summary>
    internal static void LayerChanged(GameObject go)
    {
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider { world: { } world, slot: >= 0 } c)
            {
                world.SetFilter(c);

                // A collider waiting to be re-read now waits for queries on its new layer too.
                if (c.Transform.physicsWatch is { queued: true })
                {
                    world.pendingLayers |= LayerBit(go.Layer);
                }
            }
        }
    }

    internal void TriggerChanged(Collider c)
    {
        if (c.slot >= 0)
        {
            SetFilter(c);
        }
    }

    private void SetFilter(Collider c)
    {
        if (c.slot >= layerBits.Length)
        {
            Array.Resize(ref layerBits, slots.Length);
            Array.Resize(ref filters, slots.Length);
        }

        var layer = c.GameObject.Layer;
        layerBits[c.slot] = LayerBit(layer);
        filters[c.slot] = new SlotFilter(layer, c.IsTrigger);
    }

    /// <summary>Whether a query with this mask and trigger choice sees the collider in <paramref name="slot"/>.</summary>
    private bool Accepts(int slot, int layerMask, QueryTriggerInteraction triggers)
    {
        if ((layerMask & layerBits[slot]) == 0)
        {
            return false;
        }

        return !filters[slot].Trigger || triggers == QueryTriggerInteraction.Collide ||
               (triggers == QueryTriggerInteraction.UseGlobal && QueriesHitTriggers);
    }

    /// <summary>Two colliders of one body never meet, nor do layers the matrix keeps apart.</summary>
    private bool MayMeet(int slotA, Collider a, int slotB, Collider b) =>
        (a.body is null || a.body != b.body) && LayersMeet(filters[slotA].Layer, filters[slotB].Layer);

    private readonly record struct SlotFilter(int Layer, bool Trigger);
}

/*
 * Forwards each static call to the physics world of whichever runtime is current, so game code
 * needs no reference to that world. Nothing is stored here: gravity, the trigger setting and
 * ignored layer pairs are read from and written to the world itself. The overloads only fill in
 * defaults, split a ray into origin and direction, or drop an unwanted hit, so a change in how
 * queries behave belongs in the world, not here.
 */
namespace Swell.Engine;

/// <summary>Queries and settings of the current runtime's <see cref="PhysicsWorld"/>. Masks are layer bit
/// sets (see <see cref="LayerMask"/>); the trigger choice defaults to <see cref="QueriesHitTriggers"/>.
/// Rays report the nearest hit first; overlaps report colliders in creation order.</summary>
public static class Physics
{
    /// <summary>
    /// As a signed int, -1 has all 32 bits set, so the mask contains every layer from 0 to 31,
    /// including 31, which is the sign bit.
    /// </summary>
    public const int AllLayers = -1;

    /// <summary>
    /// Raycasts that pass no mask therefore filter out no layer. Both masks are constants used as
    /// default arguments, so their values are compiled into calling assemblies, which must be
    /// rebuilt after a change.
    /// </summary>
    public const int DefaultRaycastLayers = AllLayers;

    /// <summary>
    /// Looked up again on each use rather than cached, so calls follow a change of the current
    /// runtime.
    /// </summary>
    private static PhysicsWorld World => EngineRuntime.Current.PhysicsWorld;

    /// <summary>
    /// The value lives in the current world, so setting it does not carry over to another runtime's
    /// world.
    /// </summary>
    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>
    /// Queries that leave out their trigger argument pass UseGlobal, so changing this flag affects
    /// those calls, while an explicit choice is passed on as given.
    /// </summary>
    public static bool QueriesHitTriggers
    {
        get => World.QueriesHitTriggers;
        set => World.QueriesHitTriggers = value;
    }

    /// <summary>
    /// Leaving out the last argument turns ignoring on; pass false to let the two layers meet
    /// again.
    /// </summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) =>
        World.IgnoreLayerCollision(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => World.GetIgnoreLayerCollision(layer1, layer2);

    /// <summary>
    /// The distance comes before the mask, and an int or LayerMask converts silently to float.
    /// Raycast(origin, direction, 1 &lt;&lt; 3) therefore compiles as a ray of length 8 against all
    /// layers; name the layerMask argument when leaving out the distance.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Raycast(origin, direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Raycast(ray.Origin, ray.Direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.Raycast(ray.Origin, ray.Direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.RaycastAll(origin, direction, maxDistance, layerMask, queryTriggerInteraction);

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.RaycastAll(ray.Origin, ray.Direction, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>
    /// The caller supplies the array, so one buffer can be reused between calls; the results
    /// argument sits before the distance, unlike in RaycastAll.
    /// </summary>
    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.RaycastNonAlloc(origin, direction, results, maxDistance, layerMask, queryTriggerInteraction);

    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.RaycastNonAlloc(ray.Origin, ray.Direction, results, maxDistance, layerMask, queryTriggerInteraction);

    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.OverlapSphere(position, radius, layerMask, queryTriggerInteraction);

    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.OverlapSphereNonAlloc(position, radius, results, layerMask, queryTriggerInteraction);

    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.OverlapBox(center, halfExtents, orientation, layerMask, queryTriggerInteraction);

    /// <summary>
    /// Quaternion.Identity is not a compile-time constant, so it cannot be a default argument, and
    /// a default Quaternion is all zeros rather than no rotation. Hence this separate overload; a
    /// caller who wants a mask must pass the orientation too.
    /// </summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents) =>
        World.OverlapBox(center, halfExtents, Quaternion.Identity, AllLayers, QueryTriggerInteraction.UseGlobal);

    public static int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion orientation,
        int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.OverlapBoxNonAlloc(center, halfExtents, results, orientation, layerMask, queryTriggerInteraction);

    public static int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results) =>
        World.OverlapBoxNonAlloc(center, halfExtents, results, Quaternion.Identity, AllLayers, QueryTriggerInteraction.UseGlobal);
}

using System.Collections;
using Swell.Engine;

namespace Swell.Game.Stage.Hazards;

/// <summary>Inactive copies of templates kept for reuse, one list per template name. The first manager
/// created is the one; the pool lives as long as it does and is emptied with it, so no entry outlives the
/// holders it points at.</summary>
public sealed class ObjectManager : MonoBehaviour
{
    public static readonly Dictionary<string, PoolEntry> objectPool = new(StringComparer.Ordinal);

    public static ObjectManager? Instance { get; private set; }

    public static void ResetStatics()
    {
        Instance = null;
        objectPool.Clear();
    }

    /// <summary>An inactive copy of <paramref name="template"/>; the caller places and activates it.</summary>
    public static GameObject Pull(GameObject template)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!Ready(nameof(Pull)))
        {
            var loose = EngineObject.Instantiate(template);
            loose.Name = template.Name;
            loose.SetActive(false);
            return loose;
        }

        if (!objectPool.TryGetValue(template.Name, out var entry))
        {
            NewPrefab(template, 2);
            entry = objectPool[template.Name];
        }

        GameObject obj;
        if (entry.objects.Count == 0)
        {
            obj = Copy(template, entry.holder);
        }
        else
        {
            obj = entry.objects[0];
            entry.objects.RemoveAt(0);
        }

        obj.SetActive(false);
        return obj;
    }

    /// <summary>Takes <paramref name="obj"/> back: inactive, under its name's holder. An object already in
    /// the pool is refused, so it can never be handed out twice.</summary>
    public static void Push(GameObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (!Ready(nameof(Push)))
        {
            obj.SetActive(false);
            return;
        }

        if (!objectPool.TryGetValue(obj.Name, out var entry))
        {
            NewPrefab(obj, 0);
            entry = objectPool[obj.Name];
        }

        if (entry.objects.Contains(obj))
        {
            Debug.LogWarning($"ObjectManager: {obj.Name} is already in the pool; pushed twice.");
            return;
        }

        entry.objects.Add(obj);
        obj.Transform.SetParent(entry.holder, worldPositionStays: true);
        obj.SetActive(false);
    }

    public static void PushList(List<GameObject> objects)
    {
        ArgumentNullException.ThrowIfNull(objects);
        foreach (var obj in objects)
        {
            Push(obj);
        }

        objects.Clear();
    }

    /// <summary>Pushes <paramref name="obj"/> after <paramref name="time"/> seconds, of real time when asked
    /// (so it happens while the game is paused too).</summary>
    public static void ReservePush(GameObject obj, float time, bool useRealTime)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (Ready(nameof(ReservePush)))
        {
            Instance!.StartCoroutine(ReservePushRoutine(obj, time, useRealTime));
        }
        else
        {
            obj.SetActive(false);
        }
    }

    /// <summary>Makes the entry of <paramref name="template"/> with <paramref name="count"/> inactive copies;
    /// an entry that exists already is left as it is.</summary>
    public static void NewPrefab(GameObject template, int count)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (objectPool.ContainsKey(template.Name) || !Ready(nameof(NewPrefab)))
        {
            return;
        }

        var holder = new GameObject(template.Name);
        holder.Transform.SetParent(Instance!.Transform, worldPositionStays: true);
        var objects = new List<GameObject>(Math.Max(count, 4));
        for (var i = 0; i < count; i++)
        {
            var copy = Copy(template, holder.Transform);
            objects.Add(copy);
            copy.SetActive(false);
        }

        objectPool[template.Name] = new PoolEntry(holder.Transform, objects);
    }

    protected override void Awake()
    {
        if (Exists(Instance))
        {
            GameObject.SetActive(false);
            return;
        }

        Instance = this;
        objectPool.Clear();
    }

    // The holders go with this object, so the entries that name them go too.
    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
            objectPool.Clear();
        }
    }

    private static IEnumerator ReservePushRoutine(GameObject obj, float time, bool useRealTime)
    {
        yield return useRealTime ? new WaitForSecondsRealtime(time) : new WaitForSeconds(time);
        if (Exists(obj))
        {
            Push(obj);
        }
    }

    private static GameObject Copy(GameObject template, Transform holder)
    {
        var copy = EngineObject.Instantiate(template, holder);
        copy.Name = template.Name;
        return copy;
    }

    private static bool Ready(string operation)
    {
        if (Exists(Instance))
        {
            return true;
        }

        Instance = null;
        objectPool.Clear();
        Debug.LogWarning($"ObjectManager.{operation}: there is no object manager in the loaded scenes; the object is not pooled.");
        return false;
    }
}

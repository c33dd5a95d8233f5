namespace Swell.Engine;

/// <summary>The build list and the loaded scenes. Loads and unloads are applied at the end of the frame in
/// the order they were asked for, so an unload asked first is complete before the next load builds.</summary>
public sealed class SceneRegistry
{
    private readonly EngineRuntime runtime;
    private readonly List<SceneDefinition> buildList = [];
    private readonly List<Scene> loaded = [];
    private readonly Queue<(bool Load, int Index, AsyncOperation Op)> pending = new();

    internal SceneRegistry(EngineRuntime runtime) => this.runtime = runtime;

    public int SceneCountInBuildSettings => buildList.Count;

    public IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>The scene new objects go to outside scene building: the first one loaded.</summary>
    public Scene? ActiveScene => loaded.Count > 0 ? loaded[0] : null;

    internal Scene? Building { get; private set; }

    public void SetBuildList(IEnumerable<SceneDefinition> scenes)
    {
        buildList.Clear();
        buildList.AddRange(scenes);
    }

    public string GetScenePathByBuildIndex(int index) =>
        (uint)index < (uint)buildList.Count ? "Scenes/" + buildList[index].Name : string.Empty;

    public Scene? GetSceneByBuildIndex(int index)
    {
        foreach (var s in loaded)
        {
            if (s.BuildIndex == index)
            {
                return s;
            }
        }

        return null;
    }

    /// <summary>Builds a scene now, with its objects' creation steps (used for the first scene).</summary>
    public Scene LoadNow(int index)
    {
        CheckIndex(index);
        var def = buildList[index];
        var scene = new Scene(index, def.Name);
        loaded.Add(scene);
        var previous = Building;
        Building = scene;
        runtime.BeginDeferredCreation();
        try
        {
            def.Build(scene);
        }
        finally
        {
            Building = previous;
            runtime.EndDeferredCreation();
        }

        scene.IsLoaded = true;
        return scene;
    }

    public AsyncOperation LoadAsync(int index)
    {
        CheckIndex(index);
        var op = new AsyncOperation();
        pending.Enqueue((true, index, op));
        return op;
    }

    /// <summary>An index that is not loaded gives an operation that is already done.</summary>
    public AsyncOperation UnloadAsync(int index)
    {
        var op = new AsyncOperation();
        pending.Enqueue((false, index, op));
        return op;
    }

    internal void ApplyPending()
    {
        while (pending.Count > 0)
        {
            var (load, index, op) = pending.Dequeue();
            if (load)
            {
                LoadNow(index);
            }
            else
            {
                Unload(index);
            }

            op.Finish();
        }
    }

    private void Unload(int index)
    {
        var scene = GetSceneByBuildIndex(index);
        if (scene is null)
        {
            Debug.LogWarning($"Unload of scene {index} ignored: it is not loaded.");
            return;
        }

        runtime.DestroySceneObjects(scene);
        scene.IsLoaded = false;
        loaded.Remove(scene);
    }

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)buildList.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"the build list has {buildList.Count} scenes");
        }
    }
}

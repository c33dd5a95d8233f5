/*
 * Forwards to the current runtime's SceneRegistry, where loads and unloads share one queue until
 * ApplyPending runs them and finishes their operations.
 */
namespace Swell.Engine;

/// <summary>Scene loading by build index for the game code.</summary>
public static class SceneManager
{
    private static SceneRegistry Registry => EngineRuntime.Current.Scenes;

    public static int SceneCountInBuildSettings => Registry.SceneCountInBuildSettings;

    public static AsyncOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Additive)
    {
        if (mode != LoadSceneMode.Additive)
        {
            throw new NotSupportedException("scene 0 is permanent; stages load additively");
        }

        // An index outside the build list throws here, before anything is queued.
        return Registry.LoadAsync(buildIndex);
    }

    /// <summary>
    /// An index that is not loaded is still queued; applying it logs a warning and finishes the
    /// operation.
    /// </summary>
    public static AsyncOperation UnloadSceneAsync(int buildIndex) => Registry.UnloadAsync(buildIndex);

    public static string GetScenePathByBuildIndex(int buildIndex) => Registry.GetScenePathByBuildIndex(buildIndex);

    public static Scene? GetSceneByBuildIndex(int buildIndex) => Registry.GetSceneByBuildIndex(buildIndex);
}

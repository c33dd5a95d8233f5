namespace Swell.Engine;

/// <summary>One entry of the build list: a name and the code that builds the scene's objects,
/// setting the values an editor would have set.</summary>
public sealed record SceneDefinition(string Name, Action<Scene> Build);

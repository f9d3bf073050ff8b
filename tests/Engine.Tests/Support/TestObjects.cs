/*
 * Creates a scene object, with or without a parent, and returns the component added to it, so a
 * test gets a ready component in one call.
 */
namespace Engine.Tests.Support;

/// <summary>Makes scene objects carrying a recording component.</summary>
internal static class TestObjects
{
    public static T Spawn<T>(string name, SceneObject? parent = null)
        where T : Component, new()
    {
        var sceneObject = parent is null ? new SceneObject(name) : new SceneObject(name, parent);
        return sceneObject.AddComponent<T>();
    }

    public static RecordingComponent Recorder(string name, SceneObject? parent = null) => Spawn<RecordingComponent>(name, parent);
}

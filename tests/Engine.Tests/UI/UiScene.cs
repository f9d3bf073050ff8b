using System.Numerics;
using Engine.Hosting;
using Tests.Shared;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A headless host with one root canvas covering an 800x600 screen, for UI tests.</summary>
internal sealed class UiScene : IDisposable
{
    public UiScene(int width = 800, int height = 600)
    {
        Host = new HeadlessHost(new HeadlessHostOptions { ScreenWidth = width, ScreenHeight = height });
        CanvasObject = new SceneObject("Canvas");
        Canvas = CanvasObject.AddComponent<Canvas>();
    }

    public HeadlessHost Host { get; }

    public SceneObject CanvasObject { get; }

    public Canvas Canvas { get; }

    /// <summary>Makes a child with a rectangle transform at a position (its bottom-left corner) and size in canvas units.</summary>
    public static SceneObject Child(SceneObject parent, string name, Vector2 min, Vector2 size) => UiRect.Child(parent, name, min, size);

    public T Add<T>(string name, Vector2 min, Vector2 size, SceneObject? parent = null)
        where T : Component, new() => Child(parent ?? CanvasObject, name, min, size).AddComponent<T>();

    public void Dispose() => Host.Dispose();
}

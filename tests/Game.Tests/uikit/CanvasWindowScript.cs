using Engine;
using Engine.Desktop;
using Engine.Events;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace Game.Tests.UiKit;

/// <summary>A window test's script over a black window holding one canvas and an event system, fed the window's input.</summary>
public abstract class CanvasWindowScript : Component
{
    public SceneObject Canvas { get; private set; } = null!;

    public InputState Input { get; private set; } = null!;

    /// <summary>Runs the window until its frame limit with a new <typeparamref name="T"/> and returns that script.</summary>
    public static T Run<T>(DesktopHostOptions options)
        where T : CanvasWindowScript, new()
    {
        using var host = new DesktopHost(options);
        RenderSettings.ClearColor = Color.Black;
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var script = new SceneObject("Script").AddComponent<T>();
        script.Input = host.Loop.Input;
        script.Canvas = canvas;
        host.Run();
        return script;
    }
}

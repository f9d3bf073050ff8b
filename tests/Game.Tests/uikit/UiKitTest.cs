using System.Numerics;
using Engine;
using Engine.Events;
using Engine.Hosting;
using Engine.UI;

namespace Game.Tests.UiKit;

/// <summary>
/// A headless host (800x600 unless told) with a screen canvas and an event system; pointers are driven through the engine's input,
/// one frame per step.
/// </summary>
public abstract class UiKitTest : IDisposable
{
    private readonly PointerDriver _pointer;

    protected UiKitTest()
        : this(800, 600)
    {
    }

    protected UiKitTest(int width, int height)
    {
        Host = new HeadlessHost(new HeadlessHostOptions { ScreenWidth = width, ScreenHeight = height });
        _pointer = new PointerDriver(Host);
        Canvas = new SceneObject("Canvas");
        Canvas.AddComponent<Canvas>();
        EventSystemObject = new SceneObject("EventSystem");
        EventSystemObject.AddComponent<EventSystem>();

        // The canvas takes the screen's size in the first frame; widgets that measure world points need it first.
        Host.StepFrame();
    }

    protected HeadlessHost Host { get; }

    protected SceneObject Canvas { get; }

    protected SceneObject EventSystemObject { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>An inactive child with a rectangle placed by its bottom-left corner, so settings can be given before creation.</summary>
    protected static SceneObject Rect(SceneObject parent, string name, Vector2 min, Vector2 size, bool active = true)
    {
        var child = new SceneObject(name, parent);
        child.SetActive(active);
        var rect = child.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = min;
        return child;
    }

    protected void Frame(double milliseconds = 16) => Host.StepFrame(milliseconds);

    /// <summary>Enough frames for the popups' open and close transitions to end.</summary>
    protected void Settle()
    {
        for (var i = 0; i < 12; i++)
        {
            Frame();
        }
    }

    protected void Down(Vector2 at, int pointer = 1) => _pointer.Down(at, pointer);

    protected void Move(Vector2 to, int pointer = 1) => _pointer.Move(to, pointer);

    protected void Up(Vector2 at, int pointer = 1) => _pointer.Up(at, pointer);

    protected void Tap(Vector2 at, int pointer = 1) => _pointer.Tap(at, pointer);

    /// <summary>Holds a pointer still for whole frames of the given length.</summary>
    protected void Hold(Vector2 at, int frames, double milliseconds = 16, int pointer = 1) => _pointer.Hold(at, frames, milliseconds, pointer);
}

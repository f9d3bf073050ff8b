using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Text;
using Engine.UI;

namespace Game.Tests.View.Widgets.TextMovers;

/// <summary>A 1136 x 640 headless host with a canvas and the game scheduler, stepped in frames of a fixed length.</summary>
public abstract class TextMoverTest : IDisposable
{
    protected TextMoverTest()
    {
        Host = new HeadlessHost(new HeadlessHostOptions { ScreenWidth = 1136, ScreenHeight = 640 });
        Canvas = new SceneObject("Canvas");
        Canvas.AddComponent<Canvas>();
        Tolvane.Scheduler.Instance.EnsureCreation();
        Host.StepFrame();
    }

    protected HeadlessHost Host { get; }

    protected SceneObject Canvas { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Steps whole frames of the given length for at least that many milliseconds.</summary>
    protected void Run(double milliseconds, double frame = 50)
    {
        for (var t = 0.0; t < milliseconds - 1e-6; t += frame)
        {
            Host.StepFrame(frame);
        }
    }

    /// <summary>An inactive object with a rectangle of that size under the parent (the canvas when none).</summary>
    protected SceneObject Place(string name, Vector2 size, SceneObject? parent = null)
    {
        var placed = new SceneObject(name, parent ?? Canvas);
        placed.SetActive(false);
        placed.AddComponent<RectTransform>().SizeDelta = size;
        return placed;
    }

    protected static Sulvex.Components.TextView View(SceneObject owner)
    {
        var view = owner.AddComponent<Sulvex.Components.TextView>();
        view.Font = Font.Default;
        return view;
    }
}

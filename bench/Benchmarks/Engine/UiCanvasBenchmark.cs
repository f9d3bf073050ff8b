/*
 * Setup builds one canvas in a headless host, and both benchmarks step that same host by a single
 * frame and return its draw command count. The changed-label run also advances a counter that
 * picks a label and supplies its new text, so its edits stay in the scene from one call to the
 * next.
 */
using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Benchmarks.Engine;

/// <summary>One frame of a canvas with 2,000 images and 200 labels: a steady frame against one in which a label changes.</summary>
/// <remarks>
/// Goal: the steady frame allocates nothing, and the frame with a changed label takes at most twice the steady one
/// and allocates no more than the label's new text.
/// </remarks>
[MemoryDiagnoser]
public class UiCanvasBenchmark
{
    private const int ImageCount = 2000;
    private const int LabelCount = 200;

    private HeadlessHost _host = null!;
    private Label[] _labels = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HeadlessHostOptions { ScreenWidth = 1280, ScreenHeight = 720 });
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var sprite = Sprite.Create(Texture2D.Solid(64, 64, Color32.White), new Vector4(8, 8, 8, 8));
        // Fifty columns of 25 by 17 cells: image 51 lands at (25, 17), and the last one ends at
        // (1249, 679), inside the 1280 x 720 screen.
        for (var i = 0; i < ImageCount; i++)
        {
            var image = Place(canvas, $"Image{i}", new Vector2(i % 50 * 25, i / 50 * 17), new Vector2(24, 16)).AddComponent<Image>();
            image.Sprite = sprite;
            image.Type = i % 2 == 0 ? ImageType.Sliced : ImageType.Simple;
        }

        _labels = new Label[LabelCount];
        for (var i = 0; i < LabelCount; i++)
        {
            // Ten columns and twenty rows, the last label ending at (1272, 716), so the labels fit
            // on the screen too.
            var label = Place(canvas, $"Label{i}", new Vector2(i % 10 * 128, i / 10 * 36), new Vector2(120, 32)).AddComponent<Label>();
            label.FontSize = 16;
            label.Text = $"Label {i} スコア";
            _labels[i] = label;
        }

        // Frames must run before the report reads the renderer's last commands and vertices, and
        // they keep first-frame work out of the measurement.
        _host.StepFrames(2);
        Console.WriteLine($"// Batches per frame: {_host.Renderer.LastCommands.Count}, vertices: {_host.Renderer.LastVertices.Count}");
    }

    [Benchmark(Baseline = true)]
    public int SteadyFrame()
    {
        _host.StepFrame();
        return _host.Renderer.LastCommands.Count;
    }

    [Benchmark]
    public int FrameWithOneChangedLabel()
    {
        // Counting up first keeps each text new to its label: label 1 gets "1", then "201" two
        // hundred calls later.
        _frame++;
        _labels[_frame % LabelCount].Text = _frame.ToString(CultureInfo.InvariantCulture);
        _host.StepFrame();
        return _host.Renderer.LastCommands.Count;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    private static SceneObject Place(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var child = new SceneObject(name, parent);
        var rect = child.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return child;
    }
}

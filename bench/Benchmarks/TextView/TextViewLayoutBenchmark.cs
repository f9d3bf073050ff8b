using System.Numerics;
using System.Text;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Text;
using Engine.UI;

namespace Benchmarks.TextView;

/// <summary>Laying out a 2,000-character mixed Japanese and Latin paragraph with markup and ruby, from the markup to the placed lines.</summary>
[MemoryDiagnoser]
public class TextViewLayoutBenchmark
{
    private HeadlessHost _host = null!;
    private Sulvex.Components.TextView _view = null!;
    private string[] _texts = null!;
    private int _turn;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var child = new SceneObject("Text", canvas);
        var rect = child.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(600f, 2000f);
        _view = child.AddComponent<Sulvex.Components.TextView>();
        _view.Font = Font.Default;

        // Two texts of the same characters, so every glyph is in the atlas and each call lays out anew.
        _texts = [Paragraph(string.Empty), Paragraph(" ")];
        foreach (var text in _texts)
        {
            _view.Text = text;
            _host.StepFrame();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
    }

    [Benchmark]
    public int LayOutParagraph()
    {
        _view.Text = _texts[_turn ^= 1];
        return _view.MaxIndex;
    }

    internal static string Paragraph(string tail)
    {
        var builder = new StringBuilder();
        while (builder.Length < 2000)
        {
            builder.Append("今日は<ruby=\"てんき\">天気</ruby>が良いので、<b>park</b>まで歩きました。The quick brown fox jumps over <color=\"red\">the lazy dog</color>. ");
        }

        return builder.Append(tail).ToString();
    }
}

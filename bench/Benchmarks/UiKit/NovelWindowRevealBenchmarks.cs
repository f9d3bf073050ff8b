using System.Text;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Sulvex.NovelKit;

namespace Benchmarks.UiKit;

/// <summary>
/// One frame of a message window revealing a 200-character line with ruby, against the same frame with the line
/// complete. Each frame starts the line again with its text unchanged, so neither lays the text out. Goal: the
/// revealing frame at most 2 times the complete one, allocating nothing beyond the text mesh's own.
/// </summary>
[MemoryDiagnoser]
public class NovelWindowRevealBenchmarks
{
    private HeadlessHost _host = null!;
    private AdvWindowTextController _window = null!;
    private AdvWindowTextController.TextInfo _line = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HeadlessHostOptions { ScreenWidth = 1136, ScreenHeight = 640, TargetFrameRate = 60 });
        _window = NovelWindow.Create<AdvWindowTextController>();

        // About forty characters a frame, so the revealing frame always has characters to add and never completes.
        _window.SetCaptionSpeed(1f / 60 / 40);
        _line = new AdvWindowTextController.TextInfo("さくら", Line(), string.Empty);
        _window.SetText(_line);
        _window.ShowTextAll();
        _host.StepFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public int CompleteFrame()
    {
        _window.SetText(_line);
        _window.ShowTextAll();
        _host.StepFrame();
        return _window.CurrentIndex;
    }

    [Benchmark]
    public int RevealingFrame()
    {
        _window.SetText(_line);
        _host.StepFrame();
        return _window.CurrentIndex;
    }

    private static string Line()
    {
        var builder = new StringBuilder();
        while (builder.Length < 200)
        {
            builder.Append("今日は<ruby=\"てんき\">天気</ruby>が良いので、舞台の袖から客席を眺めました。");
        }

        return builder.ToString();
    }
}

using Benchmarks.UiKit;
using BenchmarkDotNet.Attributes;
using KitWindow = Sulvex.NovelKit.AdvWindowTextController;
using StoryWindow = Tolvane.View.Story.AdvWindowTextController;

namespace Benchmarks.Story;

/// <summary>
/// One headless frame of a story: the story's message window revealing a 60-character line, over three demo idols on
/// their waiting motions, one of them moving in depth so the idols' drawing order is sorted again; against the same
/// frame with the kit's window and the idols standing still, in the same run.
/// </summary>
/// <remarks>
/// Each frame reveals one character; a line shown whole starts again with its text unchanged, so neither side lays the
/// text out again. Goal: the story frame at most 1.3 times the kit's, and a steady frame allocates nothing.
/// </remarks>
[MemoryDiagnoser]
public class StoryFrameBenchmarks
{
    private StoryBenchStage _stage = null!;
    private KitWindow _window = null!;
    private KitWindow.TextInfo _line = null!;

    [GlobalSetup(Target = nameof(KitWindowStillIdols))]
    public void SetUpKit() => SetUp(NovelWindow.Create<KitWindow>, moving: false);

    [GlobalSetup(Target = nameof(StoryFrame))]
    public void SetUpStory() => SetUp(NovelWindow.Create<StoryWindow>, moving: true);

    [GlobalCleanup]
    public void Cleanup() => _stage.Dispose();

    [Benchmark(Baseline = true)]
    public int KitWindowStillIdols() => Frame();

    [Benchmark]
    public int StoryFrame() => Frame();

    private int Frame()
    {
        if (_window.IsEndShow)
        {
            _window.SetText(_line);
        }

        _stage.Master.Host.StepFrame();
        return _window.CurrentIndex;
    }

    private void SetUp(Func<KitWindow> addWindow, bool moving)
    {
        _stage = new StoryBenchStage("story-frame", moving);
        _window = addWindow();
        _window.SetCaptionSpeed(1f / 60);
        _line = new KitWindow.TextInfo("さくら", StoryBenchStage.Line(), string.Empty);
        _window.SetText(_line);

        // Past the first frames' one-off work: the idols' timelines, the first blink, the clips' first loop, the line's layout.
        for (var frame = 0; frame < 240; frame++)
        {
            Frame();
        }

        var depth = _stage.Mover?.Position.Z;
        Frame();
        if (_stage.Mover is { } mover && mover.Position.Z == depth)
        {
            throw new InvalidOperationException("The idol that should move in depth stands still.");
        }
    }
}

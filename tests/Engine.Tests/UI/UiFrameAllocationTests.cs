using System.Globalization;
using System.Numerics;
using Engine.Events;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A UI frame must not allocate: a collection in the middle of a live is a visible hitch.</summary>
public sealed class UiFrameAllocationTests : IDisposable
{
    private const int MeasuredFrames = 30;

    // Frames of the same kind run first, so buffers that grow once have grown.
    private const int WarmUpFrames = 3;

    // The runtime's own bookkeeping allocates on this thread now and then when the machine is busy; an allocation
    // of the frame itself shows in every window, so the quietest window is the frame's.
    private const int Windows = 3;

    private const int TotalFrames = WarmUpFrames + (Windows * MeasuredFrames);

    private readonly UiScene _ui = new();
    private readonly IReadOnlyList<Label> _labels;

    public UiFrameAllocationTests()
    {
        _labels = SampleScenes.ImagesAndLabels(_ui.CanvasObject);
        _ui.Host.StepFrames(3);
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void SteadyFramesAllocateNothing() => Assert.Equal(0, AllocatedOver(_ => { }));

    [Fact]
    public void FramesThatChangeALabelAllocateNothingButItsText()
    {
        // Made before measuring: the text is the caller's allocation, not the frame's.
        string[] texts = [.. Enumerable.Range(0, TotalFrames).Select(i => (i * 7919).ToString(CultureInfo.InvariantCulture))];

        var allocated = AllocatedOver(frame => _labels[frame % _labels.Count].Text = texts[frame]);

        Assert.Equal(0, allocated);
        Assert.Equal(texts[^1], _labels[(texts.Length - 1) % _labels.Count].Text);
    }

    [Fact]
    public void FramesThatMoveAndResizeEveryGraphicAllocateNothing()
    {
        var rects = _ui.CanvasObject.Children.Select(child => (RectTransform)child.Transform).ToList();

        var allocated = AllocatedOver(frame =>
        {
            foreach (var rect in rects)
            {
                rect.AnchoredPosition += new Vector2(frame % 2 == 0 ? 1 : -1, 0);
                rect.SizeDelta += new Vector2(0, frame % 2 == 0 ? 3 : -3);
            }
        });

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void FramesThatFadeGroupsToNothingAndBackAllocateNothing()
    {
        var groups = _ui.CanvasObject.Children.Take(20).Select(child => child.AddComponent<CanvasGroup>()).ToList();
        _ui.Host.StepFrame();

        var allocated = AllocatedOver(frame =>
        {
            foreach (var group in groups)
            {
                group.Alpha = frame % 5 / 4f;
            }
        });

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void FramesWithAHoveringMouseAndAHeldTouchAllocateNothing()
    {
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        _ui.Add<Image>("Button", new Vector2(600, 400), new Vector2(100, 100)).SceneObject.AddComponent<Button>();
        _ui.Host.Input.MouseMoved(new Vector2(20, 20));
        _ui.Host.Input.PointerDown(1, new Vector2(650, 450), 0);

        var allocated = AllocatedOver(_ => { });

        Assert.Equal(0, allocated);
        Assert.True(EventSystem.Current!.IsPointerOverUI(0));
        Assert.True(EventSystem.Current.IsPointerOverUI(1));
    }

    private long AllocatedOver(Action<int> beforeFrame)
    {
        var quietest = long.MaxValue;
        var windowStart = 0L;
        for (var frame = 0; frame < TotalFrames; frame++)
        {
            if (frame >= WarmUpFrames && (frame - WarmUpFrames) % MeasuredFrames == 0)
            {
                windowStart = GC.GetAllocatedBytesForCurrentThread();
            }

            beforeFrame(frame);
            _ui.Host.StepFrame();

            if (frame >= WarmUpFrames && (frame - WarmUpFrames + 1) % MeasuredFrames == 0)
            {
                quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - windowStart);
            }
        }

        return quietest;
    }
}

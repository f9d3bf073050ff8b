using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// Gauges that fill on every frame from the frame their cards moved on (a result screen's counts) are passed as
/// refilled, neither placed nor gathered node by node, though the boxes the move gathered were never tried; after any
/// run of fills, moves and other changes the frame is the one a fresh walk of the tree draws, vertex for vertex, with
/// the same culling, clips and drawing order.
/// </summary>
public sealed class RefilledEveryFrameTests : IDisposable
{
    private readonly GaugeCards _cards = new();
    private float _tone;

    public RefilledEveryFrameTests() => _cards.Ui.Host.StepFrames(2);

    public static TheoryData<string[]> Runs => new()
    {
        { ["move + fill", "fill", "fill", "fill", "move", "fill"] },
        { ["move + fill", "fill", "fill", "still", "move", "move"] },
        { ["move + fill", "fill", "fill + tint", "tint", "fill", "back"] },
        { ["move + fill", "fill", "far", "fill", "back far + fill", "fill"] },
        { ["move + fill", "far + fill", "fill", "fill", "back far", "fill"] },
        { ["scroll + fill", "fill", "fill", "scroll", "fill", "scroll back + fill"] },
        { ["scroll far + fill", "fill", "fill", "scroll back far", "fill"] },
        { ["move + fill", "fill", "resize", "fill", "move + fill", "fill"] },
        { ["move + fill", "fill", "switch tip + fill", "fill", "switch tip", "move"] },
        { ["move + fill", "fill", "raycast", "fill", "raycast", "move + fill"] },
        { ["move + fill", "empty", "fill", "fill", "empty + move", "fill"] },
        { ["move + fill", "fill", "move tip + fill", "fill", "back"] },
        { ["fill", "move tip", "fill", "move tip + fill", "move tip", "fill"] },
        { ["scroll far + fill", "move tip", "fill", "scroll back far", "fill"] },
        { ["scroll far + fill", "switch tip + move tip", "fill", "scroll back far + fill", "move tip"] },
        { ["move + fill", "switch tip + move tip", "fill", "move tip + fill", "fill"] },
    };

    /// <summary>From the frame after the move on, the fills reach no node one by one, and the frame draws what a fresh walk draws.</summary>
    [Theory]
    [InlineData("move")]
    [InlineData("scroll")]
    public void FillsAfterAMovePlaceNoNodeOneByOne(string move)
    {
        var reached = new List<int>();
        foreach (var change in new[] { $"{move} + fill", "fill", "fill", "fill", "fill" })
        {
            Apply(change);
            _cards.Ui.Host.StepFrame();
            reached.Add(_cards.Ui.Canvas.Retained.LastReached);
        }

        var (retained, fresh) = DrawnFrame.AndFreshWalk(_cards.Ui, _cards.Rewalk, _cards.Graphics);

        Assert.True(reached[0] > 0, "The move placed no node.");
        Assert.All(reached.Skip(1), count => Assert.Equal(0, count));
        DrawnFrame.AssertSame(fresh, retained);
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void AFrameAfterFillsDrawsWhatAFreshWalkDraws(string[] run) => DrawnFrame.AssertRunDrawsAsAFreshWalk(_cards.Ui, _cards.Rewalk, _cards.Graphics, run, Apply);

    public void Dispose() => _cards.Dispose();

    private void EachGauge(Action<Image> change)
    {
        foreach (var gauge in _cards.Gauges)
        {
            change(gauge);
        }
    }

    // Changes joined by " + " happen in the same frame.
    private void Apply(string change)
    {
        if (DrawnFrame.AppliedJoined(change, Apply) || _cards.TryApply(change))
        {
            return;
        }

        switch (change)
        {
            case "fill":
                EachGauge(GaugeCards.Fill);
                break;
            case "empty":
                EachGauge(gauge => gauge.FillAmount = 0f);
                break;
            case "tint":
                _tone = (_tone + 0.23f) % 1f;
                EachGauge(gauge => gauge.Color = new Color(_tone, 1f - _tone, 0.5f, 1f));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(change), change, "No such change.");
        }
    }
}

using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// A frame in which only meshes refilled goes straight to the refilled graphics, found from the loop's log of refills,
/// instead of walking down to them; the same graphics refilling again touch no node. After any run of such frames mixed
/// with moves, tints, switches, out-of-sight subtrees and raycasts the frame is the one a fresh walk of the tree draws,
/// and a frame the log cannot stand for walks as before.
/// </summary>
public sealed class RefillsOnlyPassTests : IDisposable
{
    private readonly GaugeCards _cards = new();

    // The result screen's cards, and a card on a canvas of its own that sorts apart.
    public RefillsOnlyPassTests()
    {
        var apart = UiScene.Child(_cards.Ui.CanvasObject, "Apart", new Vector2(500.5f, 40.5f), new Vector2(260, 240));
        var inner = apart.AddComponent<Canvas>();
        (inner.OverrideSorting, inner.SortingOrder) = (true, 3);
        _cards.AddCard(apart, "Apart", new Vector2(5.5f, 5.5f), 200);
        _cards.Ui.Host.StepFrames(2);
    }

    // Each run, then whether each of its frames went straight to the refills on the root canvas.
    public static TheoryData<string[], bool[]> Passes => new()
    {
        { ["fill", "fill", "fill", "fill"], [true, true, true, true] },
        { ["fill", "fill", "fill 0", "fill 0", "fill", "fill"], [true, true, true, true, true, true] },
        { ["fill", "fill", "move + fill", "fill", "fill"], [true, true, false, false, true] },
        { ["fill", "fill", "tint", "fill", "fill"], [true, true, true, true, true] },
        { ["fill", "fill", "far", "fill", "fill", "back far", "fill", "fill"], [true, true, false, false, true, false, false, true] },
        { ["fill", "fill", "switch tip", "fill", "fill"], [true, true, false, true, true] },
        { ["fill", "fill", "raycast", "fill", "fill"], [true, true, false, true, true] },
        { ["fill", "fill", "fill apart", "fill apart", "fill"], [true, true, true, true, true] },
        { ["fill", "move tip", "fill", "still", "fill"], [true, false, true, false, true] },
    };

    public static TheoryData<string[]> Runs => new()
    {
        { ["fill", "fill", "fill 0", "fill", "fill 0", "fill"] },
        { ["fill", "fill", "move + fill", "fill", "back", "fill"] },
        { ["fill", "fill", "tint + fill", "fill", "fill 0 + tint", "fill"] },
        { ["fill", "fill", "far", "fill", "back far + fill", "fill", "fill"] },
        { ["fill", "far + fill", "fill", "fill", "back far", "fill", "fill"] },
        { ["fill", "fill", "scroll far + fill", "fill", "fill", "scroll back far", "fill", "fill"] },
        { ["fill", "fill", "switch tip + fill", "fill", "switch tip", "fill", "fill"] },
        { ["fill", "fill", "raycast", "fill", "fill 0", "raycast", "fill"] },
        { ["fill", "fill", "empty", "fill", "fill", "empty + fill 0", "fill"] },
        { ["fill", "fill", "resize", "fill", "fill", "fill 0"] },
        { ["fill", "fill", "fill apart", "fill", "fill apart + fill", "fill"] },
        { ["fill", "fill", "move tip + fill", "fill", "fill", "move tip", "fill 0", "fill"] },
    };

    [Theory]
    [MemberData(nameof(Passes))]
    public void OnlyFramesThatOnlyRefilledGoStraightToTheRefills(string[] run, bool[] straight)
    {
        var passes = new List<bool>();
        foreach (var change in run)
        {
            Apply(change);
            _cards.Ui.Host.StepFrame();
            passes.Add(_cards.Ui.Canvas.Retained.LastRefillsOnly);
        }

        var (retained, fresh) = DrawnFrame.AndFreshWalk(_cards.Ui, _cards.Rewalk, _cards.Graphics);

        Assert.Equal(straight, passes);
        DrawnFrame.AssertSame(fresh, retained);
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void AFrameAfterRefillsDrawsWhatAFreshWalkDraws(string[] run) => DrawnFrame.AssertRunDrawsAsAFreshWalk(_cards.Ui, _cards.Rewalk, _cards.Graphics, run, Apply);

    /// <summary>The same refills again and again leave every node as the walk leaves it: a frame that then moves the column draws what a fresh walk draws.</summary>
    [Fact]
    public void AMoveAfterManyRefillsDrawsWhatAFreshWalkDraws()
    {
        var run = Enumerable.Repeat("fill", 12).Append("move").Append("fill").Append("far").Append("fill");

        DrawnFrame.AssertRunDrawsAsAFreshWalk(_cards.Ui, _cards.Rewalk, _cards.Graphics, run, Apply);
    }

    public void Dispose() => _cards.Dispose();

    private void FillEach(Func<string, bool> named)
    {
        foreach (var gauge in _cards.Gauges.Where(g => named(g.Name)))
        {
            GaugeCards.Fill(gauge);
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
                FillEach(name => !name.EndsWith("Apart", StringComparison.Ordinal));
                break;
            case "fill 0":
                FillEach(name => name.EndsWith('0'));
                break;
            case "fill apart":
                FillEach(name => name.EndsWith("Apart", StringComparison.Ordinal));
                break;
            case "empty":
                foreach (var gauge in _cards.Gauges.Where(g => g.Name.EndsWith('1')))
                {
                    gauge.FillAmount = 0f;
                }

                break;
            case "tint":
                _cards.Find("Gauge0").Color = new Color(0.3f, 0.6f, 0.9f, 1f);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(change), change, "No such change.");
        }
    }
}

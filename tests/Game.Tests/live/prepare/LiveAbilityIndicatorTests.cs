/*
 * Checks how a deck's ability figures become a stacked gauge, both as values handed to the bar's
 * material and as painted pixels. The constructor builds the canvas, the bar, five rank marks and
 * the event text, then gives each band its own colour. Tests pass a Detail to Setup and read the
 * material, the marks' values or the bar's size, or call Draw and sample the middle row with
 * Pixel. The expected numbers are shares of a scale set by the rank-S score, or by the deck's
 * total when that is higher.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.View.Common.Effect;
using Tolvane.View.LivePrepare;

namespace Game.Tests.Live.Prepare;

/// <summary>
/// The ability gauge as the stacked-gauge program's stand-in paints it: a 100 x 20 bar on a black 100 x 20 screen, the
/// cards red, the attribute green, the idol blue, the skill yellow and the event magenta.
/// </summary>
public sealed class LiveAbilityIndicatorTests : IDisposable
{
    private const int Width = 100;
    private const int Height = 20;

    private static readonly Color Clear = Color.Black;

    private readonly HeadlessHost _host = new(new HeadlessHostOptions { ScreenWidth = Width, ScreenHeight = Height, TargetFrameRate = 10 });
    private readonly LiveAbilityIndicator _indicator;
    private readonly Image _bar;
    /// <summary>
    /// In the order D, C, B, A, S, so index 4 is the S mark; the assignments in the constructor
    /// depend on it.
    /// </summary>
    private readonly Gauge[] _marks;
    private readonly SceneObject _eventText;

    public LiveAbilityIndicatorTests()
    {
        RenderSettings.ClearColor = Clear;
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var node = new SceneObject("AbilityIndicator", canvas);
        node.AddComponent<RectTransform>().SizeDelta = new Vector2(Width, Height);
        var bar = new SceneObject("Gauge", node);
        // The anchors meet at the left edge and the pivot lies there too, so SizeDelta is the
        // bar's own size and a narrower bar gives way on the right.
        var barRect = bar.AddComponent<RectTransform>();
        (barRect.AnchorMin, barRect.AnchorMax, barRect.Pivot) = (new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        barRect.SizeDelta = new Vector2(Width, Height);
        _bar = bar.AddComponent<Image>();
        _marks = [.. "DCBAS".Select(rank => Mark(node, rank))];
        _eventText = new SceneObject("EventBonusText", node);
        _indicator = node.AddComponent<LiveAbilityIndicator>();
        _indicator.Gauge = _bar;
        (_indicator.TargetD, _indicator.TargetC, _indicator.TargetB, _indicator.TargetA, _indicator.TargetS) = (_marks[0], _marks[1], _marks[2], _marks[3], _marks[4]);
        _indicator.EventBonusText = _eventText.AddComponent<Label>();
        _indicator.TotalPerformanceColor = new Color(1f, 0f, 0f);
        _indicator.AttributeBonusColor = new Color(0f, 1f, 0f);
        _indicator.CharaBonusColor = new Color(0f, 0f, 1f);
        _indicator.SkillBonusColor = new Color(1f, 1f, 0f);
        _indicator.EventBonusColor = new Color(1f, 0f, 1f);
        _host.StepFrame();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The bands end at 0.4, 0.6, 0.8 and 0.9, and the samples lie 0.02 either side of those edges.
    /// Blue is never expected because the idol band has no width, and beyond 0.9 the background
    /// shows.
    /// </summary>
    public static TheoryData<float, Color> Bands() => new()
    {
        // Cards 0.4, attribute 0.2, idol none, skill 0.2, event 0.1 of a rank-S scale of 100.
        { 0.01f, new Color(1f, 0f, 0f) },
        { 0.38f, new Color(1f, 0f, 0f) },
        { 0.42f, new Color(0f, 1f, 0f) },
        { 0.58f, new Color(0f, 1f, 0f) },
        { 0.62f, new Color(1f, 1f, 0f) },
        { 0.78f, new Color(1f, 1f, 0f) },
        { 0.82f, new Color(1f, 0f, 1f) },
        { 0.88f, new Color(1f, 0f, 1f) },
        { 0.92f, Clear },
        { 0.99f, Clear },
    };

    [Theory]
    [MemberData(nameof(Bands))]
    public void EachBandIsPaintedInItsColourUpToTheFill(float along, Color expected)
    {
        _indicator.Setup(Detail(cards: 40, attribute: 20, idol: 0, skill: 20, eventBonus: 10, ranks: [10, 20, 30, 50, 100]));

        // Rank S sits at the end, so the bar is the margin narrower than the screen.
        Assert.Equal(expected, Pixel(Draw(), (int)(along * (Width - LiveAbilityIndicator.GaugeMargin))));
    }

    /// <summary>
    /// A threshold is where a band starts, the sum of the shares before it: 0, 0.4, 0.6, 0.6, 0.8.
    /// The empty idol band makes 0.6 appear twice. The fill is the whole sum, 90 of 100.
    /// </summary>
    [Fact]
    public void TheMaterialReceivesTheRunningThresholdsTheFillAndTheColoursInBandOrder()
    {
        _indicator.Setup(Detail(cards: 40, attribute: 20, idol: 0, skill: 20, eventBonus: 10, ranks: [10, 20, 30, 50, 100]));

        var material = _bar.Material;
        Assert.Equal(StackedGaugeShader.Name, material.ShaderName);
        Assert.Equal([0f, 0.4f, 0.6f, 0.6f, 0.8f], material.GetFloatArray(StackedGaugeShader.ThresholdArrayProperty)!);
        Assert.Equal(0.9f, material.GetFloat(StackedGaugeShader.ValueProperty));
        Assert.Equal([new(1f, 0f, 0f, 1f), new(0f, 1f, 0f, 1f), new(0f, 0f, 1f, 1f), new(1f, 1f, 0f, 1f), new(1f, 0f, 1f, 1f)], material.GetVectorArray(StackedGaugeShader.ColorArrayProperty)!);
        Assert.True(_eventText.ActiveSelf, "an event bonus shows its text");
    }

    /// <summary>
    /// The total of 9,999 exceeds rank S at 5,000, so it becomes the scale: each of the three bands
    /// takes a third and the last pixel is the idol's blue. The S mark moves to 5,000 / 9,999,
    /// about 0.5, and since it is no longer at the end the bar keeps its full width.
    /// </summary>
    [Fact]
    public void ADeckAboveRankSFillsTheWholeBarAtItsFullWidth()
    {
        _indicator.Setup(Detail(cards: 3_333, attribute: 3_333, idol: 3_333, skill: 0, eventBonus: 0, ranks: [1_000, 2_000, 3_000, 4_000, 5_000]));

        var pixels = Draw();
        Assert.Equal(1f, _bar.Material.GetFloat(StackedGaugeShader.ValueProperty));
        Assert.Equal(new Color(0f, 0f, 1f), Pixel(pixels, Width - 1));
        Assert.Equal(Width, _bar.RectTransform.SizeDelta.X);
        Assert.Equal(0.5f, _marks[4].Value, 3);
        Assert.False(_eventText.ActiveSelf, "no event bonus, no event text");
    }

    [Fact]
    public void WhileRankSSitsAtTheEndTheBarLeavesItsMargin()
    {
        // Twice, as a deck change does: the margin comes off the layout's width once.
        _indicator.Setup(Detail(cards: 10, attribute: 0, idol: 0, skill: 0, eventBonus: 0, ranks: [1, 2, 3, 4, 100]));
        _indicator.Setup(Detail(cards: 10, attribute: 0, idol: 0, skill: 0, eventBonus: 0, ranks: [1, 2, 3, 4, 100]));

        Assert.Equal(Width - LiveAbilityIndicator.GaugeMargin, _bar.RectTransform.SizeDelta.X);
        Assert.Equal(0.1f, _bar.Material.GetFloat(StackedGaugeShader.ValueProperty));
    }

    /// <summary>
    /// A mark takes its rank's share of the scale or the previous mark plus 0.05, whichever is
    /// greater. With 96 to 100, D sits at 0.96 and C is pushed from 0.97 to 1.01, and so on until S
    /// reaches 1.16; marks are not clamped to 1. With ranks at 0 the spacing alone sets them.
    /// </summary>
    public static TheoryData<int[], float[]> Marks() => new()
    {
        { [10, 20, 30, 50, 100], [0.1f, 0.2f, 0.3f, 0.5f, 1f] },
        { [0, 0, 0, 0, 100], [0f, 0.05f, 0.1f, 0.15f, 1f] },
        { [96, 97, 98, 99, 100], [0.96f, 1.01f, 1.06f, 1.11f, 1.16f] },
        { [0, 0, 0, 0, 0], [0f, 0.05f, 0.1f, 0.15f, 0.2f] },
    };

    [Theory]
    [MemberData(nameof(Marks))]
    public void TheRankMarksRiseFromDToSAtLeastTheLeastIntervalApart(int[] ranks, float[] expected)
    {
        _indicator.Setup(Detail(cards: 10, attribute: 0, idol: 0, skill: 0, eventBonus: 0, ranks: ranks));

        // Rounded to four places because repeatedly adding 0.05 in floats does not land exactly on
        // the expected values.
        Assert.Equal(expected, _marks.Select(mark => MathF.Round(mark.Value, 4)));
    }

    /// <summary>
    /// Total and rank S are both 0, so there is no scale to divide by. Fill and thresholds must
    /// come out as 0, not NaN, and a pixel near the left edge stays the clear colour.
    /// </summary>
    [Fact]
    public void AnEmptyDeckOfAChartWithoutRanksPaintsNothing()
    {
        _indicator.Setup(Detail(cards: 0, attribute: 0, idol: 0, skill: 0, eventBonus: 0, ranks: [0, 0, 0, 0, 0]));

        var pixels = Draw();
        Assert.Equal(0f, _bar.Material.GetFloat(StackedGaugeShader.ValueProperty));
        Assert.All(_bar.Material.GetFloatArray(StackedGaugeShader.ThresholdArrayProperty)!, threshold => Assert.Equal(0f, threshold));
        Assert.Equal(Clear, Pixel(pixels, 1));
    }

    /// <summary>
    /// Expects five rank scores, ordered from D up to S; a shorter array throws when indexed.
    /// </summary>
    private static LiveDeckSelectDM.LiveDeckSelectDetail Detail(int cards, int attribute, int idol, int skill, int eventBonus, int[] ranks) => new()
    {
        CardTotalAbility = cards,
        AttributeMatchingBonus = attribute,
        IdolMatchingBonus = idol,
        SkillBonus = skill,
        EventBonus = eventBonus,
        RankDScore = ranks[0],
        RankCScore = ranks[1],
        RankBScore = ranks[2],
        RankAScore = ranks[3],
        RankSScore = ranks[4],
    };

    /// <summary>
    /// Builds one rank mark whose gauge uses the mark's own rect as FillRect and a child as Target.
    /// The tests read only the gauge's Value.
    /// </summary>
    private static Gauge Mark(SceneObject node, char rank)
    {
        var mark = new SceneObject("Target" + rank, node);
        var rect = mark.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(Width, Height);
        var fill = new SceneObject("Fill", mark).AddComponent<RectTransform>();
        var gauge = mark.AddComponent<Gauge>();
        gauge.FillRect = rect;
        gauge.Target = fill;
        return gauge;
    }

    private static Color Pixel(byte[] pixels, int x)
    {
        // Four bytes a pixel in the middle row: x = 99 gives (10 * 100 + 99) * 4 = 4396. Alpha is
        // left out of the result, and channels of 0 or 255 convert exactly, so colours can be
        // compared for equality.
        var at = (((Height / 2) * Width) + x) * 4;
        return new Color(pixels[at] / 255f, pixels[at + 1] / 255f, pixels[at + 2] / 255f);
    }

    private byte[] Draw()
    {
        // The frame has to run after Setup, since the rasterizer paints the draw list of the last
        // frame and would otherwise show the gauge as it was before.
        _host.StepFrame(0);
        return SoftwareRasterizer.Render(RenderSettings.LastDrawList, Width, Height);
    }
}

using System.Numerics;
using Engine.Events;
using Engine.Rendering;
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
    private const int Cards = 3;

    private readonly UiScene _ui = new();
    private readonly SceneObject _rewalk = new("Rewalk");
    private readonly RectTransform _column;
    private readonly RectTransform _content;
    private readonly Canvas _inner;
    private readonly List<Graphic> _graphics = [];
    private readonly Texture2D _texture = Texture2D.Solid(2, 2, Color32.White);

    // A column of cards, each a picture holding a panel with a gauge's frame and a gauge (the last card's reaching past
    // the screen's right edge), the gauge holding a tip; a viewport clipping a row of the same; a card on a canvas of
    // its own that sorts apart.
    public RefillsOnlyPassTests()
    {
        _column = UiScene.Child(_ui.CanvasObject, "Column", new Vector2(0, 300.5f), new Vector2(800, 250)).GetComponent<RectTransform>()!;
        for (var i = 0; i < Cards; i++)
        {
            AddCard(_column.SceneObject, $"{i}", new Vector2(20.5f + (i * 260), 10.25f), i == Cards - 1 ? 330 : 200);
        }

        var viewport = UiScene.Child(_ui.CanvasObject, "Viewport", new Vector2(30.5f, 20.75f), new Vector2(400, 240)).AddComponent<RectMask>().SceneObject;
        _content = UiScene.Child(viewport, "Content", Vector2.Zero, new Vector2(400, 240)).GetComponent<RectTransform>()!;
        AddCard(_content.SceneObject, "Row", new Vector2(150.5f, 15.5f), 300);
        var apart = UiScene.Child(_ui.CanvasObject, "Apart", new Vector2(500.5f, 40.5f), new Vector2(260, 240));
        _inner = apart.AddComponent<Canvas>();
        (_inner.OverrideSorting, _inner.SortingOrder) = (true, 3);
        AddCard(apart, "Apart", new Vector2(5.5f, 5.5f), 200);
        _ui.Host.StepFrames(2);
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
            _ui.Host.StepFrame();
            passes.Add(_ui.Canvas.Retained.LastRefillsOnly);
        }

        var (retained, fresh) = DrawnFrame.AndFreshWalk(_ui, _rewalk, _graphics);

        Assert.Equal(straight, passes);
        DrawnFrame.AssertSame(fresh, retained);
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void AFrameAfterRefillsDrawsWhatAFreshWalkDraws(string[] run) => DrawnFrame.AssertRunDrawsAsAFreshWalk(_ui, _rewalk, _graphics, run, Apply);

    /// <summary>The same refills again and again leave every node as the walk leaves it: a frame that then moves the column draws what a fresh walk draws.</summary>
    [Fact]
    public void AMoveAfterManyRefillsDrawsWhatAFreshWalkDraws()
    {
        var run = Enumerable.Repeat("fill", 12).Append("move").Append("fill").Append("far").Append("fill");

        DrawnFrame.AssertRunDrawsAsAFreshWalk(_ui, _rewalk, _graphics, run, Apply);
    }

    public void Dispose()
    {
        _ui.Dispose();
        _texture.Dispose();
    }

    private void AddCard(SceneObject parent, string name, Vector2 at, float gaugeWidth)
    {
        var card = DrawnFrame.Picture(parent, $"Card{name}", at, new Vector2(240, 220), _texture, _graphics).SceneObject;
        var panel = UiScene.Child(card, $"Panel{name}", new Vector2(10.5f, 20.25f), new Vector2(220, 60));
        Gauge(panel, $"Frame{name}", gaugeWidth);
        var gauge = Gauge(panel, $"Gauge{name}", gaugeWidth);
        DrawnFrame.Picture(gauge.SceneObject, $"Tip{name}", new Vector2(5.5f, 2.5f), new Vector2(12, 12), _texture, _graphics);
    }

    private Image Gauge(SceneObject parent, string name, float width)
    {
        var gauge = UiScene.Child(parent, name, new Vector2(0, 10.5f), new Vector2(width, 14)).AddComponent<Image>();
        (gauge.Type, gauge.FillMethod, gauge.FillAmount) = (ImageType.Filled, FillMethod.Horizontal, 0.2f);
        _graphics.Add(gauge);
        return gauge;
    }

    private static void Fill(Image gauge) => gauge.FillAmount = gauge.FillAmount >= 0.95f ? 0.1f : gauge.FillAmount + 0.0731f;

    private IEnumerable<Image> Gauges(Func<string, bool> named) => _graphics.OfType<Image>().Where(g => named(g.Name));

    private Graphic Find(string name) => _graphics.Single(g => g.Name == name);

    // Changes joined by " + " happen in the same frame.
    private void Apply(string change)
    {
        if (DrawnFrame.AppliedJoined(change, Apply))
        {
            return;
        }

        switch (change)
        {
            case "still":
                break;
            case "fill":
                Gauges(name => !name.EndsWith("Apart", StringComparison.Ordinal)).ToList().ForEach(Fill);
                break;
            case "fill 0":
                Gauges(name => name.EndsWith('0')).ToList().ForEach(Fill);
                break;
            case "fill apart":
                Gauges(name => name.EndsWith("Apart", StringComparison.Ordinal)).ToList().ForEach(Fill);
                break;
            case "empty":
                Gauges(name => name.EndsWith('1')).ToList().ForEach(g => g.FillAmount = 0f);
                break;
            case "tint":
                Find("Gauge0").Color = new Color(0.3f, 0.6f, 0.9f, 1f);
                break;
            case "move":
                _column.AnchoredPosition += new Vector2(3.5f, -2.25f);
                break;
            case "back":
                _column.AnchoredPosition -= new Vector2(3.5f, -2.25f);
                break;
            case "far":
                _column.AnchoredPosition += new Vector2(0, 2000.5f);
                break;
            case "back far":
                _column.AnchoredPosition -= new Vector2(0, 2000.5f);
                break;
            case "scroll far":
                _content.AnchoredPosition += new Vector2(-900.5f, 0);
                break;
            case "scroll back far":
                _content.AnchoredPosition -= new Vector2(-900.5f, 0);
                break;
            case "resize":
                Find("Gauge1").RectTransform.SizeDelta += new Vector2(40.5f, 3f);
                break;
            case "switch tip":
                Find("Tip0").SceneObject.SetActive(!Find("Tip0").SceneObject.ActiveSelf);
                break;
            case "move tip":
                Find("TipRow").RectTransform.AnchoredPosition += new Vector2(60.5f, 1.5f);
                break;
            case "raycast":
                EventSystem.RaycastAll(new Vector2(120, 340), []);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(change), change, "No such change.");
        }
    }
}

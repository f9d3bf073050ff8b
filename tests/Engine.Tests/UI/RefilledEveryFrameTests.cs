using System.Numerics;
using Engine.Events;
using Engine.Rendering;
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
    private const int Cards = 3;

    private readonly UiScene _ui = new();
    private readonly SceneObject _rewalk = new("Rewalk");
    private readonly RectTransform _column;
    private readonly RectTransform _content;
    private readonly List<Graphic> _graphics = [];
    private readonly Texture2D _texture = Texture2D.Solid(2, 2, Color32.White);
    private float _tone;

    // Above, a column of cards, each a picture holding a panel with a gauge's frame and a gauge (the last card's
    // reaching past the screen's right edge), the gauge holding a tip; below, a viewport clipping a row of the same.
    public RefilledEveryFrameTests()
    {
        _column = UiScene.Child(_ui.CanvasObject, "Column", new Vector2(0, 300.5f), new Vector2(800, 250)).GetComponent<RectTransform>()!;
        for (var i = 0; i < Cards; i++)
        {
            AddCard(_column.SceneObject, $"{i}", new Vector2(20.5f + (i * 260), 10.25f), i == Cards - 1 ? 330 : 200);
        }

        var viewport = UiScene.Child(_ui.CanvasObject, "Viewport", new Vector2(30.5f, 20.75f), new Vector2(400, 240)).AddComponent<RectMask>().SceneObject;
        _content = UiScene.Child(viewport, "Content", Vector2.Zero, new Vector2(400, 240)).GetComponent<RectTransform>()!;
        AddCard(_content.SceneObject, "Row", new Vector2(150.5f, 15.5f), 300);
        _ui.Host.StepFrames(2);
    }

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
            _ui.Host.StepFrame();
            reached.Add(_ui.Canvas.Retained.LastReached);
        }

        var (retained, fresh) = DrawnFrame.AndFreshWalk(_ui, _rewalk, _graphics);

        Assert.True(reached[0] > 0, "The move placed no node.");
        Assert.All(reached.Skip(1), count => Assert.Equal(0, count));
        DrawnFrame.AssertSame(fresh, retained);
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void AFrameAfterFillsDrawsWhatAFreshWalkDraws(string[] run) => DrawnFrame.AssertRunDrawsAsAFreshWalk(_ui, _rewalk, _graphics, run, Apply);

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

    private void EachGauge(Action<Image> change)
    {
        foreach (var gauge in _graphics.OfType<Image>())
        {
            change(gauge);
        }
    }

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
                EachGauge(gauge => gauge.FillAmount = gauge.FillAmount >= 0.95f ? 0.1f : gauge.FillAmount + 0.0731f);
                break;
            case "empty":
                EachGauge(gauge => gauge.FillAmount = 0f);
                break;
            case "tint":
                _tone = (_tone + 0.23f) % 1f;
                EachGauge(gauge => gauge.Color = new Color(_tone, 1f - _tone, 0.5f, 1f));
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
            case "scroll":
                _content.AnchoredPosition += new Vector2(-41.5f, 7.25f);
                break;
            case "scroll back":
                _content.AnchoredPosition -= new Vector2(-41.5f, 7.25f);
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

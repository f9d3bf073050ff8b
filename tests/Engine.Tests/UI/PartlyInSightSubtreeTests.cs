using System.Numerics;
using Engine.Events;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// Cells that hang across an edge of where they may draw with a part wholly beyond it (an info line below a thumbnail
/// at the screen's edge or a viewport's) are moved as a whole: the part out of sight is tried again by its moved box,
/// and stays out of sight or comes back placed. After any run of moves and changes the frame is the one a fresh walk
/// of the tree draws, vertex for vertex, with the same culling, clips and drawing order.
/// </summary>
public sealed class PartlyInSightSubtreeTests : IDisposable
{
    private const int Cells = 6;
    private const float CellStep = 230;
    private const float Step = 37.3f;

    private readonly UiScene _ui = new();
    private readonly SceneObject _rewalk = new("Rewalk");
    private readonly RectTransform _frame;
    private readonly RectTransform _strip;
    private readonly RectTransform _viewport;
    private readonly RectTransform _content;
    private readonly List<Graphic> _graphics = [];
    private readonly Texture2D _texture = Texture2D.Solid(2, 2, Color32.White);

    // Left, a stencil-masked frame over a strip of cells that reaches past the screen's lower edge; right, a viewport
    // that clips a column of the same cells. Each cell holds an icon, a masked picture and, beyond its own lower edge,
    // an info line of two pictures.
    public PartlyInSightSubtreeTests()
    {
        var frame = Picture(_ui.CanvasObject, "Frame", new Vector2(10.5f, 20.25f), new Vector2(320, 560));
        frame.SceneObject.AddComponent<Mask>();
        _frame = frame.RectTransform;
        _strip = UiScene.Child(frame.SceneObject, "Strip", Vector2.Zero, new Vector2(320, Cells * CellStep)).GetComponent<RectTransform>()!;
        _viewport = UiScene.Child(_ui.CanvasObject, "Viewport", new Vector2(400.5f, 150.75f), new Vector2(350, 400)).AddComponent<RectMask>().SceneObject.GetComponent<RectTransform>()!;
        _content = UiScene.Child(_viewport.SceneObject, "Content", Vector2.Zero, new Vector2(350, Cells * CellStep)).GetComponent<RectTransform>()!;
        for (var i = 0; i < Cells; i++)
        {
            AddCell(_strip.SceneObject, $"L{i}", new Vector2(5.5f, -20.1f + (i * CellStep)));
            AddCell(_content.SceneObject, $"R{i}", new Vector2(20.5f, -20.3f + (i * CellStep)));
        }

        _ui.Host.StepFrames(2);
    }

    public static TheoryData<string[]> Runs => new()
    {
        { ["down", "down", "down", "down", "down", "down"] },
        { ["down", "down", "down", "up", "up", "up", "up"] },
        { ["up", "up", "up", "down", "down", "down", "down"] },
        { ["down", "down + tint line", "down", "up + tint line", "up"] },
        { ["down", "down + grow line", "down", "up", "up"] },
        { ["down", "down + move info", "down", "up", "up", "up"] },
        { ["down", "down + switch icon", "down", "down + switch icon", "up"] },
        { ["down", "down + switch info", "down", "up + switch info", "up", "up"] },
        { ["down", "down + reparent line", "down", "up", "up"] },
        { ["down", "down", "turn", "up", "up", "up", "down"] },
        { ["down", "turn + down", "down", "turn back", "up", "up"] },
        { ["down", "down", "scale", "up", "up", "scale back", "down"] },
        { ["down", "turn cell", "down", "up", "up", "up"] },
        { ["down", "scale cell", "down", "up", "up"] },
        { ["down", "down", "pan", "up", "pan", "up", "down"] },
        { ["down", "down", "raycast", "up", "raycast", "up"] },
        { ["down", "far", "down", "back far", "up", "up"] },
        { ["down", "down", "still", "still", "up", "still", "up", "up"] },
        { ["frame", "down", "frame", "up", "frame back", "up"] },

        // Gauges refilled and lines tinted on their own, then with moves, the cells across an edge.
        { ["fill", "fill", "fill + tint line", "fill", "down", "down + fill", "up", "fill"] },
        { ["still", "still", "tint gauge", "tint gauge", "down + tint gauge", "tint gauge", "up", "tint gauge + fill"] },
        { ["down", "fill", "still", "down + fill", "fill", "up", "up", "fill", "up"] },
        { ["fill", "pan", "fill", "down + fill", "turn", "fill", "up"] },
        { ["fill", "far", "fill", "back far", "fill", "raycast", "fill", "down"] },
        { ["fill", "fill + switch icon", "fill", "down + fill + reparent line", "fill", "up"] },
    };

    /// <summary>Frames that only move the cells: every cell is moved as a whole, none placed node by node.</summary>
    [Fact]
    public void CellsWithAPartOutOfSightTakeAMoveAsAWholeAndDrawWhatAFreshWalkDraws()
    {
        var reached = new List<int>();
        var hidden = false;
        var leftOut = false;
        foreach (var change in Enumerable.Repeat("down", 6).Concat(Enumerable.Repeat("up", 6)))
        {
            Apply(change);
            _ui.Host.StepFrame();
            reached.Add(_ui.Canvas.Retained.LastReached);
            hidden |= Enumerable.Range(0, Cells).Any(i => OutOfSight($"LineL{i}") && !OutOfSight($"L{i}")) && Enumerable.Range(0, Cells).Any(i => OutOfSight($"LineR{i}") && !OutOfSight($"R{i}"));

            // The second cells' info lines start in sight and leave it on the way down.
            leftOut |= OutOfSight("LineL1") && OutOfSight("LineR1");
        }

        var (retained, fresh) = DrawnFrame.AndFreshWalk(_ui, _rewalk, _graphics);

        // The canvas, the frame, the strip, the viewport, the content and the twelve cells, less those passed over whole.
        Assert.True(hidden, "No cell of each column hung across an edge with its info line out of sight.");
        Assert.True(leftOut, "A part that left sight while its cell was moved whole was still placed.");
        Assert.All(reached.Skip(1), count => Assert.InRange(count, 1, 5 + (2 * Cells)));
        DrawnFrame.AssertSame(fresh, retained);
    }

    /// <summary>Once the boxes have settled, frames that only recolour or refill gauges place or gather no node one by one, and draw what a fresh walk draws.</summary>
    [Theory]
    [InlineData("tint gauge")]
    [InlineData("fill")]
    public void RefilledGaugesCostNoPlacingPass(string change)
    {
        _ui.Host.StepFrames(2);
        var reached = new List<int>();
        for (var frame = 0; frame < 4; frame++)
        {
            Apply(change);
            _ui.Host.StepFrame();
            reached.Add(_ui.Canvas.Retained.LastReached);
        }

        var (retained, fresh) = DrawnFrame.AndFreshWalk(_ui, _rewalk, _graphics);

        Assert.All(reached.Skip(1), count => Assert.Equal(0, count));
        DrawnFrame.AssertSame(fresh, retained);
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void AFrameAfterMovesDrawsWhatAFreshWalkDraws(string[] run) => DrawnFrame.AssertRunDrawsAsAFreshWalk(_ui, _rewalk, _graphics, run, Apply);

    public void Dispose()
    {
        _ui.Dispose();
        _texture.Dispose();
    }

    private void AddCell(SceneObject parent, string name, Vector2 at)
    {
        var cell = Picture(parent, name, at, new Vector2(300, 180)).SceneObject;
        Picture(cell, $"Icon{name}", new Vector2(10.25f, 90.5f), new Vector2(80, 80));
        var mask = Picture(cell, $"Mask{name}", new Vector2(110.5f, 90.5f), new Vector2(80, 80));
        mask.SceneObject.AddComponent<Mask>();
        Picture(mask.SceneObject, $"Art{name}", new Vector2(-10.75f, -10.75f), new Vector2(100, 100));
        var gauge = UiScene.Child(cell, $"Gauge{name}", new Vector2(200.5f, 20.25f), new Vector2(90, 20)).AddComponent<Image>();
        (gauge.Type, gauge.FillMethod, gauge.FillAmount) = (ImageType.Filled, FillMethod.Horizontal, 0.5f);
        _graphics.Add(gauge);
        var info = UiScene.Child(cell, $"Info{name}", new Vector2(0, -60.5f), new Vector2(300, 45));
        Picture(info, $"Line{name}", Vector2.Zero, new Vector2(300, 45));
        Picture(info, $"Count{name}", new Vector2(220.5f, 5.5f), new Vector2(70, 35));
    }

    private RawImage Picture(SceneObject parent, string name, Vector2 min, Vector2 size) => DrawnFrame.Picture(parent, name, min, size, _texture, _graphics);

    private Graphic Find(string name) => _graphics.Single(g => g.Name == name);

    private bool OutOfSight(string name) => DrawnFrame.OutOfSight(_ui.Canvas, name);

    private void Move(float by)
    {
        _strip.AnchoredPosition += new Vector2(0, by);
        _content.AnchoredPosition += new Vector2(0, by);
    }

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
            case "down":
                Move(-Step);
                break;
            case "up":
                Move(Step);
                break;
            case "far":
                Move(-3000.5f);
                break;
            case "back far":
                Move(3000.5f);
                break;
            case "tint line":
                Find("LineL1").Color = new Color(0.2f, 0.7f, 0.4f, 0.9f);
                Find("LineR1").Color = new Color(0.9f, 0.1f, 0.4f, 1f);
                break;
            case "fill":
                foreach (var gauge in _graphics.OfType<Image>().Where(g => g.Name is "GaugeL0" or "GaugeL1" or "GaugeR0" or "GaugeR1"))
                {
                    gauge.FillAmount = (gauge.FillAmount + 0.137f) % 1f;
                }

                break;
            case "tint gauge":
                Find("GaugeL1").Color = Find("GaugeL1").Color with { G = 1f - Find("GaugeL1").Color.G };
                Find("GaugeR0").Color = Find("GaugeR0").Color with { B = 1f - Find("GaugeR0").Color.B };
                break;
            case "grow line":
                Find("LineL0").RectTransform.SizeDelta = new Vector2(300, 75);
                Find("LineR0").RectTransform.SizeDelta = new Vector2(300, 75);
                break;
            case "move info":
                Find("CountL0").RectTransform.AnchoredPosition += new Vector2(0, 70);
                Find("CountR0").RectTransform.AnchoredPosition += new Vector2(0, 70);
                break;
            case "switch icon":
                Find("IconL1").SceneObject.SetActive(!Find("IconL1").SceneObject.ActiveSelf);
                break;
            case "switch info":
                Find("LineR0").SceneObject.Parent!.SetActive(!Find("LineR0").SceneObject.Parent!.ActiveSelf);
                break;
            case "reparent line":
                Find("LineL0").SceneObject.SetParent(Find("L2").SceneObject, 0);
                break;
            case "turn":
                _strip.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.05f);
                _content.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.04f);
                break;
            case "turn back":
                _strip.LocalRotation = Quaternion.Identity;
                _content.LocalRotation = Quaternion.Identity;
                break;
            case "scale":
                _strip.LocalScale = new Vector3(0.91f, 1.13f, 1f);
                _content.LocalScale = new Vector3(1.07f, 0.87f, 1f);
                break;
            case "scale back":
                _strip.LocalScale = Vector3.One;
                _content.LocalScale = Vector3.One;
                break;
            case "turn cell":
                Find("L0").RectTransform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
                Find("R0").RectTransform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.2f);
                break;
            case "scale cell":
                Find("L0").RectTransform.LocalScale = new Vector3(1.2f, 0.8f, 1f);
                Find("R0").RectTransform.LocalScale = new Vector3(0.7f, 1.3f, 1f);
                break;
            case "pan":
                _viewport.AnchoredPosition += new Vector2(-20.5f, 31.25f);
                break;
            case "frame":
                _frame.AnchoredPosition += new Vector2(15.5f, 40.5f);
                break;
            case "frame back":
                _frame.AnchoredPosition -= new Vector2(15.5f, 40.5f);
                break;
            case "raycast":
                EventSystem.RaycastAll(new Vector2(450, 200), []);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(change), change, "No such change.");
        }
    }
}

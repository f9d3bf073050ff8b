using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// A scrolled list whose rows change what they draw in the frames they move (a colour, vertices, a texture, a bar that
/// grows, a part left out of drawing or drawn again) moves each still row as a whole while its meshes keep their bounds, and places it node by node once a mesh
/// outgrows them or a rectangle changes. After any run its frame is the one a fresh walk of the tree draws, vertex for
/// vertex, with the same culling, clips and drawing order, and raycasts hit what they hit after a fresh walk.
/// </summary>
public sealed class RefilledMovedSubtreeTests : IDisposable
{
    private const int Rows = 7;
    private const float RowStep = 110;

    // The nodes a frame that moves the list whole reaches one by one: the canvas, the viewport, the content and the
    // column beside, passed over.
    private const int Few = 4;

    private readonly UiScene _ui = new();
    private readonly SceneObject _rewalk = new("Rewalk");
    private readonly RectTransform _content;
    private readonly RectTransform _plain;
    private readonly List<Graphic> _graphics = [];
    private readonly Texture2D _texture = Texture2D.Solid(2, 2, Color32.White);
    private readonly Texture2D _other = Texture2D.Solid(2, 2, new Color32(200, 100, 50, 255));
    private float _tone;

    // A viewport clipping a column of rows, each a picture holding a mark, a thumbnail, a bar, a mask over art and a
    // tail that reaches past the viewport's right edge; beside it an unclipped column of tiles reaching past the
    // screen's bottom edge.
    public RefilledMovedSubtreeTests()
    {
        var viewport = UiScene.Child(_ui.CanvasObject, "Viewport", new Vector2(30.5f, 40.25f), new Vector2(420, 360)).AddComponent<RectMask>().SceneObject;
        _content = UiScene.Child(viewport, "Content", Vector2.Zero, new Vector2(420, Rows * RowStep)).GetComponent<RectTransform>()!;
        for (var i = 0; i < Rows; i++)
        {
            var row = Picture(_content.SceneObject, $"Row{i}", new Vector2(5.5f, (i * RowStep) + 2.2f), new Vector2(400, 100)).SceneObject;
            Picture(row, $"Mark{i}", new Vector2(4.4f, 6.6f), new Vector2(30, 30));
            Picture(row, $"Thumb{i}", new Vector2(40.1f, 5.3f), new Vector2(80, 80));
            var bar = UiScene.Child(row, $"Bar{i}", new Vector2(130.7f, 60.9f), new Vector2(120, 20)).AddComponent<Bar>();
            _graphics.Add(bar);
            var mask = Picture(row, $"Frame{i}", new Vector2(260.2f, 8.8f), new Vector2(70, 70));
            mask.SceneObject.AddComponent<Mask>();
            Picture(mask.SceneObject, $"Art{i}", new Vector2(-10.5f, -9.25f), new Vector2(100, 100));
            var tail = UiScene.Child(row, $"Tail{i}", new Vector2(600.3f, 10), new Vector2(200, 80)).AddComponent<Bar>();
            _graphics.Add(tail);
        }

        _plain = UiScene.Child(_ui.CanvasObject, "Plain", new Vector2(600, 0), new Vector2(200, 900)).GetComponent<RectTransform>()!;
        for (var i = 0; i < Rows; i++)
        {
            var tile = Picture(_plain.SceneObject, $"Tile{i}", new Vector2(0, i * 160.5f), new Vector2(200, 150)).SceneObject;
            Picture(tile, $"Badge{i}", new Vector2(20.25f, 30.5f), new Vector2(50, 50));
        }

        _ui.Host.StepFrames(2);
    }

    public static TheoryData<string[]> Runs => new()
    {
        { ["scroll", "scroll + tint", "scroll + tint", "scroll"] },
        { ["scroll", "scroll + uv", "scroll + uv", "back"] },
        { ["scroll", "scroll + texture", "scroll", "scroll + texture"] },
        { ["scroll", "scroll + tint + uv + tint art + shrink bar", "scroll + tint + grow bar", "back + tint"] },
        { ["scroll", "scroll + grow bar", "scroll + shrink bar", "scroll + grow bar", "back"] },
        { ["scroll", "scroll + tint tail", "scroll + tint tail", "back + tint tail"] },
        { ["scroll", "scroll + shrink tail", "scroll + grow tail", "scroll + grow tail", "back"] },
        { ["scroll", "scroll + tint edge", "scroll + tint edge", "scroll + grow edge", "scroll + tint edge"] },
        { ["scroll", "scroll + tint + resize mark", "scroll + tint", "scroll + resize mark + uv"] },
        { ["scroll", "scroll + tint art", "scroll + tint art", "scroll + tint art"] },
        { ["scroll", "tint", "scroll", "grow bar", "scroll", "shrink bar", "scroll + tint"] },
        { ["scroll", "far + tint", "far + grow bar", "back far + tint", "scroll"] },
        { ["scroll", "scroll + tint", "raycast", "scroll + tint", "raycast", "back + uv"] },
        { ["scroll", "scroll + cull", "scroll", "scroll + cull + cull art", "back + cull art", "raycast", "scroll + cull"] },
        { ["scroll", "cull", "far + cull", "back far + cull", "scroll + cull tail"] },
        { ["plain", "plain + tint badge", "plain + tint badge", "plain + tint badge", "plain back"] },
        { ["plain", "plain + tint badge + texture badge", "plain", "far plain + tint badge", "plain back + tint badge"] },
    };

    /// <summary>Frames that scroll and change only colours, vertices and textures move the list whole, rows in sight and
    /// across the viewport's edge alike; a bar that changes its bounds has its row placed node by node.</summary>
    [Theory]
    [InlineData("tint", true)]
    [InlineData("uv", true)]
    [InlineData("texture", true)]
    [InlineData("tint art", true)]
    [InlineData("tint tail", true)]
    [InlineData("tint edge", true)]
    [InlineData("tint + uv + tint art", true)]
    [InlineData("cull", true)]
    [InlineData("cull art + tint", true)]
    [InlineData("shrink bar", false)]
    public void ListsThatOnlyRefillTakeAMoveAsAWholeAndDrawWhatAFreshWalkDraws(string refill, bool whole)
    {
        var reached = new List<int>();
        foreach (var change in new[] { "scroll", "scroll", $"scroll + {refill}", $"scroll + {refill}", $"back + {refill}" })
        {
            Apply(change);
            _ui.Host.StepFrame();
            reached.Add(_ui.Canvas.Retained.LastReached);
        }

        var (retained, fresh) = DrawnFrame.AndFreshWalk(_ui, _rewalk, _graphics);

        Assert.All(reached.Skip(2), count => Assert.True(whole ? count <= Few : count > Rows, $"{count} nodes were placed one by one."));
        DrawnFrame.AssertSame(fresh, retained);
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void AFrameAfterMovesWithRefillsDrawsWhatAFreshWalkDraws(string[] run) =>
        DrawnFrame.AssertRunDrawsAsAFreshWalk(_ui, _rewalk, _graphics, run, Apply);

    /// <summary>Raycasts after a frame that moved refilled rows whole hit what they hit after a fresh walk.</summary>
    [Fact]
    public void RaycastsAfterARefilledMoveHitWhatAFreshWalkHits()
    {
        DrawnFrame.AssertRaycastsHitAsAFreshWalk(
            _ui,
            _rewalk,
            _graphics,
            ["scroll", "scroll + tint + uv", "scroll + tint art + tint"],
            Apply,
            [new Vector2(60, 70), new Vector2(100, 150), new Vector2(310, 120), new Vector2(180, 200), new Vector2(700, 300), new Vector2(440, 90)]);
    }

    public void Dispose()
    {
        _ui.Dispose();
        _texture.Dispose();
        _other.Dispose();
    }

    private RawImage Picture(SceneObject parent, string name, Vector2 min, Vector2 size) => DrawnFrame.Picture(parent, name, min, size, _texture, _graphics);

    // Changes joined by " + " happen in the same frame; a row's change applies to every row.
    private void Apply(string change)
    {
        if (DrawnFrame.AppliedJoined(change, Apply))
        {
            return;
        }

        _tone = (_tone + 0.17f) % 1f;
        var color = new Color(_tone, 1f - _tone, 0.5f, 1f);
        switch (change)
        {
            case "raycast":
                _ = DrawnFrame.Hits(new Vector2(100, 150));
                break;
            case "scroll":
                _content.AnchoredPosition -= new Vector2(0, 43.7f);
                break;
            case "back":
                _content.AnchoredPosition += new Vector2(0, 43.7f);
                break;
            case "far":
                _content.AnchoredPosition -= new Vector2(0, 1500.3f);
                break;
            case "back far":
                _content.AnchoredPosition += new Vector2(0, 1500.3f);
                break;
            case "plain":
                _plain.AnchoredPosition -= new Vector2(0, 87.9f);
                break;
            case "plain back":
                _plain.AnchoredPosition += new Vector2(0, 87.9f);
                break;
            case "far plain":
                _plain.AnchoredPosition += new Vector2(0, 1200.5f);
                break;
            case "tint":
                Each<RawImage>("Mark", g => g.Color = color);
                break;
            case "uv":
                Each<RawImage>("Thumb", g => g.UvRect = new Rect(_tone * 0.5f, 0.1f, 0.5f, 0.7f));
                break;
            case "texture":
                Each<RawImage>("Thumb", g => g.Texture = ReferenceEquals(g.Texture, _texture) ? _other : _texture);
                break;
            case "tint art":
                Each<RawImage>("Art", g => g.Color = color);
                break;
            case "cull":
                Each<RawImage>("Mark", g => g.Cull = !g.Cull);
                break;
            case "cull art":
                Each<RawImage>("Art", g => g.Cull = !g.Cull);
                break;
            case "cull tail":
                Each<Bar>("Tail", g => g.Cull = !g.Cull);
                break;
            case "grow bar":
                Each<Bar>("Bar", g => g.Width += 37.5f);
                break;
            case "shrink bar":
                Each<Bar>("Bar", g => g.Width = Math.Max(g.Width - 25.25f, 0f));
                break;
            case "tint tail":
                Each<Bar>("Tail", g => g.Color = color);
                break;
            case "grow tail":
                Each<Bar>("Tail", g => g.Width -= 300f);
                break;
            case "shrink tail":
                Each<Bar>("Tail", g => g.Width = 0f);
                break;
            case "tint edge":
                Find<RawImage>("Row3").Color = color;
                Find<RawImage>("Art3").Color = color;
                break;
            case "grow edge":
                Find<Bar>("Bar3").Width += 400f;
                break;
            case "resize mark":
                Each<RawImage>("Mark", g => g.RectTransform.SizeDelta += new Vector2(5.5f, 3.5f));
                break;
            case "tint badge":
                Each<RawImage>("Badge", g => g.Color = color);
                break;
            case "texture badge":
                Each<RawImage>("Badge", g => g.Texture = ReferenceEquals(g.Texture, _texture) ? _other : _texture);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(change), change, "No such change.");
        }
    }

    private void Each<T>(string prefix, Action<T> change)
        where T : Graphic
    {
        for (var i = 0; i < Rows; i++)
        {
            change(Find<T>($"{prefix}{i}"));
        }
    }

    private T Find<T>(string name)
        where T : Graphic => (T)_graphics.Single(g => g.Name == name);

    /// <summary>A bar filled from its rectangle's left edge to a width of its own, which may reach past the rectangle either way.</summary>
    private sealed class Bar : Graphic
    {
        private float _width = 120;

        public float Width
        {
            get => _width;
            set
            {
                _width = value;
                SetVerticesDirty();
            }
        }

        protected override void OnPopulateMesh(MeshBuilder mesh)
        {
            var rect = RectTransform.Rect;
            if (_width > 0f)
            {
                mesh.AddRect(new Rect(rect.X, rect.Y, _width, rect.Height), new Rect(0, 0, 1, 1), Color.ToColor32());
            }
            else if (_width < 0f)
            {
                mesh.AddRect(new Rect(rect.X + _width, rect.Y, -_width, rect.Height), new Rect(0, 0, 1, 1), Color.ToColor32());
            }
        }
    }
}

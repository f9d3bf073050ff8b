using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// A scrolled list whose rows refill texts in place as they move (a rank and a count that gain or lose digits, a name
/// one node further down) keeps moving each row as a whole though the texts outgrow the bounds its boxes were gathered
/// from: the boxes take in the new bounds. After any run, with texts growing past the viewport's edge and back, rows
/// leaving the viewport in the frame a mesh grows back into it, and jumps far away and back, its frame is the one a
/// fresh walk of the tree draws, vertex for vertex, with the same culling, clips and drawing order.
/// </summary>
public sealed class OutgrownMeshesInMovedRowsTests : IDisposable
{
    private const int Rows = 6;
    private const float RowStep = 110;

    // The nodes a frame that moves each row whole reaches one by one: the content, the rows and the seven nodes below
    // each of the two rows at the viewport's edges, whose parts out of sight were not placed.
    private const int Whole = 1 + Rows + (2 * 7);

    private static readonly string[] Counts = ["7", "1 234", "90", "123 456 789", "5", "88 888"];
    private static readonly string[] Names = ["Ann", "Bartholomew of the Long Name", "Yu", "Christabel"];

    // How far each move takes the content down the screen.
    private static readonly Dictionary<string, float> Moves = new()
    {
        ["scroll"] = -43.7f,
        ["back"] = 43.7f,
        ["drop"] = -301.3f,
        ["lift"] = 301.3f,
        ["far"] = -1500.3f,
        ["back far"] = 1500.3f,
    };

    private readonly UiScene _ui = new();
    private readonly SceneObject _rewalk = new("Rewalk");
    private readonly RectTransform _content;
    private readonly List<Graphic> _graphics = [];
    private readonly Texture2D _texture = Texture2D.Solid(2, 2, Color32.White);
    private int _turn;

    // A viewport clipping a column of rows, each a picture holding a rank and a right-aligned count, a panel holding a
    // name and a badge, and a beam that can reach far up out of its row.
    public OutgrownMeshesInMovedRowsTests()
    {
        var viewport = UiScene.Child(_ui.CanvasObject, "Viewport", new Vector2(30.5f, 40.25f), new Vector2(420, 360)).AddComponent<RectMask>().SceneObject;
        _content = UiScene.Child(viewport, "Content", Vector2.Zero, new Vector2(420, Rows * RowStep)).GetComponent<RectTransform>()!;
        for (var i = 0; i < Rows; i++)
        {
            var row = Picture(_content.SceneObject, $"Row{i}", new Vector2(5.5f, (i * RowStep) + 2.2f), new Vector2(400, 100)).SceneObject;
            Text(row, $"Rank{i}", new Vector2(10.5f, 8.25f), new Vector2(60, 30), TextAnchor.MiddleLeft, "1");
            Text(row, $"Count{i}", new Vector2(290.5f, 55.5f), new Vector2(100, 30), TextAnchor.MiddleRight, "10");
            var panel = UiScene.Child(row, $"Panel{i}", new Vector2(100.5f, 10.5f), new Vector2(160, 40));
            Text(panel, $"Name{i}", new Vector2(4.25f, 2.5f), new Vector2(120, 30), TextAnchor.UpperLeft, "Ann");
            Picture(panel, $"Badge{i}", new Vector2(130.5f, 5.5f), new Vector2(24, 24));
            var beam = UiScene.Child(row, $"Beam{i}", new Vector2(220.5f, 80.5f), new Vector2(20, 10)).AddComponent<Beam>();
            _graphics.Add(beam);
        }

        _ui.Host.StepFrames(2);
    }

    public static TheoryData<string[]> Runs => new()
    {
        { ["scroll", "scroll + count", "scroll + count", "scroll + count", "back + count"] },
        { ["scroll", "scroll + rank + count", "scroll + long", "scroll", "scroll + short", "back + count"] },
        { ["scroll", "scroll + long", "back + long", "scroll + short", "back"] },
        { ["scroll", "scroll + name", "scroll + name + count", "back + name", "scroll"] },
        { ["scroll", "scroll + shrink", "scroll + count", "scroll + shrink", "back"] },
        { ["scroll", "scroll + beam", "scroll", "scroll + unbeam", "scroll + beam"] },
        { ["scroll", "scroll", "drop + beam", "drop", "lift + unbeam", "lift + beam"] },
        { ["scroll", "drop + long + beam", "lift + short", "drop + name", "lift"] },
        { ["scroll", "scroll + count", "far + count", "back far + count", "scroll + name"] },
        { ["scroll", "far + beam", "back far + long", "scroll + count", "scroll + unbeam + short"] },
        { ["scroll", "scroll", "back far", "far + drop + drop + beam", "scroll"] },
        { ["scroll", "scroll + count", "count", "count", "scroll + count", "scroll"] },
        { ["scroll", "scroll + count", "still", "name", "scroll + name", "back + count"] },
    };

    /// <summary>Frames that scroll while texts grow and shrink in place move every row in sight whole, the nested name's
    /// too.</summary>
    [Theory]
    [InlineData("count")]
    [InlineData("rank + count")]
    [InlineData("name")]
    [InlineData("long")]
    [InlineData("beam")]
    public void RowsWhoseTextsOutgrowTheirBoxesMoveWholeAndDrawWhatAFreshWalkDraws(string refill)
    {
        var reached = new List<int>();
        foreach (var change in new[] { "scroll", "scroll", $"scroll + {refill}", $"scroll + {refill}", $"scroll + {refill}" })
        {
            Apply(change);
            _ui.Host.StepFrame();
            reached.Add(_ui.Canvas.Retained.LastReached);
        }

        var (retained, fresh) = DrawnFrame.AndFreshWalk(_ui, _rewalk, _graphics);

        Assert.All(reached.Skip(2), count => Assert.True(count <= Whole, $"{count} nodes were placed one by one."));
        DrawnFrame.AssertSame(fresh, retained);
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void AFrameAfterMovesWithOutgrownTextsDrawsWhatAFreshWalkDraws(string[] run) =>
        DrawnFrame.AssertRunDrawsAsAFreshWalk(_ui, _rewalk, _graphics, run, Apply);

    /// <summary>A row that leaves the viewport in the frame its beam grows back into it is drawn, not left out with the box it had.</summary>
    [Fact]
    public void ARowLeavingTheViewportAsItsBeamGrowsIntoItStillDrawsTheBeam()
    {
        foreach (var change in new[] { "scroll", "scroll", "drop + beam" })
        {
            Apply(change);
            _ui.Host.StepFrame();
        }

        var (row, beam) = (Find("Row0").IsCulled, Find("Beam0").IsCulled);
        var (retained, fresh) = DrawnFrame.AndFreshWalk(_ui, _rewalk, _graphics);

        Assert.True(row, "The first row is still in sight.");
        Assert.False(beam, "The beam reaching into the viewport was left out.");
        DrawnFrame.AssertSame(fresh, retained);
    }

    public void Dispose()
    {
        _ui.Dispose();
        _texture.Dispose();
    }

    private RawImage Picture(SceneObject parent, string name, Vector2 min, Vector2 size) => DrawnFrame.Picture(parent, name, min, size, _texture, _graphics);

    private void Text(SceneObject parent, string name, Vector2 min, Vector2 size, TextAnchor alignment, string text)
    {
        var label = UiScene.Child(parent, name, min, size).AddComponent<Label>();
        (label.FontSize, label.Alignment, label.HorizontalOverflow, label.Text) = (20, alignment, HorizontalWrapMode.Overflow, text);
        _graphics.Add(label);
    }

    // Changes joined by " + " happen in the same frame; a row's change applies to every row, each to its own text.
    private void Apply(string change)
    {
        if (DrawnFrame.AppliedJoined(change, Apply))
        {
            return;
        }

        _turn++;
        if (Moves.TryGetValue(change, out var move))
        {
            _content.AnchoredPosition += new Vector2(0, move);
            return;
        }

        switch (change)
        {
            case "still":
                break;
            case "rank":
                Each<Label>("Rank", (label, i) => label.Text = ((_turn * 37) + (i * 1009)).ToString(CultureInfo.InvariantCulture));
                break;
            case "count":
                Each<Label>("Count", (label, i) => label.Text = Counts[(_turn + i) % Counts.Length]);
                break;
            case "long":
                Each<Label>("Count", (label, i) => label.Text = $"{i} 999 999 999 999 999 999 999 999");
                break;
            case "short":
            case "shrink":
                Each<Label>("Count", (label, _) => label.Text = "1");
                break;
            case "name":
                Each<Label>("Name", (label, i) => label.Text = Names[(_turn + i) % Names.Length]);
                break;
            case "beam":
                Each<Beam>("Beam", (beam, _) => beam.Up = 320.5f);
                break;
            case "unbeam":
                Each<Beam>("Beam", (beam, _) => beam.Up = 0f);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(change), change, "No such change.");
        }
    }

    private void Each<T>(string prefix, Action<T, int> change)
        where T : Graphic
    {
        for (var i = 0; i < Rows; i++)
        {
            change((T)Find($"{prefix}{i}"), i);
        }
    }

    private Graphic Find(string name) => _graphics.Single(g => g.Name == name);

    /// <summary>A bar over its rectangle that reaches a length of its own beyond the rectangle's top edge.</summary>
    private sealed class Beam : Graphic
    {
        private float _up;

        public float Up
        {
            get => _up;
            set
            {
                _up = value;
                SetVerticesDirty();
            }
        }

        protected override void OnPopulateMesh(MeshBuilder mesh)
        {
            var rect = RectTransform.Rect;
            mesh.AddRect(new Rect(rect.X, rect.Y, rect.Width, rect.Height + _up), new Rect(0, 0, 1, 1), Color.ToColor32());
        }
    }
}

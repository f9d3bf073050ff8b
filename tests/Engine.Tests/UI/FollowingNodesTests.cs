using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// Rows moved as a whole while wholly in sight, whose nodes below only follow their parents: a mask whose art reaches
/// past it cuts where hits reach the art, and a part that lay out of sight for a frame or more, left out as a whole,
/// is brought back when its row is wholly inside again. After any run the frame is the one a fresh walk of the tree draws, vertex for vertex, and
/// raycasts hit what they hit after a fresh walk.
/// </summary>
public sealed class FollowingNodesTests : IDisposable
{
    private const int Rows = 5;
    private const float RowStep = 110.5f;
    private const float Step = 23.7f;

    private readonly UiScene _ui = new();
    private readonly SceneObject _rewalk = new("Rewalk");
    private readonly RectTransform _frame;
    private readonly RectTransform _content;
    private readonly List<Graphic> _graphics = [];
    private readonly Texture2D _texture = Texture2D.Solid(2, 2, Color32.White);

    // A frame turned and scaled unevenly, holding a viewport over a column of rows; each row holds a mask whose art
    // hangs past its right edge, and a holder at its far end with a mark, which can lie beyond the viewport's edge
    // while the rest of its row shows.
    public FollowingNodesTests()
    {
        _frame = UiScene.Child(_ui.CanvasObject, "Frame", new Vector2(80.5f, 40.25f), new Vector2(600, 500)).GetComponent<RectTransform>()!;
        _frame.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.03f);
        _frame.LocalScale = new Vector3(0.91f, 1.07f, 1f);
        var viewport = UiScene.Child(_frame.SceneObject, "Viewport", new Vector2(30.3f, 20.7f), new Vector2(500, 400)).AddComponent<RectMask>().SceneObject;
        _content = UiScene.Child(viewport, "Content", Vector2.Zero, new Vector2(500, Rows * RowStep)).GetComponent<RectTransform>()!;
        for (var i = 0; i < Rows; i++)
        {
            var row = Picture(_content.SceneObject, $"Row{i}", new Vector2(10.1f, (i * RowStep) + 5.3f), new Vector2(460, 95)).SceneObject;
            var mask = Picture(row, $"Mask{i}", new Vector2(20.6f, 10.2f), new Vector2(120, 70));
            mask.SceneObject.AddComponent<Mask>();
            Picture(mask.SceneObject, $"Art{i}", new Vector2(30.5f, -20.25f), new Vector2(180, 110));
            var holder = UiScene.Child(row, $"Holder{i}", new Vector2(300.4f, 60.5f), new Vector2(150, 34));
            Picture(holder, $"Mark{i}", new Vector2(11.1f, 4.2f), new Vector2(120, 25));
        }

        _ui.Host.StepFrames(2);
    }

    public static TheoryData<string[]> Runs => new()
    {
        { ["down", "down", "raycast", "down", "up"] },
        { ["down", "down", "down", "up", "up", "up"] },

        // A row hangs across the viewport's edge with its holder beyond it for a frame or more, then moves back wholly
        // inside; the frame may turn or scale meanwhile.
        { ["edge", "back edge", "down"] },
        { ["edge", "down", "back edge", "up"] },
        { ["edge", "down", "down", "back edge", "raycast", "up", "up"] },
        { ["down", "edge", "down", "back edge", "raycast", "up"] },
        { ["edge", "turn", "back edge", "down"] },
        { ["edge", "turn", "down", "back edge", "up"] },
        { ["edge", "edge", "turn", "back edge", "back edge", "down"] },
        { ["edge", "scale", "back edge", "down", "raycast", "up"] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void AFrameAfterMovesDrawsWhatAFreshWalkDraws(string[] run) =>
        DrawnFrame.AssertRunDrawsAsAFreshWalk(_ui, _rewalk, _graphics, run, Apply);

    [Theory]
    [MemberData(nameof(Runs))]
    public void RaycastsAfterMovesHitWhatTheyHitAfterAFreshWalk(string[] run) =>
        DrawnFrame.AssertRaycastsHitAsAFreshWalk(_ui, _rewalk, _graphics, run, Apply, Grid());

    public void Dispose()
    {
        _ui.Dispose();
        _texture.Dispose();
    }

    // Points over the whole frame, close enough that each art's part past its mask holds several.
    private static Vector2[] Grid() =>
        [.. Enumerable.Range(0, 40).SelectMany(x => Enumerable.Range(0, 30).Select(y => new Vector2((x * 19.3f) + 3.1f, (y * 19.7f) + 2.9f)))];

    private RawImage Picture(SceneObject parent, string name, Vector2 min, Vector2 size) => DrawnFrame.Picture(parent, name, min, size, _texture, _graphics);

    private void Apply(string change)
    {
        switch (change)
        {
            case "down":
                _content.AnchoredPosition += new Vector2(0, Step);
                break;
            case "up":
                _content.AnchoredPosition -= new Vector2(0, Step);
                break;
            case "edge":
                _content.AnchoredPosition += new Vector2(0, 160.35f);
                break;
            case "back edge":
                _content.AnchoredPosition -= new Vector2(0, 160.35f);
                break;
            case "turn":
                _frame.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.05f);
                break;
            case "scale":
                _frame.LocalScale = new Vector3(1.03f, 0.94f, 1f);
                break;
            case "raycast":
                DrawnFrame.Hits(new Vector2(300, 250));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(change), change, "No such change.");
        }
    }
}

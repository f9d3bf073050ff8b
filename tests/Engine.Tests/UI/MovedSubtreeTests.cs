using System.Numerics;
using Engine.Events;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// A canvas that moves subtrees (a scrolled list under a turned and scaled frame, rows partly clipped by a viewport)
/// re-places only what each move asks for: a node whose parent only moved keeps its turn and recomputes its
/// translation, and a still subtree wholly in sight is not tried node by node. After any run of moves and changes its
/// frame is the one a fresh walk of the tree draws, vertex for vertex, with the same culling, clips and drawing order.
/// </summary>
public sealed class MovedSubtreeTests : IDisposable
{
    private const int Rows = 6;
    private const float RowStep = 130;

    private readonly UiScene _ui = new();
    private readonly SceneObject _rewalk = new("Rewalk");
    private readonly RectTransform _frame;
    private readonly RectTransform _viewport;
    private readonly RectTransform _content;
    private readonly RectTransform _plain;
    private readonly List<Graphic> _graphics = [];
    private readonly Texture2D _texture = Texture2D.Solid(2, 2, Color32.White);

    // A frame turned and scaled by uneven amounts, so that placements are not whole numbers, holding a viewport that
    // clips a column of rows, each row nesting pictures, a mask and an empty holder; beside it an unturned list whose
    // rows reach past the screen's bottom edge.
    public MovedSubtreeTests()
    {
        _frame = UiScene.Child(_ui.CanvasObject, "Frame", new Vector2(50.5f, 60.25f), new Vector2(500, 450)).GetComponent<RectTransform>()!;
        _frame.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.21f);
        _frame.LocalScale = new Vector3(0.83f, 1.17f, 1f);
        _viewport = UiScene.Child(_frame.SceneObject, "Viewport", new Vector2(40.3f, 30.7f), new Vector2(400, 300)).AddComponent<RectMask>().SceneObject.GetComponent<RectTransform>()!;
        _content = UiScene.Child(_viewport.SceneObject, "Content", Vector2.Zero, new Vector2(400, Rows * RowStep)).GetComponent<RectTransform>()!;
        for (var i = 0; i < Rows; i++)
        {
            var row = Picture(_content.SceneObject, $"Row{i}", new Vector2(10.1f, (i * RowStep) + 3.3f), new Vector2(380, 120)).SceneObject;
            Picture(row, $"Icon{i}", new Vector2(7.7f, 9.9f), new Vector2(100, 100));
            var mask = Picture(row, $"Mask{i}", new Vector2(150.6f, 10.2f), new Vector2(90, 90));
            mask.SceneObject.AddComponent<Mask>();
            Picture(mask.SceneObject, $"Art{i}", new Vector2(-15.5f, -12.25f), new Vector2(130, 130));
            var holder = UiScene.Child(row, $"Holder{i}", new Vector2(260.4f, 0), new Vector2(110, 120));
            Picture(holder, $"Mark{i}", new Vector2(11.1f, 22.2f), new Vector2(60, 60));
        }

        _plain = UiScene.Child(_ui.CanvasObject, "Plain", new Vector2(600, 0), new Vector2(180, 900)).GetComponent<RectTransform>()!;
        for (var i = 0; i < Rows; i++)
        {
            var row = Picture(_plain.SceneObject, $"Tile{i}", new Vector2(0, i * 170.5f), new Vector2(180, 160)).SceneObject;
            Picture(row, $"Badge{i}", new Vector2(20.25f, 30.5f), new Vector2(50, 50));
        }

        _ui.Host.StepFrames(2);
    }

    public static TheoryData<string[]> Runs => new()
    {
        { ["scroll", "scroll", "scroll", "scroll"] },
        { ["scroll", "scroll", "back", "back", "back"] },
        { ["shift", "shift", "shift", "shift"] },
        { ["scroll", "shift", "scroll", "shift"] },
        { ["turn", "scroll", "scroll", "turn", "scroll"] },
        { ["scroll", "scale", "scroll", "scroll", "scale back", "scroll"] },
        { ["scroll", "turn row", "scroll", "scroll"] },
        { ["scroll", "turn icon", "scroll", "shift"] },
        { ["scroll", "scroll and tint", "scroll", "back"] },
        { ["scroll", "scroll and resize", "scroll", "back"] },
        { ["scroll", "scroll and move icon", "scroll"] },
        { ["far", "back far"] },
        { ["far", "turn", "back far", "scroll"] },
        { ["far", "scale", "shift", "back far"] },
        { ["far", "turn row", "back far"] },
        { ["scroll", "reparent", "scroll", "back"] },
        { ["pan", "scroll", "pan", "scroll"] },
        { ["scroll", "widen", "scroll", "narrow", "scroll"] },
        { ["still", "still", "scroll", "still", "shift", "still"] },
        { ["plain", "plain", "plain", "plain"] },
        { ["plain", "plain and tint", "plain", "plain back"] },
        { ["plain", "turn badge", "plain", "plain back"] },
        { ["far plain", "plain back", "plain back"] },

        // Rows wholly in sight take a move as a whole: a change inside one in the same frame, a row crossing the
        // screen's or the viewport's edge, one switched off, reparented, scaled or turned.
        { ["plain", "plain", "plain + switch badge", "plain", "plain + switch badge", "plain"] },
        { ["plain", "plain + reparent badge", "plain", "plain back"] },
        { ["plain", "plain", "scale plain", "plain", "turn plain", "plain"] },
        { ["plain", "plain", "turn badge", "plain", "plain and tint", "plain"] },
        { ["scroll", "scroll", "scroll and tint", "scroll", "scroll + disable icon", "back", "back"] },
        { ["scroll", "scroll", "raycast", "scroll", "back"] },
        { ["plain", "plain", "plain", "plain", "plain", "plain", "plain", "far plain", "plain back"] },

        // A row moved as a whole leaves its graphics' boxes to be found when next culled or gathered: frames that keep
        // it where it was moved, refill it there or move it again cull it where it now is.
        { ["plain", "plain", "still", "still", "plain back", "still"] },
        { ["plain", "plain", "resize badge", "still", "plain"] },
        { ["plain", "plain + resize badge", "plain", "still"] },
        { ["plain", "plain", "raycast", "resize badge", "plain back", "raycast"] },
    };

    /// <summary>Frames that only move the lists: their still rows, in sight or across an edge, are moved as a whole, not placed node by node.</summary>
    [Fact]
    public void StillRowsTakeAMoveAsAWholeAndDrawWhatAFreshWalkDraws()
    {
        var shifted = new List<int>();
        foreach (var change in new[] { "plain", "plain", "scroll", "scroll", "plain" })
        {
            Apply(change);
            _ui.Host.StepFrame();
            shifted.Add(_ui.Canvas.Retained.LastShifted);
        }

        var (retained, fresh) = DrawnFrame.AndFreshWalk(_ui, _rewalk, _graphics);

        Assert.All(shifted.Skip(1), count => Assert.True(count > 0, "A frame placed every row node by node."));
        DrawnFrame.AssertSame(fresh, retained);
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void AFrameAfterMovesDrawsWhatAFreshWalkDraws(string[] run)
    {
        foreach (var change in run)
        {
            Apply(change);
            _ui.Host.StepFrame();
        }

        var (retained, fresh) = DrawnFrame.AndFreshWalk(_ui, _rewalk, _graphics);

        DrawnFrame.AssertSame(fresh, retained);
    }

    [Fact]
    public void AMovedTranslationIsTheFullProductsBitForBit()
    {
        var random = new Random(7);
        float Any() => (float)((random.NextDouble() * 2000) - 1000) / (float)((random.NextDouble() * 7) + 0.3);
        for (var n = 0; n < 2000; n++)
        {
            var parent = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(new Quaternion(Any(), Any(), Any(), Any())))
                * Matrix4x4.CreateScale(Any(), Any(), Any()) * Matrix4x4.CreateTranslation(Any(), Any(), Any());
            var local = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(new Quaternion(Any(), Any(), Any(), Any())));
            local.Translation = new Vector3(Any(), Any(), Any());

            Assert.Equal((local * parent).Translation, RetainedDrawList.Moved(local.Translation, parent));
        }
    }

    public void Dispose()
    {
        _ui.Dispose();
        _texture.Dispose();
    }

    private RawImage Picture(SceneObject parent, string name, Vector2 min, Vector2 size) => DrawnFrame.Picture(parent, name, min, size, _texture, _graphics);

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
            case "scroll":
                _content.AnchoredPosition -= new Vector2(0, 47.3f);
                break;
            case "back":
                _content.AnchoredPosition += new Vector2(0, 47.3f);
                break;
            case "far":
                _content.AnchoredPosition -= new Vector2(0, 2000.7f);
                break;
            case "back far":
                _content.AnchoredPosition += new Vector2(0, 2000.7f);
                break;
            case "shift":
                _frame.AnchoredPosition += new Vector2(13.37f, -7.77f);
                break;
            case "turn":
                _frame.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.13f);
                break;
            case "scale":
                _frame.LocalScale = new Vector3(1.31f, 0.77f, 1f);
                break;
            case "scale back":
                _frame.LocalScale = new Vector3(0.83f, 1.17f, 1f);
                break;
            case "turn row":
                Find("Row1").RectTransform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.4f);
                break;
            case "turn icon":
                Find("Icon2").RectTransform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.6f);
                break;
            case "scroll and tint":
                _content.AnchoredPosition -= new Vector2(0, 47.3f);
                Find("Art1").Color = new Color(0.3f, 0.6f, 0.9f, 0.8f);
                break;
            case "scroll and resize":
                _content.AnchoredPosition -= new Vector2(0, 47.3f);
                Find("Mark2").RectTransform.SizeDelta = new Vector2(140, 30);
                break;
            case "scroll and move icon":
                _content.AnchoredPosition -= new Vector2(0, 47.3f);
                Find("Icon1").RectTransform.AnchoredPosition += new Vector2(0, 250.5f);
                break;
            case "reparent":
                Find("Mark0").SceneObject.SetParent(Find("Row3").SceneObject, 0);
                break;
            case "pan":
                _viewport.AnchoredPosition += new Vector2(-31.5f, 17.25f);
                break;
            case "widen":
                _viewport.SizeDelta = new Vector2(400, 520);
                break;
            case "narrow":
                _viewport.SizeDelta = new Vector2(400, 90);
                break;
            case "plain":
                _plain.AnchoredPosition -= new Vector2(0, 91.7f);
                break;
            case "plain back":
                _plain.AnchoredPosition += new Vector2(0, 91.7f);
                break;
            case "far plain":
                _plain.AnchoredPosition += new Vector2(0, 900.5f);
                break;
            case "switch badge":
                Find("Badge2").SceneObject.SetActive(!Find("Badge2").SceneObject.ActiveSelf);
                break;
            case "reparent badge":
                Find("Badge3").SceneObject.SetParent(Find("Tile4").SceneObject, 0);
                break;
            case "scale plain":
                _plain.LocalScale = new Vector3(1.13f, 0.91f, 1f);
                break;
            case "turn plain":
                _plain.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.07f);
                break;
            case "disable icon":
                Find("Icon2").SceneObject.SetActive(false);
                break;
            case "raycast":
                EventSystem.RaycastAll(new Vector2(700, 300), []);
                break;
            case "plain and tint":
                _plain.AnchoredPosition -= new Vector2(0, 91.7f);
                Find("Badge3").Color = new Color(1f, 0.5f, 0.25f, 1f);
                break;
            case "resize badge":
                Find("Badge4").RectTransform.SizeDelta += new Vector2(35.5f, 120.25f);
                break;
            case "turn badge":
                Find("Badge1").RectTransform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(change), change, "No such change.");
        }
    }

    private Graphic Find(string name) => _graphics.Single(g => g.Name == name);

}

using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// Rows scrolled a step a frame whose parts are set again every frame, as a list binds its cells anew: a value set
/// again to the bits it holds moves nothing, so the rows are still moved as a whole; one that changes (a badge
/// flattened or shown again, an icon nudged, a holder turned) is placed anew. After any run the frame is the one a
/// fresh walk of the tree draws, vertex for vertex, and raycasts hit what they hit after a fresh walk.
/// </summary>
public sealed class RowsSetAgainTests : IDisposable
{
    private const int Rows = 6;
    private const float RowStep = 90.5f;
    private const float Step = 31.3f;

    private readonly UiScene _ui = new();
    private readonly SceneObject _rewalk = new("Rewalk");
    private readonly RectTransform _content;
    private readonly List<Transform> _parts = [];
    private readonly List<Graphic> _graphics = [];
    private readonly Texture2D _texture = Texture2D.Solid(2, 2, Color32.White);

    // A viewport over a column of rows, some of them across its lower edge; each row holds an icon, and a holder,
    // turned a little, with a badge.
    public RowsSetAgainTests()
    {
        var viewport = UiScene.Child(_ui.CanvasObject, "Viewport", new Vector2(40.5f, 30.25f), new Vector2(500, 400)).AddComponent<RectMask>().SceneObject;
        _content = UiScene.Child(viewport, "Content", Vector2.Zero, new Vector2(500, Rows * RowStep)).GetComponent<RectTransform>()!;
        for (var i = 0; i < Rows; i++)
        {
            var row = Picture(_content.SceneObject, $"Row{i}", new Vector2(10.1f, (i * RowStep) + 5.3f), new Vector2(460, 80)).SceneObject;
            var icon = Picture(row, $"Icon{i}", new Vector2(8.6f, 6.2f), new Vector2(60, 60));
            var holder = UiScene.Child(row, $"Holder{i}", new Vector2(200.4f, 20.5f), new Vector2(150, 40));
            holder.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.02f * i);
            var badge = Picture(holder, $"Badge{i}", new Vector2(11.1f, 4.2f), new Vector2(120, 30));
            _parts.AddRange([icon.SceneObject.Transform, holder.Transform, badge.SceneObject.Transform]);
        }

        _ui.Host.StepFrames(2);
    }

    public static TheoryData<string[]> Runs => new()
    {
        { ["scroll + set again", "scroll + set again", "raycast", "back + set again"] },
        { ["scroll + set again", "scroll + flatten badge", "scroll + set again", "raycast", "scroll + show badge"] },
        { ["scroll + set again", "scroll + nudge icon", "set again", "back + set again", "raycast"] },
        { ["scroll + turn holder", "scroll + set again", "scroll + set again", "back + turn holder", "raycast"] },
        { ["set again", "flatten badge", "set again", "scroll + set again", "show badge", "scroll + set again"] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void AFrameAfterMovesDrawsWhatAFreshWalkDraws(string[] run) =>
        DrawnFrame.AssertRunDrawsAsAFreshWalk(_ui, _rewalk, _graphics, run, Apply);

    [Theory]
    [MemberData(nameof(Runs))]
    public void RaycastsAfterMovesHitWhatTheyHitAfterAFreshWalk(string[] run) =>
        DrawnFrame.AssertRaycastsHitAsAFreshWalk(_ui, _rewalk, _graphics, run, Apply, Grid());

    /// <summary>A frame that scrolls and sets every part again reaches no more nodes one by one than a frame that only scrolls.</summary>
    [Fact]
    public void RowsWhosePartsAreSetAgainAreMovedAsAWholeAsRowsLeftAlone()
    {
        var frames = new List<(int Reached, int Shifted)>();
        foreach (var change in new[] { "scroll", "scroll", "scroll + set again", "back", "back + set again" })
        {
            Apply(change);
            _ui.Host.StepFrame();
            frames.Add((_ui.Canvas.Retained.LastReached, _ui.Canvas.Retained.LastShifted));
        }

        var (retained, fresh) = DrawnFrame.AndFreshWalk(_ui, _rewalk, _graphics);

        Assert.True(frames[1].Shifted > 0, "A frame that only scrolls placed every row node by node.");
        Assert.All(frames.Skip(2), frame => Assert.Equal(frames[1], frame));
        DrawnFrame.AssertSame(fresh, retained);
    }

    public void Dispose()
    {
        _ui.Dispose();
        _texture.Dispose();
    }

    private static Vector2[] Grid() =>
        [.. Enumerable.Range(0, 30).SelectMany(x => Enumerable.Range(0, 25).Select(y => new Vector2((x * 19.3f) + 31.1f, (y * 19.7f) + 22.9f)))];

    private RawImage Picture(SceneObject parent, string name, Vector2 min, Vector2 size) => DrawnFrame.Picture(parent, name, min, size, _texture, _graphics);

    private void Apply(string change)
    {
        if (DrawnFrame.AppliedJoined(change, Apply))
        {
            return;
        }

        switch (change)
        {
            case "scroll":
                _content.AnchoredPosition += new Vector2(0, Step);
                break;
            case "back":
                _content.AnchoredPosition -= new Vector2(0, Step);
                break;
            case "set again":
                foreach (var part in _parts)
                {
                    (part.LocalPosition, part.LocalRotation, part.LocalScale) = (part.LocalPosition, part.LocalRotation, part.LocalScale);
                }

                break;
            case "flatten badge":
                _parts[(3 * 2) + 2].LocalScale = new Vector3(1f, 0f, 1f);
                break;
            case "show badge":
                _parts[(3 * 2) + 2].LocalScale = Vector3.One;
                break;
            case "nudge icon":
                _parts[3].LocalPosition += new Vector3(0.37f, 0f, 0f);
                break;
            case "turn holder":
                _parts[(3 * 4) + 1].LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.05f);
                break;
            case "raycast":
                DrawnFrame.Hits(new Vector2(300, 250));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(change), change, "No such change.");
        }
    }
}

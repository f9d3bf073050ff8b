using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// Cells of a clipped strip rescaled or turned while nothing inside them changes, so that each is placed in full as a
/// whole: a mask whose art reaches past it, a holder without a graphic, a part that lay out of sight before the
/// rescale, frames that then hold the cells still, move them or refill them, and cells rescaled out of the viewport
/// and back. After any run the frame is the one a fresh walk of the tree draws, vertex for vertex, with the same
/// culling, clips and drawing order, and raycasts hit what they hit after a fresh walk.
/// </summary>
public sealed class RescaledSubtreeTests : IDisposable
{
    private const int Cells = 4;
    private const float CellStep = 150.5f;

    private readonly UiScene _ui = new();
    private readonly SceneObject _rewalk = new("Rewalk");
    private readonly RectTransform _strip;
    private readonly RectTransform[] _cells = new RectTransform[Cells];
    private readonly List<Graphic> _graphics = [];
    private readonly Texture2D _texture = Texture2D.Solid(2, 2, Color32.White);
    private readonly RectTransform _holder;
    private int _scaled;

    // A viewport over a row of cells pivoted at their centres, the last reaching past its right edge; each cell holds
    // a mask whose art hangs past it and far past the cell's left edge, and a holder with a mark that a move takes out of the viewport.
    public RescaledSubtreeTests()
    {
        var viewport = UiScene.Child(_ui.CanvasObject, "Viewport", new Vector2(30.5f, 40.25f), new Vector2(560, 240)).AddComponent<RectMask>().SceneObject;
        _strip = UiScene.Child(viewport, "Strip", Vector2.Zero, new Vector2(Cells * CellStep, 240)).GetComponent<RectTransform>()!;
        for (var i = 0; i < Cells; i++)
        {
            var cell = Picture(_strip.SceneObject, $"Cell{i}", new Vector2((i * CellStep) + 75.3f, 115.7f), new Vector2(130, 190));
            _cells[i] = cell.RectTransform;

            // Pivoted at its centre, where its position now stands.
            _cells[i].Pivot = new Vector2(0.5f, 0.5f);
            var mask = Picture(cell.SceneObject, $"Mask{i}", new Vector2(10.1f, 12.2f), new Vector2(80, 80));
            mask.SceneObject.AddComponent<Mask>();
            Picture(mask.SceneObject, $"Art{i}", new Vector2(-100.5f, 30.25f), new Vector2(110, 90));
            var holder = UiScene.Child(cell.SceneObject, $"Holder{i}", new Vector2(5.5f, 120.5f), new Vector2(100, 50));
            Picture(holder, $"Mark{i}", new Vector2(7.7f, 5.5f), new Vector2(40, 30));
        }

        _holder = Find("Mark0").SceneObject.Parent!.GetComponent<RectTransform>()!;
        _ui.Host.StepFrames(2);
    }

    public static TheoryData<string[]> Runs => new()
    {
        { ["scale", "scale", "scale", "raycast", "scale"] },

        // Frames after a rescale hold the cells, move them or refill one, which tries them by the boxes the rescale
        // gathered.
        { ["scale", "still", "still", "scale", "still"] },
        { ["scale", "scroll", "scroll", "scale", "scroll", "back"] },
        { ["scale + scroll", "scale + scroll", "still", "back", "back"] },
        { ["scale", "resize mark", "scroll", "scale", "scroll"] },
        { ["scale", "scroll + resize mark", "scroll", "still"] },
        { ["scale", "tint art", "scale", "scroll"] },

        // A part of a cell out of sight before the rescale, a cell out of the viewport, turned or scaled to nothing.
        { ["far mark", "scale", "scale", "back mark", "scale"] },
        { ["far mark", "still", "scale", "scroll", "back mark", "still"] },
        { ["scale", "far", "scale", "scroll", "back far", "scale"] },
        { ["far", "scale", "back far", "still"] },
        { ["turn", "scale", "still", "turn", "scroll"] },
        { ["nothing", "scale", "nothing", "still", "scale"] },
        { ["scale", "grow", "scroll", "scale", "still"] },

        // A cell grown past the viewport's edge and held there, then moved until only its grown parts show; a part out
        // of sight brought back into it by its cell's rescale alone.
        { ["still", "grow", "still", "right", "still"] },
        { ["still", "grow", "still", "far right", "still"] },
        { ["far mark", "scroll", "squash", "still", "back mark"] },

        // A holder scaled to nothing, whose rows a rescale above leaves as they were; a cell scaled by a negative zero
        // or by a NaN, between frames that hold or move them.
        { ["flat holder", "scale", "scale", "still", "scale", "scroll", "scale"] },
        { ["flat holder", "scale + scroll", "still", "scale", "round holder", "scale", "scroll"] },
        { ["scale", "scale + minus zero", "scale + minus zero", "scroll", "scale", "scale + minus zero", "still"] },
        { ["scale", "scale + not a number", "scale + not a number", "still", "scroll", "scale", "scale"] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void AFrameAfterRescalesDrawsWhatAFreshWalkDraws(string[] run) =>
        DrawnFrame.AssertRunDrawsAsAFreshWalk(_ui, _rewalk, _graphics, run, Apply);

    [Theory]
    [MemberData(nameof(Runs))]
    public void RaycastsAfterRescalesHitWhatTheyHitAfterAFreshWalk(string[] run) =>
        DrawnFrame.AssertRaycastsHitAsAFreshWalk(_ui, _rewalk, _graphics, run, Apply, Grid());

    public void Dispose()
    {
        _ui.Dispose();
        _texture.Dispose();
    }

    // Points over the whole strip, close enough that each art's part past its mask holds several.
    private static Vector2[] Grid() =>
        [.. Enumerable.Range(0, 36).SelectMany(x => Enumerable.Range(0, 16).Select(y => new Vector2((x * 17.3f) + 21.1f, (y * 17.7f) + 30.9f)))];

    private RawImage Picture(SceneObject parent, string name, Vector2 min, Vector2 size) => DrawnFrame.Picture(parent, name, min, size, _texture, _graphics);

    private RawImage Find(string name) => (RawImage)_graphics.Single(g => g.Name == name);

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
            case "scale":
                // Each cell takes another uneven scale every time, as a roulette's cells do by their closeness.
                _scaled++;
                for (var i = 0; i < Cells; i++)
                {
                    _cells[i].LocalScale = new Vector3(0.55f + (0.117f * ((_scaled + i) % 5)), 0.62f + (0.131f * (((_scaled * 3) + i) % 4)), 1f);
                }

                break;
            case "scroll":
                _strip.AnchoredPosition -= new Vector2(37.3f, 0);
                break;
            case "back":
                _strip.AnchoredPosition += new Vector2(37.3f, 0);
                break;
            case "far":
                _cells[1].AnchoredPosition += new Vector2(0, 700.5f);
                break;
            case "back far":
                _cells[1].AnchoredPosition -= new Vector2(0, 700.5f);
                break;
            case "far mark":
                _holder.AnchoredPosition += new Vector2(0, 600.25f);
                break;
            case "back mark":
                _holder.AnchoredPosition -= new Vector2(0, 600.25f);
                break;
            case "turn":
                _cells[2].LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.17f);
                break;
            case "nothing":
                _cells[0].LocalScale = new Vector3(0f, 1f, 1f);
                _cells[3].LocalScale = Vector3.Zero;
                break;
            case "right":
                _strip.AnchoredPosition += new Vector2(120.5f, 0);
                break;
            case "far right":
                _strip.AnchoredPosition += new Vector2(300.5f, 0);
                break;
            case "flat holder":
                _holder.LocalScale = Vector3.Zero;
                break;
            case "round holder":
                _holder.LocalScale = Vector3.One;
                break;
            case "minus zero":
                _cells[1].LocalScale = new Vector3(-0f, _cells[1].LocalScale.Y, 1f);
                break;
            case "not a number":
                _cells[2].LocalScale = new Vector3(_cells[2].LocalScale.X, float.NaN, 1f);
                break;
            case "squash":
                _cells[0].LocalScale = new Vector3(1f, 0.07f, 1f);
                break;
            case "grow":
                _cells[3].LocalScale = new Vector3(2.7f, 1.3f, 1f);
                break;
            case "resize mark":
                Find("Mark2").RectTransform.SizeDelta += new Vector2(45.5f, 20.25f);
                break;
            case "tint art":
                Find("Art1").Color = new Color(0.3f, 0.6f, 0.9f, 0.8f);
                break;
            case "raycast":
                DrawnFrame.Hits(new Vector2(120, 150));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(change), change, "No such change.");
        }
    }
}

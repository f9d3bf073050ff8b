using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// A canvas whose graphics change how they batch from frame to frame (a picture taking another texture or material,
/// a clip, a mask switched on or shown, pictures dropped and brought back) draws into draw lists that keep their runs
/// from frame to frame: after any run of changes its frame is the one a fresh walk of the tree draws, command for
/// command and vertex for vertex.
/// </summary>
public sealed class ChangingBatchesTests : IDisposable
{
    private readonly UiScene _ui = new();
    private readonly SceneObject _rewalk = new("Rewalk");
    private readonly RectTransform _row;
    private readonly List<Graphic> _graphics = [];
    private readonly Texture2D _plain = Texture2D.Solid(2, 2, Color32.White);
    private readonly Texture2D _other = Texture2D.Solid(2, 2, new Color32(40, 80, 120, 255));
    private readonly Material _tinted = new("Tinted") { Color = new Color(1f, 0.5f, 0.25f, 0.8f) };
    private readonly Material _stenciled = new("Stenciled") { Stencil = new StencilState(3, CompareFunction.NotEqual) };

    // A row of pictures of one texture, so that they draw as one run until one of them changes; one of them a mask
    // holding a picture, another beside them a mask that hides its graphic.
    public ChangingBatchesTests()
    {
        _row = UiScene.Child(_ui.CanvasObject, "Row", new Vector2(10.5f, 20.25f), new Vector2(760, 500)).GetComponent<RectTransform>()!;
        for (var i = 0; i < 6; i++)
        {
            Picture(_row.SceneObject, $"Tile{i}", new Vector2(i * 120.5f, 0), new Vector2(100, 100));
        }

        var frame = Picture(_row.SceneObject, "Frame", new Vector2(0, 150), new Vector2(200, 200));
        frame.SceneObject.AddComponent<Mask>().Enabled = false;
        Picture(frame.SceneObject, "Art", new Vector2(-30, -30), new Vector2(260, 260));
        var hider = Picture(_row.SceneObject, "Hider", new Vector2(300, 150), new Vector2(200, 200));
        hider.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        Picture(hider.SceneObject, "Inside", new Vector2(20, 20), new Vector2(100, 100));
        _ui.Host.StepFrames(2);
    }

    public static TheoryData<string[]> Runs => new()
    {
        { ["still", "still", "still"] },
        { ["swap", "still", "swap back", "still"] },
        { ["swap", "swap back", "swap", "swap back"] },
        { ["tint", "stencil", "untint", "still"] },
        { ["clip", "scroll", "unclip", "scroll"] },
        { ["mask", "still", "show hider", "unmask", "hide hider"] },
        { ["drop", "still", "restore", "swap"] },
        { ["swap + drop", "restore + clip", "unclip + swap back", "scroll"] },
        { ["stencil", "mask", "scroll", "unmask", "untint"] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void AFrameAfterChangedBatchesDrawsWhatAFreshWalkDraws(string[] run)
    {
        foreach (var change in run)
        {
            foreach (var part in change.Split(" + "))
            {
                Apply(part);
            }

            _ui.Host.StepFrame();
        }

        var (retained, fresh) = DrawnFrame.AndFreshWalk(_ui, _rewalk, _graphics);

        DrawnFrame.AssertSame(fresh, retained);
    }

    public void Dispose()
    {
        _ui.Dispose();
        _plain.Dispose();
        _other.Dispose();
    }

    private RawImage Picture(SceneObject parent, string name, Vector2 min, Vector2 size) => DrawnFrame.Picture(parent, name, min, size, _plain, _graphics);

    private Graphic Find(string name) => _graphics.Single(graphic => graphic.Name == name);

    private void Apply(string change)
    {
        switch (change)
        {
            case "still":
                break;
            case "swap":
                ((RawImage)Find("Tile2")).Texture = _other;
                break;
            case "swap back":
                ((RawImage)Find("Tile2")).Texture = _plain;
                break;
            case "tint":
                Find("Tile1").Material = _tinted;
                break;
            case "stencil":
                Find("Tile4").Material = _stenciled;
                break;
            case "untint":
                Find("Tile1").Material = Graphic.DefaultMaterial;
                Find("Tile4").Material = Graphic.DefaultMaterial;
                break;
            case "clip":
                Find("Tile3").ClipRect = new Rect(380.5f, 10.25f, 40, 300);
                break;
            case "unclip":
                Find("Tile3").ClipRect = null;
                break;
            case "scroll":
                _row.AnchoredPosition += new Vector2(-17.3f, 9.1f);
                break;
            case "mask":
                Find("Frame").SceneObject.GetComponent<Mask>()!.Enabled = true;
                break;
            case "unmask":
                Find("Frame").SceneObject.GetComponent<Mask>()!.Enabled = false;
                break;
            case "show hider":
                Find("Hider").SceneObject.GetComponent<Mask>()!.ShowMaskGraphic = true;
                break;
            case "hide hider":
                Find("Hider").SceneObject.GetComponent<Mask>()!.ShowMaskGraphic = false;
                break;
            case "drop":
                Find("Tile0").SceneObject.SetActive(false);
                Find("Tile5").SceneObject.SetActive(false);
                break;
            case "restore":
                Find("Tile0").SceneObject.SetActive(true);
                Find("Tile5").SceneObject.SetActive(true);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(change), change, "No such change.");
        }
    }
}

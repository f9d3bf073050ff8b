using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// A mesh of an odd number of vertices in many colours, under a cell turned, mirrored, rescaled or flattened every
/// frame, and tinted by a material colour in or far outside the unit range while its group fades: each drawn vertex
/// lies where a full transform puts it, with the bytes a channel-by-channel tint gives, and the frame is the one a
/// fresh walk draws.
/// </summary>
public sealed class TurnedMeshTests : IDisposable
{
    private readonly UiScene _ui = new();
    private readonly SceneObject _rewalk = new("Rewalk");
    private readonly RectTransform _cell;
    private readonly CanvasGroup _group;
    private readonly Fan _fan;

    public TurnedMeshTests()
    {
        var cell = UiScene.Child(_ui.CanvasObject, "Cell", new Vector2(300.3f, 200.6f), new Vector2(120, 150));
        _cell = cell.GetComponent<RectTransform>()!;
        _cell.Pivot = new Vector2(0.5f, 0.5f);
        _group = cell.AddComponent<CanvasGroup>();
        _fan = _ui.Add<Fan>("Fan", new Vector2(10.1f, 15.3f), new Vector2(90, 90), cell);
        _fan.RectTransform.Pivot = new Vector2(0.25f, 0.75f);
        _ui.Host.StepFrames(2);
    }

    public static TheoryData<string, float, float, float, float> Runs => new()
    {
        { "scaled", 1f, 1f, 1f, 1f },
        { "scaled", 0.5f, 0.75f, 1f, 0.8f },
        { "scaled and faded", 1.7f, 2.9f, 1.01f, 3f },
        { "turned and faded", -0.5f, -2f, 0.5f, -1f },
        { "mirrored", 1e10f, -1e10f, 3e9f, 1f },
        { "mirrored and faded", float.NaN, 1f, 0.25f, float.NaN },
        { "flattened", 0.5f, 0.75f, 1f, 0.8f },
        { "turned, mirrored and faded", 255.5f, 1f / 255f, 0.999f, 256f },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void EachVertexOfATurnedMeshIsPlacedAndTintedAsAFullTransformDoes(string run, float r, float g, float b, float a)
    {
        _fan.Material = new Material("Tinted") { Color = new Color(r, g, b, a) };
        var random = new Random(run.Length);
        for (var frame = 0; frame < 24; frame++)
        {
            var flat = Apply(run, frame, random);
            _ui.Host.StepFrame();
            var drawn = _ui.Host.Renderer.LastVertices.ToArray();
            if (drawn.Length == 0)
            {
                Assert.True(flat || _group.Alpha == 0f, $"{run}: frame {frame} drew nothing.");
            }
            else
            {
                Assert.True(FannedMesh.FullyPlaced(_fan, _group.Alpha).SequenceEqual(drawn), $"{run}: frame {frame} drew a vertex away from its placement or tinted otherwise.");
            }

            if (frame % 4 == 3)
            {
                var (retained, fresh) = DrawnFrame.AndFreshWalk(_ui, _rewalk, [_fan]);
                DrawnFrame.AssertSame(fresh, retained);
            }
        }
    }

    public void Dispose() => _ui.Dispose();

    // Whether the cell was flattened to nothing along an axis this frame.
    private bool Apply(string run, int frame, Random random)
    {
        var scale = new Vector3(0.5f + random.NextSingle(), 0.5f + random.NextSingle(), 1f);
        if (run.Contains("mirrored", StringComparison.Ordinal))
        {
            scale *= new Vector3(frame % 2 == 0 ? -1f : 1f, frame % 3 == 0 ? -1f : 1f, 1f);
        }

        var flat = run == "flattened" && frame % 3 != 2;
        _cell.LocalScale = flat ? new Vector3(frame % 3 == 0 ? 0f : 1f, 0f, 1f) : scale;
        if (run.Contains("turned", StringComparison.Ordinal))
        {
            _cell.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, random.NextSingle() * 6.3f);
        }

        // Every other frame keeps the fade, so the kept colours are taken too.
        if (run.EndsWith("faded", StringComparison.Ordinal) && frame % 2 == 0)
        {
            _group.Alpha = frame % 8 == 0 ? 1f : random.NextSingle();
        }

        return flat;
    }

    /// <summary>A fan of five vertices, one at the pivot, in colours from nothing to full and between.</summary>
    private sealed class Fan : Graphic
    {
        protected override void OnPopulateMesh(MeshBuilder mesh) => FannedMesh.Populate(mesh, RectTransform.Rect);
    }
}

using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// A canvas drawn frame after frame while its pictures change draws exactly what a full placement of the pictures
/// shown gives: each one's vertices placed by its matrix, its indices past the vertices before it, and one batch per
/// run of pictures of one texture.
/// </summary>
public sealed class KeptDrawingTests : IDisposable
{
    private static readonly Texture2D Blue = Texture2D.Solid(1, 1, new Color32(0, 0, 255, 255));
    private static readonly Texture2D Green = Texture2D.Solid(1, 1, new Color32(0, 255, 0, 255));

    private readonly UiScene _ui = new();
    private readonly RectTransform _page;
    private readonly RawImage[] _pictures;

    // A page of three pictures, the outer two of one texture, so that the middle one decides whether they share a batch.
    public KeptDrawingTests()
    {
        _page = (RectTransform)UiScene.Child(_ui.CanvasObject, "Page", Vector2.Zero, new Vector2(400, 200)).Transform;
        _pictures = [Picture("Left", new Vector2(5, 5), new Vector2(30, 30)), Picture("Middle", new Vector2(50, 10), new Vector2(60, 40)), Picture("Right", new Vector2(150, 5), new Vector2(30, 30))];
        _ui.Host.StepFrames(2);
    }

    // Each change runs over several frames, and the steady frames between them keep what they drew.
    public static TheoryData<string> Changes => new() { "move", "resize", "hide", "show again", "texture", "texture back", "all at once" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AKeptCanvasDrawsWhatAFreshOneDrawsAfterAChange(string change)
    {
        var state = new State(new Vector2(40, 30), new Vector2(60, 40), false, Blue);
        for (var frame = 1; frame <= 3; frame++)
        {
            state = Next(change, state, frame);
            Show(state);
            _ui.Host.StepFrames(frame);

            var (commands, vertices, indices) = FullPlacement();
            Assert.Equal(commands, _ui.Host.Renderer.LastCommands.Select(command => (command.State.Texture, command.FirstIndex, command.IndexCount)));
            Assert.Equal(vertices, _ui.Host.Renderer.LastVertices);
            Assert.Equal(indices, _ui.Host.Renderer.LastIndices);
        }
    }

    public void Dispose() => _ui.Dispose();

    private static State Next(string change, State state, int frame) => change switch
    {
        "move" => state with { At = state.At + new Vector2(frame * 7.25f, -frame) },
        "resize" => state with { Size = state.Size + new Vector2(frame * 3.5f, frame) },
        "hide" => state with { Hidden = true },
        "show again" => state with { Hidden = frame != 2 },
        "texture" => state with { Middle = Green },
        "texture back" => state with { Middle = frame == 2 ? Green : Blue },
        _ => new State(state.At + new Vector2(frame, 0), state.Size + new Vector2(0, frame), frame == 2, frame == 3 ? Green : Blue),
    };

    /// <summary>Where the page stands, how large its middle picture is, whether that picture is switched off and what it shows.</summary>
    private readonly record struct State(Vector2 At, Vector2 Size, bool Hidden, Texture2D Middle);

    private RawImage Picture(string name, Vector2 at, Vector2 size)
    {
        var picture = _ui.Add<RawImage>(name, at, size, _page.SceneObject);
        picture.Texture = Blue;
        return picture;
    }

    private void Show(State state)
    {
        var middle = _pictures[1];
        _page.AnchoredPosition = state.At;
        middle.RectTransform.SizeDelta = state.Size;
        middle.SceneObject.SetActive(!state.Hidden);
        middle.Texture = state.Middle;
    }

    private (List<(Texture2D?, int, int)> Commands, List<Vertex> Vertices, List<int> Indices) FullPlacement()
    {
        var commands = new List<(Texture2D? Texture, int First, int Count)>();
        var vertices = new List<Vertex>();
        var indices = new List<int>();
        foreach (var picture in _pictures.Where(picture => picture.SceneObject.ActiveInHierarchy))
        {
            var world = picture.RectTransform.LocalToWorldMatrix;
            var first = vertices.Count;
            indices.AddRange(picture.Mesh.Indices.Select(index => first + index));
            vertices.AddRange(picture.Mesh.Vertices.Select(vertex => new Vertex(Vector3.Transform(vertex.Position, world), vertex.Color, vertex.Uv)));
            var count = picture.Mesh.Indices.Count;
            if (commands.Count > 0 && commands[^1].Texture == picture.Texture)
            {
                commands[^1] = commands[^1] with { Count = commands[^1].Count + count };
            }
            else
            {
                commands.Add((picture.Texture, indices.Count - count, count));
            }
        }

        return (commands, vertices, indices);
    }
}

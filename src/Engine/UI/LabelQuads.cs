using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Text;

namespace Engine.UI;

/// <summary>
/// The glyph quads a label filled for its current text and for the text before it, so that a label turned back to the
/// text it showed before (a tab between two lists) takes its quads again instead of laying the text out anew.
/// </summary>
/// <remarks>Quads are taken only for the same text, font, rectangle and colour, in the same generation: a change of
/// anything else they depend on (a size, a style, the alignment, the font's atlas) starts a new one.</remarks>
internal sealed class LabelQuads
{
    private List<UIVertex> _current = [];
    private List<UIVertex> _earlier = [];
    private Key _currentKey;
    private Key _earlierKey;

    // The box around each kept run's positions, when the run filled the whole mesh: the canvas culls by it.
    private (Vector3 Min, Vector3 Max)? _currentBox;
    private (Vector3 Min, Vector3 Max)? _earlierBox;
    private int _generation = 1;

    /// <summary>Drops the quads kept: what they were laid out with changed.</summary>
    public void Forget() => _generation++;

    /// <summary>Adds the quads kept for the text to the mesh, when they were filled with the same inputs.</summary>
    /// <returns>Whether they were; if not, the caller fills the mesh and hands the quads to <see cref="Keep"/>.</returns>
    public bool TryFill(MeshBuilder mesh, string text, Font font, Rect rect, Color32 color)
    {
        var key = new Key(text, font, rect, color, _generation);
        if (key != _currentKey)
        {
            // The current text becomes the earlier one, unless the earlier is the one asked for again.
            (_current, _earlier) = (_earlier, _current);
            (_currentKey, _earlierKey) = (_earlierKey, _currentKey);
            (_currentBox, _earlierBox) = (_earlierBox, _currentBox);
            if (key != _currentKey)
            {
                _currentKey = default;
                return false;
            }
        }

        mesh.AddQuads(CollectionsMarshal.AsSpan(_current), _currentBox);
        return true;
    }

    /// <summary>Keeps the quads just filled for the text, from the vertex at <paramref name="from"/> to the mesh's end.</summary>
    public void Keep(MeshBuilder mesh, int from, string text, Font font, Rect rect, Color32 color)
    {
        _current.Clear();
        _current.AddRange(mesh.VertexSpan[from..]);
        _currentBox = from == 0 ? mesh.Bounds : null;
        _currentKey = new Key(text, font, rect, color, _generation);
    }

    // The default key, of generation 0, matches no fill.
    private readonly record struct Key(string? Text, Font? Font, Rect Rect, Color32 Color, int Generation);
}

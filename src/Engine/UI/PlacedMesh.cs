using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A graphic's mesh as last placed on the screen. A frame that places it alike reuses the vertices; one that only
/// moves it (a scrolled list, a carousel's page) adds the new translation to positions kept turned and scaled but not
/// yet moved, so it neither transforms nor tints a vertex again.
/// </summary>
/// <remarks>
/// A placement's translation is added last, after the turned and scaled terms are summed, so a moved vertex comes out
/// bit for bit as a full transform would place it, and moves never drift.
/// </remarks>
internal sealed class PlacedMesh
{
    private Vertex[] _placed = [];
    private Vector3[] _turned = [];
    private MeshBuilder? _mesh;
    private int _meshVersion;
    private int _count;
    private Matrix4x4 _linear;
    private Vector3 _translation;
    private Color _tint;
    private float _alpha;
    private bool _tinted;
    private Vector2 _turnedMin;
    private Vector2 _turnedMax;

    /// <summary>The mesh's vertices on the screen under <paramref name="world"/>, their colours tinted unless the tint is white and opaque.</summary>
    /// <param name="mesh">The mesh, in local space.</param>
    /// <param name="world">The local-to-screen matrix.</param>
    /// <param name="tint">The material's colour.</param>
    /// <param name="alpha">The groups' opacity.</param>
    /// <param name="min">The smallest placed corner, on the screen's axes.</param>
    /// <param name="max">The largest placed corner.</param>
    /// <returns>The placed vertices, valid until the next placement.</returns>
    public ReadOnlySpan<Vertex> Place(MeshBuilder mesh, in Matrix4x4 world, Color tint, float alpha, out Vector2 min, out Vector2 max)
    {
        var linear = world with { M41 = 0f, M42 = 0f, M43 = 0f };
        var translation = world.Translation;
        var tinted = tint != Color.White || alpha != 1f;
        var count = mesh.VertexCount;
        var same = ReferenceEquals(mesh, _mesh) && mesh.Version == _meshVersion && count == _count && linear == _linear
            && tinted == _tinted && (!tinted || (tint == _tint && alpha == _alpha));
        if (!same)
        {
            Turn(mesh, linear, translation, tint, alpha, tinted);
        }
        else if (translation != _translation)
        {
            _translation = translation;
            Move(translation);
        }

        var flat = new Vector2(translation.X, translation.Y);
        min = _turnedMin + flat;
        max = _turnedMax + flat;
        return _placed.AsSpan(0, count);
    }

    private static Color32 Tint(Color32 color, Color tint, float alpha) => new(
        (byte)(color.R * tint.R),
        (byte)(color.G * tint.G),
        (byte)(color.B * tint.B),
        (byte)(color.A * tint.A * alpha));

    private void Turn(MeshBuilder mesh, in Matrix4x4 linear, Vector3 translation, Color tint, float alpha, bool tinted)
    {
        var count = mesh.VertexCount;
        if (_placed.Length < count)
        {
            var size = Math.Max(count, _placed.Length * 2);
            _placed = new Vertex[size];
            _turned = new Vector3[size];
        }

        var source = mesh.VertexSpan;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < count; i++)
        {
            ref readonly var vertex = ref source[i];
            var turned = Vector3.Transform(vertex.Position, linear);
            var flat = new Vector2(turned.X, turned.Y);
            min = Vector2.Min(min, flat);
            max = Vector2.Max(max, flat);
            _turned[i] = turned;
            _placed[i] = new Vertex(turned + translation, tinted ? Tint(vertex.Color, tint, alpha) : vertex.Color, vertex.Uv);
        }

        (_mesh, _meshVersion, _count, _linear, _translation) = (mesh, mesh.Version, count, linear, translation);
        (_tint, _alpha, _tinted) = (tint, alpha, tinted);
        (_turnedMin, _turnedMax) = (min, max);
    }

    private void Move(Vector3 translation)
    {
        var placed = _placed.AsSpan(0, _count);
        var turned = _turned.AsSpan(0, _count);
        for (var i = 0; i < placed.Length; i++)
        {
            placed[i] = placed[i] with { Position = turned[i] + translation };
        }
    }
}

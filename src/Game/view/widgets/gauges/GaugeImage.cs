using System.Runtime.InteropServices;
using Engine;
using Engine.UI;

namespace Tolvane.View.Common;

/// <summary>An image that draws only its left part, up to <see cref="Value"/>, without stretching its picture.</summary>
/// <remarks>Everything right of the value is squashed onto the line at the value; sliced borders keep their texture
/// mapping up to that line. A tiled image keeps its texture coordinates.</remarks>
public class GaugeImage : Image
{
    private readonly List<(float X, float U)> _xValues = [];
    private float _value = 1f;
    private Rect _rect;

    /// <summary>The drawn share, 0..1.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var clamped = Math.Clamp(value, 0f, 1f);
            if (clamped == _value)
            {
                return;
            }

            _value = clamped;
            SetVerticesDirty();
        }
    }

    /// <summary>The bounds of the image's own mesh, as of its last rebuild.</summary>
    public Rect MeshRect => _rect;

    /// <inheritdoc/>
    protected override void OnPopulateMesh(MeshBuilder mesh)
    {
        base.OnPopulateMesh(mesh);
        if (mesh.VertexCount == 0)
        {
            return;
        }

        _rect = Bounds(mesh);
        if (_rect.Width <= 0f)
        {
            return;
        }

        var tiled = Type == ImageType.Tiled;
        if (!tiled)
        {
            CollectXValues(mesh);
        }

        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var vertex = mesh.GetVertex(i);
            var nx = Math.Min((vertex.Position.X - _rect.X) / _rect.Width, _value);
            var position = vertex.Position with { X = _rect.X + (nx * _rect.Width) };
            var uv = tiled ? vertex.Uv : vertex.Uv with { X = GetUV(nx) };
            mesh.SetVertex(i, vertex with { Position = position, Uv = uv });
        }
    }

    private static Rect Bounds(MeshBuilder mesh)
    {
        var first = mesh.GetVertex(0).Position;
        float minX = first.X, minY = first.Y, maxX = first.X, maxY = first.Y;
        for (var i = 1; i < mesh.VertexCount; i++)
        {
            var position = mesh.GetVertex(i).Position;
            minX = Math.Min(minX, position.X);
            minY = Math.Min(minY, position.Y);
            maxX = Math.Max(maxX, position.X);
            maxY = Math.Max(maxY, position.Y);
        }

        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }

    private void CollectXValues(MeshBuilder mesh)
    {
        _xValues.Clear();
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var vertex = mesh.GetVertex(i);
            var pair = ((vertex.Position.X - _rect.X) / _rect.Width, vertex.Uv.X);
            if (!_xValues.Contains(pair))
            {
                _xValues.Add(pair);
            }
        }

        CollectionsMarshal.AsSpan(_xValues).Sort();
    }

    private float GetUV(float nx)
    {
        for (var i = 1; i < _xValues.Count; i++)
        {
            var (ax, au) = _xValues[i - 1];
            var (bx, bu) = _xValues[i];
            if (nx < bx)
            {
                return au + ((bu - au) * ((nx - ax) / (bx - ax)));
            }
        }

        return _xValues.Count == 0 ? 1f : _xValues[^1].U;
    }
}

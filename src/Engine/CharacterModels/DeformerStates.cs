using System.Numerics;

namespace Engine.CharacterModels;

/// <summary>The deformers of one runtime model as last blended from the parameters, and the moving of points through them.</summary>
internal sealed class DeformerStates
{
    private readonly ModelDeformer[] _deformers;
    private readonly DeformerKind[] _kinds;
    private readonly int[] _parents;
    private readonly int[] _latticeStart;
    private readonly int[] _latticeLength;
    private readonly Vector2[] _lattice;
    private readonly Vector2[] _origin;
    private readonly Vector2[] _axisX;

    public DeformerStates(IReadOnlyList<ModelDeformer> deformers)
    {
        _deformers = [.. deformers];
        _kinds = [.. _deformers.Select(d => d.Kind)];
        _parents = [.. _deformers.Select(d => d.Parent)];
        _latticeLength = [.. _deformers.Select(d => d.Keyforms[0].Lattice.Length)];
        _latticeStart = new int[_deformers.Length];
        _origin = new Vector2[_deformers.Length];
        _axisX = new Vector2[_deformers.Length];
        var total = 0;
        for (var d = 0; d < _deformers.Length; d++)
        {
            _latticeStart[d] = total;
            total += _latticeLength[d];
        }

        _lattice = new Vector2[total];
    }

    /// <summary>Blends every deformer's keyforms at the parameter values.</summary>
    public void Blend(ReadOnlySpan<float> values)
    {
        Span<int> indices = stackalloc int[4];
        Span<float> weights = stackalloc float[4];
        for (var d = 0; d < _deformers.Length; d++)
        {
            var deformer = _deformers[d];
            var blend = new KeyformWeights(deformer.Grid, values, indices, weights);
            if (deformer.Kind == DeformerKind.Warp)
            {
                var lattice = _lattice.AsSpan(_latticeStart[d], _latticeLength[d]);
                lattice.Clear();
                for (var k = 0; k < blend.Count; k++)
                {
                    var source = deformer.Keyforms[blend.Index(k)].Lattice;
                    var weight = blend.Weight(k);
                    for (var p = 0; p < lattice.Length; p++)
                    {
                        lattice[p] += source[p] * weight;
                    }
                }

                continue;
            }

            var (angle, origin, scale) = (0f, Vector2.Zero, 0f);
            for (var k = 0; k < blend.Count; k++)
            {
                var keyform = deformer.Keyforms[blend.Index(k)];
                var weight = blend.Weight(k);
                angle += keyform.Angle * weight;
                origin += keyform.Origin * weight;
                scale += keyform.Scale * weight;
            }

            var (sin, cos) = MathF.SinCos(angle * (MathF.PI / 180f));
            _origin[d] = origin;
            _axisX[d] = new Vector2(cos, sin) * scale;
        }
    }

    /// <summary>Points given in the space of deformer <paramref name="deformer"/>, moved through it and every deformer above it into model space.</summary>
    public void ToModel(int deformer, Span<Vector2> points)
    {
        for (var d = deformer; d != -1; d = _parents[d])
        {
            if (_kinds[d] == DeformerKind.Rotation)
            {
                Rotate(_origin[d], _axisX[d], points);
            }
            else
            {
                Warp(_lattice.AsSpan(_latticeStart[d], _latticeLength[d]), _deformers[d].Columns, _deformers[d].Rows, points);
            }
        }
    }

    private static void Rotate(Vector2 origin, Vector2 x, Span<Vector2> points)
    {
        foreach (ref var point in points)
        {
            point = origin + new Vector2((x.X * point.X) - (x.Y * point.Y), (x.Y * point.X) + (x.X * point.Y));
        }
    }

    // Each point takes the cell under it, or the border cell beyond the lattice, whose bilinear map then extends outwards.
    private static void Warp(ReadOnlySpan<Vector2> lattice, int columns, int rows, Span<Vector2> points)
    {
        var stride = columns + 1;
        foreach (ref var point in points)
        {
            var u = point.X * columns;
            var v = point.Y * rows;
            // Truncation differs from flooring only below 0, where the clamp takes the first cell either way.
            var i = Math.Clamp((int)u, 0, columns - 1);
            var j = Math.Clamp((int)v, 0, rows - 1);
            var (fu, fv) = (u - i, v - j);
            var at = (j * stride) + i;
            var bottom = Vector2.Lerp(lattice[at], lattice[at + 1], fu);
            var top = Vector2.Lerp(lattice[at + stride], lattice[at + stride + 1], fu);
            point = Vector2.Lerp(bottom, top, fv);
        }
    }
}

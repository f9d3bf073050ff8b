using System.Numerics;

namespace Engine.CharacterModels;

/// <summary>The deformers of one runtime model as last blended from the parameters, and the moving of points through them.</summary>
internal sealed class DeformerStates
{
    private readonly ModelDeformer[] _deformers;
    private readonly int[] _latticeStart;
    private readonly Vector2[] _lattice;
    private readonly Vector2[] _origin;
    private readonly Vector2[] _axisX;

    public DeformerStates(IReadOnlyList<ModelDeformer> deformers)
    {
        _deformers = [.. deformers];
        _latticeStart = new int[_deformers.Length];
        _origin = new Vector2[_deformers.Length];
        _axisX = new Vector2[_deformers.Length];
        var total = 0;
        for (var d = 0; d < _deformers.Length; d++)
        {
            _latticeStart[d] = total;
            total += _deformers[d].Keyforms[0].Lattice.Length;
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
                var lattice = _lattice.AsSpan(_latticeStart[d], deformer.Keyforms[0].Lattice.Length);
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

    /// <summary>A point given in the space of deformer <paramref name="deformer"/>, moved through it and every deformer above it into model space.</summary>
    public Vector2 ToModel(int deformer, Vector2 point)
    {
        for (var d = deformer; d != -1; d = _deformers[d].Parent)
        {
            point = Apply(d, point);
        }

        return point;
    }

    private Vector2 Apply(int d, Vector2 point)
    {
        var deformer = _deformers[d];
        if (deformer.Kind == DeformerKind.Rotation)
        {
            var x = _axisX[d];
            return _origin[d] + new Vector2((x.X * point.X) - (x.Y * point.Y), (x.Y * point.X) + (x.X * point.Y));
        }

        // The cell under the point, or the border cell beyond the lattice, whose bilinear map then extends outwards.
        var (columns, rows) = (deformer.Columns, deformer.Rows);
        var u = point.X * columns;
        var v = point.Y * rows;
        var i = Math.Clamp((int)MathF.Floor(u), 0, columns - 1);
        var j = Math.Clamp((int)MathF.Floor(v), 0, rows - 1);
        var (fu, fv) = (u - i, v - j);
        var at = _latticeStart[d] + (j * (columns + 1)) + i;
        var bottom = Vector2.Lerp(_lattice[at], _lattice[at + 1], fu);
        var top = Vector2.Lerp(_lattice[at + columns + 1], _lattice[at + columns + 2], fu);
        return Vector2.Lerp(bottom, top, fv);
    }
}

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
    private readonly int[] _cellStart;
    private readonly WarpCell[] _cells;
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
        _cellStart = new int[_deformers.Length];
        var cells = 0;
        for (var d = 0; d < _deformers.Length; d++)
        {
            _cellStart[d] = cells;
            cells += _kinds[d] == DeformerKind.Warp ? _deformers[d].Columns * _deformers[d].Rows : 0;
        }

        _cells = new WarpCell[cells];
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

                FillCells(lattice, deformer.Columns, deformer.Rows, _cells.AsSpan(_cellStart[d], deformer.Columns * deformer.Rows));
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
                var (columns, rows) = (_deformers[d].Columns, _deformers[d].Rows);
                Warp(_cells.AsSpan(_cellStart[d], columns * rows), columns, rows, points);
            }
        }
    }

    private static void Rotate(Vector2 origin, Vector2 x, Span<Vector2> points)
    {
        // The turned axes as vectors: each point is then two scaled axes added to the origin.
        var y = new Vector2(-x.Y, x.X);
        foreach (ref var point in points)
        {
            point = origin + (x * point.X) + (y * point.Y);
        }
    }

    // Each cell's bilinear map as a polynomial in the point's place inside it, so that a point costs one cell read.
    private static void FillCells(ReadOnlySpan<Vector2> lattice, int columns, int rows, Span<WarpCell> cells)
    {
        var stride = columns + 1;
        for (var j = 0; j < rows; j++)
        {
            for (var i = 0; i < columns; i++)
            {
                var at = (j * stride) + i;
                var (a, b, c, d) = (lattice[at], lattice[at + 1], lattice[at + stride], lattice[at + stride + 1]);
                cells[(j * columns) + i] = new WarpCell(a, b - a, c - a, d - b - c + a);
            }
        }
    }

    // Each point takes the cell under it, or the border cell beyond the lattice, whose bilinear map then extends outwards.
    private static void Warp(ReadOnlySpan<WarpCell> cells, int columns, int rows, Span<Vector2> points)
    {
        var size = new Vector2(columns, rows);
        var (lastColumn, lastRow) = (columns - 1, rows - 1);
        foreach (ref var point in points)
        {
            var place = point * size;
            // Truncation differs from flooring only below 0, where the clamp takes the first cell either way; the
            // native conversion skips the saturating one's checks, and what it gives out of range the clamp catches.
            var i = Math.Min(Math.Max(float.ConvertToIntegerNative<int>(place.X), 0), lastColumn);
            var j = Math.Min(Math.Max(float.ConvertToIntegerNative<int>(place.Y), 0), lastRow);
            // The fractions as two numbers: a vector of the whole numbers would cost two conversions and a shuffle.
            var (fu, fv) = (place.X - i, place.Y - j);
            ref readonly var cell = ref cells[(j * columns) + i];
            point = cell.Origin + (cell.AlongU * fu) + (cell.AlongV * fv) + (cell.Twist * (fu * fv));
        }
    }

    private readonly record struct WarpCell(Vector2 Origin, Vector2 AlongU, Vector2 AlongV, Vector2 Twist);
}

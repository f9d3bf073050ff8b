/*
 * Keeps the current shape of each deformer and carries points through them up to model space. The
 * constructor sizes flat arrays once, Blend refills them from weighted keyforms, and ToModel reads
 * the result, so Blend must run before ToModel and again whenever the weights change. Warps end up
 * as cells, rotations as an origin and a scaled axis.
 */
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
    /// <summary>
    /// Cosine and sine times the scale, so one vector carries both turn and size; entries of warp
    /// deformers stay zero.
    /// </summary>
    private readonly Vector2[] _axisX;

    public DeformerStates(IReadOnlyList<ModelDeformer> deformers)
    {
        _deformers = [.. deformers];
        _kinds = [.. _deformers.Select(d => d.Kind)];
        _parents = [.. _deformers.Select(d => d.Parent)];
        // The first keyform's lattice length stands for all of them, so each deformer needs at
        // least one keyform; a rotation gives 0.
        _latticeLength = [.. _deformers.Select(d => d.Keyforms[0].Lattice.Length)];
        _latticeStart = new int[_deformers.Length];
        _origin = new Vector2[_deformers.Length];
        _axisX = new Vector2[_deformers.Length];
        // Running sums give each deformer its slice. For a rotation, a 2 × 2 warp and a 2 × 1
        // warp, lattice lengths 0, 9, 6 give starts 0, 0, 9, and cell counts 0, 4, 2 give starts
        // 0, 0, 4.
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

    /// <summary>Blends every deformer's keyforms by <paramref name="blends"/>, whose first grids are the deformers' in order.</summary>
    public void Blend(KeyformBlends blends)
    {
        for (var d = 0; d < _deformers.Length; d++)
        {
            var deformer = _deformers[d];
            if (deformer.Kind == DeformerKind.Warp)
            {
                var lattice = _lattice.AsSpan(_latticeStart[d], _latticeLength[d]);
                // The loop below adds to the slice, so the last blend must be wiped first.
                lattice.Clear();
                for (var k = 0; k < blends.Count(d); k++)
                {
                    var source = deformer.Keyforms[blends.Index(d, k)].Lattice;
                    var weight = blends.Weight(d, k);
                    for (var p = 0; p < lattice.Length; p++)
                    {
                        lattice[p] += source[p] * weight;
                    }
                }

                FillCells(lattice, deformer.Columns, deformer.Rows, _cells.AsSpan(_cellStart[d], deformer.Columns * deformer.Rows));
                continue;
            }

            // Scale starts at 0 because it is a sum: 1 and 2 at half weight each give 1.5. Angles
            // blend as plain degrees without wrapping, so 350 and 10 at half each give 180.
            var (angle, origin, scale) = (0f, Vector2.Zero, 0f);
            for (var k = 0; k < blends.Count(d); k++)
            {
                var keyform = deformer.Keyforms[blends.Index(d, k)];
                var weight = blends.Weight(d, k);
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
        // Each step leaves the points, changed in place, in the parent's space, so the walk must
        // go from child to parent and the chain must end at -1. Starting at -1 leaves them
        // untouched.
        for (var d = deformer; d != -1; d = _parents[d])
        {
            if (_kinds[d] == DeformerKind.Rotation)
            {
                PointMaps.Rotate(_origin[d], _axisX[d], points);
            }
            else
            {
                var (columns, rows) = (_deformers[d].Columns, _deformers[d].Rows);
                PointMaps.Warp(_cells.AsSpan(_cellStart[d], columns * rows), columns, rows, points);
            }
        }
    }

    // Each cell's bilinear map as a polynomial in the point's place inside it, so that a point costs one cell read.
    private static void FillCells(ReadOnlySpan<Vector2> lattice, int columns, int rows, Span<WarpCell> cells)
    {
        // A row has one more point than cells. With 2 columns, cell (1, 1) starts at point 1 · 3 +
        // 1 = 4, has corners 4, 5, 7, 8 and is stored at 1 · 2 + 1 = 3.
        var stride = columns + 1;
        for (var j = 0; j < rows; j++)
        {
            for (var i = 0; i < columns; i++)
            {
                var at = (j * stride) + i;
                cells[(j * columns) + i] = WarpCell.Between(lattice[at], lattice[at + 1], lattice[at + stride], lattice[at + stride + 1]);
            }
        }
    }
}

using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Engine.CharacterModels;

/// <summary>The maps an update runs over every point: keyform blends, turns and warps, four points at a time where the processor can.</summary>
/// <remarks>
/// A vector body does what its scalar tail does, operation by operation in the same order, so the points come out with
/// the same bits either way and change detection by bits stays exact. Four points fill one 256-bit register.
/// </remarks>
internal static class PointMaps
{
    private const int Batch = 4;

    /// <summary>Writes <c>first · weight + second · other</c> into <paramref name="target"/>; <paramref name="target"/> may be one of the sources.</summary>
    public static void Blend(Span<Vector2> target, ReadOnlySpan<Vector2> first, float weight, ReadOnlySpan<Vector2> second, float other)
    {
        first = first[..target.Length];
        second = second[..target.Length];
        var v = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            ref var to = ref Floats(target);
            ref var a = ref Floats(first);
            ref var b = ref Floats(second);
            var (w, o) = (Vector256.Create(weight), Vector256.Create(other));
            for (; v + Batch <= target.Length; v += Batch)
            {
                var at = (nuint)(2 * v);
                ((Vector256.LoadUnsafe(ref a, at) * w) + (Vector256.LoadUnsafe(ref b, at) * o)).StoreUnsafe(ref to, at);
            }
        }

        for (; v < target.Length; v++)
        {
            target[v] = (first[v] * weight) + (second[v] * other);
        }
    }

    /// <summary>Turns and scales points about their origin by the turned x axis <paramref name="x"/>, then moves them to <paramref name="origin"/>.</summary>
    public static void Rotate(Vector2 origin, Vector2 x, Span<Vector2> points)
    {
        // The turned axes as vectors: each point is then two scaled axes added to the origin.
        var y = new Vector2(-x.Y, x.X);
        var v = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            ref var at = ref Floats(points);
            var (o, ax, ay) = (Repeat(origin), Repeat(x), Repeat(y));
            for (; v + Batch <= points.Length; v += Batch)
            {
                var offset = (nuint)(2 * v);
                var point = Vector256.LoadUnsafe(ref at, offset);
                (o + (ax * Xs(point)) + (ay * Ys(point))).StoreUnsafe(ref at, offset);
            }
        }

        for (; v < points.Length; v++)
        {
            var point = points[v];
            points[v] = origin + (x * point.X) + (y * point.Y);
        }
    }

    /// <summary>
    /// Moves points through a lattice of <paramref name="columns"/> × <paramref name="rows"/> cells over the unit square,
    /// each by the cell under it, or by the border cell beyond the lattice, whose bilinear map then extends outwards.
    /// </summary>
    public static void Warp(ReadOnlySpan<WarpCell> cells, int columns, int rows, Span<Vector2> points)
    {
        var v = 0;
        // The cells' rows are gathered by two-lane shuffles, which only x86 offers across 256 bits.
        if (Avx2.IsSupported)
        {
            var size = Vector256.Create((float)columns, rows, columns, rows, columns, rows, columns, rows);
            var last = Vector256.Create(columns - 1, rows - 1, columns - 1, rows - 1, columns - 1, rows - 1, columns - 1, rows - 1);
            var stride = Vector256.Create(1, columns, 1, columns, 1, columns, 1, columns);
            ref var at = ref Floats(points);
            for (; v + Batch <= points.Length; v += Batch)
            {
                var offset = (nuint)(2 * v);
                var place = Vector256.LoadUnsafe(ref at, offset) * size;
                var whole = Vector256.Min(Vector256.Max(Vector256.ConvertToInt32Native(place), Vector256<int>.Zero), last);
                var fraction = place - Vector256.ConvertToSingle(whole);
                // Each point's cell index, j · columns + i, lands in the even lanes.
                var index = whole * stride;
                index += Vector256.Shuffle(index, Vector256.Create(1, 0, 3, 2, 5, 4, 7, 6));
                var (first, second) = (Cell(cells, index.GetElement(0)), Cell(cells, index.GetElement(2)));
                var (third, fourth) = (Cell(cells, index.GetElement(4)), Cell(cells, index.GetElement(6)));
                // A 4 × 4 transpose of the cells' two-number terms: each register then holds one term of the four cells.
                var (lowerFront, upperFront) = (Avx.UnpackLow(first, second), Avx.UnpackHigh(first, second));
                var (lowerBack, upperBack) = (Avx.UnpackLow(third, fourth), Avx.UnpackHigh(third, fourth));
                var origin = Avx.Permute2x128(lowerFront, lowerBack, 0x20).AsSingle();
                var alongV = Avx.Permute2x128(lowerFront, lowerBack, 0x31).AsSingle();
                var alongU = Avx.Permute2x128(upperFront, upperBack, 0x20).AsSingle();
                var twist = Avx.Permute2x128(upperFront, upperBack, 0x31).AsSingle();
                var (u, w) = (Xs(fraction), Ys(fraction));
                (origin + (alongU * u) + (alongV * w) + (twist * (u * w))).StoreUnsafe(ref at, offset);
            }
        }

        var (lastColumn, lastRow) = (columns - 1, rows - 1);
        for (; v < points.Length; v++)
        {
            var place = points[v] * new Vector2(columns, rows);
            // Truncation differs from flooring only below 0, where the clamp takes the first cell either way; the
            // native conversion skips the saturating one's checks, and what it gives out of range the clamp catches.
            var i = Math.Min(Math.Max(float.ConvertToIntegerNative<int>(place.X), 0), lastColumn);
            var j = Math.Min(Math.Max(float.ConvertToIntegerNative<int>(place.Y), 0), lastRow);
            points[v] = cells[(j * columns) + i].At(place.X - i, place.Y - j);
        }
    }

    private static ref float Floats(ReadOnlySpan<Vector2> points) => ref Unsafe.AsRef(in MemoryMarshal.GetReference(MemoryMarshal.Cast<Vector2, float>(points)));

    private static Vector256<float> Repeat(Vector2 value) => Vector256.Create(Unsafe.BitCast<Vector2, double>(value)).AsSingle();

    // Each point's x, or y, in both of its lanes.
    private static Vector256<float> Xs(Vector256<float> points) => Vector256.Shuffle(points, Vector256.Create(0, 0, 2, 2, 4, 4, 6, 6));

    private static Vector256<float> Ys(Vector256<float> points) => Vector256.Shuffle(points, Vector256.Create(1, 1, 3, 3, 5, 5, 7, 7));

    private static Vector256<double> Cell(ReadOnlySpan<WarpCell> cells, int index) => Unsafe.ReadUnaligned<Vector256<double>>(in Unsafe.As<WarpCell, byte>(ref Unsafe.AsRef(in cells[index])));
}

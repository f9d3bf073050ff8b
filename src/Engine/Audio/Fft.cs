/*
 * Reorders the samples by bit-reversed index, then merges neighbouring spectra in place, doubling
 * their length until one spans the arrays. The result is unscaled. Both steps need a power-of-two
 * length, which callers must ensure.
 */
namespace Engine.Audio;

/// <summary>An in-place radix-2 fast Fourier transform.</summary>
internal static class Fft
{
    /// <summary>Transforms the complex signal held in two arrays of one power-of-two length.</summary>
    public static void Transform(float[] real, float[] imaginary)
    {
        var n = real.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            // Adds one to j from the top bit down, so j stays i with its bits reversed: for n = 8
            // it runs 4, 2, 6, 1, 5, 3, 7.
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }

            j ^= bit;
            // Swapping only when i < j keeps a pair from being swapped back.
            if (i < j)
            {
                (real[i], real[j]) = (real[j], real[i]);
                (imaginary[i], imaginary[j]) = (imaginary[j], imaginary[i]);
            }
        }

        for (var length = 2; length <= n; length <<= 1)
        {
            var angle = -2 * Math.PI / length;
            var stepReal = (float)Math.Cos(angle);
            var stepImaginary = (float)Math.Sin(angle);
            for (var start = 0; start < n; start += length)
            {
                var wReal = 1f;
                var wImaginary = 0f;
                for (var k = 0; k < length / 2; k++)
                {
                    var a = start + k;
                    var b = a + (length / 2);
                    var tReal = (real[b] * wReal) - (imaginary[b] * wImaginary);
                    var tImaginary = (real[b] * wImaginary) + (imaginary[b] * wReal);
                    // The b half goes first because it needs a's old value.
                    real[b] = real[a] - tReal;
                    imaginary[b] = imaginary[a] - tImaginary;
                    real[a] += tReal;
                    imaginary[a] += tImaginary;
                    // The imaginary part below still needs the old wReal.
                    var nextReal = (wReal * stepReal) - (wImaginary * stepImaginary);
                    wImaginary = (wReal * stepImaginary) + (wImaginary * stepReal);
                    wReal = nextReal;
                }
            }
        }
    }
}

namespace Engine.Rendering;

/// <summary>A stencil test and what passing it writes.</summary>
/// <param name="Reference">The value compared with and written by <see cref="StencilOp.Replace"/>.</param>
/// <param name="Comparison">How the reference (under the read mask) compares with the stored value (under the read mask): a pixel is drawn when "reference op stored" holds.</param>
/// <param name="PassOperation">What a drawn pixel does to the stored value.</param>
/// <param name="ReadMask">The bits compared.</param>
/// <param name="WriteMask">The bits written.</param>
public readonly record struct StencilState(int Reference, CompareFunction Comparison, StencilOp PassOperation = StencilOp.Keep, int ReadMask = 255, int WriteMask = 255)
{
    /// <summary>Whether a pixel whose stored value is <paramref name="stored"/> is drawn.</summary>
    public bool Passes(int stored)
    {
        var reference = Reference & ReadMask & 255;
        var value = stored & ReadMask & 255;
        return Comparison switch
        {
            CompareFunction.Never => false,
            CompareFunction.Less => reference < value,
            CompareFunction.Equal => reference == value,
            CompareFunction.LessEqual => reference <= value,
            CompareFunction.Greater => reference > value,
            CompareFunction.NotEqual => reference != value,
            CompareFunction.GreaterEqual => reference >= value,
            _ => true,
        };
    }

    /// <summary>The stored value after a drawn pixel.</summary>
    public int Apply(int stored)
    {
        var next = PassOperation switch
        {
            StencilOp.Zero => 0,
            StencilOp.Replace => Reference & 255,
            StencilOp.IncrementSaturate => Math.Min(stored + 1, 255),
            StencilOp.DecrementSaturate => Math.Max(stored - 1, 0),
            StencilOp.Invert => ~stored & 255,
            StencilOp.IncrementWrap => (stored + 1) & 255,
            StencilOp.DecrementWrap => (stored - 1) & 255,
            _ => stored,
        };
        var mask = WriteMask & 255;
        return (stored & ~mask) | (next & mask);
    }
}

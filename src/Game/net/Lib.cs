namespace Wendrel;

/// <summary>Hex and XOR on byte arrays.</summary>
public static class Lib
{
    /// <summary>Two lower-case hex digits per byte, in order.</summary>
    public static string Hexlify(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return Convert.ToHexStringLower(data);
    }

    /// <summary>A new array whose element i is l[i] XOR r[i].</summary>
    /// <exception cref="ArgumentException">The arrays differ in length.</exception>
    public static byte[] XorBytes(byte[] l, byte[] r)
    {
        ArgumentNullException.ThrowIfNull(l);
        ArgumentNullException.ThrowIfNull(r);
        if (l.Length != r.Length)
        {
            throw new ArgumentException($"The arrays differ in length: {l.Length} and {r.Length} bytes.", nameof(r));
        }

        var result = new byte[l.Length];
        for (var i = 0; i < l.Length; i++)
        {
            result[i] = (byte)(l[i] ^ r[i]);
        }

        return result;
    }
}

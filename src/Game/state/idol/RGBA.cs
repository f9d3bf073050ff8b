using System.Globalization;

namespace Tolvane.DM;

/// <summary>A colour carried as a 32-bit RGBA number: red in the top byte, alpha in the bottom one.</summary>
public struct RGBA
{
    private const float ByteScale = 0.003921569f;

    public float R;
    public float G;
    public float B;
    public float A;

    public RGBA(uint rgba)
    {
        R = ((rgba >> 24) & 0xFF) * ByteScale;
        G = ((rgba >> 16) & 0xFF) * ByteScale;
        B = ((rgba >> 8) & 0xFF) * ByteScale;
        A = (rgba & 0xFF) * ByteScale;
    }

    /// <summary>Parses hex digits only, no "#" or "0x" prefix, either case.</summary>
    /// <exception cref="FormatException">The text is not a hexadecimal number.</exception>
    /// <exception cref="OverflowException">The number does not fit 32 bits.</exception>
    public RGBA(string rgba)
        : this(uint.Parse(rgba, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture))
    {
    }
}

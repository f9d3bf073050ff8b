using System.Globalization;
using Engine;
using static Tolvane.Extends.UIColor;

namespace Tolvane.Extends;

/// <summary>Turns a named colour into its value, parsed from its RGBA hex string on every call.</summary>
public static class UIColorTypeExt
{
    private static readonly Color White = new(1, 1, 1, 1);

    /// <summary>The colour of the member; opaque white for a number that is no member.</summary>
    public static Color GetColor(this ColorType colorType) => colorType switch
    {
        ColorType.BaseBlue => ToColor("006699FF"),
        ColorType.LumeriBlue => ToColor("5ACCCCFF"),
        ColorType.CautionRed => ToColor("FF3333FF"),
        ColorType.PosiPink => ToColor("F36A9DFF"),
        ColorType.NegaBlue => ToColor("34AFD3FF"),
        ColorType.TableGray => ToColor("F2F2F2FF"),
        ColorType.DisableGray => ToColor("0000004D"),
        ColorType.Dance => ToColor("F57C9DFF"),
        ColorType.Vocal => ToColor("4BEBD3FF"),
        ColorType.Act => ToColor("F5B33CFF"),
        ColorType.BelrinBase => ToColor("ff3c48FF"),
        ColorType.TavikBase => ToColor("4d76f2FF"),
        ColorType.JorellBase => ToColor("ffca2cFF"),
        ColorType.VessinBase => ToColor("9247d8FF"),
        ColorType.KaltBase => ToColor("ff8027FF"),
        ColorType.DumoBase => ToColor("ff7cc2FF"),
        ColorType.FarohBase => ToColor("a4e263FF"),
        ColorType.GiskoBase => ToColor("4ac668FF"),
        ColorType.HolletBase => ToColor("cb2f5fFF"),
        ColorType.YnnaBase => ToColor("c5a0e5FF"),
        ColorType.LiroBase => ToColor("90e0fbFF"),
        ColorType.Clear => ToColor("FFFFFF00"),
        _ => White,
    };

    /// <summary>The colour of eight hex digits (red, green, blue, alpha); opaque white for another length.</summary>
    /// <exception cref="FormatException">A piece is not hexadecimal.</exception>
    public static Color ToColor(string type) =>
        type.Length != 8 ? White : FromPieces(type.AsSpan(0, 2), type.AsSpan(2, 2), type.AsSpan(4, 2), type.AsSpan(6, 2));

    /// <summary>The colour of four hex pieces, each 0 to 255.</summary>
    /// <exception cref="FormatException">A piece is not hexadecimal.</exception>
    public static Color ColorFromRGBA(string r, string g, string b, string a) => FromPieces(r, g, b, a);

    /// <summary>The colour blended over white by its own alpha, made opaque.</summary>
    public static Color GetAdditiveColor(this ColorType colorType)
    {
        var c = GetColor(colorType);
        return new Color(1 - (c.A * (1 - c.R)), 1 - (c.A * (1 - c.G)), 1 - (c.A * (1 - c.B)), 1);
    }

    /// <summary>The colour of four hex pieces read in place, so that a colour named by a longer text makes no piece strings.</summary>
    /// <exception cref="FormatException">A piece is not hexadecimal.</exception>
    internal static Color FromPieces(ReadOnlySpan<char> r, ReadOnlySpan<char> g, ReadOnlySpan<char> b, ReadOnlySpan<char> a)
    {
        // The game logger's assertions do nothing; the check stays allocation-free all the same.
        TnLogger.Assert(r.Length + g.Length + b.Length + a.Length == 8 && IsHex(r) && IsHex(g) && IsHex(b) && IsHex(a), "Invalid RGB input");
        return new Color(Piece(r) / 255f, Piece(g) / 255f, Piece(b) / 255f, Piece(a) / 255f);
    }

    private static bool IsHex(ReadOnlySpan<char> piece) => !piece.ContainsAnyExcept("0123456789abcdefABCDEF");

    private static int Piece(ReadOnlySpan<char> piece) => int.Parse(piece, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
}

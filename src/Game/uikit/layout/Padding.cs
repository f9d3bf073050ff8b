/*
 * Holds four side widths as a mutable value; the shorter constructors end in the four-argument
 * one, and both operators in the typed Equals.
 */
namespace Sulvex;

/// <summary>Four integer paddings of a list or a cell margin.</summary>
[Serializable]
public struct Padding : IEquatable<Padding>
{
    public static readonly Padding zero = new(0, 0, 0, 0);

    public Padding(int padding)
        : this(padding, padding, padding, padding)
    {
    }

    /// <summary>Left and right <paramref name="x"/>, top and bottom <paramref name="y"/>.</summary>
    public Padding(int x, int y)
        : this(x, x, y, y)
    {
    }

    /// <summary>
    /// The order is left, right, top, bottom; the pair (5, 10) arrives here as 5, 5, 10, 10.
    /// </summary>
    public Padding(int left, int right, int top, int bottom)
    {
        Left = left;
        Right = right;
        Top = top;
        Bottom = bottom;
    }

    public int Left { get; set; }

    public int Right { get; set; }

    public int Top { get; set; }

    public int Bottom { get; set; }

    public static bool operator ==(Padding left, Padding right) => left.Equals(right);

    public static bool operator !=(Padding left, Padding right) => !left.Equals(right);

    public readonly bool Equals(Padding other) => Left == other.Left && Right == other.Right && Top == other.Top && Bottom == other.Bottom;

    public override readonly bool Equals(object? obj) => obj is Padding other && Equals(other);

    /// <summary>
    /// Equal paddings share a hash, but so do swapped sides, and four equal sides give 0; Equals
    /// tells them apart.
    /// </summary>
    public override readonly int GetHashCode() => Left ^ Right ^ Top ^ Bottom;
}

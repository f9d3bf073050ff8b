using System.Numerics;

namespace Engine.CharacterModels;

/// <summary>One tile of a shared mask texture: a colour channel and a square of it.</summary>
public sealed class MaskTile
{
    internal MaskTile(int index, int channel, int column, int row, float size)
    {
        Index = index;
        Channel = channel;
        Column = column;
        Row = row;
        Size = size;
    }

    /// <summary>The tile's place in its pool.</summary>
    public int Index { get; }

    /// <summary>The colour channel it draws into: 0 red, 1 green, 2 blue, 3 alpha.</summary>
    public int Channel { get; }

    /// <summary>Its column, counted in tiles from the texture's left.</summary>
    public int Column { get; }

    /// <summary>Its row, counted in tiles from the texture's bottom.</summary>
    public int Row { get; }

    /// <summary>Its edge as a fraction of the texture's.</summary>
    public float Size { get; }

    /// <summary>The tile as the shaders read it: channel, column, row, size.</summary>
    public Vector4 ToVector() => new(Channel, Column, Row, Size);

    public override string ToString() => $"mask tile {Index} (channel {Channel}, column {Column}, row {Row})";
}

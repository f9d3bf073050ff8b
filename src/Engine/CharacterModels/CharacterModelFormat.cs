namespace Engine.CharacterModels;

/// <summary>The layout of a character model file, shared by its writer and reader.</summary>
/// <remarks>
/// Little-endian: the mark "CMDL", the version, the counts of parameters, parts, deformers and drawables, then their
/// tables in that order. Ids are length-prefixed UTF-8; a keyform grid is a byte of axes, each a parameter index and
/// its keys; vertex indices are 16 bits.
/// </remarks>
internal static class CharacterModelFormat
{
    public const uint Mark = 0x4C444D43; // "CMDL"

    public const int Version = 1;

    /// <summary>The most axes a keyform grid may have.</summary>
    public const int MaxAxes = 2;

    /// <summary>The most vertices a drawable may have, as 16-bit indices reach.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;
}

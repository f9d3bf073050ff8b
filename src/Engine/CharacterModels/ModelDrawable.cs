using System.Numerics;

namespace Engine.CharacterModels;

/// <summary>A drawable of a character model: a textured triangle mesh whose vertices, opacity and draw order follow its keyforms.</summary>
/// <param name="Id">The drawable's id.</param>
/// <param name="Part">The index of the part it belongs to, whose opacity multiplies its own.</param>
/// <param name="Deformer">The index of the deformer it hangs under, or -1.</param>
/// <param name="Texture">The index of the texture it samples.</param>
/// <param name="Flags">Its <see cref="DrawableFlags"/>.</param>
/// <param name="Uvs">One texture coordinate per vertex, origin at the picture's top left.</param>
/// <param name="Indices">Three vertex indices a triangle.</param>
/// <param name="Masks">The indices of the drawables that clip it; empty when none does.</param>
/// <param name="Grid">Up to two axes; the keyforms are given for every combination of their keys, the first axis running fastest.</param>
/// <param name="Keyforms">The states at the grid's corners.</param>
public sealed record ModelDrawable(
    string Id,
    int Part,
    int Deformer,
    int Texture,
    byte Flags,
    Vector2[] Uvs,
    ushort[] Indices,
    int[] Masks,
    KeyformAxis[] Grid,
    DrawableKeyform[] Keyforms);

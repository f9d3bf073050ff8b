namespace Engine.CharacterModels;

/// <summary>A deformer of a character model, keyed by parameters, under which drawables and other deformers hang.</summary>
/// <param name="Id">The deformer's id.</param>
/// <param name="Kind">Rotation or warp.</param>
/// <param name="Parent">The index of the deformer it hangs under, or -1.</param>
/// <param name="Columns">A warp's lattice cells across; 0 for a rotation.</param>
/// <param name="Rows">A warp's lattice cells up; 0 for a rotation.</param>
/// <param name="Grid">Up to two axes; the keyforms are given for every combination of their keys, the first axis running fastest.</param>
/// <param name="Keyforms">The shapes at the grid's corners.</param>
public sealed record ModelDeformer(string Id, DeformerKind Kind, int Parent, int Columns, int Rows, KeyformAxis[] Grid, DeformerKeyform[] Keyforms);

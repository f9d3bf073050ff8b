namespace Engine.CharacterModels;

/// <summary>How a deformer moves the points that hang under it.</summary>
public enum DeformerKind : byte
{
    /// <summary>Scales and turns its points about an origin, then moves them there.</summary>
    Rotation,

    /// <summary>Maps its points, given in the unit square, through a bilinear lattice.</summary>
    Warp,
}

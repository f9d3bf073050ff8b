namespace Engine.Rendering;

/// <summary>Which point of a world text's box sits at its object's origin; rows from the top, columns from the left.</summary>
public enum TextMeshAnchor
{
    UpperLeft = 0,
    UpperCenter = 1,
    UpperRight = 2,
    MiddleLeft = 3,
    MiddleCenter = 4,
    MiddleRight = 5,
    LowerLeft = 6,
    LowerCenter = 7,
    LowerRight = 8,
}

namespace Engine.Rendering;

/// <summary>How the lines of a world text align within its box.</summary>
public enum TextMeshAlignment
{
    Left = 0,
    Center = 1,
    Right = 2,
}

namespace Engine;

/// <summary>Which tangents of a key carry a weight.</summary>
public enum WeightedMode
{
    None = 0,
    In = 1,
    Out = 2,
    Both = 3,
}

namespace Sulvex.Components;

public partial class GraphicGroup
{
    /// <summary>A group's effect; <see cref="Through"/> shows and hands on the effect of the nearest group above.</summary>
    public enum ColorStatus
    {
        None = 0,
        Additive = 1,
        Multiply = 2,
        Through = int.MinValue,
    }
}

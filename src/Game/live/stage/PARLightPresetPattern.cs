namespace Tolvane.View.LivePerformance;

/// <summary>The canned PAR light sequences.</summary>
public enum PARLightPresetPattern
{
    /// <summary>Pair by pair from the middle outwards, symmetric, on white.</summary>
    InToOutSymmetryOnWhite = 1,
}

namespace Tolvane.DM.Dbapi;

/// <summary>The stage effect quality of lives.</summary>
public enum LiveEffectQualityType
{
    Middle = 1,
    Low = 2,
    High = 3,
}

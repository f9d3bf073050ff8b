namespace Tolvane.View.LivePerformance;

/// <summary>The laser rigs of the stage; the values are stored in the timeline assets.</summary>
public enum LaserLightCategory
{
    Stage = 1,
    Top = 2,
}

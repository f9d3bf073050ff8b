namespace Tolvane.View.LivePerformance;

/// <summary>The spot rigs of the stage; the values are stored in the timeline assets.</summary>
public enum SpotLightCategory
{
    Stage = 1,
    Top = 2,
    SideIn = 3,
}

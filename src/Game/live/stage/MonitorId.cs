namespace Tolvane.View.LivePerformance;

/// <summary>The stage monitors; only the one at the back shows movies.</summary>
public enum MonitorId
{
    CenterBack = 1,
    CenterFront = 2,
}

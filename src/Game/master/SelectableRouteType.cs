/*
 * Tells two routes apart, panel missions and extra missions, numbered from 1.
 */
namespace Tolvane.DM.Dbapi;

public enum SelectableRouteType
{
    PanelMission = 1,
    ExtraMission = 2,
}

namespace Tolvane.DM.Dbapi;

/// <summary>The squares of a panel board, row by row from the top left.</summary>
public enum PanelMissionPosition
{
    LeftTop = 1,
    CenterTop = 2,
    RightTop = 3,
    LeftMiddle = 4,
    CenterMiddle = 5,
    RightMiddle = 6,
    LeftBottom = 7,
    CenterBottom = 8,
    RightBottom = 9,
}

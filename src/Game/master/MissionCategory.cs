namespace Tolvane.DM.Dbapi;

/// <summary>The tabs of the missions screen.</summary>
public enum MissionCategory
{
    Weekly = 0,
    Event = 1,
    Normal = 2,
    Monthly = 3,
    Panel = 4,
}

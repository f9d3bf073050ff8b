/*
 * Grades a tap from best to worst; the numbers key LiveTapAccuracyMapMaster.
 */
namespace Tolvane.DM.Dbapi;

public enum LiveTapAccuracy
{
    Maxperfect = 1,
    Perfect = 2,
    Great = 3,
    Ok = 4,
    Miss = 5,
}

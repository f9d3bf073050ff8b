/*
 * Stamp display choices start at 1, so a default 0 matches none.
 */
namespace Tolvane.DM.Dbapi;

public enum SpecialLoginBonusStampType
{
    NotShowStamp = 1,
    ShowStamp = 2,
    ShowStampAndEventDate = 3,
}

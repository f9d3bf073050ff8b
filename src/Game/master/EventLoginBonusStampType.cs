/*
 * Chooses between no stamp, a stamp, or stamp plus event date.
 */
namespace Tolvane.DM.Dbapi;

public enum EventLoginBonusStampType
{
    NotShowStamp = 1,
    ShowStamp = 2,
    ShowStampAndEventDate = 3,
}

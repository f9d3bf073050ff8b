/*
 * Names seven kinds of history, numbered from 1, with zero unnamed.
 */
namespace Tolvane.DM.Dbapi;

public enum HistoryType
{
    Shop = 1,
    CardConsumed = 2,
    VirtualMoneyAcquisition = 3,
    VirtualMoneyConsumed = 4,
    Gacha = 5,
    PresentReceive = 6,
    EventItem = 7,
}

/*
 * Numbers six present box filter choices from 1, leaving 0 unnamed.
 */
namespace Tolvane.DM.Dbapi;

public enum PresentBoxFilterCond
{
    UrCard = 1,
    SnsCoin = 2,
    SrCard = 3,
    LivePoint = 4,
    RCard = 5,
    Other = 6,
}

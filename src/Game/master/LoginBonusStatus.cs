/*
 * Numbers four login bonus states from 1; zero matches none.
 */
namespace Tolvane.DM.Dbapi;

public enum LoginBonusStatus
{
    Received = 1,
    Receive = 2,
    Unreceived = 3,
    NextReceive = 4,
}

/*
 * Names three flower stand types, numbered from 1, leaving zero unnamed.
 */
namespace Tolvane.DM.Dbapi;

public enum FlowerStandType
{
    Base = 1,
    Main = 2,
    Sub = 3,
}

namespace Tolvane.DM.Dbapi;

public enum Platform
{
    Apple = 1,
    Google = 2,
    Windows = 3,
    All = 99,
}

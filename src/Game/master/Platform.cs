namespace Tolvane.DM.Dbapi;

/// <summary>The store platforms of the client.</summary>
public enum Platform
{
    Apple = 1,
    Google = 2,
    Windows = 3,
    All = 99,
}

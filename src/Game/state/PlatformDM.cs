using Tolvane.DM.Dbapi;

namespace Tolvane.DM.WendrelDM;

/// <summary>The store platform this client counts as.</summary>
public static class PlatformDM
{
    public static Platform GetPlatform() => Platform.Google;
}

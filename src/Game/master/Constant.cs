namespace Tolvane.DM.Dbapi;

/// <summary>The client's fixed constants.</summary>
public static partial class Constant
{
    /// <summary>The largest tolerated drift of the device's wall clock, in seconds.</summary>
    public const int AllowableRangeOfTimeGapSecond = 300;

    /// <summary>The address of the app's page in the platform's store (a setting).</summary>
    public static string GooglePlayStoreUrl => Wendrel.ServerConfig.Settings.GooglePlayStoreUrl;
}

namespace Tolvane.DM.Dbapi;

/// <summary>The client's fixed constants.</summary>
public static partial class Constant
{
    /// <summary>The largest tolerated drift of the device's wall clock, in seconds.</summary>
    public const int AllowableRangeOfTimeGapSecond = 300;

    /// <summary>MiB added to the space a download needs.</summary>
    public const int MarginCapacity = 10;

    /// <summary>The tutorial story's script; "story:" and it form the package key downloadable before the asset database is the latest.</summary>
    public const string TutorialScenarioScriptFileName = "scenario_main/prologue/main_prologue";

    /// <summary>The address of the app's page in the platform's store (a setting).</summary>
    public static string GooglePlayStoreUrl => Wendrel.ServerConfig.Settings.GooglePlayStoreUrl;
}

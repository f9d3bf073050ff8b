namespace Tolvane.DM.Dbapi;

/// <summary>The client's fixed constants.</summary>
public static class Constant
{
    /// <summary>MiB added to the space a download needs.</summary>
    public const int MarginCapacity = 10;

    /// <summary>The tutorial story's script; "story:" and it form the package key downloadable before the asset database is the latest.</summary>
    public const string TutorialScenarioScriptFileName = "scenario_main/prologue/main_prologue";
}

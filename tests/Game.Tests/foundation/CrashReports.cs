using Tolvane.DM;

namespace Game.Tests.Foundation;

/// <summary>The crash reports a test starts and reads.</summary>
public static class CrashReports
{
    /// <summary>Starts crash tracking and returns the folder the reports go to.</summary>
    public static string StartCrashReports()
    {
        BacktraceDM.StartTracking();
        return Mirrane.Platform.GetPersistentDirectoryPath("backtrace/database");
    }

    /// <summary>The messages of the crash reports written so far, oldest first.</summary>
    public static List<string> CrashMessages(string folder) => Texts(folder, "message");

    /// <summary>The stacks of the crash reports written so far, oldest first.</summary>
    public static List<string> CrashStacks(string folder) => Texts(folder, "stack");

    private static List<string> Texts(string folder, string property) =>
        [.. Directory.EnumerateFiles(folder, "crash-*.json").Order(StringComparer.Ordinal)
            .Select(path => System.Text.Json.JsonDocument.Parse(File.ReadAllText(path)).RootElement.GetProperty(property).GetString()!)];
}

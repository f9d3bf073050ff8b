using ContentBuilder.Idols;

namespace ContentBuilder.Tests.Idols;

/// <summary>The demo idols' files written once per test run, for the tests that load them.</summary>
/// <remarks>Shared by test classes that run side by side, so they only read it. The folder lies in the run's own temporary folder, which goes with the run.</remarks>
internal static class DemoIdolFiles
{
    private static readonly Lazy<string> Written = new(() =>
    {
        var folder = Directory.CreateTempSubdirectory("demo-idols-").FullName;
        DemoIdols.Write(folder);
        return folder;
    });

    /// <summary>The folder the files are written below.</summary>
    public static string Folder => Written.Value;
}

namespace Game.Tests.Dependencies;

/// <summary>The repository's source files, found from the test's output folder.</summary>
internal static class SourceFolders
{
    public static readonly string Root = FindRoot();

    /// <summary>The C# files of a project folder (a path from the repository's root), build output left out.</summary>
    public static IEnumerable<string> CSharpFiles(string project)
    {
        var folder = Path.Combine(Root, project);
        return Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(path => !IsBuildOutput(Path.GetRelativePath(folder, path)))
            .Order(StringComparer.Ordinal);
    }

    private static bool IsBuildOutput(string relative) =>
        relative.StartsWith("obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal)
        || relative.StartsWith("bin" + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Game.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new InvalidOperationException($"No Game.slnx above {AppContext.BaseDirectory}: the tests read the sources beside their build.");
    }
}

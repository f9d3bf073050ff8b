using ContentBuilder.Packs;

namespace Game.Tests.Desktop;

/// <summary>The demo packs published once for the whole test run, copied into a content folder as a previous start would have left them.</summary>
/// <remarks>Synthesising the packs takes seconds; the published copy is the one a later start of the program reuses.</remarks>
internal static class PublishedDemoPacks
{
    private static readonly Lazy<string> Published = new(Publish, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Copies the published packs and their record into the content folder.</summary>
    public static void CopyInto(string contentDirectory)
    {
        foreach (var file in Directory.EnumerateFiles(Published.Value, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(contentDirectory, Path.GetRelativePath(Published.Value, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    private static string Publish()
    {
        var directory = Directory.CreateTempSubdirectory("demo-packs-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(directory, recursive: true);
        DemoPacks.Publish(directory);
        return directory;
    }
}

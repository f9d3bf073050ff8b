using Mirrane;

namespace Game.Tests.Foundation;

/// <summary>A temporary directory for file systems under test, with their log lines.</summary>
internal sealed class FileSystemFolder : IDisposable
{
    public const string Id = "testfs";

    public string Path { get; } = Directory.CreateTempSubdirectory("filesystem-tests-").FullName;

    public List<(string Level, string Message)> Log { get; } = [];

    public string Toc => System.IO.Path.Combine(Path, "toc");

    public string Backup => System.IO.Path.Combine(Path, "toc.bak");

    public string New => System.IO.Path.Combine(Path, "toc.new");

    public FileSystem Open(FileOperations? files = null) =>
        new(Id, Path, files ?? FileOperations.Real, (level, format, args) => Log.Add((level, string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args))));

    public string WriteFile(string relative, string content = "data")
    {
        var full = System.IO.Path.Combine(Path, relative);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        File.WriteAllText(full, content);
        return full;
    }

    public void Dispose() => Directory.Delete(Path, true);
}

using Mirrane;

namespace Game.Tests.Foundation;

/// <summary>A temporary directory for file systems under test, with the lines their logger writes.</summary>
/// <remarks>The user resets the logger's statics; <see cref="Open"/> registers the handler after that reset.</remarks>
internal sealed class FileSystemFolder : IDisposable
{
    public const string Id = "testfs";

    private readonly TestLogHandler _handler = new();

    public string Path { get; } = Directory.CreateTempSubdirectory("filesystem-tests-").FullName;

    public List<(string Level, string Message)> Log =>
        [.. _handler.Reports.Where(r => r.CallerName == "Mirrane.FileSystem").Select(r => (r.LogLevel.ToString(), r.Message))];

    public string Toc => System.IO.Path.Combine(Path, "toc");

    public string Backup => System.IO.Path.Combine(Path, "toc.bak");

    public string New => System.IO.Path.Combine(Path, "toc.new");

    public FileSystem Open(FileOperations? files = null)
    {
        Logger.AddHandler(_handler);
        return new(Id, Path, files ?? FileOperations.Real);
    }

    public string WriteFile(string relative, string content = "data")
    {
        var full = System.IO.Path.Combine(Path, relative);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        File.WriteAllText(full, content);
        return full;
    }

    public void Dispose() => Directory.Delete(Path, true);
}

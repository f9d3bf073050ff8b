namespace LocalServer.Tests;

/// <summary>A fresh directory under the system's temporary folder, deleted on dispose.</summary>
internal sealed class TempDirectory : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "localserver-" + Guid.NewGuid().ToString("N"));

    public LocalServerOptions Options(TimeProvider? time = null) =>
        new() { DataDirectory = Path, TimeProvider = time ?? TimeProvider.System };

    public void Dispose()
    {
        if (Directory.Exists(Path))
            Directory.Delete(Path, recursive: true);
    }
}

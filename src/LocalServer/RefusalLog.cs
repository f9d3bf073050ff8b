namespace LocalServer;

/// <summary>The refused requests, one line each naming the path and what was wrong, on the writer of the options.</summary>
/// <remarks>Thread-safe.</remarks>
internal sealed class RefusalLog(TextWriter writer)
{
    private readonly Lock _gate = new();

    public void Note(string path, string reason)
    {
        lock (_gate)
            writer.WriteLine($"refused {path}: {reason}");
    }
}

using ContentBuilder.Master;

namespace LocalServer.Tests;

/// <summary>The sample master data as the content builder publishes it, built once for a test class.</summary>
public sealed class PublishedMaster : IDisposable
{
    public static readonly string CipherKey = "x'" + new string('5', 64) + "'";

    private readonly TempDirectory _content = new();

    public PublishedMaster() => Publish(_content.Path, MasterContent.Sample());

    /// <summary>A server with test controls over the data directory, publishing this master data, on a clock of its own, writing its refusals to the log if one is given.</summary>
    public LocalServerOptions Options(string dataDirectory, TimeProvider time, TextWriter? log = null) => Options(dataDirectory, time, _content.Path, log);

    public static LocalServerOptions Options(string dataDirectory, TimeProvider time, string contentDirectory, TextWriter? log = null) => new()
    {
        DataDirectory = dataDirectory,
        ContentDirectory = contentDirectory,
        CipherKey = CipherKey,
        WithTestControls = true,
        TimeProvider = time,
        Log = log ?? TextWriter.Null,
    };

    public static void Publish(string contentDirectory, MasterContent content) => MasterDataBuilder.Build(contentDirectory, CipherKey, content);

    public void Dispose() => _content.Dispose();
}

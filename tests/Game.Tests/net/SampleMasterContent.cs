using ContentBuilder.Master;
using Tests.Shared;
using Wendrel;

namespace Game.Tests.Net;

/// <summary>The sample master built into a folder of its own for a local server to publish, and opened in the client as the login's download would.</summary>
/// <remarks>
/// The builder's sample is built once for the run and shared, as neither the server nor the client writes into the
/// content they read; other content is built for this instance alone.
/// </remarks>
internal sealed class SampleMasterContent : IDisposable
{
    /// <summary>The fixed clock of a server that publishes the sample.</summary>
    public static readonly DateTimeOffset Now = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    private readonly bool _owned;

    /// <param name="content">The content to build; the builder's sample when null.</param>
    public SampleMasterContent(MasterContent? content = null)
    {
        _owned = content is not null;
        Folder = content is null ? SharedSample : Directory.CreateTempSubdirectory("sample-content-").FullName;
        if (content is not null)
        {
            Build(Folder, content);
        }

        PublishedFolder = Directory.GetDirectories(Path.Combine(Folder, "static")).Single();
    }

    private static string SharedSample => RunContent.Folder("sample-master", folder => Build(folder, MasterContent.Sample()));

    /// <summary>The content builder output, for the server to publish; read only.</summary>
    public string Folder { get; }

    /// <summary>The folder of the published master version below <see cref="Folder"/>.</summary>
    public string PublishedFolder { get; }

    /// <summary>Opens the published master in the client.</summary>
    public void OpenMaster() => Sqlite.Add(Sqlite.DefaultDbName, Path.Combine(PublishedFolder, Sqlite.DefaultDbFileName), Game.Tests.State.TestMasterDatabase.CipherKey);

    /// <summary>Opens the published dictionary of the tag.</summary>
    public void OpenDictionary(string tag) =>
        Sqlite.Add(tag, Path.Combine(PublishedFolder, $"dictionary_{MasterDataBuilder.LanguageCode}_{tag}.db"), Game.Tests.State.TestMasterDatabase.CipherKey);

    /// <summary>Copies the builder's sample into <paramref name="outputDirectory"/> as its build there would leave it.</summary>
    /// <returns>The sample's master version.</returns>
    public static string CopySampleInto(string outputDirectory)
    {
        RunContent.CopyInto(SharedSample, outputDirectory);
        return Path.GetFileName(Directory.GetDirectories(Path.Combine(SharedSample, "static")).Single());
    }

    public void Dispose()
    {
        if (_owned)
        {
            Directory.Delete(Folder, recursive: true);
        }
    }

    private static void Build(string folder, MasterContent content) => MasterDataBuilder.Build(folder, Game.Tests.State.TestMasterDatabase.CipherKey, content);
}

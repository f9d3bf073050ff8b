using ContentBuilder.Master;
using Wendrel;

namespace Game.Tests.Net;

/// <summary>The sample master built into a folder of its own for a local server to publish, and opened in the client as the login's download would.</summary>
internal sealed class SampleMasterContent : IDisposable
{
    /// <summary>The fixed clock of a server that publishes the sample.</summary>
    public static readonly DateTimeOffset Now = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    private readonly string _published;

    /// <param name="content">The content to build; the builder's sample when null.</param>
    public SampleMasterContent(MasterContent? content = null)
    {
        Folder = Directory.CreateTempSubdirectory("sample-content-").FullName;
        MasterDataBuilder.Build(Folder, Game.Tests.State.TestMasterDatabase.CipherKey, content ?? MasterContent.Sample());
        _published = Directory.GetDirectories(Path.Combine(Folder, "static")).Single();
    }

    /// <summary>The content builder output, for the server to publish.</summary>
    public string Folder { get; }

    /// <summary>Opens the published master in the client.</summary>
    public void OpenMaster() => Sqlite.Add(Sqlite.DefaultDbName, Path.Combine(_published, Sqlite.DefaultDbFileName), Game.Tests.State.TestMasterDatabase.CipherKey);

    /// <summary>Opens the published dictionary of the tag.</summary>
    public void OpenDictionary(string tag) =>
        Sqlite.Add(tag, Path.Combine(_published, $"dictionary_{MasterDataBuilder.LanguageCode}_{tag}.db"), Game.Tests.State.TestMasterDatabase.CipherKey);

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}

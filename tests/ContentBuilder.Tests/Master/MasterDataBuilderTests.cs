/*
 * Builds the sample master data into a temporary folder of the test's own and checks progress
 * reporting and cancellation. Both tests drive MasterDataBuilder.Build through a BuildTracker, one
 * with a recorder and one with a stopped token.
 */
using ContentBuilder.Master;

namespace ContentBuilder.Tests.Master;

public sealed class MasterDataBuilderTests : IDisposable
{
    private const string CipherKey = "x'FFEEDDCCBBAA99887766554433221100FFEEDDCCBBAA99887766554433221100'";

    private readonly string _content = Directory.CreateTempSubdirectory("master-build-").FullName;

    public void Dispose() => Directory.Delete(_content, recursive: true);

    [Fact]
    public void ABuildReportsItsDatabasesOneByOneRisingToTheWhole()
    {
        var progress = new RecordedProgress();

        MasterDataBuilder.Build(_content, CipherKey, MasterContent.Sample(), new BuildTracker(progress));

        progress.AssertRising(0, 1, "master data");
        // Each dictionary accounts for a report, and the count must exceed theirs because the
        // build writes more than the dictionaries.
        Assert.True(progress.Reports.Count > MasterContent.Sample().Dictionaries.Count, "one report a database");
    }

    [Fact]
    public void AStoppedBuildPublishesNoVersion()
    {
        using var stop = new CancellationTokenSource();
        stop.Cancel();

        Assert.Throws<OperationCanceledException>(() => MasterDataBuilder.Build(_content, CipherKey, MasterContent.Sample(), new BuildTracker(null, stop.Token)));
        // The metadata file stands for a published version, so it is searched for at any depth.
        Assert.Empty(Directory.EnumerateFiles(_content, MasterDataBuilder.MetaDataFileName, SearchOption.AllDirectories));
    }
}

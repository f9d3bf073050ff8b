/*
 * Supplies the readers of the idol tables to the shared reader tests of its base class, and checks
 * that each idol of the starter model has matching rows across several tables.
 */
using ContentBuilder.Master;
using SampleFacts;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

using static Game.Tests.Master.SampleTable<Game.Tests.Master.IdolContent>;

namespace Game.Tests.Master;

/// <summary>Every idol table of the sample through its reader, and the rows every idol of the starter model has.</summary>
public sealed class IdolSampleTests : SampleReaderTests<IdolContent>
{
    /// <summary>
    /// A table name listed by two families would make ToDictionary throw, and the type's
    /// initialisation would fail with it.
    /// </summary>
    private static readonly Dictionary<string, TableReader> ByTable = new IReadOnlyDictionary<string, TableReader>[]
    {
        IdolTablesTests.Readers, LipSyncTablesTests.Readers, HomeStyleTablesTests.Readers, StillTablesTests.Readers, BackgroundTablesTests.Readers, MotionTablesTests.Readers, SuitTablesTests.Readers, VoiceMotionTablesTests.Readers,
        VoiceTablesTests.Readers, VoiceListTablesTests.Readers, VoiceConditionTablesTests.Readers,
    }.SelectMany(family => family).ToDictionary();

    private protected override IReadOnlyDictionary<string, TableReader> Readers => ByTable;

    /// <summary>
    /// These texts are absent on purpose: the idol table tests expect null for the hint of the
    /// stage at level 20 and for the last idol's hometown.
    /// </summary>
    protected override IEnumerable<string> KeysWithoutText => [Text("hint_20"), Text($"hometown_{StarterFacts.IdolCount}"), Text(IdolSample.RepeatedLoginVoiceMotionId)];

    [Fact]
    public void EveryIdolOfTheStarterModelHasItsRows()
    {
        Open(Db);
        var idols = Enumerable.Range(1, StarterFacts.IdolCount).ToList();

        Assert.Equal(idols, IdolMaster.Select("ORDER BY id").Select(idol => idol.Id));
        // Position matters: the name list must follow the idol ids, with idol 1 first.
        Assert.Equal(SoundDM.GetIdolNameList(), idols.Select(id => IdolMaster.Get(id)!.ResourceIdName));
        Assert.Equal([IdolGroup.Group1, IdolGroup.Group2], IdolMaster.Select(string.Empty).Select(idol => idol.IdolGroup).Distinct().Order());
        // Background images are offset by one from the idols, so idol 1 shares its thumbnail with
        // background 2. Its mouth motion key is built from its resource name, as in
        // mp_belrin_talk.
        Assert.All(idols, id =>
        {
            Assert.NotNull(IdolLipSyncMaster.Get(id));
            Assert.NotNull(MouthMotionMaster.Get($"mp_{IdolMaster.Get(id)!.ResourceIdName}_talk", 3));
            Assert.Equal(SystemBackgroundMaster.Get(id)!.ThumbnailAssetPath, BackgroundImageMaster.Get(id + 1)!.ThumbnailAssetPath);
            Assert.Equal(2, StillImageMaster.Select(Tail("WHERE idol_id = {0}", id)).Count());
            Assert.NotNull(GiftEventValentineIdolMaster.Get(IdolSample.GiftEventId, id));
            Assert.NotNull(GiftEventWhitedayIdolMaster.Get(IdolSample.GiftEventId, id));
        });
    }
}

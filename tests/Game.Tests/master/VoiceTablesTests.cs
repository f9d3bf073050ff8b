/*
 * Checks the voices spoken around a live: the lines of each scene by idol and love stage, and the
 * cut-in voices with their conditions. Tests load the sample content with Open and read through
 * VoiceConditionSceneMaster and VoiceLiveCutinMaster. The expected counts are worked out from the
 * scene enum and the number of idols, so they move with the sample facts. The last test loads a
 * small table of its own to get a duplicate key.
 */
using SampleFacts;
using Tolvane.DM.Dbapi;

using static Game.Tests.Master.SampleTable<Game.Tests.Master.IdolContent>;

namespace Game.Tests.Master;

/// <summary>The live voice tables: an idol's voices by occasion and the cut-in voices with their conditions.</summary>
public sealed class VoiceTablesTests : SampleTableTest<IdolContent>
{
    /// <summary>
    /// An idol can have several cues for one scene, so a scene row needs idol, scene and cue name
    /// together as its key, while a cut-in needs just its id.
    /// </summary>
    internal static readonly Dictionary<string, TableReader> Readers = new()
    {
        ["m_voice_condition_scene"] = new(
            key => VoiceConditionSceneMaster.Get((int)key[0]!, (VoiceScene)key[1]!, (string)key[2]!), VoiceConditionSceneMaster.Select),
        ["m_voice_live_cutin"] = new(key => VoiceLiveCutinMaster.Get((int)key[0]!), VoiceLiveCutinMaster.Select),
    };

    [Fact]
    public void TheLeadersVoicesComeByItsIdOfEveryScene()
    {
        Open();

        var rows = VoiceConditionSceneMaster.Select("WHERE idol_id = ?", 4).ToList();

        Assert.Equal(Enum.GetValues<VoiceScene>(), rows.Select(row => row.SceneType).Distinct().Order());
        // Each scene has at least one row and two rows come on top; one of these is the second
        // LiveGameOver cue checked below.
        Assert.Equal(Enum.GetValues<VoiceScene>().Length + 2, rows.Count);
        Assert.All(rows, row => Assert.Equal(4, row.IdolId));
        Assert.Equal(["vox_vessin_1401", "vox_vessin_1402"], rows.Where(row => row.SceneType == VoiceScene.LiveGameOver).Select(row => row.CueName).Order());
    }

    /// <summary>
    /// For idol 2, the second LiveGameOver cue opens at stage 2 and the second LoginBonus cue at
    /// stage 3, while CardLevelUp still has one cue at stage 3.
    /// </summary>
    [Theory]
    [InlineData(VoiceScene.LiveGameOver, 1, 1)]
    [InlineData(VoiceScene.LiveGameOver, 2, 2)]
    [InlineData(VoiceScene.LoginBonus, 2, 1)]
    [InlineData(VoiceScene.LoginBonus, 3, 2)]
    [InlineData(VoiceScene.CardLevelUp, 3, 1)]
    public void AnIdolSaysOnlyTheCuesItsStageHasReached(VoiceScene scene, int stage, int cues)
    {
        Open();

        var rows = VoiceConditionSceneMaster.Select("WHERE scene_type = ? AND idol_id = ? AND love_level_stage <= ?", scene, 2, stage).ToList();

        Assert.Equal(cues, rows.Count);
        Assert.All(rows, row => Assert.True(row.LoveLevelStage <= stage));
    }

    [Fact]
    public void AnIdListWrittenIntoTheTailFindsTheVoicesOfEachIdolOnce()
    {
        Open();

        // The joined text "3,5" turns the tail into "idol_id IN (3,5)", so nothing is bound.
        var rows = VoiceConditionSceneMaster.Select(Tail("WHERE idol_id IN ({0})", string.Join(",", 3, 5))).ToList();

        Assert.Equal([3, 5], rows.Select(row => row.IdolId).Distinct().Order());
        // Twice the count of a single idol: a row returned twice, or one from a third idol, would
        // break the total.
        Assert.Equal(2 * (Enum.GetValues<VoiceScene>().Length + 2), rows.Count);
    }

    [Fact]
    public void EveryCutInVoiceIsReadWithItsConditions()
    {
        Open();

        var rows = VoiceLiveCutinMaster.Select(string.Empty).ToList();

        // Five cut-in rows per idol, which between them must cover each card rarity.
        Assert.Equal(5 * StarterFacts.IdolCount, rows.Count);
        Assert.All(Enumerable.Range(1, StarterFacts.IdolCount), idol => Assert.Equal(Enum.GetValues<CardRarity>(), rows.Where(row => row.IdolId == idol).Select(row => row.Rarity).Distinct().Order()));
        // Single throws if id 12 is missing or repeated, so the lookup is a check as well.
        var rare = rows.Single(row => row.Id == 12);
        Assert.Equal(
            (1, CardRarity.Rare, 3, 99, false, "vox_belrin_cutin_02", 5),
            (rare.IdolId, rare.Rarity, rare.MinCutinCount, rare.MaxCutinCount, rare.SingerOnly, rare.CueName, rare.Weight));
        Assert.True(rows.Single(row => row.Id == 13).SingerOnly);
    }

    [Fact]
    public void TwoRowsOfOneKeyAreAnError()
    {
        // Both rows carry 1 in the first column, the id that Get searches for. Get refuses the
        // pair, while Select still returns the two rows.
        Open(Untyped("m_voice_live_cutin", [1, 1, 10, 1, 2, 0, "a", 1], [1, 2, 10, 1, 2, 0, "b", 1]));

        Assert.Equal("multiple rows are selected", Assert.Throws<Mirrane.Sqlite.SQLiteException>(() => VoiceLiveCutinMaster.Get(1)).Message);
        Assert.Equal(2, VoiceLiveCutinMaster.Select(string.Empty).Count());
    }
}

/*
 * Checks that the sample live tables are complete and agree with one another, the song list and
 * the texts. The constructor opens the whole sample content and the live dictionary before each
 * test, and the static readers then query that database. Most tests walk SampleSong.All, often
 * across each difficulty, and follow ids from one table to the next; Chart decodes the notes
 * stored in a difficulty row. Other tests repeat selects with a time window or a fallback row and
 * check which row comes first.
 */
using System.Globalization;
using ContentBuilder.Master;
using Game.Tests.State;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Game.Tests.Master;

/// <summary>The sample live tables, read through the game's readers as a live would read them.</summary>
public sealed class LiveSampleTests : MasterDbTest
{
    /// <summary>
    /// Maps a reader's name to a count of its rows. The counts are delegates because this field is
    /// static and filled before a test's database is open. Count walks the select to its end, so
    /// the statement must prepare and every row must be stepped over.
    /// </summary>
    private static readonly Dictionary<string, Func<int>> Readers = new()
    {
        [nameof(LiveInfoMaster)] = () => LiveInfoMaster.Select(string.Empty).Count(),
        [nameof(LiveMaster)] = () => LiveMaster.Select(string.Empty).Count(),
        [nameof(LiveIdolSetMaster)] = () => LiveIdolSetMaster.Select(string.Empty).Count(),
        [nameof(LiveAttributeSettingMaster)] = () => LiveAttributeSettingMaster.Select(string.Empty).Count(),
        [nameof(LiveExtraJacketMaster)] = () => LiveExtraJacketMaster.Select(string.Empty).Count(),
        [nameof(LiveDifficultyMaster)] = () => LiveDifficultyMaster.Select(string.Empty).Count(),
        [nameof(LiveDifficultySettingMaster)] = () => LiveDifficultySettingMaster.Select(string.Empty).Count(),
        [nameof(LiveDifficultyNotesSummaryMaster)] = () => LiveDifficultyNotesSummaryMaster.Select(string.Empty).Count(),
        [nameof(LiveTapAccuracyMapMaster)] = () => LiveTapAccuracyMapMaster.Select(string.Empty).Count(),
        [nameof(LiveScoreConditionMaster)] = () => LiveScoreConditionMaster.Select(string.Empty).Count(),
        [nameof(LiveUnlockItemInfoMaster)] = () => LiveUnlockItemInfoMaster.Select(string.Empty).Count(),
        [nameof(LiveCampaignBonusTypeSettingMaster)] = () => LiveCampaignBonusTypeSettingMaster.Select(string.Empty).Count(),
        [nameof(LiveClearRewardMaster)] = () => LiveClearRewardMaster.Select(string.Empty).Count(),
        [nameof(LiveClearRewardSettingMaster)] = () => LiveClearRewardSettingMaster.Select(string.Empty).Count(),
        [nameof(LiveAchievementConditionMaster)] = () => LiveAchievementConditionMaster.Select(string.Empty).Count(),
        [nameof(LiveAchievementRewardMaster)] = () => LiveAchievementRewardMaster.Select(string.Empty).Count(),
        [nameof(LiveEventCountdownClearRewardMaster)] = () => LiveEventCountdownClearRewardMaster.Select(string.Empty).Count(),
        [nameof(LiveEventMarathonClearRewardMaster)] = () => LiveEventMarathonClearRewardMaster.Select(string.Empty).Count(),
        [nameof(StickerMaster)] = () => StickerMaster.Select(string.Empty).Count(),
        [nameof(StickerEventScoreBattleMaster)] = () => StickerEventScoreBattleMaster.Select(string.Empty).Count(),
        [nameof(StickerRaritySettingMaster)] = () => StickerRaritySettingMaster.Select(string.Empty).Count(),
        [nameof(AssetSoundSheetMaster)] = () => AssetSoundSheetMaster.Select(string.Empty).Count(),
        [nameof(SoundEventCueMappingMaster)] = () => SoundEventCueMappingMaster.Select(string.Empty).Count(),
        [nameof(SoundEventCueMappingPeriodMaster)] = () => SoundEventCueMappingPeriodMaster.Select(string.Empty).Count(),
        [nameof(SoundBeatSyncMaster)] = () => SoundBeatSyncMaster.Select(string.Empty).Count(),
        [nameof(TitleSoundMaster)] = () => TitleSoundMaster.Select(string.Empty).Count(),
        [nameof(LiveAmbientEffectMaster)] = () => LiveAmbientEffectMaster.Select(string.Empty).Count(),
        [nameof(LiveBackgroundMaster)] = () => LiveBackgroundMaster.Select(string.Empty).Count(),
        [nameof(LiveBackgroundPeriodMaster)] = () => LiveBackgroundPeriodMaster.Select(string.Empty).Count(),
        [nameof(LiveCyalumeMaster)] = () => LiveCyalumeMaster.Select(string.Empty).Count(),
        [nameof(LiveMovieMaster)] = () => LiveMovieMaster.Select(string.Empty).Count(),
        [nameof(LiveNoteDesignMaster)] = () => LiveNoteDesignMaster.Select(string.Empty).Count(),
        [nameof(LiveNoteEffectMaster)] = () => LiveNoteEffectMaster.Select(string.Empty).Count(),
        [nameof(LiveNoteEffectMappingMaster)] = () => LiveNoteEffectMappingMaster.Select(string.Empty).Count(),
        [nameof(LiveTimelineEffectMaster)] = () => LiveTimelineEffectMaster.Select(string.Empty).Count(),
        [nameof(TapEffectStyleMaster)] = () => TapEffectStyleMaster.Select(string.Empty).Count(),
        [nameof(LiveTapSeMaster)] = () => LiveTapSeMaster.Select(string.Empty).Count(),
        [nameof(ForceSwitchNoteSeStyleMaster)] = () => ForceSwitchNoteSeStyleMaster.Select(string.Empty).Count(),
        [nameof(LiveSelectBackgroundMaster)] = () => LiveSelectBackgroundMaster.Select(string.Empty).Count(),
    };

    /// <summary>
    /// xUnit creates a new instance for each test case, so each one, including each reader name of
    /// the theory, gets its own opened database.
    /// </summary>
    public LiveSampleTests()
    {
        TestMasterDatabase.Open(Db.Folder, MasterContent.Sample());
        // Names in the tables are dictionary keys. Without these texts a song's Name would not
        // equal its title.
        TestMasterDatabase.OpenDictionary(Db.Folder, LiveSample.DictionaryTag, LiveSample.Texts());
    }

    /// <summary>
    /// The theory receives names, not delegates, so each reader shows up as a readable case of its
    /// own and is looked up again in Readers.
    /// </summary>
    public static TheoryData<string> ReaderNames => [.. Readers.Keys];

    [Theory]
    [MemberData(nameof(ReaderNames))]
    public void EveryReaderReadsItsSampleTable(string reader) => Assert.True(Readers[reader]() > 0);

    [Fact]
    public void EverySongHasItsLiveOnEveryDifficultyWithRanksAchievementsAndRewards()
    {
        // Adding or removing a reader means changing this number. It also catches a name entered
        // twice, since the indexer would silently replace the first entry.
        Assert.Equal(39, Readers.Count);
        foreach (var song in SampleSong.All)
        {
            var info = LiveInfoMaster.Get(song.Id)!;
            Assert.Equal((song.Title, song.CueName, song.PreviewCueName), (info.Name, info.CueName, info.PreviewCueName));
            Assert.Equal(song.Id, LiveMaster.Get(song.LiveId)!.LiveInfoId);
            foreach (var difficulty in Enum.GetValues<LiveDifficulty>())
            {
                // Each song needs a row for every value of the enumeration; a missing one is null
                // and fails on the next line.
                var live = LiveDifficultyMaster.Get(song.LiveId, difficulty)!;
                Assert.True(LiveDifficultyNotesSummaryMaster.Get(live.Id)!.NotesCount > 0);
                // Rows of a rank numbered below RankD are left out of the five.
                Assert.Equal(5, LiveScoreConditionMaster.Select("WHERE live_difficulty_id = ? AND score_rank >= ?", live.Id, LiveScoreRank.RankD).Count());
                Assert.NotEmpty(LiveClearRewardMaster.Select("WHERE clear_reward_id = ?", live.ClearRewardId));

                // Twelve conditions and twelve rewards on the same (kind, stage) pairs.
                var conditions = LiveAchievementConditionMaster.Select("WHERE live_difficulty_id = ?", live.Id).Select(row => (row.Type, row.Stage)).ToHashSet();
                // The reward id is optional in the table, but Value throws on null, so every
                // sample difficulty must have one.
                var rewards = LiveAchievementRewardMaster.Select("WHERE achievement_reward_id = ?", live.AchievementRewardId!.Value).Select(row => (row.Type, row.Stage)).ToHashSet();
                // The set drops repeated pairs, so a condition entered twice would leave eleven.
                // The comparison with the rewards ignores order.
                Assert.Equal(12, conditions.Count);
                Assert.Equal(conditions, rewards);
            }
        }
    }

    [Fact]
    public void EveryDifficultyHoldsItsChartInTheWireFormThatItsSummaryCounts()
    {
        foreach (var song in SampleSong.All)
        {
            foreach (var difficulty in Enum.GetValues<LiveDifficulty>())
            {
                var live = LiveDifficultyMaster.Get(song.LiveId, difficulty)!;
                var chart = Chart(live);
                var summary = LiveDifficultyNotesSummaryMaster.Get(live.Id)!;
                var lanes = LiveDifficultySettingMaster.Get(difficulty)!.ButtonNum;

                Assert.Equal(summary.NotesCount, chart.Count);
                // Each long note's duration is divided on its own and its remainder dropped before
                // the sum. With a cycle of 100, notes of 250 and 270 count 2 + 2 = 4, not the 5
                // that their total of 520 would give. Only heads count, so a long note is not
                // counted again at its tail.
                Assert.Equal(chart.Sum(note => note.IsLongHead ? note.LongDuration / live.LongNoteHoldParameterUpdateCycle : 0), summary.MaxLongNoteHoldCount);
                // This leans on the order of the enumeration: difficulties up to Hard use the
                // default number of lanes, those after it the larger layout's constant.
                Assert.Equal(difficulty <= LiveDifficulty.Hard ? MConstant.LiveButtonNumDefault : MConstant.LiveButtonNumPro, lanes);
                // Lanes are numbered from zero, so with n lanes the last valid index is n - 1.
                Assert.All(chart, note => Assert.InRange(note.TrackIndex, 0, lanes - 1));
                // The last note must be tapped at least two seconds before the song ends: in a
                // song of 90 seconds, no later than 88000 milliseconds.
                Assert.True(chart[^1].TapTime <= (song.Seconds * 1000) - 2000);
            }
        }

        var tutorial = LiveDifficultyMaster.Get(Constant.TutorialLiveId, (LiveDifficulty)Constant.TutorialLiveDifficulty)!;
        // The tutorial finds its live through constants rather than the song list, so it is
        // checked separately.
        Assert.NotEmpty(Chart(tutorial));
    }

    [Fact]
    public void JudgementWindowsWidenFromMaxperfectToMissOnEveryDifficulty()
    {
        foreach (var difficulty in Enum.GetValues<LiveDifficulty>())
        {
            var windows = LiveTapAccuracyMapMaster.Select("WHERE live_difficulty = ? ORDER BY accuracy", difficulty).ToList();
            // Enum.GetValues returns values in numeric order, as ORDER BY accuracy does, so this
            // demands exactly one row for each accuracy.
            Assert.Equal(Enum.GetValues<LiveTapAccuracy>(), windows.Select(row => row.Accuracy));
            // The thresholds are compared with their own sorted copy. Equal neighbours pass, but a
            // window narrower than the one before it fails.
            Assert.Equal(windows.Select(row => row.LagThreshold).Order(), windows.Select(row => row.LagThreshold));
            // The first three judgements keep the combo and the last two break it.
            Assert.Equal([true, true, true, false, false], windows.Select(row => row.KeepCombo));
            Assert.NotNull(LiveDifficultySettingMaster.Get(difficulty)!.DifficultyName);
        }

        Assert.All(Enum.GetValues<LiveClearRewardType>(), type => Assert.NotNull(LiveClearRewardSettingMaster.Get(type)));
    }

    [Fact]
    public void EverySoundEventHasACueAndTheHomeMusicHasAWindow()
    {
        Assert.All(Enum.GetValues<SoundEvent>(), soundEvent => Assert.NotNull(SoundEventCueMappingMaster.Get(soundEvent)));

        // The window includes its start and excludes its end, so two windows that touch never both
        // apply. The time is written into the text, while the sound event is bound to the question
        // mark.
        string Window(long now) => string.Format(CultureInfo.InvariantCulture, "WHERE sound_event = ? AND start_at <= {0} AND {0} < end_at", now);
        Assert.Equal([LiveSample.SpecialBgm], SoundEventCueMappingPeriodMaster.Select(Window(LiveSample.WindowStart), SoundEvent.BgmHomeSpecial).Select(row => row.Cue));
        // At the very end of the window the special music must already be gone.
        Assert.Empty(SoundEventCueMappingPeriodMaster.Select(Window(LiveSample.WindowEnd), SoundEvent.BgmHomeSpecial));
    }

    [Fact]
    public void SongBeatsFallOnTheirTempo()
    {
        foreach (var song in SampleSong.All)
        {
            var beats = SoundDM.GetBeatList(new SoundCueInfo(song.CueName));
            // The list holds the edges of the beats, one more than there are beats: 4 beats have 5
            // times.
            Assert.Equal(song.Beats + 1, beats.Length);
            // Zipping the list with itself shifted by one pairs each time with the next and stops
            // at the shorter list, so 5 times give 4 gaps. Each gap must match exactly, so
            // rounding errors may not build up.
            Assert.All(beats.Zip(beats.Skip(1)), pair => Assert.Equal(song.BeatMilliseconds, pair.Second - pair.First));
        }
    }

    /// <summary>
    /// The first two cues share the digits 201, yet only the first lies in the sheet of that name;
    /// the second has a sheet named by the whole cue. The digits alone therefore do not settle the
    /// sheet.
    /// </summary>
    [Theory]
    [InlineData("vox_belrin_201001", "vox_belrin_201")]
    [InlineData("vox_belrin_201002", "vox_belrin_201002")]
    [InlineData("vox_belrin_101001", "vox_belrin_101")]
    public void VoiceSheetsComeFromTheMasterDataWhereItNamesThem(string cueName, string sheet) =>
        Assert.Equal(sheet, SoundDM.GetSheetName(new SoundCueInfo(cueName)));

    [Fact]
    public void StagesTakeTheirOwnBackgroundElseTheDefault()
    {
        // Live 0 holds the default row. Descending order puts a live's own row before it, so First
        // takes the own row where there is one and the default otherwise.
        string Tail(int liveId) => string.Format(CultureInfo.InvariantCulture, "WHERE live_id in (0, {0}) ORDER BY live_id DESC", liveId);
        var songs = SampleSong.All;

        Assert.Equal(songs[0].LiveId, LiveBackgroundMaster.Select(Tail(songs[0].LiveId)).First().LiveId);
        Assert.Equal(0, LiveBackgroundMaster.Select(Tail(songs[1].LiveId)).First().LiveId);
        // The select has no ORDER BY, so the sample rows have to come back in the order of the
        // enumeration, one for each design.
        Assert.Equal(Enum.GetValues<NoteDesignType>(), LiveNoteDesignMaster.Select("WHERE world IN (9, 0)").Select(row => row.NoteDesignType));
        // A song without mappings passes, since the inner check then has nothing to look at. What
        // must hold is that a mapped effect exists.
        Assert.All(songs, song => Assert.All(
            LiveNoteEffectMappingMaster.Select("WHERE live_info_id = ?", song.Id),
            mapping => Assert.NotNull(LiveNoteEffectMaster.Get(mapping.NoteEffectId))));
    }

    [Fact]
    public void ThePresentationRowsGiveEachSongItsOwnStageOrTheFallback()
    {
        var songs = SampleSong.All;
        // Fills every {0} in the tail with the start of the sample window, the moment at which
        // these selects are asked.
        string Now(string tail) => string.Format(CultureInfo.InvariantCulture, tail, LiveSample.WindowStart);

        Assert.Equal($"live/timeline_{songs[0].LiveId}", LiveTimelineEffectMaster.Get(songs[0].LiveId)!.EffectTimelineAssetPath);
        // The last song has no timeline or ambient row of its own, and the constants below supply
        // the default paths.
        Assert.Null(LiveTimelineEffectMaster.Get(songs[^1].LiveId));
        Assert.Null(LiveAmbientEffectMaster.Get(songs[^1].LiveId));
        Assert.Equal(("live/ambient_weak", "live/ambient_strong", "live/bg_stage"), (MConstant.LiveDefaultWeakAmbientEffectAssetPath, MConstant.LiveDefaultStrongAmbientEffectAssetPath, MConstant.LiveDefaultBackgroundAssetPath));

        // The live id is inserted at once, while the doubled braces leave {0} for Now to fill.
        // With single braces the literal 0 would be inserted as the time. The highest priority
        // wins, which lets a live's own row override that of live 0.
        CyalumeType Cyalume(int liveId) => LiveCyalumeMaster.Select(Now($"WHERE live_id IN (0, {liveId}) AND start_at <= {{0}} AND {{0}} < end_at ORDER BY priority DESC")).First().CyalumeType;
        Assert.Equal((CyalumeType.Default, CyalumeType.CountDownStar), (Cyalume(songs[0].LiveId), Cyalume(songs[1].LiveId)));

        var movie = LiveMovieMaster.Get(songs[0].Id)!;
        // The stored path has neither the leading folder nor the extension. With both added it
        // must name the very file that the movie builder describes.
        Assert.Equal($"{ContentBuilder.Sound.DemoMovie.Folder}/{ContentBuilder.Sound.DemoMovie.FileName}", $"Movie/{movie.IntroMovieAssetPath}.usm");
        // The second song's movie closes before the sample window ends.
        Assert.True(LiveMovieMaster.Get(songs[1].Id)!.ClosedAt < LiveSample.WindowEnd);
        Assert.Null(LiveMovieMaster.Get(songs[^1].Id));

        // Three priority groups are valid for every live; two rows belong to idols, one to the last song alone.
        var periods = LiveBackgroundPeriodMaster.Select(Now("WHERE start_at <= {0} AND {0} < end_at AND world IN (0, 1, 9, 11) ORDER BY priority DESC")).ToList();
        Assert.Equal([10, 10, 5, 1], periods.Select(row => row.Priority));
        Assert.Equal(2, periods.Count(row => row.IdolId != 0));
        // The select does not filter by live, so the last song's own row appears among those for
        // every live. Sorting the ids puts the three zeros first.
        Assert.Equal([0, 0, 0, songs[^1].LiveId], periods.Select(row => row.LiveId).Order());
    }

    [Fact]
    public void TheLiveDialogsHaveTheirTextsWithTheirArguments()
    {
        // The numbered dialogs run from 1 to 26 without a gap, and five named texts follow.
        var keys = Enumerable.Range(1, 26).Select(n => $"{LiveSample.DialogKey}{n}")
            .Concat([$"{LiveSample.DialogKey}LpReturn_1", $"{LiveSample.DialogKey}LpReturn_2", "ui_View_Tutorial_PauseDialog_title", "ui_View_Tutorial_PauseDialog_message", "ui_View_Tutorial_PauseDialog_yesbutton"]);

        // The key is passed as the failure message, so a missing text is named.
        Assert.All(keys, key => Assert.False(string.IsNullOrEmpty(LocaleDM.GetText(LiveSample.DictionaryTag, key)), key));
        // The arguments fill the text's placeholders in order, and the line break belongs to the
        // text.
        Assert.Equal("コイン100個を使って\nライフを全回復しますか？", LocaleDM.GetText(LiveSample.DictionaryTag, $"{LiveSample.DialogKey}14", "コイン", 100));
        // These are read raw, because a filled text would no longer show whether the placeholder
        // was there.
        Assert.All([6, 15, 17, 18], n => Assert.Contains("{0}", LiveSample.Texts()[$"{LiveSample.DialogKey}{n}"], StringComparison.Ordinal));
        // This text belongs to the item dictionary of the whole sample content, not to the live
        // texts opened above.
        Assert.Equal("<img src=\"Sprites/Inline/item/sns_coin_inline\"/>", MasterContent.Sample().Dictionaries["item"][MConstant.SnsCoinInlineImageTagDicKey]);
    }

    /// <summary>The chart of a difficulty as the client decodes a start answer's note list.</summary>
    private static List<Wendrel.Structure.NoteInfo> Chart(LiveDifficultyMaster.Row live) =>
        ((Wendrel.Structure.TutorialStartLiveResponse)Wendrel.Serialization.Deserialize(
            typeof(Wendrel.Structure.TutorialStartLiveResponse),
            (Dictionary<string, object?>?)Wendrel.Json.Deserialize($"{{\"note_info_list\":{live.Notes}}}"))).NoteInfoList!.Select(note => note!).ToList();
}

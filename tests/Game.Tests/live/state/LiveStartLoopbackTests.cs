using System.Text.Json.Nodes;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;
using Wendrel.Structure;
using static Tolvane.DM.LiveLogicDM;

namespace Game.Tests.Live.State;

/// <summary>
/// The state of a live built from what the local server answers over loopback, on the sample master it publishes,
/// which the client reads too: a permanent live of a player past the tutorial, and the tutorial live with its
/// built-in scores and cards. The cut-in plans and voices come from one fixed seed.
/// </summary>
public sealed class LiveStartLoopbackTests : LiveLoopbackTest
{
    private const int Seed = 20260601;

    [Fact]
    public void APermanentLiveIsBuiltFromTheServersStartAnswer()
    {
        LogInAs(new Dictionary<string, JsonNode?> { ["tutorial_step"] = 100, ["tutorial_end_at"] = Now.ToUnixTimeSeconds() - 86400 });
        var answer = StartLive();
        var difficulty = LiveDifficultyMaster.Get(Live, LiveDifficulty.Master)!;
        var live = new LivePerformanceNormal(
            LiveMaster.Get(Live)!, LiveInfoMaster.Get(LiveMaster.Get(Live)!.LiveInfoId)!, difficulty, LiveCategory.Permanent, null, answer.TransactionId,
            LiveLogicDM.NoteInfo.Chart(answer.NoteInfoList!.Select(note => note!)), DeckDM.GetDeckByUserDeckId(1), null, null, false,
            ScoreTable(answer.LiveTapInfo!), answer.LiveTapInfo!.PoorToGreatCount, answer.LiveTapInfo.PoorToPerfectCount, 1,
            new ParamInfo(answer.LiveParamInfo!.PoorToSkillMaxPerfectScoreUpRate));

        var state = new LivePerformanceState(Reseeded(live));

        // The chart the server keeps for the difficulty, note for note, and the score table it shares out from rank S.
        Assert.Equal(1, state.TransactionId);
        Assert.Equal(Notes(difficulty.Notes), state.NoteInfoList.Select(Fields));
        var maxperfect = 1_500_000 / state.NoteInfoList.Count;
        Assert.Equal(24, state.TapScoreDictionary.Count);
        Assert.Equal(
            (maxperfect, maxperfect * 90 / 100, maxperfect * 3, maxperfect * 3, 5 * maxperfect, 75_000),
            (state.TapScoreDictionary[LiveScoreUpType.Maxperfect], state.TapScoreDictionary[LiveScoreUpType.Perfect], state.TapScoreDictionary[LiveScoreUpType.ScoreUpMaxperfect],
                state.TapScoreDictionary[LiveScoreUpType.MaxHpScoreUpMaxperfect], state.TapScoreDictionary[LiveScoreUpType.Cutin], state.TapScoreDictionary[LiveScoreUpType.HpHigh]));
        Assert.Equal([0, 300_000, 600_000, 900_000, 1_200_000, 1_500_000], state.OrderByAscRankScores);
        Assert.Equal((400, 400, LiveScoreRank.RankE, false), (state.InitialHP, state.HP, state.Rank, state.IsHPLow));
        state.HP = 119;
        Assert.True(state.IsHPLow);

        // The starter deck: user card 1 leads from slot 4, so its idol speaks the live's voices.
        Assert.Equal([6, 4, 2, 1, 3, 5, 7], state.DeckCards.Select(card => card!.UserCardId));
        Assert.Equal(
            ("vox_belrin_1001", "vox_belrin_1101", "vox_belrin_1201", "vox_belrin_3401", "vox_belrin_1301", "vox_belrin_1402"),
            (state.LiveVoice.BeforeMusicVoice!.CueName, state.LiveVoice.PreFullComboVoice!.CueName, state.LiveVoice.FullComboVoice!.CueName,
                state.LiveVoice.PerfectFullComboVoice!.CueName, state.LiveVoice.ClearVoice!.CueName, state.LiveVoice.GameOverVoice!.CueName));
        // Four cut-ins a plan: each pattern draws its first half; the second half copies the pattern before, unless the
        // pattern showed that card last. A voice comes again only when its card has no other left.
        AssertPlans(state, 4,
        [
            (0, 1, 1, "vox_belrin_cutin_01"), (0, 2, 6, "vox_dumo_cutin_04"), (0, 3, 1, "vox_belrin_cutin_02"), (0, 4, 3, "vox_jorell_cutin_02"),
            (1, 1, 6, "vox_dumo_cutin_01"), (1, 2, 3, "vox_jorell_cutin_01"), (1, 3, 1, "vox_belrin_cutin_02"), (1, 4, 3, "vox_jorell_cutin_02"),
            (2, 1, 5, "vox_kalt_cutin_05"), (2, 2, 1, "vox_belrin_cutin_03"), (2, 3, 5, "vox_kalt_cutin_02"), (2, 4, 3, "vox_jorell_cutin_02"),
        ]);
    }

    [Fact]
    public void TheTutorialLiveIsBuiltFromItsChartWithItsBuiltInScoresAndCards()
    {
        LogInAs(new Dictionary<string, JsonNode?>());
        var difficulty = LiveDifficultyMaster.Get(Constant.TutorialLiveId, (LiveDifficulty)Constant.TutorialLiveDifficulty)!;
        // The tutorial's start answers the chart of its live, as the master keeps it.
        var chart = (TutorialStartLiveResponse)Serialization.Deserialize(
            typeof(TutorialStartLiveResponse), (Dictionary<string, object?>?)Json.Deserialize($$"""{"note_info_list":{{difficulty.Notes}}}"""));
        var live = new LivePerformanceTutorial(
            LiveMaster.Get(Constant.TutorialLiveId)!, LiveInfoMaster.Get(LiveMaster.Get(Constant.TutorialLiveId)!.LiveInfoId)!, difficulty,
            LiveLogicDM.NoteInfo.Chart(chart.NoteInfoList!.Select(note => note!)));

        var state = new LivePerformanceState(Reseeded(live));

        Assert.Equal(LivePerformanceTutorial.FixedTransactionId, state.TransactionId);
        Assert.Equal(Notes(difficulty.Notes), state.NoteInfoList.Select(Fields));
        Assert.Equal((14910, 4970, 497, 18080, 28024, 0), (state.TapScoreDictionary[LiveScoreUpType.ScoreUpMaxperfect], state.TapScoreDictionary[LiveScoreUpType.Maxperfect],
            state.TapScoreDictionary[LiveScoreUpType.LongNoteHold], state.TapScoreDictionary[LiveScoreUpType.FullCombo], state.TapScoreDictionary[LiveScoreUpType.Cutin],
            state.TapScoreDictionary[LiveScoreUpType.HpHigh]));
        Assert.False(state.TapScoreDictionary.ContainsKey(LiveScoreUpType.MaxHpScoreUpMaxperfect));
        Assert.Equal([0, 60_000, 120_000, 180_000, 240_000, 300_000], state.OrderByAscRankScores);
        Assert.Equal((100, 100), (state.InitialHP, state.HP));
        Assert.Equal(Constant.TutorialCardIdList, state.DeckCards.Select(card => card!.CardId));
        Assert.Equal(("vox_vessin_1001", "vox_vessin_1402"), (state.LiveVoice.BeforeMusicVoice!.CueName, state.LiveVoice.GameOverVoice!.CueName));
        // One cut-in a plan: it falls in the second half, so the later patterns copy the first.
        AssertPlans(state, 1, [(0, 1, 1, "vox_belrin_cutin_01"), (1, 1, 1, "vox_belrin_cutin_01"), (2, 1, 1, "vox_belrin_cutin_01")]);
    }

    /// <summary>The plans of the fixed seed: per pattern, per cut-in number, the user card and the voice.</summary>
    private static void AssertPlans(LivePerformanceState state, int cutIns, (int Pattern, int Number, int UserCardId, string Voice)[] expected)
    {
        Assert.Equal(3, state.CutInInfoGroup.Length);
        Assert.All(state.CutInInfoGroup, plan => Assert.Equal(Enumerable.Range(1, cutIns), plan.Keys.Order()));
        var plans = state.CutInInfoGroup.SelectMany((plan, pattern) => plan.OrderBy(entry => entry.Key)
            .Select(entry => (pattern, entry.Key, entry.Value.Card.UserCardId, entry.Value.Voice.CueName))).ToList();
        Assert.All(plans, plan => Assert.Contains(plan.CueName, state.CutInSounds));
        Assert.Equal(expected, plans);
    }

    /// <summary>The play's seed made the fixed one: the same choosers run again on it, as the builders run them.</summary>
    private static ILivePerformance Reseeded(LivePerformanceBase live)
    {
        var deck = live.SelectedDeck.Cards;
        var chooser = new CardCutInRandom(Seed, live.LiveInfoMaster.Id, live.NoteInfoList.Count / live.ComboBonusActivationCycle);
        var filled = deck.Count(slot => slot.CardThumbnail is not null);
        foreach (var slot in deck.Where(slot => slot.CardThumbnail is not null))
            chooser.AddCard(slot.CardThumbnail!, slot.UserDeckCardIndexId == Constant.DeckLeaderCardIndexId && filled > 2 ? (2 * filled) - 2 : 3);
        live.UIRandomSeed = Seed;
        live.CutInInfoGroup = chooser.GetCutInInfo();
        live.CutInSounds = chooser.GetCutInVoices();
        return live;
    }

    private static IEnumerable<(int, int, int, bool, bool, bool, bool, bool, LiveSlideNoteIconType, LiveSkillNoteType, LiveNoteEffect)> Notes(string json) =>
        JsonNode.Parse(json)!.AsArray().Select(note => (
            note!["tap_time"]!.GetValue<int>(), note["track_index"]!.GetValue<int>(), note["long_duration"]!.GetValue<int>(), note["is_long_head"]!.GetValue<bool>(),
            note["is_long_tail"]!.GetValue<bool>() && !note["is_slide"]!.GetValue<bool>(), note["is_synchro"]!.GetValue<bool>(),
            note["is_slide"]!.GetValue<bool>() && !note["is_long_tail"]!.GetValue<bool>(), note["is_long_tail"]!.GetValue<bool>() && note["is_slide"]!.GetValue<bool>(),
            (LiveSlideNoteIconType)note["slide_note_icon_type"]!.GetValue<int>(), (LiveSkillNoteType)note["skill_note_type"]!.GetValue<int>(),
            (LiveNoteEffect)note["note_effect"]!.GetValue<int>())).ToList();

    private static (int, int, int, bool, bool, bool, bool, bool, LiveSlideNoteIconType, LiveSkillNoteType, LiveNoteEffect) Fields(INoteInfo note) =>
        (note.TapTime, note.TrackIndex, note.LongDuration, note.IsLongHead, note.IsLongTail, note.IsSynchro, note.IsSlide, note.IsLongTailSlide,
            note.SlideNoteIconType, note.SkillNoteType, note.NoteEffect);
}

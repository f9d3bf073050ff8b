/*
 * Runs live starts from the client through the local server and checks the request sent, the
 * callback chosen and the state left behind. A test logs in, then calls Start, which wraps
 * LiveStart and turns whichever callback fires into a word; Sent then returns the body the server
 * received. A successful start leaves a LivePerformanceState, which the finish test fills in and
 * hands to FetchResult. The remaining tests read and write the stored boost and movie choices
 * without starting a live.
 */
using System.Text.Json.Nodes;
using Game.Tests.Net;
using LocalServer.Testing;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;
using static Tolvane.DM.LiveSelectDM;

namespace Game.Tests.Live;

/// <summary>
/// Live starts of every category against the local server, with the sample master open: the first song's easy chart
/// costs 12 live points and may be boosted; campaign live 1301 runs, 1302 has ended; rally 402 and map 801 run.
/// </summary>
public sealed class LiveStartLoopbackTests : SampleMasterServerTest
{
    /// <summary>
    /// Live id of the first song, whose easy chart costs 12 points; the point amounts passed to
    /// Start are multiples of that cost.
    /// </summary>
    private const int Song = 1001;

    [Fact]
    public void ABoostedStartOfASavedDeckSendsItsIdAndBuildsThePlayState()
    {
        LogInAs(new PlayerSeed());
        // A count other than 0 is stored beforehand so that the reset to 0 by a successful start
        // can be seen.
        TnLocalStorage.LiveUnprocessedRecoveryCount = 2;

        // 36 points are three times the cost of 12, which gives the boost magnification of 3
        // checked below.
        var outcome = Start(LiveCategory.Permanent, Song, DeckDM.GetDeckByUserDeckId(1), 36, isAuto: false, isLoop: true);

        Assert.Equal("success", outcome);
        // The whole body is compared as text, so key order, key spelling and the absence of other
        // keys all count. The card list key is spelled differently here than in the rally start,
        // and each request is held to its own spelling.
        Assert.Equal(
            """{"live_id":1001,"live_difficulty":1,"consume_live_point":36,"selected_user_deck_id":1,"recommand_card_ids":[],"is_friend":false,"is_auto":false,"is_loop":true}""",
            Sent("/live/startPermanent"));
        var performance = Wendrel.State.Inst!.LivePerformanceState!;
        Assert.Equal((1, LiveCategory.Permanent, Song, 3, false), (performance.TransactionId, performance.LiveCategory, performance.LiveId, performance.BoostMagnification, performance.IsAuto));
        Assert.NotEmpty(performance.NoteInfoList);
        Assert.True(performance.TapScoreDictionary[LiveScoreUpType.Maxperfect] > 0);
        // Flags are stored as 0 or 1: auto off, magnification 3, loop on. The getters in the next
        // assertion read these same values back.
        Assert.Equal((0, 3, 1, 0), (TnLocalStorage.PrevLiveAutoMode, TnLocalStorage.PrevLiveLivePointMagnification, TnLocalStorage.PrevLiveLoopMode, TnLocalStorage.LiveUnprocessedRecoveryCount));
        Assert.Equal((3, false, true), (LiveDeckSelectDM.GetLivePointMagnification(), LiveDeckSelectDM.IsAutoMode(), LiveDeckSelectDM.IsLoopMode()));
    }

    [Fact]
    public void ABoostedFinishTakesInTheServersGrants()
    {
        LogInAs(new PlayerSeed());
        Assert.Equal("success", Start(LiveCategory.Permanent, Song, DeckDM.GetDeckByUserDeckId(1), 36, isAuto: false, isLoop: false));
        var play = Wendrel.State.Inst!.LivePerformanceState!;
        // The play itself is skipped: score, combo and remaining HP are set by hand, as the finish
        // request takes them from this state.
        play.Score = 300_000;
        play.MaxCombo = 10;
        play.HP = 100;
        var finished = false;

        LiveLogicDM.FetchResult(() => finished = true);
        WaitFor(() => finished || Reactions.Terminals > 0, "the finish");

        Assert.True(finished, "the finish succeeded");
        var reward = Wendrel.State.Inst.LiveResultState!.Reward!;
        Assert.Equal(30, reward.UserGainExp);
        Assert.All(reward.ClearRewardList!, item => Assert.True(item!.Boosted));
        // Each card of the deck gained the easy chart's 100 experience three times over: level 3 begins at 300.
        Assert.All(Enumerable.Range(1, 7), card => Assert.Equal((300, 3), (UserDM.UserCardById[card]!.Exp, UserDM.UserCardById[card]!.Level)));
        Assert.Equal(5, UserDM.UserIdolByIdolId[1]!.Love);
        Assert.Equal(1, UserDM.UserLiveDifficultyById[10011].ClearCount);
        // The result's records show the same grants.
        Assert.Equal((30, true), (LiveResultDM.GetUserExpInfo().GainExp, LiveResultDM.GetLiveScore().IsFirstClear));
        Assert.All(LiveResultDM.GetDeckInfo().Cards, card => Assert.Equal((300, true), (card.GainExp, card.IsLevelUp)));
        // The love before the live plus the gain must come to the 5 that the idol holds after the
        // grants were merged.
        Assert.Equal(5, LiveResultDM.GetDeckInfo().Cards[0].GainLove + LiveResultDM.GetDeckInfo().Cards[0].BeforeLove);
        // The granted amounts already include the boost of 3, so dividing by 3 gives the base
        // amount the result view shows. Both lists are paired by position and must keep the same
        // order.
        Assert.All(LiveResultDM.GetRewardItem().Zip(reward.ClearRewardList!), pair => Assert.Equal(pair.Second!.Item!.Amount / 3, pair.First.BaseAmount));
    }

    [Fact]
    public void ARecommendedDeckSendsItsCardsInListOrderAndNoDeckId()
    {
        LogInAs(new PlayerSeed());
        // With a null deck id Start chooses the recommend mode. The ids sent are those of the
        // thumbnails, 2 and 5, not the 3 and 4 passed beside them.
        var deck = new Deck(null, "おすすめ", [new DeckCard(null, 3, new CardThumbnail(2), false, false), new DeckCard(null, 4, new CardThumbnail(5), false, false)]);

        var outcome = Start(LiveCategory.EventRally, Song, deck, 12, isAuto: false, isLoop: false);

        Assert.Equal("success", outcome);
        // The deck's cards take the place of selected_user_deck_id, and the running rally's id is
        // added at the end.
        Assert.Equal(
            """{"live_id":1001,"live_difficulty":1,"consume_live_point":12,"recommend_card_ids":[2,5],"is_friend":false,"is_auto":false,"is_loop":false,"event_rally_id":402}""",
            Sent("/live/startEventRally"));
        Assert.Equal(LiveCategory.EventRally, Wendrel.State.Inst!.LivePerformanceState!.LiveCategory);
    }

    [Fact]
    public void ARefusedCampaignGivesItsTextAndKeepsTheStoredChoicesButNoPlayState()
    {
        LogInAs(new PlayerSeed());
        OpenDictionary("live");
        string? text = null;

        // 24 points make a magnification of 2. The choices are stored although the server refuses
        // the start, so the next attempt finds them again.
        var outcome = Start(LiveCategory.Campaign, 1302, DeckDM.GetDeckByUserDeckId(1), 24, isAuto: false, isLoop: false, onText: received => text = received);

        Assert.Equal("campaign failure", outcome);
        Assert.Equal("キャンペーンは終了したか、本日の挑戦回数が残っていません。", text);
        Assert.Null(Wendrel.State.Inst!.LivePerformanceState);
        Assert.Equal((0, 2, 0), (TnLocalStorage.PrevLiveAutoMode, TnLocalStorage.PrevLiveLivePointMagnification, TnLocalStorage.PrevLiveLoopMode));
    }

    [Fact]
    public void AStartAnsweredAfterTheDayChangedIsNotPlayed()
    {
        // A player past the tutorial whose login counted today.
        LogInAs(new Dictionary<string, JsonNode?> { ["tutorial_end_at"] = Now.ToUnixTimeSeconds(), ["lastlogin_days_count_at"] = Now.ToUnixTimeSeconds() });
        var staged = false;
        // The map's stage has to be under way before a live can be started on it, so its answer is
        // awaited first.
        EventMapDM.StartNomalStage(1, () => staged = true, () => Assert.Fail("The map's first stage starts."));
        WaitFor(() => staged || Reactions.Terminals > 0, "the stage start");
        // The clock moves only after the login and the stage start, so that the live start alone
        // is answered on the following day.
        Server.Controls.ShiftClock(TimeSpan.FromDays(1));

        var outcome = Start(LiveCategory.EventMap, Song, DeckDM.GetDeckByUserDeckId(1), 12, isAuto: false, isLoop: false);

        Assert.Equal("day changed", outcome);
        Assert.Null(Wendrel.State.Inst!.LivePerformanceState);
        // The request did reach the server; it is the answer that is not played.
        Assert.Contains("\"event_map_id\":801", Sent("/live/startEventMap"), StringComparison.Ordinal);
    }

    /// <summary>
    /// A chapter and an episode number together replace the remembered episode, giving chapter 3.
    /// With the chapter null the answer names no whole episode, so the remembered chapter 9 stays.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 3)]
    [InlineData(null, 4, 9)]
    public void ACountdownStartMergesItsModelAndKeepsAnEpisodeNamedWhole(int? chapterId, int? episodeNo, int keptChapter)
    {
        LogInAs(new PlayerSeed());
        var state = Wendrel.State.Inst!;
        state.LiveEventCountdown = new Wendrel.Structure.LiveEventCountdown { Id = 201 };
        state.LiveEventCountdownLookupEpisode = new LiveDeckSelectDM.LiveEventCountdownLookupEpisode { ChapterId = 9, EpisodeNo = 1 };
        var before = UserDM.GetLivePoint().LivePoint;
        Server.Controls.SetCountdownEpisode(chapterId, episodeNo);

        var outcome = Start(LiveCategory.EventCountdown, SampleFacts.EventCountdownFacts.Lives[0].LiveId, DeckDM.GetDeckByUserDeckId(1), 12, isAuto: false, isLoop: false);

        Assert.Equal("countdown success", outcome);
        Assert.Contains("\"event_countdown_id\":201", Sent("/live/startEventCountdown"), StringComparison.Ordinal);
        Assert.Equal(keptChapter, state.LiveEventCountdownLookupEpisode!.ChapterId);
        // The cost of 12 is gone from the client's points, which shows that the model in the
        // answer was merged.
        Assert.Equal(before - 12, UserDM.GetLivePoint().LivePoint);
    }

    /// <summary>
    /// Magnifications of 1 to 3 are usable. A missing value, 0 and 4 fall outside that range and
    /// read as 1, while 2 is kept.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    [InlineData(4, 1)]
    public void ADamagedStoredMagnificationReadsAsOne(int? stored, int expected)
    {
        TnLocalStorage.PrevLiveLivePointMagnification = stored;

        Assert.Equal(expected, LiveDeckSelectDM.GetLivePointMagnification());
    }

    /// <summary>
    /// Listed ids are separated by colons, and being listed inverts the global switch. With the
    /// switch at 0, ":7:2" shows song 2; with it at 1, "x:2:" hides it, as the unreadable and empty
    /// pieces are skipped. ":x" lists no song, so the global 0 stands, and with nothing stored the
    /// movie shows.
    /// </summary>
    [Theory]
    [InlineData(null, null, true)]
    [InlineData(1, ":2", false)]
    [InlineData(0, ":7:2", true)]
    [InlineData(1, "x:2:", false)]
    [InlineData(0, ":x", false)]
    public void AMovieShowsByTheGlobalSwitchTurnedOverForAListedSong(int? global, string? listed, bool shows)
    {
        LogInAs(new PlayerSeed());
        TnLocalStorage.LiveSettingShowMovie = global;
        TnLocalStorage.LiveSettingShowMovieLiveInfoIds = listed;

        Assert.Equal(shows, LiveDeckSelectDM.GetShowMovie(Identifier(2)));
    }

    [Fact]
    public void SwitchingASongsMovieListsItAndSwitchingBackTakesItOff()
    {
        LogInAs(new PlayerSeed());
        var live = Identifier(2);

        LiveDeckSelectDM.SetShowMovie(live, false);
        var off = TnLocalStorage.LiveSettingShowMovieLiveInfoIds;
        // Switching off a second time must not list the song twice, or a single switch back would
        // leave one entry behind.
        LiveDeckSelectDM.SetShowMovie(live, false);
        var again = TnLocalStorage.LiveSettingShowMovieLiveInfoIds;
        LiveDeckSelectDM.SetShowMovie(live, true);
        var on = TnLocalStorage.LiveSettingShowMovieLiveInfoIds;
        // The global switch is turned off with no song listed any more, so both song 2 and song 3
        // hide their movie.
        LiveDeckSelectDM.SetShowMovieAll(false);

        Assert.Equal((":2", ":2", string.Empty), (off, again, on));
        Assert.False(LiveDeckSelectDM.GetShowMovie(live));
        Assert.False(LiveDeckSelectDM.GetShowMovie(Identifier(3)));
    }

    /// <summary>A song of the live info id, as the movie switches read it.</summary>
    private static LiveIdentifer Identifier(int liveInfoId)
    {
        var live = LiveMaster.Select("WHERE live_info_id = ?", liveInfoId).First();
        return new LiveIdentifer(new UserLive(live, LiveInfoMaster.Get(liveInfoId)!, LiveCategory.Permanent, null), LiveCategory.Permanent, LiveDifficulty.Easy);
    }

    /// <summary>
    /// Starts the easy chart in the given category and returns a word for the callback that was
    /// invoked, or "no answer" when the session ended first. The deck mode follows from the deck:
    /// without a user deck id it counts as recommended.
    /// </summary>
    private string Start(LiveCategory category, int liveId, Deck deck, int points, bool isAuto, bool isLoop, Action<string?>? onText = null)
    {
        var live = Wendrel.State.Inst!.MasterDataState.GetLiveMasterRow(liveId)!;
        // The song is read as a permanent one: a start reads only its id, difficulties and plays left.
        var identifier = new LiveIdentifer(new UserLive(live, LiveInfoMaster.Get(live.LiveInfoId)!, LiveCategory.Permanent, null), category, LiveDifficulty.Easy);
        string? outcome = null;
        // Each callback writes its own word, so a test can tell a wrong branch from a missing
        // answer.
        LiveDeckSelectDM.LiveStart(
            identifier,
            null,
            deck.UserDeckId is null ? DeckMode.RecommendMode : DeckMode.EditMode,
            deck,
            points,
            isAuto,
            isLoop,
            () => outcome = "success",
            () => outcome = "countdown success",
            () => outcome = "score battle success",
            text =>
            {
                onText?.Invoke(text);
                outcome = "campaign failure";
            },
            _ => outcome = "event failure",
            _ => outcome = "countdown failure",
            _ => outcome = "score battle failure",
            _ => outcome = "rally failure",
            () => outcome = "day changed");
        WaitFor(() => outcome is not null || Reactions.Terminals > 0, "the live start");
        return outcome ?? "no answer";
    }

    /// <summary>
    /// Fails unless the path was requested exactly once. Parsing the payload and writing it out
    /// again removes differences in formatting but keeps the order of the keys.
    /// </summary>
    private string Sent(string path) => JsonNode.Parse(Signed.Payload(Assert.Single(Received(path)).Body))!.ToJsonString();
}

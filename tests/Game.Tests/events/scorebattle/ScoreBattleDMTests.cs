/*
 * Checks the answers ScoreBattleDM derives from the player's progress, the master data and the
 * clock: tickets, period, deck rule, reward time, sticker decoration and the way on after a live.
 * A test logs in first, with or without a progress row, then moves the clock or plays a round and
 * reads the result. Callback-style checks run through Step, which turns the callback that fired
 * into a label, or into "failure: " and a text.
 */
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Game.Tests.Events.ScoreBattle;

public sealed class ScoreBattleDMTests : ScoreBattleTest
{
    [Fact]
    public void WithoutAProgressRowTheStockIsFullAndNoBattleIsSet()
    {
        LogIn();

        Assert.Equal(Battle, EventDM.EventScoreBattleMasterRows[^1].Id);
        Assert.Equal((5, "0:00", 0L, 0), (ScoreBattleDM.GetBattleTicket(null), ScoreBattleDM.GetBattleTicketRemainingAt(null), ScoreBattleDM.GetTicketFullAt(), ScoreBattleDM.Life));
        Assert.False(ScoreBattleDM.CheckSetMusicList());
        Assert.Equal("チケット 5/5　次の回復まで 0:00", ScoreBattleDM.GetTicketStateText());
    }

    /// <summary>The time to the next ticket is rounded up to the minute.</summary>
    [Theory]
    [InlineData(1, "0:01")]
    [InlineData(3600, "1:00")]
    [InlineData(3601, "1:01")]
    public void TheNextTicketIsShownInWholeMinutes(long fullIn, string shown)
    {
        LogIn(Progress(round: null, fullAt: Start + fullIn));

        // A missing ticket takes an hour, so the stock is five less the begun hours: 3600 seconds
        // leave 4 tickets, 3601 leave 3.
        Assert.Equal(fullIn <= 3600 ? 4 : 3, ScoreBattleDM.GetBattleTicket(null));
        // At 3601 seconds two tickets are missing and the nearer one is a single second away,
        // which rounds up to 0:01.
        Assert.Equal(fullIn <= 3600 ? shown : "0:01", ScoreBattleDM.GetBattleTicketRemainingAt(null));
    }

    [Fact]
    public void AStockAboveTheLimitIsShownAsStoredWithNoWait()
    {
        // Two hours to a full stock would by itself mean 3 tickets and a wait; the stored 7 takes
        // precedence over both.
        LogIn(Progress(round: null, broken: 7, fullAt: Start + 7200));

        Assert.Equal((7, "0:00"), (ScoreBattleDM.GetBattleTicket(null), ScoreBattleDM.GetBattleTicketRemainingAt(null)));
    }

    [Fact]
    public void WithoutAnyBattleBothChecksLeadBackToTheTitle()
    {
        LogIn();
        // An empty battle table replaces the sample's after the login, so neither check finds a
        // battle to judge.
        OpenSampleMasterWith(new ContentBuilder.Master.MasterTable("m_event_score_battle_client", ContentBuilder.Master.EventSchema.EventScoreBattleClient, []));

        Assert.Equal("failure: データ更新", Step((done, failure) => ScoreBattleDM.CheckPeriod(() => done("period"), failure), waits: false));
        Assert.Equal("failure: データ更新", Step((done, failure) => ScoreBattleDM.CheckClosed(() => done("closed"), failure), waits: false));
    }

    /// <summary>The checks answer before they return: while open, after the close and after the end.</summary>
    [Theory]
    [InlineData(CloseAt - 1, "period", "closed")]
    [InlineData(CloseAt, "period", "failure: バトル終了")]
    [InlineData(EndAt, "failure: データ更新", "failure: データ更新")]
    public void ThePeriodChecksCallBackBeforeTheyReturn(long time, string period, string closed)
    {
        LogIn();
        At(time);

        var periodOutcome = Step((done, failure) => ScoreBattleDM.CheckPeriod(() => done("period"), failure), waits: false);
        ScoreBattleErrorDialogInfo? dialog = null;
        // The label "closed" names the check, not the state: its done callback runs while the
        // battle is open, and from CloseAt on the failure callback runs instead. The dialog info
        // is kept aside for the flag checks below.
        var closedOutcome = Step((done, failure) => ScoreBattleDM.CheckClosed(() => done("closed"), info => { dialog = info; failure(info); }), waits: false);

        Assert.Equal((period, closed), (periodOutcome, closedOutcome));
        if (dialog is not null)
        {
            // At CloseAt the dialog leads home, since the event still runs; at EndAt it leads to
            // the title. Exactly one of the two flags is set.
            Assert.Equal(time >= EndAt || time < CloseAt, dialog.BackToTitle);
            Assert.NotEqual(dialog.BackToTitle, dialog.BackToHome);
        }
    }

    /// <summary>The rarity rule: the starter's user card 1 is ultra rare, 2 super rare, 3 rare; an empty slot passes.</summary>
    [Theory]
    [InlineData(new[] { 2, 3, 0 }, true)]
    [InlineData(new[] { 0 }, true)]
    [InlineData(new[] { 2, 1 }, false)]
    public void TheRegulationAdmitsCardsUpToSuperRare(int[] userCardIds, bool admitted)
    {
        LogIn();
        // Id 0 becomes a slot without a card, and slots count from 1. The deck 2, 3, 0 passes with
        // an empty third slot, while in 2, 1 the one ultra rare card is enough to refuse the deck.
        var deck = new Deck(1, "deck", [.. userCardIds.Select((id, slot) => new DeckCard(1, slot + 1, id == 0 ? null : new CardThumbnail(id), false, false))]);

        var outcome = Step((done, failure) => ScoreBattleDM.CheckDeckRegulation(deck, () => done("admitted"), failure), waits: false);

        Assert.Equal(admitted ? "admitted" : "failure: レギュレーション違反", outcome);
    }

    [Theory]
    [InlineData(60, "残り1分")]
    [InlineData(0, "終了しました")]
    [InlineData(3 * Day, "残り3日")]
    [InlineData(31 * Day, "残り30日以上")]
    public void TheRewardTimeLeftReadsInItsLargestWholeUnit(long beforeClose, string text)
    {
        LogIn();
        // The close itself counts as ended, so 0 seconds before it already gives the ended text,
        // and 31 days fall under the capped text for 30 days or more.
        At(CloseAt - beforeClose);

        Assert.Equal(text, ScoreBattleDM.GetRewardTimeLeftText());
    }

    /// <summary>A battle sticker's decoration: its own pictures, else the event's title and the rank's; none for battles 1 and 2.</summary>
    [Theory]
    [InlineData(Battle, "sticker/own_frame", "sticker/title_603", "sticker/frame_own")]
    [InlineData(Battle, null, "sticker/title_603", "sticker/frame_RankC")]
    [InlineData(999, null, null, "sticker/frame_RankC")]
    [InlineData(1, null, null, null)]
    public void TheStickerDecorationFallsBackToTheEventAndTheRank(int eventId, string? ownFrame, string? title, string? frame)
    {
        LogIn();
        // ownFrame serves as a flag here: any non-null value gives the row the path
        // sticker/frame_own, and null leaves the frame to the rank.
        var row = new StickerEventScoreBattleMaster.Row(1020, eventId, EventScoreBattleRank.RankC, 2, true, null, null, ownFrame is null ? null : "sticker/frame_own");

        // Without a decoration the cast yields null, so battle 1 compares two null paths and skips
        // the checks on the part.
        var part = new Sticker(StickerMaster.Get(1020)!, row, null, false).ExtraPart as ScoreBattleExtraPart;

        Assert.Equal((title, frame), (part?.TitleImagePath, part?.FrameImagePath));
        if (part is not null)
        {
            Assert.Equal(("Default/Prefabs/2DGUI/Sticker/StickerExtraPartScoreBattle", "sticker/rank_RankC", true), (part.PrefabPath, part.BattleRankImagePath, part.RightAlignment));
        }
    }

    [Fact]
    public void AfterAStoppedLiveTheBattleFailedAndTheRankingIsSkipped()
    {
        LogIn(Progress(round: 2, stickerIdol: 1), SetList());

        PlayRound(score: 1000, hp: 0, stop: true);

        // The failed battle reports index 0 although round 2 was played.
        Assert.Equal((0, true), (ScoreBattleDM.BattleIndex, ScoreBattleDM.BattleFailed));
        // A label for each way shows which one was taken; the failed battle goes straight home.
        var way = Step((done, failure) => ScoreBattleDM.CheckTransitionRanking(() => done("ranking"), () => done("top"), () => done("home"), failure), waits: false);
        Assert.Equal("home", way);
    }

    [Theory]
    [InlineData(1, 0, "top")]
    [InlineData(3, 2, "home")]
    public void AfterAFinishedRoundTheIndexIsTheRoundPlayed(int round, int index, string way)
    {
        LogIn(Progress(round: round, stickerIdol: 1), SetList());

        PlayRound(score: 80000, hp: 200);

        Assert.Equal((index, false), (ScoreBattleDM.BattleIndex, ScoreBattleDM.BattleFailed));
        // The top and home callbacks may be null because a finished round takes the ranking way.
        Assert.Equal("ranking", Step((done, failure) => ScoreBattleDM.CheckTransitionRanking(() => done("ranking"), null, null, failure), waits: false));
        // Leaving the result is the second decision: round 1 returns to the top for the next
        // round, round 3 ends the battle and goes home.
        Assert.Equal(way, Step((done, failure) => ScoreBattleDM.FinishLiveResult(() => done("top"), () => done("home"), failure), waits: false));
    }
}

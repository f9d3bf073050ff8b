/*
 * Plays the score battle through ScoreBattleDM against the local server and compares the held
 * progress with what each answer should have changed. A battle runs in a fixed order: entry and
 * set list, sticker, then a start and a finish for each of three rounds. Further tests break that
 * order with a stopped live, a refused request or a dropped answer. For dropped answers, the
 * requests the server received are counted beside the progress, to show that a repeat is not
 * booked twice.
 */
using LocalServer.Faults;
using Tolvane.DM;
using Tolvane.DM.WendrelDM;

namespace Game.Tests.Events.ScoreBattle;

/// <summary>The whole battle against the local server: entry, sticker, three rounds, the rank reward, a stop and the refusals.</summary>
public sealed class ScoreBattleLoopbackTests : ScoreBattleTest
{
    private const string EntryPath = "/eventScoreBattle/entryEventScoreBattle";
    private const string StartPath = "/live/startEventScoreBattle";
    private const string FinishPath = "/live/finishEventScoreBattle";

    [Fact]
    public void ASeededPlayerEntersChoosesAStickerAndPlaysThreeRoundsToARankReward()
    {
        // Starting at 990 points, the first round's gain is enough to cross the 1000 of rank D,
        // which the rank-up check in the loop relies on.
        LogIn(Progress(round: null, points: 990));

        Assert.Equal("entry", Step((done, failure) => ScoreBattleDM.CheckEntryConfirmation(_ => done("entry"), _ => done("closed"), _ => done("shortage"), () => done("skip"), failure), waits: false));
        ScoreBattleMusicListDialogInfo? setList = null;
        // The set list comes from the server, so this step may wait, unlike the confirmation
        // before it, which must answer at once.
        Assert.Equal("drawn", Step((done, failure) => ScoreBattleDM.CheckMusicListDecided((_, dialog) => { setList = dialog; done("drawn"); }, () => done("skip"), failure)));
        Assert.Equal(3, setList!.CellInfoArray.Select(cell => cell.MusicTitle).Distinct().Count());
        ScoreBattleStickerSelectDialogInfo? stickers = null;
        Assert.Equal("offered", Step((done, failure) => ScoreBattleDM.CheckStickerDecided(dialog => { stickers = dialog; done("offered"); }, () => done("skip"), failure), waits: false));
        Assert.Equal("chosen", Step((done, failure) => ScoreBattleDM.SubmitSelectedSticker(stickers!.CellInfoArray[1], () => done("chosen"), failure)));
        Assert.True(ScoreBattleDM.CheckSetMusicList());
        // The entry took one of the five tickets, and the battle starts with a life of 300.
        Assert.Equal((4, 300), (ScoreBattleDM.GetBattleTicket(null), ScoreBattleDM.Life));

        var points = Held().BattlePoint;
        // Both baselines are read before the first round, so the later comparisons cover just what
        // the rounds paid.
        var presents = PresentCount();
        foreach (var (round, hp) in new[] { (1, 250), (2, 180), (3, 90) })
        {
            Assert.Equal(round, Held().BattleRound);
            PlayRound(score: 90000, hp: hp);
            // Each round must add the sum of all the point bonuses, and the total is then carried
            // into the next pass.
            Assert.Equal(points + EventDM.EventScoreBattlePointBonuses.Values.Sum(), Held().BattlePoint);
            points = Held().BattlePoint;
            // Life carries over from round to round as 250, then 180; after the third it is back
            // at 300, not at the 90 left.
            Assert.Equal(round == 3 ? 300 : hp, ScoreBattleDM.Life);
            // The index counts from zero and names the round just played, while the held round has
            // already moved on.
            Assert.Equal(round - 1, ScoreBattleDM.BattleIndex);
            var ranking = ScoreBattleDM.GetResultRankingInfo();
            Assert.Equal(4, ranking.UserInfo.Length);
            // The first round's points pass rank D's threshold of 1000.
            Assert.Equal(round == 1, ranking.PointDialogInfo.CountUpInfo.Any(step => step.RankUpInfo is not null));
        }

        Assert.Null(Held().BattleRound);
        Assert.Equal(3, Held().WinCount + Held().LoseCount);
        // Rank D's two own rewards and its sticker of the chosen idol join the present box, beside what missions pay.
        Assert.True(PresentCount() >= presents + 3, "the rank reward reached the present box");
    }

    private int PresentCount()
    {
        var counted = false;
        HomeDM.FetchPresentCount(() => counted = true);
        // A terminal reaction also ends the wait, so a failed request does not hold the test up;
        // the count returned is then whatever the home state holds.
        WaitFor(() => counted || Reactions.Terminals > 0, "the present count");
        return Wendrel.State.Inst!.HomeState.PresentCount;
    }

    [Fact]
    public void AStoppedLiveEndsTheBattle()
    {
        LogIn(Progress(round: 2, stickerIdol: 1, hp: 120), SetList());

        PlayRound(score: 1000, hp: 0, stop: true);

        // The stop clears the round, restores life from 120 to 300 and books one loss, although
        // round 3 was never played.
        Assert.Equal((null, 300, 1), (Held().BattleRound, ScoreBattleDM.Life, Held().LoseCount));
        // With no battle in progress there is no sticker to choose, so the check skips without
        // asking the server.
        Assert.Equal("skip", Step((done, failure) => ScoreBattleDM.CheckStickerDecided(_ => done("offered"), () => done("skip"), failure), waits: false));
    }

    /// <summary>The server's refusals become dialogs with its texts, leading home or, after the end, to the title.</summary>
    [Theory]
    [InlineData("retire", "バトルなし", false)]
    [InlineData("sticker", "ステッカーなし", false)]
    [InlineData("entry", "チケット不足", false)]
    public void EachRefusalBecomesADialogWithItsFlags(string step, string title, bool backToTitle)
    {
        // A stock that is full only in five hours holds no ticket, which makes the server refuse
        // the entry; the missing round makes it refuse the other two steps.
        LogIn(Progress(round: null, fullAt: Start + (5 * 3600)));
        // The client checks its own stock first; the server's stock is the one that refuses.
        Held().BattleTicketFullAt = 0;
        ScoreBattleErrorDialogInfo? dialog = null;
        Action<ScoreBattleErrorDialogInfo> failure = info => dialog = info;
        var idol = new ScoreBattleStickerSelectCellInfo(new Tolvane.DM.Dbapi.StickerEventScoreBattleMaster.Row(1, 0, Tolvane.DM.Dbapi.EventScoreBattleRank.RankD, 99, false, null, null, null));

        switch (step)
        {
            case "retire":
                ScoreBattleDM.EventRetire(null, failure);
                break;
            case "sticker":
                ScoreBattleDM.SubmitSelectedSticker(idol, null, failure);
                break;
            default:
                ScoreBattleDM.CheckMusicListDecided(null, null, failure);
                break;
        }

        WaitFor(() => dialog is not null || Reactions.Terminals > 0, "the refusal");
        // The two flags must be opposites, so the dialog has exactly one way out.
        Assert.Equal((title, backToTitle, !backToTitle), (dialog!.Title, dialog.BackToTitle, dialog.BackToHome));
    }

    [Fact]
    public void ARetriedEntryTakesOneTicket()
    {
        LogIn();
        // The first entry's answer is dropped, so the client cannot tell that its request arrived
        // and has to send it again.
        Server.Faults.Set(EntryPath, Fault.DropAnswer(), 1);
        var drawn = false;

        ScoreBattleDM.CheckMusicListDecided((_, _) => drawn = true, null, null);
        RetryTheLostAnswer();
        WaitFor(() => drawn, "the entry's answer");

        Assert.Equal(2, Received(EntryPath).Count);
        // Two requests reached the server, yet the stock fell only from 5 to 4.
        Assert.Equal(4, ScoreBattleDM.GetBattleTicket(null));
    }

    [Fact]
    public void AStartNamingAnotherLiveThanTheRoundsIsRefusedAndChangesNothing()
    {
        LogIn(Progress(round: 2, stickerIdol: 1, hp: 120), SetList());

        Assert.Equal("terminal", StartRound(liveId: 1003));

        // A single request shows that the refusal is final and not retried; the round and life
        // stay as seeded.
        Assert.Single(Received(StartPath));
        Assert.Equal((2, 120), (Held().BattleRound, ScoreBattleDM.Life));
    }

    [Fact]
    public void ARetriedFinishCountsTheBattleOnce()
    {
        LogIn(Progress(round: 1, stickerIdol: 1, points: 100), SetList());
        // The round must be started successfully before its finish can be sent.
        Assert.Equal("success", StartRound());
        Server.Faults.Set(FinishPath, Fault.DropAnswer(), 1);
        var ended = false;

        EndRound(90000, 200, stop: false, () => ended = true);
        RetryTheLostAnswer();
        WaitFor(() => ended, "the finish's answer");

        Assert.Equal(2, Received(FinishPath).Count);
        // The round moved once, from 1 to 2, and the bonuses were added once to the seeded 100
        // points.
        Assert.Equal((2, 100 + EventDM.EventScoreBattlePointBonuses.Values.Sum()), (Held().BattleRound, Held().BattlePoint));
        Assert.Equal(1, Held().WinCount + Held().LoseCount);
        // The ranking screen's total must agree with the held points after the repeated finish
        // too.
        Assert.Equal(Held().BattlePoint, ScoreBattleDM.GetResultRankingInfo().PointDialogInfo.NextTotalPoint);
    }

    // The request whose answer was dropped waits out its cooling-off, then the player takes the retry offered.
    private void RetryTheLostAnswer()
    {
        // The clock may move only once the retry is pending; advanced earlier, the cooling-off
        // would not yet be running.
        WaitFor(() => Tolvane.Scheduler.Instance.WorkerList!.Any(worker => worker.State != Tolvane.Scheduler.WorkerState.Done), "the lost answer's pending retry");
        // The cooling-off is in seconds and the host's clock in milliseconds.
        Host.Advance(Wendrel.DMHttpApi.RetryCoolingOff * 1000);
        WaitFor(() => Reactions.Retries.Count > 0, "the retry offer");
        Reactions.Retries[0].Retry!();
    }
}

/*
 * Checks the marathon's entry step, its score board and the top's choice of marathon on single
 * components, without walking through the whole scene. Tests first fill the held record with
 * Fetch, then open a dialog or wake a board that reads it through LiveEventDM; the top's test
 * instead lets LiveEventTop do the fetch. Crossing the close is played by moving the clock between
 * two reads. Waits that also watch Reactions.Terminals end when it rises, which leaves the verdict
 * to the asserts that follow.
 */
using Game.Tests.View.Dialog;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common;
using Tolvane.View.LiveEvent;

namespace Game.Tests.Events.Marathon;

public sealed partial class MarathonTests
{
    [Fact]
    public void TheChallengeButtonAsksToEnterThenToPlayAndSaysTheEventEndedAfterTheClose()
    {
        LogIn();
        Assert.Equal("success", Fetch(ByRankingId));
        // The text depends on the entry and the clock at the moment of the call, so each state is
        // captured before the next change.
        var notEntered = ScoreBoard.ChallengeText();
        string? entry = null;

        // Stays null until one callback runs; a failure stores its text, which then shows in the
        // assert.
        LiveEventDM.EventEntry(LiveDifficulty.Hard, () => entry = "success", text => entry = text);
        WaitFor(() => entry is not null, "the entry");
        var entered = ScoreBoard.ChallengeText();
        // ByRankingId closes two days before the sample window's end.
        At(ContentBuilder.Master.LiveSample.WindowEnd - (2 * Day));
        var closed = ScoreBoard.ChallengeText();

        Assert.Equal("success", entry);
        Assert.Equal(["参加する", "挑戦する", "イベント終了"], new[] { notEntered, entered, closed });
        Assert.Equal(LiveDifficulty.Hard, LiveEventDM.SelectedDefaultDifficulty());
        // Toggle indexes start at 0 and difficulties at 1, so Hard, sent as 3, is preselected at
        // index 2.
        Assert.Equal(2, LiveEventDifficultySelectDialogItem.DefaultIndex(LiveEventDM.SelectedDefaultDifficulty()));
    }

    /// <summary>The toggle chosen and the difficulty the entry sends: the toggle's index plus one.</summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    public void TheDifficultyDialogEntersAtTheChosenToggleAndRunsItsYesOnceTheServerAnswered(int toggle, int sent)
    {
        LogIn();
        Assert.Equal("success", Fetch());
        var yes = 0;
        var item = OpenDifficultyDialog(() => yes++);

        // The toggle has to be set first, since OnYes enters at the difficulty chosen at that
        // moment.
        item.Toggle!.SetActive(toggle);
        item.OnYes();
        RunUntilWithServer(() => yes > 0 || Reactions.Terminals > 0, "the entry's answer");

        // Exactly one call of yes: it must neither be skipped nor run again when the answer
        // arrives.
        Assert.Equal((1, toggle), (yes, item.SelectDifficulty));
        Assert.Contains($"\"difficulty\":{sent}", Assert.Single(Received("/eventMarathon/entryLiveEventMarathon")).Body, StringComparison.Ordinal);
        Assert.Equal((LiveDifficulty)sent, LiveEventDM.GetEventDifficulty());
    }

    [Fact]
    public void AnEntryRefusedAfterTheCloseShowsTheExpiredDialogAndClosesTheDifficultyDialogAsNo()
    {
        LogIn();
        // The fetch and the dialog both happen while the event is open; only the clock crosses the
        // close, so the refusal must come from OnYes.
        LaterAt(CloseAt - 10);
        Assert.Equal("success", Fetch());
        var yes = 0;
        var item = OpenDifficultyDialog(() => yes++);
        At(CloseAt);

        item.OnYes();
        // Being idle is not enough, as the difficulty dialog was idle on top as well. The item's
        // type shows that the message has replaced it.
        RunUntilWithServer(() => DialogDriver.Top is { IdleState: true } top && top.ItemBase is MessageDialogItem, "the expired dialog");

        var expired = DialogDriver.Top!;
        Assert.Equal((0, LiveEventDM.GetLiveEventExpiredTitle(), LiveEventDM.GetLiveEventExpiredMessage()), (yes, expired.Title(), expired.Message()));
        Assert.False(LiveEventDM.IsEventEntry());
        // The client refuses by itself, so no entry request may reach the server.
        Assert.Empty(Received("/eventMarathon/entryLiveEventMarathon"));
    }

    [Fact]
    public void TheScoreBoardShowsTheRunAndTurnsTheRankToTheAggregateTextOnceTheCloseIsCrossed()
    {
        LogIn(Run(points: 500, marathonId: ByRankingId));
        Assert.Equal("success", Fetch(ByRankingId));
        var board = BuildScoreBoard();

        board.Setup(null, static () => { });
        var user = LiveEventDM.GetLiveEventUserInfo();
        Assert.Equal((user.CurrentRank, user.EventPoint, "挑戦する"), (board.RankText!.Text, board.OwnedPointText!.Text, board.ChallengeButonText!.Text));
        Assert.Equal(LiveEventDM.HasEventStory(), board.StoryButton!.SceneObject.ActiveSelf);
        Assert.Equal(LiveEventDM.HasRanking(), board.RankingButton!.Clickable);
        Assert.True(board.IsUpdating);

        // Kept to show below that crossing the close lowers the stamp.
        var fetchedAt = Wendrel.State.Inst!.LiveEventMarathonRankingUpdatedAt;
        At(ContentBuilder.Master.LiveSample.WindowEnd - (2 * Day));
        board.UpdatePeriodicText();
        var aggregate = board.RankText.Text;
        // A marker text: if the second update wrote the rank again, "shown" would be lost. The
        // aggregate text is therefore set once, at the crossing.
        board.RankText.Text = "shown";
        board.UpdatePeriodicText();

        Assert.Equal(LiveEventDM.GetAggregateString(), aggregate);
        Assert.Equal("shown", board.RankText.Text);
        Assert.Equal("イベント終了", board.ChallengeButonText.Text);
        // A lowered stamp makes the held ranking count as old, so the next refresh asks the server
        // even within the interval.
        Assert.True(Wendrel.State.Inst.LiveEventMarathonRankingUpdatedAt < fetchedAt, "the next ranking refresh would not go to the server");
    }

    [Theory]
    [InlineData(MarathonId, true)]
    [InlineData(999, false)]
    public void TheStoryButtonShowsOnlyForAMarathonWithEpisodesAndTheRankingButtonActsOnlyWithTiers(int marathonId, bool withTiers)
    {
        var own = LogIn();
        var record = Record([User(own, 1, 100)], rankTiers: withTiers ? [RankTier(1, 1, 10, 10, 500)] : null);
        // The id decides whether episodes are found, the tier list whether the ranking button is
        // active. 999 has no episodes and comes without tiers, so a single flag covers both
        // expectations.
        record["id"] = marathonId;
        AnswerNextFetch(record);
        Assert.Equal("success", Fetch());
        var board = BuildScoreBoard();

        board.Setup(null, static () => { });

        Assert.Equal((withTiers, withTiers), (board.StoryButton!.SceneObject.ActiveSelf, board.RankingButton!.IsEnableColor));
    }

    /// <summary>
    /// An int or a decimal string picks its marathon while that one runs. Null, the banner default,
    /// 101.0 and "0x65" (101 in hexadecimal) all lead to the current marathon, as does the id of
    /// one that has ended.
    /// </summary>
    public static TheoryData<object?, bool, int> SceneParams => new()
    {
        // The scene's parameter, whether the first marathon has ended, the marathon the top fetches and heads the scene with.
        { null, false, ByRankingId },
        { Constant.EventBannerDefaultId, false, ByRankingId },
        { 101.0, false, ByRankingId },
        { $"{MarathonId}", false, MarathonId },
        { MarathonId, false, MarathonId },
        { MarathonId, true, ByRankingId },
        { "0x65", false, ByRankingId },
    };

    [Theory]
    [MemberData(nameof(SceneParams))]
    public void TheTopFetchesTheParametersRunningMarathonElseTheCurrentOne(object? param, bool firstEnded, int expected)
    {
        LogIn();
        if (firstEnded)
        {
            LaterAt(EndAt);
        }

        // The stack entry and the parameter must be in place before LoadDM, because the top
        // chooses its marathon from them.
        Sulvex.SceneTransition.StackableSceneManager.Instance!.PushSceneStack(Tolvane.SceneInfo.LiveEvent.Name, null);
        Tolvane.View.Transition.SetSceneParam(Tolvane.SceneInfo.LiveEvent, param);
        var load = new Engine.SceneObject("Top").AddComponent<LiveEventTop>().LoadDM()!;
        // The task is run by hand here, so completion needs no follow-up and is polled through
        // IsCompleted.
        load.OnCompleted = static () => { };
        load.RunTask();
        WaitFor(() => load.IsCompleted || Reactions.Terminals > 0, "the top's fetch");

        Assert.Equal(expected, Wendrel.State.Inst!.LiveEventMarathon!.Id);
        Assert.Equal(LiveEventDM.GetLiveEventInfoById(expected)!.Title, LiveEventTop.EventInfo().Title);
    }

    /// <summary>Opens the entry dialog and waits until it stands idle.</summary>
    private LiveEventDifficultySelectDialogItem OpenDifficultyDialog(Action onYes)
    {
        var dialog = LiveEventDifficultySelectDialogItem.Open(onYes);
        // Waiting for the item's type as well as the idle state makes the cast below valid.
        RunUntilWithServer(() => dialog is { IdleState: true, ItemBase: LiveEventDifficultySelectDialogItem }, "the difficulty dialog");
        return (LiveEventDifficultySelectDialogItem)dialog.ItemBase!;
    }

    /// <summary>
    /// Wakes the board from the scene's template without opening the scene; the caller still has to
    /// run Setup.
    /// </summary>
    private ScoreBoard BuildScoreBoard() => EventScenePart.Wake<ScoreBoard>(Host, Tolvane.View.LiveEvent.EntryPoint.TemplatePath);
}

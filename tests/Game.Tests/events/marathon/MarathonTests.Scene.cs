using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.LiveEvent;

namespace Game.Tests.Events.Marathon;

public sealed partial class MarathonTests
{
    [Fact]
    public void TheChallengeButtonAsksToEnterThenToPlayAndSaysTheEventEndedAfterTheClose()
    {
        LogIn();
        Assert.Equal("success", Fetch(ByRankingId));
        var notEntered = ScoreBoard.ChallengeText();
        string? entry = null;

        LiveEventDM.EventEntry(LiveDifficulty.Hard, () => entry = "success", text => entry = text);
        WaitFor(() => entry is not null, "the entry");
        var entered = ScoreBoard.ChallengeText();
        At(ContentBuilder.Master.LiveSample.WindowEnd - (2 * Day));
        var closed = ScoreBoard.ChallengeText();

        Assert.Equal("success", entry);
        Assert.Equal(["参加する", "挑戦する", "イベント終了"], new[] { notEntered, entered, closed });
        Assert.Equal(LiveDifficulty.Hard, LiveEventDM.SelectedDefaultDifficulty());
        Assert.Equal(2, LiveEventDifficultySelectDialogItem.DefaultIndex(LiveEventDM.SelectedDefaultDifficulty()));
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

        var fetchedAt = Wendrel.State.Inst!.LiveEventMarathonRankingUpdatedAt;
        At(ContentBuilder.Master.LiveSample.WindowEnd - (2 * Day));
        board.UpdatePeriodicText();
        var aggregate = board.RankText.Text;
        board.RankText.Text = "shown";
        board.UpdatePeriodicText();

        Assert.Equal(LiveEventDM.GetAggregateString(), aggregate);
        Assert.Equal("shown", board.RankText.Text);
        Assert.Equal("イベント終了", board.ChallengeButonText.Text);
        Assert.True(Wendrel.State.Inst.LiveEventMarathonRankingUpdatedAt < fetchedAt, "the next ranking refresh would not go to the server");
    }

    /// <summary>The score board of the scene's template on a canvas of its own, the rest of the scene left asleep.</summary>
    private ScoreBoard BuildScoreBoard()
    {
        _ = Sulvex.SceneTransition.StackableSceneManager.Instance;
        var asleep = new Engine.SceneObject("Asleep");
        asleep.SetActive(false);
        var scene = Tolvane.Loader.AssetLoader.Load<Engine.Bundles.SceneObjectTemplate>(Tolvane.View.LiveEvent.EntryPoint.TemplatePath).Instantiate(asleep.Transform);
        var board = scene.GetComponentInChildren<ScoreBoard>(true)!;
        var canvas = new Engine.SceneObject("Canvas");
        canvas.AddComponent<Engine.UI.Canvas>();
        board.SceneObject.SetParent(canvas);
        board.SceneObject.SetActive(true);
        Host.StepFrame();
        return board;
    }
}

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
}

/*
 * Plays spoken lines through the scene UI of NovelUiTest and checks the backlog they leave: its
 * limited length, the repeat buttons, what a release clears and how the log button shares the
 * screen with the message window. Items holds the logged lines, while ItemCount counts the entry
 * objects, which are made ahead up to the backlog length.
 */
namespace Game.Tests.UiKit.NovelKit.Engine;

public sealed class AdvBacklogManagerTests : NovelUiTest
{
    [Fact]
    public void TheTwentyFirstLineRewritesTheFirstLinesEntryWhichMovesToTheEnd()
    {
        // The + at the end of the lines lets the script reach rec end without clicks, as StepUntil
        // does nothing but step frames.
        var lines = Enumerable.Range(1, 21).Select(n => $"narrator line{n} +").Prepend("#s").Append("rec end");
        var engine = Play(Lines([.. lines]), Setting(backlogLength: 20));
        StepUntil(() => Record.Contains("end"), "the end");

        Assert.Equal(20, Backlog.ItemCount);
        var container = Backlog.SceneObject;
        var shown = container.Children.Select(child => child.GetComponent<Sulvex.NovelKit.AdvBacklogItemController>()!.Text!.Text).ToList();
        // Range(2, 20) is line2 to line21: the oldest text is gone and the newest stands last
        // among the children.
        Assert.Equal(Enumerable.Range(2, 20).Select(n => $"line{n}"), shown);
        Assert.False(engine.UIManager.BacklogManager.IsShow);
    }

    [Fact]
    public void TheRepeatButtonShowsOnlyForAVoicedLineAndPlaysItAgain()
    {
        Play(Lines("#s", "alice voiced vox_1 +", "bob silent +", "rec end"), Setting());
        StepUntil(() => Record.Contains("end"), "the end");
        var voiced = Backlog.Items[0];
        var silent = Backlog.Items[1];

        Assert.True(voiced.RepeatButton!.ActiveSelf);
        Assert.False(silent.RepeatButton!.ActiveSelf);
        // The voice was already posted when the line was played; clearing leaves just what the
        // button causes.
        Sound.Posted.Clear();
        voiced.OnClickRepeat();
        Assert.Equal(["vox_1"], Sound.Posted);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void ReleasingTheEngineClearsTheLogUnlessItIsKept(bool dontClearLog, int kept)
    {
        var engine = Play(Lines("#s", "alice hello +", "rec end"), Setting(backlogLength: 3));
        Backlog.DontClearLog = dontClearLog;
        RunToEnd(engine);
        engine.ReleaseAll();
        Host.StepFrame();

        Assert.Equal(kept, Backlog.Items.Count);
        Assert.Equal(dontClearLog ? 3 : 0, Backlog.ItemCount);
        engine.SetCustomLoader(Files);
        // Setting a loader fills the entries up to 3 again after a clearing release, and adds none
        // when the log was kept.
        Assert.Equal(3, Backlog.ItemCount);
    }

    [Fact]
    public void TheLogButtonShowsTheBacklogAndHidesTheWindowThenTheNextClickOfItComesBack()
    {
        var engine = Play(Lines("#s", "alice hello", "rec end"), Setting());
        StepToLineEnd(5);
        engine.UIManager.OnClickBacklog();
        Assert.True(Backlog.IsShow);
        Assert.False(engine.UIManager.WindowManager.IsShow);

        // A screen click while the log is open must neither advance the script nor close the log;
        // had it closed, the next log button click would open it again.
        engine.UIManager.OnClickScreen();
        Host.StepFrame();
        Assert.DoesNotContain("end", Record);

        engine.UIManager.OnClickBacklog();
        Assert.False(Backlog.IsShow);
        Assert.True(engine.UIManager.WindowManager.IsShow);
    }
}

/*
 * Checks, on a headless host, which stage cells of the achievement dialog light up, when they do
 * so, and when the dialog may be left. The constructor prepares the pictures, dictionaries, event
 * system and player record; a test then calls Open, which loads the dialog and stores the start of
 * the lights in _openedAt. AdvanceTo steps the host to a time counted from that mark, so Open has
 * to run before it. Settled fetches the message dialog on top, and Tap clicks the screen button
 * and steps while the dialog closes. The name of a cell's animator state (off, on or loop) tells
 * how it is lit.
 */
using ContentBuilder.Master;
using Engine;
using Engine.Events;
using Game.Tests.Core.Loader;
using Game.Tests.View.Dialog;
using Sulvex.Components;
using Tolvane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Tolvane.View.LivePrepare;

namespace Game.Tests.Live.Prepare;

/// <summary>
/// The built-in achievement dialog over the sample's first song on Easy (score stages at 100000 to 400000), for a player
/// whose best score is 200000: the first two score stages are reached.
/// </summary>
public sealed class LiveAchievementDialogItemTests : LiveListTest
{
    private const int LiveId = 1001;
    /// <summary>
    /// Exactly the second stage's threshold, so the tests also show that a score equal to a
    /// threshold reaches its stage.
    /// </summary>
    private const int BestScore = 200000;
    // Fine enough that the frame after the open, where the lights start, adds little to the times.
    private const double Step = 10;
    private const string PresentMessage = "スコア報酬をプレゼントボックスに送りました。";
    private const string DirectMessage = "コンボ報酬を獲得しました。";

    public LiveAchievementDialogItemTests()
    {
        // The frame's background and the rewards' icons are packed pictures.
        Cards.View.CardSceneContent.Install();
        OpenDictionary(LiveSample.DictionaryTag);
        OpenDictionary(DialogSample.CommonTag);
        Sulvex.Components.TextView.SetDefaultFont(Engine.Text.Font.Default);
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var record = Record(LiveId, LiveDifficulty.Easy);
        record.MaxScore = BestScore;
        // The record has the song and difficulty that Open passes to the dialog, so its best score
        // is the one the score stages are measured against.
        Begin(records: [record]);
    }

    [Fact]
    public void FromTheSongSelectTheReachedStagesShowLitNothingWaitsAndTheBackKeyLeavesAfterTheCallback()
    {
        var calls = 0;
        // A null result leaves no new stage cells, so Open does not wait for lights to start.
        var (frame, item) = Open(useBackButton: true, result: null, () => calls++);
        Host.StepFrames(2);

        var score = Cells(item.ScoreContainer);
        Assert.Equal(4, score.Count);
        // Four cells are score stages, which leaves eight for the combo and play count containers
        // together.
        Assert.Equal(12, Cells(item.ScoreContainer).Count + Cells(item.ComboContainer).Count + Cells(item.CountContainer).Count);
        Assert.Equal(["loop", "loop", "off", "off"], score.Select(State));
        Assert.Equal(["100000", "200000", "300000", "400000"], score.Select(cell => cell.Condition!.Text));
        // FindIndex gives the first active rank mark and -1 if none is active, so the four cells
        // must show marks 0 to 3 in stage order.
        Assert.Equal([0, 1, 2, 3], score.Select(cell => Array.FindIndex(cell.Ranks, rank => rank!.ActiveSelf)));
        Assert.Equal((BestScore.ToString(System.Globalization.CultureInfo.InvariantCulture), 0, true), (item.HighScore!.Text, item.WaitCount, item.IsCloseRewardDialog));
        // The two ways out exclude each other: with the back button shown, the object that takes a
        // tap anywhere is hidden.
        Assert.Equal((true, false), (frame.BackButton!.SceneObject.ActiveSelf, item.TapScreenObject!.ActiveSelf));

        Host.BackKey();

        Assert.False(frame.IsOpen());
        Assert.Equal(1, calls);
    }

    [Fact]
    public void TwoNewStagesLightUpOneSecondAndOnePointFourSecondsAfterTheLightsStartAndTheGiftMessagesFollowTheLast()
    {
        var result = new LiveResultDM.LiveAchievementResult([LiveAchievementStage.Stage1, LiveAchievementStage.Stage2], [], null, PresentMessage, DirectMessage);
        var (frame, item) = Open(useBackButton: false, result, null);
        var (first, second) = (item.NewStageCells[0], item.NewStageCells[1]);

        // WaitCount starts at the number of new stages, and both cells stay dark until their own
        // moment.
        Assert.Equal(("off", "off", 2), (State(first), State(second), item.WaitCount));
        Assert.True(item.TapScreenObject!.ActiveSelf);
        // The checks bracket the light times by 50 ms on either side: 0.95 and 1.05 around 1.0,
        // then 1.35 and 1.45 around 1.4. Steps of at most 10 ms stay well inside that margin.
        AdvanceTo(0.95);
        Assert.Equal(("off", "off"), (State(first), State(second)));
        AdvanceTo(1.05);
        Assert.Equal(("on", "off"), (State(first), State(second)));
        AdvanceTo(1.35);
        Assert.Equal("off", State(second));
        AdvanceTo(1.45);
        Assert.Equal("on", State(second));

        // The back key does nothing while a stage still lights up.
        Host.BackKey();
        Assert.True(frame.IsOpen());
        // The first light is over here while the second, begun at 1.4, still counts; by 2.3 that
        // one has ended too. One light therefore lasts between about 0.75 and 0.9 seconds.
        AdvanceTo(2.15);
        Assert.Equal(1, item.WaitCount);
        AdvanceTo(2.3);

        var present = Settled();
        Assert.Equal(PresentMessage, present.Message());
        // The rewards count as closed after both messages have been answered, so the flag is still
        // false under the first one.
        Assert.False(item.IsCloseRewardDialog);
        Host.Press(present, CommonDialog.ButtonType.Yes);
        var direct = Settled();
        Assert.Equal(DirectMessage, direct.Message());
        Host.Press(direct, CommonDialog.ButtonType.Yes);
        Assert.True(item.IsCloseRewardDialog);

        Tap(item);
        Assert.False(frame.IsOpen());
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(1.2)]
    public void ATapWhileStagesLightUpShowsThemAllLitAndEndsTheWait(double tapAt)
    {
        var result = new LiveResultDM.LiveAchievementResult([LiveAchievementStage.Stage1, LiveAchievementStage.Stage2], null, null, null, null);
        var (frame, item) = Open(useBackButton: false, result, null);
        // The two cases tap at different stages of the sequence: 0.5 is before the first light at
        // 1.0, and 1.2 is while the first cell lights and the second, due at 1.4, is still dark.
        AdvanceTo(tapAt);

        Tap(item);
        Host.StepFrames(2);

        Assert.True(frame.IsOpen());
        Assert.Equal(["loop", "loop"], item.NewStageCells.Select(State));

        // A stage tapped while lighting ends when its light would have.
        AdvanceTo(tapAt + LiveAchievementCell.AnimationDuration + 0.1);
        Assert.Equal((0, true), (item.WaitCount, item.IsCloseRewardDialog));
        Assert.Null(DialogDriver.Top);
        // Three seconds lies beyond both planned light times, so a light that was still scheduled
        // after the tap would show up as a changed state here.
        AdvanceTo(3);
        Assert.Equal(["loop", "loop"], item.NewStageCells.Select(State));
        Tap(item);
        Assert.False(frame.IsOpen());
    }

    [Fact]
    public void AResultWithoutNewStagesShowsNoGiftMessageAndATapLeavesAtOnce()
    {
        // A gift message is passed on purpose: without new stages it must not open a dialog, which
        // the null top dialog below confirms.
        var result = new LiveResultDM.LiveAchievementResult([], [], [], PresentMessage, null);
        var (frame, item) = Open(useBackButton: false, result, null);
        AdvanceTo(3);

        Assert.Equal((0, true), (item.WaitCount, item.IsCloseRewardDialog));
        Assert.Null(DialogDriver.Top);
        Tap(item);
        Assert.False(frame.IsOpen());
    }

    /// <summary>
    /// Host time in milliseconds at which the lights start; Open sets it and AdvanceTo measures
    /// from it.
    /// </summary>
    private double _openedAt;

    /// <summary>
    /// The name of the state playing on the animator's first layer; the cell must have an icon with
    /// an animator on it.
    /// </summary>
    private static string State(LiveAchievementCell cell) => cell.AchievedIcon!.GetComponent<Engine.Animation.Animator>()!.GetCurrentAnimatorStateInfo(0).Name;

    private static List<LiveAchievementCell> Cells(Transform? container) =>
        [.. container!.SceneObject.Children.Select(child => child.GetComponent<LiveAchievementCell>()!)];

    /// <summary>Opens the dialog and steps to the frame the lights start in (a little after the content is made); the test's clock starts there.</summary>
    private (FullScreenDialog Frame, LiveAchievementDialogItem Item) Open(bool useBackButton, LiveResultDM.LiveAchievementResult? result, Action? callback)
    {
        FullScreenDialog.Open(AssetPath.LiveAchievementDialogItemPath, LiveAchievementDialogItem.CreateParameter(LiveId, LiveDifficulty.Easy, useBackButton, result, callback));
        var frame = Assert.IsType<FullScreenDialog>(DialogDriver.TopDialog);
        var item = Assert.IsType<LiveAchievementDialogItem>(frame.ItemBase);
        Host.RunLoadsUntil(() => item.ScoreContainer!.SceneObject.Children.Count > 0, 120, "the achievement cells");
        // The small step keeps the overshoot past the true start within 10 ms. With no new cells
        // the condition holds at once.
        Host.RunLoadsUntil(() => item.NewStageCells.Count == 0 || item.NewStageCells[0].IsAnimating, 60, "the lights' start", Step);

        // Read before the dialog settles, so any time spent settling counts toward the seconds
        // given to AdvanceTo.
        _openedAt = Host.ElapsedMilliseconds;
        Host.Settle(frame);
        return (frame, item);
    }

    private void AdvanceTo(double seconds)
    {
        while (Host.ElapsedMilliseconds - _openedAt < seconds * 1000)
        {
            // The last step is cut to what remains: at 945 ms on the way to 0.95 seconds it is 5
            // ms, not 10. A time already passed takes no step.
            Host.StepFrame(Math.Min(Step, (seconds * 1000) - (Host.ElapsedMilliseconds - _openedAt)));
        }
    }

    private CommonDialog Settled()
    {
        var dialog = Assert.IsType<CommonDialog>(DialogDriver.TopDialog);
        Host.Settle(dialog);
        return dialog;
    }

    private void Tap(LiveAchievementDialogItem item)
    {
        // Executes the button directly instead of sending a pointer position, so the result does
        // not depend on layout.
        item.TapScreenButton!.Execute(InputEventType.OnClick);
        Host.StepWhileClosing(item.DialogBase);
    }
}

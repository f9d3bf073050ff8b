/*
 * Checks texts and numbers that EventFlowerStandDM derives from the gathered amount or from the
 * clock, with no dialog or scene opened. The step test sets the amount through the player's stand;
 * the balloon tests enter without a stand and move the clock with ClockAt before asking.
 */
using SampleFacts;
using Tolvane.DM;

namespace Game.Tests.Events.FlowerStand;

/// <summary>The steps list, the score board and the live buttons' balloons of the sample event's published steps (100, 300, 600) against the local server.</summary>
public sealed class FlowerStandAchievementTests : FlowerStandLoopbackTest
{
    private const int EventId = FlowerStandEventFacts.Id;

    /// <summary>
    /// A completed step shows its full threshold, an open one what is still missing. With 250
    /// gathered, step 1 shows 100, step 2 shows 300 - 250 = 50 and step 3 shows 600 - 250 = 350.
    /// With 600 gathered nothing is missing, so the thresholds themselves appear.
    /// </summary>
    [Theory]
    [InlineData(250, 1, new[] { true, false, false }, new[] { 100, 50, 350 }, "50")]
    [InlineData(600, 3, new[] { true, true, true }, new[] { 100, 300, 600 }, null)]
    public void TheStepsMeasureTheGatheredFlowersAndTheNextStepTellsWhatIsMissing(int owned, int step, bool[] complete, int[] counts, string? missing)
    {
        Enter(4, Stand(EventId, 4, 4, step, amount: owned));
        Deliver([Event(EventId, -200, values: [("collect_item_id", FlowerStandEventFacts.CollectItemId)])]);
        EventFlowerStandDM.SetFlowerStandEventId(EventId);
        var unit = Tolvane.DM.Dbapi.CollectItemMaster.Get(FlowerStandEventFacts.CollectItemId)!.ItemUnit;

        var steps = EventFlowerStandDM.GetEventFlowerStandAchievementInfoList(EventId);
        var board = EventFlowerStandDM.GetScoreBoard();

        Assert.Equal(complete, steps.Select(info => info.IsComplete));
        Assert.Equal(counts.Select(count => Text("ui_event_flower_stand_achievement_cell_next_value", count, unit)), steps.Select(info => info.ClearValueText));
        Assert.Equal([Text("ui_event_flower_stand_achievement_cell_step", 1), Text("ui_event_flower_stand_achievement_cell_step", 2), Text("ui_event_flower_stand_achievement_cell_step_max")], steps.Select(info => info.StepText));
        Assert.Equal(missing is null ? Text("ui_event_flower_stand_top_all_clear") : missing + unit, EventFlowerStandDM.GetEventFlowerStandNextStepValueText(EventId, steps));
        // The board gives the missing amount without its unit, unlike the next-step text above,
        // and OwnedEventPoint stays "0" even with 250 flowers gathered.
        Assert.Equal((missing is not null, missing ?? string.Empty, "0"), (board.IsNextReward, board.NextRewardPointText, board.OwnedEventPoint));
        Assert.Equal(Text("ui_event_flower_stand_top_label_button_expedition"), board.CDLiveButtonLabel);
    }

    /// <summary>
    /// Seconds round up to minutes before the unit is picked: 61 gives 2 and 59 gives 1. 30 days
    /// less 59 seconds therefore rounds up to a full 30 days and takes the text without a count,
    /// while zero gives no text at all.
    /// </summary>
    [Theory]
    [InlineData(61, "ui_event_flower_stand_event_time_left_4", 2L)]
    [InlineData(59, "ui_event_flower_stand_event_time_left_4", 1L)]
    [InlineData(0, null, 0L)]
    [InlineData(86400, "ui_event_flower_stand_event_time_left_2", 1L)]
    [InlineData((30 * 86400) - 59, "ui_event_flower_stand_event_time_left_1", null)]
    public void TheBalloonsCountAStartedMinuteWhole(long remaining, string? key, long? count)
    {
        Enter(4);
        Deliver([Event(EventId, -200)]);
        // With the end 40 days after Start, even the row of almost 30 days leaves the clock later
        // than Start.
        var end = Start + (40 * Day);
        ClockAt(end - remaining);

        var expected = key is null ? string.Empty : count is null ? Text(key) : Text(key, count);
        Assert.Equal(expected, EventFlowerStandDM.GetLiveButtonBalloonText(end));
        // The opening equals the current time here, so the countdown already counts as open and
        // counts to the end like the live button.
        Assert.Equal(expected, EventFlowerStandDM.GetCDLButtonBalloonText(end - remaining, end));
    }

    [Fact]
    public void BeforeTheCountdownOpensItsBalloonCountsToTheOpening()
    {
        Enter(4);
        Deliver([Event(EventId, -200)]);
        var open = Start + Day;
        ClockAt(open - 3600);

        Assert.Equal(Text("ui_event_flower_stand_event_time_at_3", 1L), EventFlowerStandDM.GetCDLButtonBalloonText(open, open + Day));
        // The end is exclusive: a time equal to the clock already reads as closed, one a second
        // later still as live.
        Assert.Equal((Text("ui_event_flower_stand_event_closed_message"), Text("ui_event_flower_stand_top_label_button_live")), (EventFlowerStandDM.GetLiveButtonText(open - 3600), EventFlowerStandDM.GetLiveButtonText(open - 3599)));
    }

    private static string Text(string key, params object?[] args) => LocaleDM.GetText(EventFlowerStandDM.TextCategory, key, args) ?? key;
}

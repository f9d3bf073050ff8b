/*
 * Covers which colours a player is offered and which are stored when the choice is skipped. The
 * first test enters without a stand, so forcing a colour sends a request and has to be waited for;
 * the second enters with one, so the same call must leave it alone.
 */
using Tolvane.DM;
using Tolvane.DM.WendrelDM;

namespace Game.Tests.Events.FlowerStand;

/// <summary>The colour choice's data and the default colours against the local server, for an open event and a birthday event.</summary>
public sealed class FlowerStandColorTests : FlowerStandLoopbackTest
{
    private const int EventId = 901;

    /// <summary>
    /// MainColorIdolId is compared with a position in the selectable list, not with an idol.
    /// Favourite 4 among all 11 is position 4, but a birthday event for idol 7 lists only [7], so
    /// the position is 1 while the forced colour is 7. Favourite 0 falls back to 1.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 4, "ui_event_flower_stand_color_select_dialog_description_main", 4)]
    [InlineData(4, 7, 1, "ui_event_flower_stand_color_select_dialog_description_main_filtering", 7)]
    [InlineData(7, 7, 1, "ui_event_flower_stand_color_select_dialog_description_main_filtering", 7)]
    [InlineData(0, 0, 1, "ui_event_flower_stand_color_select_dialog_description_main", 1)]
    public void TheChoicePresetsTheFavouriteAndABirthdayEventOffersOnlyItsIdolAsTheForcedColour(int favourite, int birthdayIdol, int mainPosition, string description, int forced)
    {
        Enter(favourite);
        // A second entry ties idol 3 to the same event; the expected list still holds only idol 7.
        Deliver([Event(EventId, -200)], birthdayIdol == 0 ? [] : [(1, EventId, birthdayIdol), (2, EventId, 3)]);
        EventFlowerStandDM.SetFlowerStandEventId(EventId);

        var info = new EventFlowerStandDM.FlowerStandColorSelectInfo();
        var completed = 0;
        EventFlowerStandDM.SendFlowerStandForcedColor(EventId, () => completed++);
        WaitFor(() => completed > 0 || Reactions.Terminals > 0, "the forced colour");

        Assert.Equal(mainPosition, info.MainColorIdolId);
        // The sub colour follows the favourite even in a birthday event, where only the main
        // colour is restricted.
        Assert.Equal(favourite == 0 ? 1 : favourite, info.SubColorIdolId);
        Assert.Equal(birthdayIdol == 0 ? Enumerable.Range(1, 11) : [birthdayIdol], info.SelectableMainColorIdolId);
        Assert.Equal(11, info.IdolFirstNames.Count);
        Assert.Equal(LocaleDM.GetText(EventFlowerStandDM.TextCategory, description, $"フラスタ{EventId}"), info.MainColorSelectDescription);
        Assert.Equal(1, completed);
        // The forced colour is written to both main and sub, so favourite 4 in idol 7's event ends
        // as 7 and 7.
        Assert.Equal((forced, forced), (UserDM.UserEventFlowerStandById[EventId]!.MainColor, UserDM.UserEventFlowerStandById[EventId]!.SubColor));
    }

    [Fact]
    public void AnEnteredEventKeepsItsColoursAndCompletesAtOnceWithoutARequest()
    {
        Enter(4, Stand(EventId, 2, 5));
        Deliver([Event(EventId, -200)]);
        EventFlowerStandDM.SetFlowerStandEventId(EventId);
        var completed = 0;

        EventFlowerStandDM.SendFlowerStandForcedColor(EventId, () => completed++);

        // Nothing is stepped or awaited after the call, so the callback must already have run
        // inside it.
        Assert.Equal(1, completed);
        Assert.Equal((2, 5), (UserDM.UserEventFlowerStandById[EventId]!.MainColor, UserDM.UserEventFlowerStandById[EventId]!.SubColor));
    }
}

/*
 * Checks which birthday event buttons the home shows for the delivered flower-stand events, when
 * an entry counts as not needed, and what a click selects. The constructor wires a manager with
 * one single button and a pair. Each test calls Begin to get a state and, where it needs events,
 * fills its master rows through Row before SetUp or the event queries read them. Row places its
 * times around Start, the moment the tests run at.
 */
using Engine;
using Game.Tests.Events;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Home;
using Wire = Wendrel.Structure;

namespace Game.Tests.Idol.Home;

/// <summary>The home top's flower-stand birthday event buttons over the events the server delivers, and where a button leads.</summary>
public sealed class IdolBirthdayEventButtonTests : EventDMTest
{
    private const string Picture = "Textures/Event/flower_stand_home";

    private readonly IdolBirthdayEventButtonManager _manager;

    public IdolBirthdayEventButtonTests()
    {
        var root = new SceneObject("IdolBirthdayEventButtonManager");
        // Kept inactive until the single button and the pair are assigned, so the manager is
        // activated fully wired.
        root.SetActive(false);
        _manager = root.AddComponent<IdolBirthdayEventButtonManager>();
        _manager.IdolBirthdayEventButton = Button(root, "Single");
        _manager.IdolBirthdayEventButtons = [Button(root, "First"), Button(root, "Second")];
        root.SetActive(true);
    }

    /// <summary>
    /// Columns are the number of events, whether the single button shows, and the state of each
    /// button of the pair.
    /// </summary>
    public static TheoryData<int, bool, bool[]> Counts => new()
    {
        { 0, false, [false, false] },
        { 1, true, [false, false] },
        { 2, false, [true, true] },
        { 3, false, [false, false] },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void OneEventTakesTheSingleButtonTwoThePairAndMoreNone(int count, bool single, bool[] pair)
    {
        var state = Begin(Start);
        // Ids count up from 901, so two events are 901 and 902.
        state.EventFlowerStandMasterRows = [.. Enumerable.Range(1, count).Select(k => Row(900 + k))];
        var calledBack = false;

        _manager.SetUp(() => calledBack = true);

        Assert.True(calledBack);
        // All running events are listed even when three of them leave every button hidden.
        Assert.Equal(count, _manager.EventButtonInfos.Count);
        Assert.Equal(single, _manager.IdolBirthdayEventButton!.SceneObject.ActiveSelf);
        Assert.Equal(pair, _manager.IdolBirthdayEventButtons.Select(button => button.SceneObject.ActiveSelf));
    }

    [Fact]
    public void AnEndedEventGetsNoButtonAndOneWithoutAPictureKeepsItsButtonHidden()
    {
        var state = Begin(Start);
        // Event 901 ends exactly now and is already out, so the end is exclusive. The two left use
        // the pair, and 902 still holds the first place although it has no picture, which puts 903
        // on the second button.
        state.EventFlowerStandMasterRows = [Row(901, endAt: Start), Row(902, picture: null), Row(903)];

        _manager.SetUp(static () => { });

        Assert.Equal([902, 903], _manager.EventButtonInfos.Select(info => info.Id));
        Assert.Equal([false, true], _manager.IdolBirthdayEventButtons.Select(button => button.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData(-Day, true)]
    [InlineData(Day, false)]
    public void TheEntryIsNotNeededOnlyAfterItsCloseWhileTheEventRuns(long closeFromNow, bool notNeeded)
    {
        var state = Begin(Start);
        // The default end is two days after Start, so the event runs in both cases and only the
        // close time decides.
        state.EventFlowerStandMasterRows = [Row(901, closeAt: Start + closeFromNow)];

        Assert.Equal(notNeeded, EventFlowerStandDM.IsNotNeedEntryFlowerStandEvent(901));
    }

    [Fact]
    public void AnEventWithoutMasterDataFailsWithTheUndeliveredMessage()
    {
        // No rows are delivered, so id 999 cannot be found by either call.
        Begin(Start);

        Assert.Equal("フラスタイベントデータが配信されていません", Assert.Throws<InvalidOperationException>(() => EventFlowerStandDM.IsNotNeedEntryFlowerStandEvent(999)).Message);
        Assert.Throws<InvalidOperationException>(() => EventFlowerStandDM.SendFlowerStandForcedColor(999, static () => { }));
    }

    [Fact]
    public void AClickOnAnEnteredEventMakesItCurrentAndTheHomeStaysWhileTheEventsSceneIsNotBuilt()
    {
        var state = Begin(Start);
        state.EventFlowerStandMasterRows = [Row(901), Row(902)];
        // This record makes the player an entrant of 902 only; the second button belongs to it
        // because the rows keep their order.
        Tolvane.DM.WendrelDM.UserDM.UserEventFlowerStandById[902] = new Wire.UserEventFlowerStand { EventId = 902, MainColor = 1 };

        _manager.SetUp(static () => { });
        _manager.IdolBirthdayEventButtons[1].EventButton!.Execute(InputEventType.OnClick);

        Assert.Equal(902, Wendrel.State.Inst!.EventFlowerStandState.EventID);
    }

    private static IdolBirthdayEventButton Button(SceneObject parent, string name)
    {
        var node = new SceneObject(name);
        node.Transform.SetParent(parent.Transform, false);
        var button = node.AddComponent<IdolBirthdayEventButton>();
        button.EventButton = node.AddComponent<SimpleButton>();
        return button;
    }

    /// <summary>
    /// By default an event opened a day ago, closes in one day and ends in two. An endAt moves the
    /// limit and the end together but not the close. Leaving picture out gives the shared path,
    /// while an explicit null stays null.
    /// </summary>
    private static Wire.EventFlowerStandMasterRow Row(int id, long? endAt = null, long? closeAt = null, string? picture = Picture) => new()
    {
        EventId = id,
        StartAt = Start - Day,
        OpenAt = Start - Day,
        CloseAt = closeAt ?? Start + Day,
        LimitAt = endAt ?? Start + (2 * Day),
        EndAt = endAt ?? Start + (2 * Day),
        CakeEventHomeImageAssetPath = picture,
    };
}

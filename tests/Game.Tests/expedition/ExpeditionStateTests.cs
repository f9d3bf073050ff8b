/*
 * Exercises ExpeditionState on its own, without server or master data. One half covers the return
 * queues, where a pop moves an expedition from waiting to returned; the other covers the working
 * decks kept per expedition. xUnit makes a new instance of the class for each case, so no state
 * carries over.
 */
using Tolvane.DM.Dbapi;
using Wendrel;

namespace Game.Tests.Expedition;

/// <summary>The return-all queues and the working decks of one login.</summary>
public sealed class ExpeditionStateTests
{
    private readonly ExpeditionState _state = new();

    [Fact]
    public void PopsComeInPushOrderAndCountAsReturnedUntilTheQueueRunsDry()
    {
        _state.PushFinishReturnExpedition(4);
        _state.PushFinishReturnExpedition(2);
        _state.PushReduceTimeReturnExpedition(7, 30);

        var first = _state.PopFinishReturnExpedition();
        var second = _state.PopFinishReturnExpedition();
        // Popping an empty queue gives null and adds nothing to the returned ids.
        var third = _state.PopFinishReturnExpedition();
        var reduced = _state.PopReduceTimeReturnExpedition();

        Assert.Equal((4, ExpeditionStatus.Finish, 0), (first!.ExpeditionId, first.ReturnStatus, first.ConsumeLivePoint));
        Assert.Equal(2, second!.ExpeditionId);
        Assert.Null(third);
        Assert.Equal((7, ExpeditionStatus.ReduceTime, 30), (reduced!.ExpeditionId, reduced.ReturnStatus, reduced.ConsumeLivePoint));
        // Both queues feed one list, in the order of the pops: 4 and 2 from the finished queue,
        // then 7 from the other.
        Assert.Equal([4, 2, 7], _state.GetReturnedExpeditionIds());
        Assert.Equal((false, false, true), (_state.HasFinishReturnExpedition(), _state.HasReduceTimeReturnExpedition(), _state.HasReturnedExpedition()));

        // 9 is still waiting when the clear comes, so the clear must empty the queue as well as
        // the returned ids.
        _state.PushFinishReturnExpedition(9);
        _state.ClearReturnExpeditionInfos();

        Assert.Equal((false, false), (_state.HasFinishReturnExpedition(), _state.HasReturnedExpedition()));
        Assert.Empty(_state.GetReturnedExpeditionIds());
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 6)]
    public void ADuplicateCheckTakesTheCardsOutOfEveryOtherWorkingDeck(bool isDuplicateCheck, int expedition2Position3)
    {
        // Expedition 2 holds card 6 in position 3 and card 5 in position 7, the two cards
        // expedition 1 takes next.
        _state.SetDeckCache(2, [1, 2, 6, 0, 0, 0, 5], false);

        _state.SetDeckCache(1, [5, 6, 0, 0, 0, 0, 0], isDuplicateCheck);

        Assert.Equal(expedition2Position3, _state.GetDeckCache(2).DeckPos3UserCardId);
        // With the check both positions fall to 0 and the others don't move up; without it cards 5
        // and 6 stand in both decks.
        Assert.Equal(isDuplicateCheck ? 0 : 5, _state.GetDeckCache(2).DeckPos7UserCardId);
        Assert.Equal([5, 6, 0, 0, 0, 0, 0], _state.GetDeckCache(1).UserCardIds());
    }

    [Fact]
    public void ANeverCachedExpeditionGetsSevenEmptyPositionsThatThenStay()
    {
        // Asking creates the deck and keeps it, so a later call gives the same object until the
        // cache is cleared.
        var deck = _state.GetDeckCache(3);

        Assert.Equal([0, 0, 0, 0, 0, 0, 0], deck.UserCardIds());
        Assert.Same(deck, _state.GetDeckCache(3));

        _state.ClearDeckCache();

        Assert.NotSame(deck, _state.GetDeckCache(3));
    }

    [Fact]
    public void ADeckOfFewerThanSevenIdsIsRefused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new ExpeditionState.DeckState([1, 2, 3]));
}

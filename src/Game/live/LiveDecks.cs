namespace Tolvane.DM.WendrelDM;

/// <summary>The deck's bonus and recommended decks asked with the live flow's own records, which the decks know only as plain values.</summary>
public static class LiveDecks
{
    extension(DeckDM)
    {
        /// <summary>The deck's bonus for the live: its cards' attribute, idol and event bonuses and the leader skills of its leader and of the supporter.</summary>
        /// <exception cref="KeyNotFoundException">The identifier names no live, or a card or row the bonus needs is missing.</exception>
        public static DeckDM.CardBonusParam GetDeckBonusParam(Deck deck, LiveSelectDM.LiveIdentifer liveIdentifer, LiveSupporterSelectDM.LiveSupporter? liveSupporter)
        {
            ArgumentNullException.ThrowIfNull(deck);
            ArgumentNullException.ThrowIfNull(liveIdentifer);
            var live = liveIdentifer.Live ?? throw new KeyNotFoundException("The live identifier names no live.");
            var lent = liveSupporter is null ? (LentLeader?)null : new LentLeader(liveSupporter.LeaderCardThumbnail.CardId, liveSupporter.LeaderSkillLevel);
            return DeckDM.GetDeckBonusParam(deck, new DeckLive(live.LiveId, live.Ability), lent);
        }

        /// <summary>The player's best cards for the live (<see cref="DeckDM.GetRecommendDeck(DeckLive)"/>).</summary>
        /// <exception cref="ArgumentException">The identifier names no live.</exception>
        /// <exception cref="InvalidOperationException">The live has no master row, or no user is logged in.</exception>
        public static Deck GetRecommendDeck(LiveSelectDM.LiveIdentifer liveIdentifer) => DeckDM.GetRecommendDeck(Recommended(liveIdentifer));

        /// <summary>The recommended deck of a score battle's live (<see cref="DeckDM.GetRecommendDeck(DeckLive, EventScoreBattleMasterRow)"/>).</summary>
        /// <exception cref="ArgumentException">The identifier names no live.</exception>
        /// <exception cref="NotImplementedException">The battle's regulation or bonus type is of no deck.</exception>
        public static Deck GetRecommendDeck(LiveSelectDM.LiveIdentifer liveIdentifer, EventScoreBattleMasterRow eventScoreBattleMasterRow)
        {
            ArgumentNullException.ThrowIfNull(eventScoreBattleMasterRow);
            return DeckDM.GetRecommendDeck(Recommended(liveIdentifer), eventScoreBattleMasterRow);
        }
    }

    private static DeckLive Recommended(LiveSelectDM.LiveIdentifer liveIdentifer)
    {
        ArgumentNullException.ThrowIfNull(liveIdentifer);
        var live = liveIdentifer.Live ?? throw new ArgumentException("The live names no song.", nameof(liveIdentifer));
        return new DeckLive(live.LiveId, live.Ability);
    }
}

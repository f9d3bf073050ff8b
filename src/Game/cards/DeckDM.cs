using Tolvane.DM.Dbapi;

namespace Tolvane.DM.WendrelDM;

/// <summary>The player's decks as deck models, plain or with a score battle's bonus and regulation marks.</summary>
public static partial class DeckDM
{
    /// <summary>The deck of that id; a deck never saved has the default name and every slot empty.</summary>
    /// <exception cref="KeyNotFoundException">A slot's card, its kind or one of its rows is missing.</exception>
    public static Deck GetDeckByUserDeckId(int userDeckId)
    {
        if (UserDM.UserDeckById.GetValueOrDefault(userDeckId) is not { } row)
        {
            return Unsaved(userDeckId);
        }

        return new Deck(userDeckId, row.Name, [.. Slots(row).Select((userCardId, index) => new DeckCard(userDeckId, index + 1, Thumbnail(userCardId), false, false))]);
    }

    /// <summary>
    /// The deck of that id marked for the score battle: a card its regulation refuses is grayed out, and the cards
    /// that earn its bonus against the current round's live show it.
    /// </summary>
    /// <exception cref="KeyNotFoundException">The player has no round of the battle, or a row the deck needs is missing.</exception>
    /// <exception cref="NotImplementedException">The battle's bonus type or regulation is of no deck.</exception>
    public static Deck GetDeckByUserDeckId(int userDeckId, EventScoreBattleMasterRow eventScoreBattleMasterRow)
    {
        ArgumentNullException.ThrowIfNull(eventScoreBattleMasterRow);
        if (UserDM.UserDeckById.GetValueOrDefault(userDeckId) is not { } row)
        {
            return Unsaved(userDeckId);
        }

        var live = BattleLive(eventScoreBattleMasterRow.Id);
        var liveIdols = LiveIdols(live.LiveInfoId);
        var thumbnails = Slots(row).Select(Thumbnail).ToList();
        var deckIdols = thumbnails.OfType<CardThumbnail>().Select(card => CardStatusDM.Card(card.CardId).IdolId).ToHashSet();
        var idolMatch = liveIdols.SetEquals(deckIdols);
        return new Deck(userDeckId, row.Name, [.. thumbnails.Select((card, index) => new DeckCard(
            userDeckId,
            index + 1,
            card,
            ShowsBonus(eventScoreBattleMasterRow.BonusType, card, live, liveIdols, idolMatch),
            card is not null && !VerifyDeckCard(eventScoreBattleMasterRow, card)))]);
    }

    /// <summary>Whether the score battle's regulation lets the card into a deck.</summary>
    /// <exception cref="NotImplementedException">"Unsupported Regulation Type: {0}" for a regulation of no deck.</exception>
    public static bool VerifyDeckCard(EventScoreBattleMasterRow eventScoreBattleMasterRow, CardThumbnail cardThumbnail)
    {
        ArgumentNullException.ThrowIfNull(eventScoreBattleMasterRow);
        ArgumentNullException.ThrowIfNull(cardThumbnail);
        return eventScoreBattleMasterRow.RegulationType switch
        {
            EventScoreBattleRegulationType.NonRegulation => true,
            EventScoreBattleRegulationType.SuperRareOrLower => cardThumbnail.Rarity is CardRarity.Normal or CardRarity.Rare or CardRarity.SuperRare,
            var other => throw new NotImplementedException(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Unsupported Regulation Type: {0}", other)),
        };
    }

    /// <summary>The idols who sing the song.</summary>
    internal static HashSet<int> LiveIdols(int liveInfoId) => [.. LiveIdolSetMaster.Select("WHERE live_info_id = ?", liveInfoId).Select(row => row.IdolId)];

    private static Deck Unsaved(int userDeckId) => new(
        userDeckId,
        LocaleDM.GetText("deck", "default_deck_name", userDeckId),
        [.. Enumerable.Range(1, MConstant.MaxDeckCardNum).Select(slot => new DeckCard(userDeckId, slot, null, false, false))]);

    private static CardThumbnail? Thumbnail(int? userCardId) => userCardId is { } id ? new CardThumbnail(id) : null;

    /// <summary>The live of the player's current round of the battle.</summary>
    internal static LiveMaster.Row BattleLive(int eventId)
    {
        var battle = CardStatusDM.Held(UserDM.UserEventScoreBattleById, eventId);
        var round = EventDM.UserEventScoreBattleRoundRows.FirstOrDefault(row => row.EventScoreBattleId == eventId && row.BattleRound == battle.BattleRound)
            ?? throw new KeyNotFoundException($"The score battle {eventId} has no round {battle.BattleRound} for the player.");
        return Wendrel.State.Inst!.MasterDataState.GetLiveMasterRow(round.LiveId) ?? throw new KeyNotFoundException($"The live {round.LiveId} of the score battle {eventId} has no row.");
    }

    private static bool ShowsBonus(EventScoreBattleBonusType? bonusType, CardThumbnail? card, LiveMaster.Row live, HashSet<int> liveIdols, bool idolMatch) => bonusType switch
    {
        null => false,
        EventScoreBattleBonusType.IdolMatch => idolMatch,
        EventScoreBattleBonusType.AttributeMatch => card is not null && card.Attribute == live.Attribute,
        EventScoreBattleBonusType.IdolPartialMatch => card is not null && liveIdols.Contains(CardStatusDM.Card(card.CardId).IdolId),
        _ => throw new NotImplementedException(),
    };
}

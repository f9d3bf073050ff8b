using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class ExpeditionDM
{
    /// <summary>A deck of the ids' positions in order; an id the player does not own (any more) gives an empty position.</summary>
    /// <exception cref="KeyNotFoundException">An owned card lacks a row its thumbnail needs.</exception>
    public static ExpeditionDeck CreateDeck(int expeditionId, IReadOnlyList<int> userCardIds, ExpeditionBonusInfo bonusInfo, ExpeditionRegulationInfo regulationInfo)
    {
        ArgumentNullException.ThrowIfNull(userCardIds);
        ArgumentNullException.ThrowIfNull(bonusInfo);
        ArgumentNullException.ThrowIfNull(regulationInfo);
        return new ExpeditionDeck(expeditionId, [.. userCardIds.Select((id, index) => id != 0 && UserDM.UserCardById.GetValueOrDefault(id) is not null
            ? MarkedCard(expeditionId, index + 1, new CardThumbnail(id), bonusInfo, regulationInfo)
            : ExpeditionDeckCard.Empty(expeditionId, index + 1))]);
    }

    /// <summary>The current expedition's working deck with its bonus and regulation marks.</summary>
    public static ExpeditionDeck GetCurrentDeck()
    {
        var expeditionId = CurrentExpeditionID;
        return CreateDeck(expeditionId, GetDeckCacheCardIds(expeditionId), GetCurrentExpeditionBonus(), GetCurrentExpeditionRegulation());
    }

    /// <inheritdoc cref="ExpeditionState.GetDeckCache"/>
    public static ExpeditionState.DeckState GetDeckCache(int expeditionId) => State.GetDeckCache(expeditionId);

    /// <inheritdoc cref="ExpeditionState.SetDeckCache(int, IReadOnlyList{int}, bool)"/>
    public static void SetDeckCache(int expeditionId, IReadOnlyList<int> userCardIds, bool isDuplicateCheck) => State.SetDeckCache(expeditionId, userCardIds, isDuplicateCheck);

    public static void SetDeckCache(int expeditionId, ExpeditionState.DeckState deckState) => State.SetDeckCache(expeditionId, deckState);

    /// <summary>The seven positions of the expedition's working deck.</summary>
    public static List<int> GetDeckCacheCardIds(int expeditionId) => State.GetDeckCache(expeditionId).UserCardIds();

    /// <summary>Stores the working deck; its cards leave every other expedition's working deck.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Fewer than seven ids.</exception>
    public static void SetDeckCacheCardIds(int expeditionId, IReadOnlyList<int> userCardIds) => State.SetDeckCache(expeditionId, userCardIds, true);

    public static void ClearDeckCache() => State.ClearDeckCache();

    /// <summary>Restarts the working decks from the server's decks of the expeditions that stand by, run or are back.</summary>
    public static void SyncDeckState()
    {
        var expeditionIds = UserDM.GetUserExpeditionIds();
        State.ClearDeckCache();
        foreach (var expeditionId in expeditionIds)
        {
            if (UserDM.GetUserExpeditionDeck(expeditionId) is { Count: > 0 } userCardIds)
            {
                State.SetDeckCache(expeditionId, userCardIds, false);
            }
        }
    }

    /// <summary>Stores the deck's positions in position order as the working deck, then hands the current deck on; nothing is sent.</summary>
    public static void SaveDeck(ExpeditionDeck deck, Action<ExpeditionDeck> callback)
    {
        ArgumentNullException.ThrowIfNull(deck);
        ArgumentNullException.ThrowIfNull(callback);
        SetDeckCacheCardIds(deck.ExpeditionId, [.. deck.Cards.OrderBy(card => card.DeckCardIndexId).Select(card => card.UserCardId)]);
        callback(GetCurrentDeck());
    }

    /// <summary>The deck with the card read again wherever it stands, keeping the positions and marks.</summary>
    public static ExpeditionDeck CorrectDeckCard(ExpeditionDeck deck, CardThumbnail card)
    {
        ArgumentNullException.ThrowIfNull(deck);
        ArgumentNullException.ThrowIfNull(card);
        return new ExpeditionDeck(deck.ExpeditionId, [.. deck.Cards.Select(deckCard => deckCard.CardThumbnail?.UserCardId == card.UserCardId
            ? new ExpeditionDeckCard(deckCard.ExpeditionId, deckCard.DeckCardIndexId, new CardThumbnail(card.UserCardId), deckCard.IsBonus, deckCard.IsRegulationPass)
            : deckCard)]);
    }

    /// <summary>The deck with the card put into the position, or the position emptied without one.</summary>
    public static ExpeditionDeck CorrectDeckCard(ExpeditionDeck deck, CardThumbnail? card, int deckCardIndex, ExpeditionBonusInfo bonusInfo, ExpeditionRegulationInfo regulationInfo)
    {
        ArgumentNullException.ThrowIfNull(deck);
        ArgumentNullException.ThrowIfNull(bonusInfo);
        ArgumentNullException.ThrowIfNull(regulationInfo);
        return new ExpeditionDeck(deck.ExpeditionId, [.. deck.Cards.Select(deckCard => deckCard.DeckCardIndexId != deckCardIndex ? deckCard
            : card is null ? ExpeditionDeckCard.Empty(deckCard.ExpeditionId, deckCardIndex)
            : MarkedCard(deckCard.ExpeditionId, deckCardIndex, new CardThumbnail(card.UserCardId), bonusInfo, regulationInfo))]);
    }

    /// <summary>Whether a position of the old deck holds another card in the newer one.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The newer deck has fewer positions.</exception>
    public static bool IsDeckChanged(ExpeditionDeck oldDeck, ExpeditionDeck newerDeck)
    {
        ArgumentNullException.ThrowIfNull(oldDeck);
        ArgumentNullException.ThrowIfNull(newerDeck);
        for (var index = 0; index < oldDeck.Cards.Count; index++)
        {
            if (oldDeck.Cards[index].CardThumbnail?.UserCardId != newerDeck.Cards[index].CardThumbnail?.UserCardId)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A deck formed for the current expedition, not saved: the bonus cards first, by rarity from the highest and then
    /// album number, the rest drawn at random; admitted idols only, and no card that is away. Empty positions remain
    /// when too few cards qualify.
    /// </summary>
    public static ExpeditionDeck GetAutoOrganizedDeck()
    {
        var bonus = GetCurrentExpeditionBonus();
        var regulation = GetCurrentExpeditionRegulation();
        var running = UserDM.GetExpeditionRunningCards().ToHashSet();
        var admitted = regulation.GetRegulationTargetAvailableIdolIds().ToHashSet();
        var candidates = UserDM.UserCardById.Values.OfType<UserCard>()
            .Join(CardMaster.Select(string.Empty), userCard => userCard.CardMasterId, card => card.Id, (userCard, card) => (UserCardId: userCard.Id, Card: card))
            .OrderByDescending(candidate => candidate.Card.Rarity).ThenBy(candidate => candidate.Card.AlbumNo.HasValue).ThenBy(candidate => candidate.Card.AlbumNo)
            .Where(candidate => (admitted.Count == 0 || admitted.Contains(candidate.Card.IdolId)) && !running.Contains(candidate.UserCardId))
            .ToList();

        var picks = BonusPicks(candidates, bonus);
        List<int> deck = [.. picks.Take(DeckCardNum)];
        if (deck.Count < DeckCardNum)
        {
            var picked = picks.ToHashSet();
            deck.AddRange(RandomFirst([.. candidates.Select(candidate => candidate.UserCardId).Where(id => !picked.Contains(id))], DeckCardNum - deck.Count));
            deck.AddRange(Enumerable.Repeat(0, DeckCardNum - deck.Count));
        }

        return CreateDeck(CurrentExpeditionID, deck, bonus, regulation);
    }

    private static ExpeditionDeckCard MarkedCard(int expeditionId, int deckCardIndexId, CardThumbnail thumbnail, ExpeditionBonusInfo bonusInfo, ExpeditionRegulationInfo regulationInfo) =>
        new(expeditionId, deckCardIndexId, thumbnail, bonusInfo.IsBonusTarget(thumbnail.CardId), regulationInfo.IsRegulationPassTarget(thumbnail.CardId));

    /// <summary>The candidates of a bonus idol in order, then the bonus cards not picked yet; each once.</summary>
    private static List<int> BonusPicks(List<(int UserCardId, CardMaster.Row Card)> candidates, ExpeditionBonusInfo bonus)
    {
        var picks = new List<int>();
        if (bonus.HasIdolBonus())
        {
            var idols = bonus.GetBonusTargetIdolIds().ToHashSet();
            picks.AddRange(candidates.Where(candidate => idols.Contains(candidate.Card.IdolId)).Select(candidate => candidate.UserCardId));
        }

        if (bonus.HasCardBonus())
        {
            var cards = bonus.GetBonusTargetCardIds().ToHashSet();
            var picked = picks.ToHashSet();
            picks.AddRange(candidates.Where(candidate => cards.Contains(candidate.Card.Id) && !picked.Contains(candidate.UserCardId)).Select(candidate => candidate.UserCardId));
        }

        return picks;
    }

    /// <summary>The first few of a uniform shuffle of the ids, each pick drawn through the interface's random source.</summary>
    private static IEnumerable<int> RandomFirst(List<int> ids, int count)
    {
        var taken = Math.Min(count, ids.Count);
        for (var index = 0; index < taken; index++)
        {
            var pick = UIRandom.Range(index, ids.Count);
            (ids[index], ids[pick]) = (ids[pick], ids[index]);
        }

        return ids.Take(taken);
    }
}

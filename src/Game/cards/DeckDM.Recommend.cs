using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM.WendrelDM;

public static partial class DeckDM
{
    /// <summary>
    /// The player's best cards for the live, ranked by total ability and live bonus and placed from the centre slot
    /// outwards; while the tutorial runs, the favourite idol's first card leads. Only filled slots are listed.
    /// </summary>
    /// <exception cref="InvalidOperationException">The live has no master row, or no user is logged in.</exception>
    public static Deck GetRecommendDeck(DeckLive deckLive)
    {
        var ranking = Ranking(deckLive, UserDM.UserCardById.Keys);
        return RecommendDeck([.. CardThumbnailDM.GetCardThumbnails(ranking.Ids, null, true, true, true)], (_, _) => (false, false));
    }

    /// <summary>
    /// The recommended deck of a score battle's live: only the cards its regulation allows, each slot marked for the
    /// battle's bonus and regulation as a stored battle deck is.
    /// </summary>
    /// <exception cref="NotImplementedException">The battle's regulation or bonus type is of no deck.</exception>
    public static Deck GetRecommendDeck(DeckLive deckLive, EventScoreBattleMasterRow eventScoreBattleMasterRow)
    {
        ArgumentNullException.ThrowIfNull(eventScoreBattleMasterRow);
        IEnumerable<int> candidates = eventScoreBattleMasterRow.RegulationType switch
        {
            EventScoreBattleRegulationType.NonRegulation => UserDM.UserCardById.Keys,
            EventScoreBattleRegulationType.SuperRareOrLower => AllowedRarityCards(),
            var other => throw new NotImplementedException(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Unsupported Regulation Type: {0}", other)),
        };
        var ranking = Ranking(deckLive, candidates);
        var thumbnails = ranking.Ids.Select(id => new CardThumbnail(id)).ToList();
        var live = ranking.Live;
        var liveIdols = LiveIdols(live.LiveInfoId);
        var idolMatch = liveIdols.SetEquals(thumbnails.Select(card => CardStatusDM.Card(card.CardId).IdolId));
        return RecommendDeck(thumbnails, (card, _) => (
            ShowsBonus(eventScoreBattleMasterRow.BonusType, card, live, liveIdols, idolMatch),
            !VerifyDeckCard(eventScoreBattleMasterRow, card)));
    }

    /// <summary>The user cards of normal, rare and super-rare cards, in collection order.</summary>
    private static IEnumerable<int> AllowedRarityCards()
    {
        var allowed = CardMaster.Select("WHERE rarity IN (?, ?, ?)", (int)CardRarity.Normal, (int)CardRarity.Rare, (int)CardRarity.SuperRare).Select(row => row.Id).ToHashSet();
        return UserDM.UserCardById.Where(entry => entry.Value is { } card && allowed.Contains(card.CardMasterId)).Select(entry => entry.Key);
    }

    /// <summary>The best candidates for the live, best first, at most a deck's size; the tutorial puts the favourite idol's first card in the lead.</summary>
    private static (List<int> Ids, LiveMaster.Row Live) Ranking(DeckLive deckLive, IEnumerable<int> candidates)
    {
        var state = Wendrel.State.Inst ?? throw new InvalidOperationException("A deck is recommended only while a user is logged in.");
        var live = state.MasterDataState.GetLiveMasterRow(deckLive.LiveId) ?? throw new InvalidOperationException($"The live {deckLive.LiveId} has no row.");
        var liveIdols = LiveIdols(live.LiveInfoId);
        var ids = candidates.ToList();
        var statuses = CardStatusDM.GetUserCardStatuses(ids);
        var masters = CardMaster.Select(string.Empty).ToDictionary(row => row.Id);
        var cards = UserDM.UserCardById;
        int Score(int id)
        {
            var master = masters[cards[id]!.CardMasterId];
            return statuses[id].TotalAbility + GetCardBonusParam(id, statuses[id], master, live.Attribute, liveIdols, deckLive.Ability).TotalBonus;
        }

        var kept = ids.Select(id => (Id: id, Score: Score(id))).OrderByDescending(card => card.Score).Select(card => card.Id).Take(MConstant.MaxDeckCardNum).ToList();
        if (!UserDM.IsTutorialMainPlayClear)
        {
            LeadWithFavourite(kept, cards, masters);
        }

        return (kept, live);
    }

    /// <summary>Puts the favourite idol's first card in the leader's place: swapped when kept, else in place of the card there.</summary>
    private static void LeadWithFavourite(List<int> kept, Dictionary<int, UserCard?> cards, Dictionary<int, CardMaster.Row> masters)
    {
        var idolId = UserDM.FavoriteIdol?.IdolId;
        var favourite = cards.FirstOrDefault(entry => entry.Value is { } card && masters.GetValueOrDefault(card.CardMasterId)?.IdolId == idolId && idolId is not null).Key;
        var lead = Constant.RecommendDeckOrder.ToList().IndexOf(Constant.DeckLeaderCardIndexId);
        if (favourite == 0)
        {
            // A tutorial player without the favourite idol's card keeps the ranking as it is.
            TnLogger.Warn("The tutorial's recommended deck has no card of the favourite idol to lead.");
            return;
        }

        var at = kept.IndexOf(favourite);
        if (at >= 0)
        {
            (kept[at], kept[lead]) = (kept[lead], kept[at]);
        }
        else
        {
            kept[lead] = favourite;
        }
    }

    /// <summary>The deck of no id whose i-th card sits in the i-th slot of the recommended order, sorted by slot.</summary>
    private static Deck RecommendDeck(List<CardThumbnail> thumbnails, Func<CardThumbnail, int, (bool ShowBonus, bool GrayOut)> marks) =>
        new(null, LocaleDM.GetText("deck", "recommend_deck_name"), [.. thumbnails.Select((card, index) =>
        {
            var (showBonus, grayOut) = marks(card, index);
            return new DeckCard(null, Constant.RecommendDeckOrder[index], card, showBonus, grayOut);
        }).OrderBy(slot => slot.UserDeckCardIndexId)]);
}

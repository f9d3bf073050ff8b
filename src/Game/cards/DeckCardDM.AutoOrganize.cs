using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class DeckCardDM
{
    /// <summary>
    /// Fills the deck at the screen index with the player's best cards for the ability type and live attribute
    /// chosen and saves it; the callback gets the new deck, its name kept, once the server accepted it.
    /// </summary>
    /// <remarks>A refused or failed save is handled by the request layer and calls nothing back.</remarks>
    public static void SaveAutoOrganizedDeck(int deckIndex, CardAbilityType? cardAbilityType, LiveAttribute? liveAttribute, Action<Deck>? onSuccess)
    {
        var deckId = deckIndex + 1;
        var name = DeckDM.GetDeckByUserDeckId(deckId).Name;
        var ids = AutoOrganizedCards(cardAbilityType, liveAttribute);
        var slots = ids.Select((id, index) => new DeckCard(deckId, Constant.RecommendDeckOrder[index], new CardThumbnail(id), false, false))
            .OrderBy(slot => slot.UserDeckCardIndexId).ToList();
        new Wendrel.SVAPI.SaveRecommendDeckCard().Send(new SaveRecommendDeckCardRequest(deckId, ids), response =>
        {
            Merge(response);
            onSuccess?.Invoke(new Deck(deckId, name, slots));
        });
    }

    /// <summary>
    /// The player's cards ranked best first for the filters, at most a deck's size: the total ability, plus the
    /// chosen ability's matching bonus, then plus the attribute's matching bonus on that sum; divisions truncate.
    /// </summary>
    internal static List<int> AutoOrganizedCards(CardAbilityType? cardAbilityType, LiveAttribute? liveAttribute)
    {
        var cards = UserDM.UserCardById;
        var statuses = CardStatusDM.GetUserCardStatuses(cards.Keys);
        var masters = CardMaster.Select(string.Empty).ToDictionary(row => row.Id);
        long Score(int id)
        {
            var status = statuses[id];
            long score = status.TotalAbility;
            if (cardAbilityType is { } ability)
            {
                var value = ability switch
                {
                    CardAbilityType.Ability1 => status.Ability1,
                    CardAbilityType.Ability2 => status.Ability2,
                    _ => status.Ability3,
                };
                score += (long)MConstant.AbilityMatchingBonusRate * value / 100;
            }

            if (liveAttribute is { } attribute && masters[cards[id]!.CardMasterId].LiveAttribute == attribute)
            {
                score += score * MConstant.AttributeMatchingBonusRate / 100;
            }

            return score;
        }

        return [.. cards.Keys.Select(id => (Id: id, Score: Score(id))).OrderByDescending(card => card.Score).Select(card => card.Id).Take(MConstant.MaxDeckCardNum)];
    }
}

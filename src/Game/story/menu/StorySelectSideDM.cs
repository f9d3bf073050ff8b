using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The side story menu's data: idols with the unread mark, their cards with side stories and the episodes of a card.</summary>
/// <remarks>Stateless, main thread only: every call builds fresh records from the master tables and the user model.</remarks>
public partial class StorySelectSideDM
{
    /// <summary>Every idol in table order, marked when fewer of its owned cards' open episodes are read than are open.</summary>
    public static List<SideStoryIdol> GetSideStoryIdolList()
    {
        var cardsByIdol = CardMaster.Select(string.Empty).ToLookup(card => card.IdolId, card => card.Id);
        var owned = UserDM.UserCardUniqueByCardId.Values.OfType<UserCardUnique>().ToDictionary(card => card.CardMasterId);
        var read = UserDM.UserStorySideById;
        var result = new List<SideStoryIdol>();
        foreach (var row in IdolMaster.Select(string.Empty))
        {
            var cards = cardsByIdol[row.Id].Where(owned.ContainsKey).Select(id => owned[id]).ToList();
            var stories = cards.Count == 0 ? [] : StorySideMaster.Select(string.Format(CultureInfo.InvariantCulture, "WHERE card_id IN ({0})", Ids(cards.Select(card => card.CardMasterId))));
            var readCount = stories.Count(story => read.GetValueOrDefault(story.Id) is not null);
            result.Add(new SideStoryIdol(new Idol(row), readCount < cards.Sum(card => card.StorySideNo)));
        }

        return result;
    }

    /// <summary>The idol's released cards of this world that have side stories, rarest first, narrowed by the query's filters in its order.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known yet.</exception>
    public static List<SideStoryCard> GetSideStoryCardList(int idolId, FilterSorterQuery? query)
    {
        var limited = CardLimitedReleaseMaster.Select(string.Format(CultureInfo.InvariantCulture, "WHERE world NOT IN ({0})", WorldDM.GetWorldValueListStr()))
            .Select(row => row.CardId).ToHashSet();
        var now = Wendrel.Clock.RequireTimestamp();
        var cards = CardMaster.Select(string.Format(CultureInfo.InvariantCulture, "WHERE idol_id = ? AND released_at <= {0} ORDER BY rarity DESC", now), idolId)
            .Where(card => !limited.Contains(card.Id));
        var list = WithStories(cards);
        if (query is null)
        {
            return list;
        }

        foreach (var (kind, conditions) in query.Filters)
        {
            list = kind switch
            {
                FilterCondType.Card when conditions.FirstOrDefault() is CardFilterCondition card => FilterByCardAcquired(list, card),
                FilterCondType.StoryStatus when conditions.FirstOrDefault() is StoryStatusFilterCondition status => FilterByStoryStatus(list, status),
                FilterCondType.CardRarity => FilterByRarity(list, conditions.OfType<CardRarityFilterCondition>().ToList()),
                _ => list,
            };
        }

        return list;
    }

    /// <summary>The idol's cards the user owns that have side stories, rarest first, whatever their release.</summary>
    public static List<SideStoryCard> GetSideStoryCardOwnedList(int idolId)
    {
        var owned = UserDM.UserCardUniqueByCardId.Values.OfType<UserCardUnique>().Select(card => card.CardMasterId).ToList();
        if (owned.Count == 0)
        {
            return [];
        }

        return WithStories(CardMaster.Select(string.Format(CultureInfo.InvariantCulture, "WHERE idol_id = ? AND id IN ({0}) ORDER BY rarity DESC", Ids(owned)), idolId));
    }

    /// <summary>One card kind; null when it has no side stories.</summary>
    /// <exception cref="InvalidDataException">No such card.</exception>
    public static SideStoryCard? GetSideStoryCard(int cardMasterId)
    {
        var card = CardMaster.Get(cardMasterId) ?? throw MissingRow.Of("m_card", "id", cardMasterId);
        var stories = StorySideMaster.Select("WHERE card_id = ?", cardMasterId).ToList();
        return stories.Count == 0 ? null : new SideStoryCard(card, stories);
    }

    /// <summary>The card's episodes in table order; a card the user does not own has them all locked.</summary>
    public static List<SideStoryEpisode> GetSideStoryEpisodeList(int cardId) =>
        [.. StorySideMaster.Select("WHERE card_id = ?", cardId).Select(story => new SideStoryEpisode(story))];

    /// <summary>Keeps the cards of the chosen rarities; all four chosen keep the list, none empties it.</summary>
    public static List<SideStoryCard> FilterByRarity(List<SideStoryCard> list, IReadOnlyCollection<CardRarityFilterCondition> conditions)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(conditions);
        var rarities = conditions.Select(condition => condition.Condition).ToHashSet();
        return conditions.Count == Enum.GetValues<CardRarity>().Length ? list : [.. list.Where(card => rarities.Contains(card.CardImage.Rarity))];
    }

    /// <exception cref="ArgumentOutOfRangeException">The condition is none of the four story states.</exception>
    public static List<SideStoryCard> FilterByStoryStatus(List<SideStoryCard> list, StoryStatusFilterCondition condition)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(condition);
        return condition.Condition switch
        {
            StoryStatusFilterCond.All => list,
            StoryStatusFilterCond.ReadOver => [.. list.Where(card => card.IsCompleted && !card.IsNew)],
            StoryStatusFilterCond.Unread => [.. list.Where(card => card.IsNew)],
            StoryStatusFilterCond.Locked => [.. list.Where(card => !card.IsCompleted)],
            _ => throw new ArgumentOutOfRangeException(nameof(condition), condition.Condition, "No such story state."),
        };
    }

    /// <summary>Only the acquired condition narrows: to the owned cards.</summary>
    public static List<SideStoryCard> FilterByCardAcquired(List<SideStoryCard> list, CardFilterCondition condition)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(condition);
        return condition.Condition == CardFilterCond.Acquired ? [.. list.Where(card => card.Owned)] : list;
    }

    public static StorySideParam GetStorySideParam(SideStoryEpisode episode)
    {
        ArgumentNullException.ThrowIfNull(episode);
        return new StorySideParam(episode.CardId, episode.No);
    }

    public static StorySideParam GetStorySideParam(int cardId, int episodeNo) => new(cardId, episodeNo);

    /// <summary>The cards in their order with their side-story episodes; cards without any drop out.</summary>
    private static List<SideStoryCard> WithStories(IEnumerable<CardMaster.Row> cards)
    {
        var stories = StorySideMaster.Select(string.Empty).ToLookup(story => story.CardId);
        return [.. cards.Where(card => stories.Contains(card.Id)).Select(card => new SideStoryCard(card, [.. stories[card.Id]]))];
    }

    private static string Ids(IEnumerable<int> ids) => string.Join(",", ids.Select(id => id.ToString(CultureInfo.InvariantCulture)));
}

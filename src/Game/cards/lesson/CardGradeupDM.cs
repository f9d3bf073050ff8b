using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>
/// The special lesson: raises a card's grade by spending other copies of it. Lists the bases and materials, previews
/// the grade, sends the request and turns the answer into the reward, the effect and the voice.
/// </summary>
public static partial class CardGradeupDM
{
    public const string GradeupEffectPath = "Effects/Card/Prefabs/08110300";

    /// <summary>The most materials of one special lesson; a fixed number, not a master constant.</summary>
    private const int MaxConsumedCard = 4;

    public static SoundCueInfo CueInfoGradeupEffect => SoundDM.GetCueInfo(SoundEvent.GradeUpEffect);

    public static string GetCardSelectEmptyMessage() => CompoundLessonDM.Text("ui_View_Card_Common_CardSelectEmpty");

    public static string GetExcecuteButtonName() => CompoundLessonDM.Text("ui_View_Card_GradeupCardSelect_1");

    public static string GetExcecuteErrorTitle() => CompoundLessonDM.Text("ui_View_Card_GradeupCardSelect_4");

    public static string GetExcecuteError() => CompoundLessonDM.Text("ui_View_Card_GradeupCardSelect_2");

    public static int GetMaxConsumedCard() => MaxConsumedCard;

    /// <exception cref="KeyNotFoundException">The card, its kind or its rarity row is missing.</exception>
    public static int GetMaxGrade(int userCardId) => RaritySetting(Card(userCardId).Master.Rarity).MaxGrade;

    /// <exception cref="KeyNotFoundException">The card is not held.</exception>
    public static int GetGrade(int userCardId) => CardStatusDM.Held(UserDM.UserCardById, userCardId).Grade;

    /// <summary>The base's grade plus the materials' grades.</summary>
    /// <exception cref="KeyNotFoundException">A card is not held.</exception>
    public static int GetSumGrade(int baseUserCardId, IEnumerable<int> consumedUserCardIds) => GetGrade(baseUserCardId) + consumedUserCardIds.Sum(GetGrade);

    /// <inheritdoc cref="GetMaxGrade"/>
    public static bool IsMaxGrade(int userCardId) => GetGrade(userCardId) == GetMaxGrade(userCardId);

    /// <summary>Whether the rarity cannot grade up, so the card counts as a normal card here.</summary>
    /// <inheritdoc cref="GetMaxGrade"/>
    public static bool IsNormalCard(int userCardId) => GetMaxGrade(userCardId) == 1;

    /// <summary>Whether the selection is full: below the top grade once the summed grade reaches it, at the top at four materials.</summary>
    /// <inheritdoc cref="GetMaxGrade"/>
    public static bool IsMaxSelect(int baseUserCardId, IReadOnlyCollection<int> consumedUserCardIds) =>
        IsMaxGrade(baseUserCardId) ? consumedUserCardIds.Count > MaxConsumedCard - 1 : GetSumGrade(baseUserCardId, consumedUserCardIds) >= GetMaxGrade(baseUserCardId);

    /// <summary>The cards of every kind the player holds more than one copy of, filtered and sorted by the query.</summary>
    public static List<int> GetGradeupBaseCardCardsIDs(FilterSorterQuery query)
    {
        var ids = UserDM.UserCardById.Values.OfType<Wendrel.Structure.UserCard>().GroupBy(card => card.CardMasterId).Where(kind => kind.Count() > 1).SelectMany(kind => kind.Select(card => card.Id));
        return [.. UserCardFilterSorterDM.FilterAndSortUserCardIds(ids, query)];
    }

    /// <summary>Whether one of the decks holds the user card.</summary>
    public static bool IsDeckCard(int userCardId, IEnumerable<Deck> decks) => CardLevelupDM.IsDeckCard(userCardId, decks);

    /// <summary>The player's other copies of the base card, highest rarity first, marked where they are in use.</summary>
    /// <exception cref="KeyNotFoundException">The base card or a row a thumbnail needs is missing.</exception>
    public static IEnumerable<CardThumbnail> GetGradeupConsumedCards(int baseUserCardId)
    {
        var kind = CompoundLessonDM.GetCardId(baseUserCardId);
        var ids = UserDM.UserCardById.Values.OfType<Wendrel.Structure.UserCard>().Where(card => card.CardMasterId == kind && card.Id != baseUserCardId).Select(card => card.Id);
        var sorter = new SorterInfoCondition(SortCond.Rarity);
        return CardThumbnailDM.GetCardThumbnails(UserCardFilterSorterDM.SortUserCardIds(ids, sorter, SortOrder.Desc), new FilterSorterQuery([], sorter, SortOrder.Desc), true, true, true);
    }

    /// <summary>The garage's other entries of the base entry's card, sorted as <see cref="GetGradeupConsumedCards"/>.</summary>
    /// <exception cref="KeyNotFoundException">The base entry or a row a thumbnail needs is missing.</exception>
    public static IEnumerable<CardThumbnail> GetGradeupConsumedGarageCards(int baseUserCardGarageId)
    {
        var kind = CardStatusDM.Held(UserDM.UserCardGarageById, baseUserCardGarageId).CardMasterId;
        var ids = UserDM.UserCardGarageById.Values.OfType<Wendrel.Structure.UserCardGarage>().Where(card => card.CardMasterId == kind && card.Id != baseUserCardGarageId).Select(card => card.Id);
        var sorter = new SorterInfoCondition(SortCond.Rarity);
        return CardThumbnailDM.GetGarageCardThumbnails(UserCardFilterSorterDM.SortUserCardGarageIds(ids, sorter, SortOrder.Desc), new FilterSorterQuery([], sorter, SortOrder.Desc));
    }
}

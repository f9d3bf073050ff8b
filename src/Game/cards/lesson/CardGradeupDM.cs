using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>
/// The special lesson: raises a card's grade by spending other copies of it. Lists the bases and materials, previews
/// the grade, sends the request and turns the answer into the reward, the effect and the voice.
/// </summary>
public static partial class CardGradeupDM
{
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

using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.SVAPI;

namespace Tolvane.DM;

// The viewer's favourite card and the rental cards other players may borrow.
public static partial class UserDetailDM
{
    public static int GetFavoriteUserCardId() => UserDM.FavoriteUserCardId;

    /// <summary>The rental card of a live attribute; none for a value that is no attribute.</summary>
    public static int? GetRentalUserCardId(LiveAttribute attribute) => attribute switch
    {
        LiveAttribute.Attribute1 => UserDM.Attribute1RentalUserCardId,
        LiveAttribute.Attribute2 => UserDM.Attribute2RentalUserCardId,
        LiveAttribute.Attribute3 => UserDM.Attribute3RentalUserCardId,
        _ => null,
    };

    /// <summary>The thumbnail of an own card; null for 0.</summary>
    /// <exception cref="KeyNotFoundException">The player holds no such card.</exception>
    public static CardThumbnail? GetCardThumbnail(int userCardId) =>
        userCardId == 0 ? null : CardListDM.GetCard(userCardId, null, true, true, true);

    /// <summary>
    /// The cards offered for a choice, filtered and sorted by the query: the chosen card first, then the other own cards;
    /// for an attribute's rental card only those of that attribute with a leader skill.
    /// </summary>
    public static List<CardThumbnail> GetCards(int selectedUserCardId, LiveAttribute? targetAttribute, FilterSorterQuery query)
    {
        ArgumentNullException.ThrowIfNull(query);
        var cards = CardMaster.Select(string.Empty).ToDictionary(card => card.Id);
        var others = UserDM.UserCardById.Values.OfType<Wendrel.Structure.UserCard>()
            .Where(card => card.Id != selectedUserCardId)
            .Where(card => targetAttribute is not { } attribute
                || (cards.GetValueOrDefault(card.CardMasterId) is { } row && row.LiveAttribute == attribute && row.LeaderSkillId is not null))
            .Select(card => card.Id);
        List<int> selected = selectedUserCardId == 0 ? [] : [selectedUserCardId];
        return [.. Offered(selected, query), .. Offered(others, query)];
    }

    /// <summary>The comparison record of a card for the swap preview; an empty record for none.</summary>
    public static CardSwapInfo GetCardSwapInfo(CardThumbnail? cardThumbnail) => new(cardThumbnail);

    /// <summary>Saves the favourite card, merges the answered user model, then calls back.</summary>
    public static void UpdateFavoriteUserCardId(int userCardId, Action callback) => SaveSupporter(SupporterRental.Favorite, userCardId, callback);

    /// <summary>Saves the rental card of a live attribute, or clears it without a card, merges the answered user model, then calls back.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is no live attribute.</exception>
    public static void UpdateRentalUserCardId(LiveAttribute attribute, int? userCardId, Action callback)
    {
        var rental = attribute switch
        {
            LiveAttribute.Attribute1 => SupporterRental.Attribute1,
            LiveAttribute.Attribute2 => SupporterRental.Attribute2,
            LiveAttribute.Attribute3 => SupporterRental.Attribute3,
            _ => throw new ArgumentOutOfRangeException(nameof(attribute), attribute, "No live attribute."),
        };
        SaveSupporter(rental, userCardId, callback);
    }

    private static IEnumerable<CardThumbnail> Offered(IEnumerable<int> userCardIds, FilterSorterQuery query) =>
        CardThumbnailDM.GetCardThumbnails(UserCardFilterSorterDM.FilterAndSortUserCardIds(userCardIds, query), null, false, true, false);

    private static void SaveSupporter(SupporterRental rental, int? userCardId, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        new SaveSupporterUserCardRequest().Send(new Wendrel.Structure.SaveSupporterUserCardRequest(rental, userCardId), response =>
        {
            if (response.UserModel is { } model)
            {
                UserModelDiffDM.UpdateUserModel(model);
            }

            callback();
        });
    }
}

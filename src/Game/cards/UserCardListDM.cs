using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;
using Wendrel.SVAPI;

namespace Tolvane.DM;

/// <summary>The card list's garage side: its thumbnails, counts and texts, and the moves between the card box and the garage.</summary>
public static class UserCardListDM
{
    private const string Tag = "card";

    public static string GetToGarageExcecuteButtonText() => Text("ui_View_Card_UserCardList_ToGarage");

    public static string GetToUserExcecuteButtonText() => Text("ui_View_Card_UserCardList_ToUser");

    public static string GetUserCardListTitle() => Text("ui_View_Card_UserCardList_UserCard_Title");

    public static string GetGarageCardListTitle() => Text("ui_View_Card_UserCardList_GarageCard_Title");

    public static string GetSelectNumTitle() => Text("ui_View_Card_UserCardList_SelectNum_Title");

    public static string GetErrorTitle() => Text("ui_View_Card_UserCardList_Move_2");

    public static string GetNoCardSelected() => Text("ui_View_Card_UserCardList_Move_1");

    /// <summary>"{held}/{size}" of the garage.</summary>
    public static string GetGarageCardCount() => CardListDM.Count(GetCurrentGarageCardNum(), GetMaxGarageCardNum());

    public static int GetMaxGarageCardNum() => UserDM.CardCaseGarage;

    public static int GetCurrentGarageCardNum() => UserDM.UserCardGarageCount;

    /// <summary>The most cards one move takes.</summary>
    public static int GetMaxSelectCard() => MConstant.MaxCardListSelectCount;

    /// <summary>Every garage card, filtered and sorted by the query.</summary>
    public static List<CardThumbnail> GetGarageCardListCards(FilterSorterQuery query) =>
        [.. CardThumbnailDM.GetGarageCardThumbnails(UserCardFilterSorterDM.FilterAndSortUserCardGarageIds(UserDM.UserCardGarageById.Keys, query), query)];

    /// <summary>The thumbnail of one garage card, its info by the query.</summary>
    /// <exception cref="KeyNotFoundException">The player holds no such garage card.</exception>
    public static CardThumbnail GetGarageCard(int garageId, FilterSorterQuery? query)
    {
        _ = CardStatusDM.Held(UserDM.UserCardGarageById, garageId);
        return CardThumbnailDM.GetGarageCardThumbnails([garageId], query).Single();
    }

    /// <summary>Whether the id is one of the player's garage entries.</summary>
    public static bool IsGarageCard(int id) => UserDM.UserCardGarageById.ContainsKey(id);

    /// <summary>Puts the cards into the garage, in the order given; the answer's model is merged before <paramref name="onSuccess"/> runs.</summary>
    /// <remarks>A refused or failed request is handled by the API client: nothing changes and nothing is called back.</remarks>
    public static void PushCardGarage(IEnumerable<CardThumbnail> cards, Action? onSuccess) =>
        new CardPushCardGarage().Send(new CardPushCardGarageRequest(Ids(cards)), response => Merge(response, onSuccess));

    /// <summary>Takes the garage cards back into the card box, in the order given; the answer's model is merged before <paramref name="onSuccess"/> runs.</summary>
    /// <remarks>A refused or failed request is handled by the API client: nothing changes and nothing is called back.</remarks>
    public static void PopCardGarage(IEnumerable<CardThumbnail> cards, Action? onSuccess) =>
        new CardPopCardGarage().Send(new CardPopCardGarageRequest(Ids(cards)), response => Merge(response, onSuccess));

    private static List<int> Ids(IEnumerable<CardThumbnail> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        return [.. cards.Select(card => card.UserCardId)];
    }

    private static void Merge(UserModelResponse response, Action? onSuccess)
    {
        if (response.UserModel is { } changes)
        {
            UserModelDiffDM.UpdateUserModel(changes);
        }

        onSuccess?.Invoke();
    }

    private static string Text(string key) => LocaleDM.GetText(Tag, key) ?? string.Empty;
}

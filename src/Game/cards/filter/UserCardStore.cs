using Tolvane.DM.Dbapi;

namespace Tolvane.DM.WendrelDM;

/// <summary>
/// One of the two stores a card list shows, the user cards or the card garage: where its ids are looked up, its
/// crowns, the skill effects its filters know and the text of a kind it does not serve.
/// </summary>
internal sealed class UserCardStore
{
    private UserCardStore(bool isGarage) => IsGarage = isGarage;

    public static UserCardStore Cards { get; } = new(false);

    public static UserCardStore Garage { get; } = new(true);

    /// <summary>Whether the store is the garage, whose skill maps lack the group and all-member effects.</summary>
    public bool IsGarage { get; }

    public string UnsupportedKindMessage => IsGarage ? "This FilterCondType is not supported for garage card filter" : "This FilterCondType is not supported for card filter";

    /// <exception cref="KeyNotFoundException">The store has no entry of the id.</exception>
    public UserCardFacts Facts(int id) => IsGarage
        ? UserCardFacts.Of(CardStatusDM.Held(UserDM.UserCardGarageById, id))
        : UserCardFacts.Of(CardStatusDM.Held(UserDM.UserCardById, id));

    public int? MaxCrownStep(int id, CrownTypeSettingMaster.Row[] crowns) =>
        IsGarage ? CrownDM.GetGarageMaxCrownStep(id, crowns) : CrownDM.GetMaxCrownStep(id, crowns);

    /// <summary>The status of the entry from its level and add-ability rows, with the store's crowns.</summary>
    public CardStatus Status(CardLevelMaster.Row level, CardAddAbilityMaster.Row? addAbility, int id, CrownTypeSettingMaster.Row[] crowns) =>
        IsGarage ? CardStatusDM.GetGarageCardStatus(level, addAbility, id, crowns) : CardStatusDM.GetCardStatus(level, addAbility, id, crowns);
}

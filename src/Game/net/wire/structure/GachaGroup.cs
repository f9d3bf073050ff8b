namespace Wendrel.Structure;

/// <summary>One gacha group.</summary>
public sealed class GachaGroup : IDeserializable
{
    /// <summary>Id of the group; the user's guarantee counter (UserGachaGuaranteedRarity), GachaBonus, GachaPointSubscription and the exchange-shop groups refer to it.</summary>
    public int Id { get; set; }

    /// <summary>Start of the group's period.</summary>
    public long StartAt { get; set; }

    /// <summary>End of the group's period.</summary>
    public long EndAt { get; set; }

    /// <summary>Length of the period in seconds counted from StartAt; when present and not 0 the group ends at StartAt + EndLimit instead of at EndAt.</summary>
    public long? EndLimit { get; set; }

    /// <summary>Display priority of the group.</summary>
    public int DisplayPriority { get; set; }

    /// <summary>Names, images, movies and story of the group; always present.</summary>
    public GachaVisual? GachaVisual { get; set; }

    /// <summary>The group's draws; in a step-up group one draw per step (see GachaStepup).</summary>
    public List<Gacha?>? GachaList { get; set; }

    /// <summary>Rate of each rarity for the normal slots of a draw.</summary>
    public List<GachaRarity?>? GachaRarityList { get; set; }

    /// <summary>Every card the group can give, with its rate.</summary>
    public List<GachaCard?>? GachaCardList { get; set; }

    /// <summary>Rarity rates of the guaranteed draw; present only for groups with a guarantee counter.</summary>
    public List<GachaRarity?>? GuaranteedGachaRarityList { get; set; }

    /// <summary>Cards and rates of the guaranteed draw.</summary>
    public List<GachaCard?>? GuaranteedGachaCardList { get; set; }

    /// <summary>Step-up progress; absent for groups without steps.</summary>
    public GachaStepup? GachaStepup { get; set; }

    /// <summary>The group is new: its tab is marked, and its story or step-up appeal may open when the gacha screen is entered.</summary>
    public bool IsNewArrival { get; set; }

    /// <summary>Notice that describes the group.</summary>
    public int? NoticeId { get; set; }

    /// <summary>Draws in this group earn exchange tickets.</summary>
    public bool IsBailout { get; set; }

    /// <summary>Kind of exchange ticket earned; present when IsBailout; the same kind numbers as the user's exchange-ticket rows (UserGachaBailoutTicket).</summary>
    public int? BailoutTicket { get; set; }

    /// <summary>Idol-select group: the user picks an idol before drawing.</summary>
    public bool IsSelectIdolGacha { get; set; }

    /// <summary>Idol ids of an idol-select group; they are the idol filters of the group's drop-rate list.</summary>
    public List<int>? GachaSelectIdolList { get; set; }

    /// <summary>The group is drawn by way of a subscription.</summary>
    public bool IsSubscriptionGacha { get; set; }

    /// <summary>The user has bought that subscription.</summary>
    public bool IsPurchasedSubscriptionGacha { get; set; }

    /// <summary>The subscription's draw is available now.</summary>
    public bool DrawableSubscriptionGacha { get; set; }
}

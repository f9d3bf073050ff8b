using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>One tab or banner of the gacha top screen: a snapshot of a stored wire group with the user's counts.</summary>
public class GachaGroup
{
    /// <summary>Builds the snapshot of a wire group from it, the user model and the master data.</summary>
    /// <exception cref="InvalidDataException">The group lacks its visual, its current step or its guarantee row, or a draw cannot be built.</exception>
    /// <exception cref="NotImplementedException">A draw's pay type is not one a draw is paid with.</exception>
    public GachaGroup(Wendrel.Structure.GachaGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        var visual = group.GachaVisual ?? throw new InvalidDataException($"The gacha group {group.Id} has no visual.");
        Id = group.Id;
        Title = visual.Name ?? string.Empty;
        MainImageAssetPath = visual.MainImageAssetPath ?? string.Empty;
        MovieAssets = visual.GachaMovieList?.OfType<Wendrel.Structure.GachaMovie>().Select(movie => new GachaMovie(movie)).ToList();
        EndAt = group.EndLimit is { } limit and not 0 ? group.StartAt + limit : group.EndAt;
        IsTimeLimited = visual.IsShowTimeLimit;

        var drawable = GachaTopDM.GetGachaStructures(group).ToList();
        GachaList = [.. drawable.Select(gacha => new Gacha(gacha))];
        IsBonus = drawable.Any(gacha => gacha.CanGainBonusPoint);
        BonusCount = IsBonus ? UserDM.GachaBonusPoint : 0;

        IsBailout = group.IsBailout;
        if (IsBailout)
        {
            BailoutTicketType = (BailoutShopProductCategory)(group.BailoutTicket ?? 0);
            BailoutTicketCount = GachaTopDM.GetBailoutTicketCount(BailoutTicketType);
        }

        IsGuarantee = group.GuaranteedGachaRarityList is not null;
        if (IsGuarantee)
        {
            var row = UserDM.UserGachaGuaranteedRarityById.GetValueOrDefault(group.Id)
                ?? throw new InvalidDataException($"The user has no guaranteed-rarity row for the gacha group {group.Id}.");
            GuaranteePoint = row.Amount;
            GuaranteePointMax = row.LimitCount;
        }

        IsSubscription = group.IsSubscriptionGacha;
        IsPurchasedSubscription = group.IsPurchasedSubscriptionGacha;
    }

    public int Id { get; set; }

    public string Title { get; set; }

    public string MainImageAssetPath { get; set; }

    /// <summary>The group's movies in wire order; null when the wire sent no list.</summary>
    public List<GachaMovie>? MovieAssets { get; set; }

    /// <summary>The end in Unix seconds: <c>EndLimit</c> seconds after the start when that is set, else the wire end.</summary>
    public long EndAt { get; set; }

    /// <summary>The end and the remaining time are shown.</summary>
    public bool IsTimeLimited { get; set; }

    /// <summary>A drawable gacha of the group gains bonus points.</summary>
    public bool IsBonus { get; set; }

    public int BonusCount { get; set; }

    /// <summary>The drawable gachas: all of them, or those of the current step of a step-up group.</summary>
    public List<Gacha> GachaList { get; set; }

    /// <summary>Draws pay out bailout tickets.</summary>
    public bool IsBailout { get; set; }

    public BailoutShopProductCategory BailoutTicketType { get; set; }

    /// <summary>The free amount of the user's bailout tickets of <see cref="BailoutTicketType"/>.</summary>
    public int BailoutTicketCount { get; set; }

    public bool IsGuarantee { get; set; }

    public int GuaranteePoint { get; set; }

    public int GuaranteePointMax { get; set; }

    public bool IsSubscription { get; set; }

    public bool IsPurchasedSubscription { get; set; }
}

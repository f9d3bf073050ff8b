namespace Tolvane.DM;

/// <summary>One draw button of a group: its price, payment, limit and discount.</summary>
public class Gacha
{
    /// <summary>Builds the record of a wire draw.</summary>
    /// <exception cref="InvalidDataException">The draw has no payment, or its payment cannot be built.</exception>
    /// <exception cref="NotImplementedException">The draw's pay type is not one a draw is paid with.</exception>
    public Gacha(Wendrel.Structure.Gacha gacha)
    {
        ArgumentNullException.ThrowIfNull(gacha);
        Id = gacha.Id;
        Title = gacha.Name ?? string.Empty;
        DrawCount = gacha.DrawCount;
        Cost = gacha.Cost;
        GachaDiscount = gacha.GachaDiscount is { } discount ? new GachaDiscount(discount) : null;
        GachaLimit = gacha.GachaLimit is { } limit ? new GachaLimit(limit) : null;
        GachaPay = new GachaPay(gacha.GachaPay ?? throw new InvalidDataException($"The draw {gacha.Id} has no payment."));
        IsSuperRareConfirm = gacha.IsSuperRareConfirm;
        IsSelectIdolConfirm = gacha.SelectIdolList is not null;
        IsSelectedIdolOnly = gacha.IsSelectedIdolOnly;
        OptionalCount = gacha.OptionalCount;
        PlayCount = gacha.PlayCount;
        FirstTimeOptionalGachaCardId = gacha.FirstTimeOptionalGachaCardId;
    }

    public int Id { get; set; }

    public string Title { get; set; }

    /// <summary>Cards per draw.</summary>
    public int DrawCount { get; set; }

    /// <summary>The undiscounted price in units of the payment.</summary>
    public int Cost { get; set; }

    public GachaDiscount? GachaDiscount { get; set; }

    public GachaLimit? GachaLimit { get; set; }

    public GachaPay GachaPay { get; set; }

    /// <summary>The last <see cref="OptionalCount"/> cards of a draw are of a confirmed rarity.</summary>
    public bool IsSuperRareConfirm { get; set; }

    /// <summary>The player picks an idol before drawing (the wire list is present, even empty).</summary>
    public bool IsSelectIdolConfirm { get; set; }

    /// <summary>Every card of the draw comes from the picked idol.</summary>
    public bool IsSelectedIdolOnly { get; set; }

    public int? OptionalCount { get; set; }

    public int? PlayCount { get; set; }

    /// <summary>The card confirmed on the first draw.</summary>
    public int? FirstTimeOptionalGachaCardId { get; set; }
}

using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>How a draw is paid, with the name and icons the screens show for it.</summary>
public class GachaPay
{
    /// <summary>Builds the payment of a wire draw.</summary>
    /// <exception cref="NotImplementedException">The pay type is not one a draw is paid with.</exception>
    /// <exception cref="InvalidDataException">A gacha point payment names no gacha point or one without a master row.</exception>
    public GachaPay(Wendrel.Structure.GachaPay pay)
    {
        ArgumentNullException.ThrowIfNull(pay);
        PayType = pay.PayType;
        PayId = pay.PayId;
        switch (pay.PayType)
        {
            case PayType.SnsCoin or PayType.BillingSnsCoin:
                Name = LocaleDM.GetText("item", "item_name_sns_coin") ?? string.Empty;
                IconAssetPath = MConstant.SnsCoinThumbnailAssetPath;
                IconTag = LocaleDM.GetText("item", MConstant.SnsCoinInlineImageTagDicKey) ?? string.Empty;
                break;
            case PayType.GachaPoint or PayType.SubscriptionContinue:
                var id = pay.PayId ?? throw new InvalidDataException($"A draw paid by {pay.PayType} names no gacha point.");
                var row = GachaPointMaster.Get(id) ?? throw new InvalidDataException($"m_gacha_point has no row with id {id}.");
                Name = row.Name ?? string.Empty;
                IconAssetPath = row.ThumbnailAssetPath;
                IconTag = row.InlineImageTag ?? string.Empty;
                break;
            default:
                throw new NotImplementedException($"A draw cannot be paid by {pay.PayType}.");
        }
    }

    public PayType PayType { get; set; }

    /// <summary>The gacha point id of pay types 3 and 7.</summary>
    public int? PayId { get; set; }

    public string Name { get; set; }

    public string IconAssetPath { get; set; }

    /// <summary>The inline-image tag the screens put before amounts.</summary>
    public string IconTag { get; set; }
}

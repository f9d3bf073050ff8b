using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>
/// A shop product's sale balloons: the texts fixed when it is built, and the formats that the sale's end fills in,
/// with the remaining time until the end and the end date one minute before it.
/// </summary>
internal sealed class ShopSaleTexts
{
    private const string ShopTag = "shop";

    private readonly List<string> _details = [];
    private readonly List<string> _endTimeFormats = [];
    private readonly List<string> _eventTimeFormats = [];

    /// <summary>The limits, the newcomer sale or the time limit, and the total limit where <paramref name="countsTotal"/>.</summary>
    public void AddShopSale(ShopProductBase product, bool countsTotal)
    {
        AddLimits("m_shop_sale_is_", product.IsDayLimitedSale, product.IsWeekLimitedSale, product.IsMonthLimitedSale, product.LimitAmount, product.LimitedRemainingAmount);
        if (product.IsNewCommerSale)
        {
            (product.SaleEndTime is null ? _details : _endTimeFormats).Add(Text(product.SaleEndTime is null ? "m_shop_sale_is_new_commer_sale_2" : "m_shop_sale_is_new_commer_sale"));
        }
        else if (product.IsExistTimelimit)
        {
            _eventTimeFormats.Add(Text("m_shop_event_date_time"));
        }

        if (countsTotal && product.IsTotalLimitedSale && product.LimitedRemainingAmount is { } remaining)
        {
            _details.Add(Text("m_shop_sale_is_total_limited_sale", remaining));
        }
    }

    /// <summary>The medal shop's limits, its total limit for anything but a suit, and the time limit.</summary>
    public void AddMedalSale(MedalShopProduct product)
    {
        AddLimits("m_medal_shop_sale_is_", product.IsDayLimitedSale, product.IsWeekLimitedSale, product.IsMonthLimitedSale, product.LimitAmount, product.LimitedRemainingAmount);
        if (product.IsTotalLimitedSale && product.ItemType != ItemType.SuitItem && product.LimitedRemainingAmount is { } remaining)
        {
            _details.Add(Text("m_medal_shop_sale_is_total_limited_sale", remaining));
        }

        if (product.IsExistTimelimit)
        {
            _eventTimeFormats.Add(Text("m_shop_event_date_time"));
        }
    }

    /// <summary>The texts now: a sale without an end shows neither time.</summary>
    public List<string> Read(long? saleEndTime)
    {
        var texts = new List<string>(_details);
        if (saleEndTime is { } end)
        {
            texts.AddRange(_endTimeFormats.Select(format => WendrelDM.TimeDM.ConvertToLastRemainingTimeString(format, end) ?? string.Empty));
            texts.AddRange(_eventTimeFormats.Select(format => WendrelDM.TimeDM.ConvertUnixTimeIntoDateFormatString(format, end - Constant.NumberOfSecondInAMinute)));
        }

        return texts;
    }

    private static string Text(string key, params object?[] args) =>
        (args.Length == 0 ? LocaleDM.GetText(ShopTag, key) : LocaleDM.GetText(ShopTag, key, args)) ?? string.Empty;

    /// <summary>The day, week and month texts of one key family, each only when its numbers are known.</summary>
    private void AddLimits(string keyPrefix, bool day, bool week, bool month, int? limit, int? remaining)
    {
        if (day && limit is { } dayLimit)
        {
            _details.Add(Text(keyPrefix + "day_limited_sale", dayLimit));
        }

        if (week && limit is { } weekLimit && remaining is { } weekRemaining)
        {
            _details.Add(Text(keyPrefix + "week_limited_sale", weekLimit, weekRemaining));
        }

        if (month && limit is { } monthLimit && remaining is { } monthRemaining)
        {
            _details.Add(Text(keyPrefix + "month_limited_sale", monthLimit, monthRemaining));
        }
    }
}

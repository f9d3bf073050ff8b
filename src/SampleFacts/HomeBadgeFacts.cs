namespace SampleFacts;

/// <summary>
/// What the local server's every-badge home information holds; the content builder writes the sale's text under the key
/// the server names, so both read the same facts.
/// </summary>
public static class HomeBadgeFacts
{
    public const int PresentCount = 3;

    public const int UnreadNoticeCount = 1;

    public const int FriendRequestCount = 2;

    /// <summary>The dictionary of the shop's texts, which holds the sale's message.</summary>
    public const string ShopTag = "shop";

    /// <summary>The key of the sale's message in <see cref="ShopTag"/>.</summary>
    public const string SaleMessageKey = "shop_sale_popup_limited_time";
}

namespace Wendrel.Structure;

/// <summary>The Valentine gift event now running.</summary>
public sealed class ValentineGiftEvent : IDeserializable
{
    /// <summary>Id of the gift event; with an idol id it selects the idol's gift settings in the master data.</summary>
    public int Id { get; set; }

    /// <summary>Start of the period in which gifts can be given.</summary>
    public long StartAt { get; set; }

    /// <summary>End of that period.</summary>
    public long EndAt { get; set; }

    /// <summary>Start of Valentine's Day itself; a gift given from then until ValentineDayEndAt is given on the day, under the day's own rule notice.</summary>
    public long ValentineDayStartAt { get; set; }

    /// <summary>End of Valentine's Day.</summary>
    public long ValentineDayEndAt { get; set; }

    /// <summary>The gift item (the client does not read it).</summary>
    public Item? GiftItem { get; set; }

    /// <summary>Key: idol id; value: the reward for giving that idol a gift, shown as a sticker reward.</summary>
    public Dictionary<int, Item?>? RewardItems { get; set; }

    /// <summary>Key: idol id; value: the gifts that idol has received from the user.</summary>
    public Dictionary<int, ReceivedGiftInfo?>? ReceivedGifts { get; set; }

    /// <summary>Notice with the rules of the event.</summary>
    public NoticeItem? RuleNoticeItem { get; set; }

    /// <summary>Notice with the rules of Valentine's Day.</summary>
    public NoticeItem? ValentineDayRuleNoticeItem { get; set; }

    /// <summary>Image of the event's home entrance banner; the entrance is shown only when it is present and not empty.</summary>
    public string? EntranceBannerAssetPath { get; set; }

    /// <summary>Image of the event's entrance button.</summary>
    public string? EntranceButtonAssetPath { get; set; }
}

using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>
/// The valentine gift of one event for one idol: the player's gift item, who has received hers, the idol's reaction and
/// sticker reward, the rules, the periods and the pictures.
/// </summary>
/// <remarks>Main thread only. Built anew at each read of the event; never cached.</remarks>
public sealed class GiveValentineGift : IGiveGift
{
    /// <summary>The gift-box effect's template.</summary>
    public const string RecieveGiftEffect = "Effects/Home/Prefabs/04510100";

    /// <summary>The path, inside the effect, of the sprite that shows the gift box.</summary>
    public const string GiftTextureHierarchy = "root/root_motion/Box";

    /// <summary>The path, inside the effect, of the sprite that shows the glowing gift box.</summary>
    public const string GiftTextureEffectHierarchy = "root/root_motion/Box_grow";

    private const string GiftTag = "gift";

    /// <summary>The gift record of the event for the idol.</summary>
    /// <exception cref="InvalidDataException">The master has no valentine row of the event and idol, or the event names no reward for her.</exception>
    public GiveValentineGift(ValentineGiftEvent valentineEvent, int idolId)
    {
        ArgumentNullException.ThrowIfNull(valentineEvent);
        Id = valentineEvent.Id;
        var row = GiftEventValentineIdolMaster.Get(Id, idolId)
            ?? throw new InvalidDataException($"m_gift_event_valentine_idol has no row of event {Id} and idol {idolId}.");
        var held = ItemDM.GetItemAmount(ItemType.Collect, row.GiftCollectItemId);
        var item = ItemDM.ToIItem(ItemType.Collect, row.GiftCollectItemId, null, held);
        Gift = new UserItem(item.Name, item.ThumbnailAssetPath, string.Empty, Math.Min(held, MConstant.DisplayMaxCollectItem), string.Empty, false);
        RecieveGiftState = (valentineEvent.ReceivedGifts ?? []).ToDictionary(static pair => pair.Key, static pair => pair.Value is { Amount: > 0 });
        Rule = valentineEvent.RuleNoticeItem is { } rule ? NoticeDM.FromEmbeddedItem(rule, rule.Destination, rule.DestinationId) : null;
        ValentineDayRule = valentineEvent.ValentineDayRuleNoticeItem is { } dayRule ? NoticeDM.FromEmbeddedItem(dayRule, dayRule.Destination, dayRule.DestinationId) : null;
        var reward = valentineEvent.RewardItems?.GetValueOrDefault(idolId)
            ?? throw new InvalidDataException($"The valentine event {Id} names no reward of idol {idolId}.");
        var rewardItem = ItemDM.ToIItem(reward);
        StickerReward = new RewardEffectDM.RewardEffectInfo(
            LocaleDM.GetText(GiftTag, "ui_View_Gift_GiveValentineGift_1", rewardItem.Name) ?? string.Empty,
            RewardEffectDM.GetRewardUI(ItemType.Sticker, reward.ItemId, null, 1, false));
        RecieveGiftReaction = WendrelDM.Live2DDM.GetValentineVoiceMotion(idolId);
        PeriodStartAt = valentineEvent.StartAt;
        PeriodEndAt = valentineEvent.EndAt;
        ValentineDayStartAt = valentineEvent.ValentineDayStartAt;
        ValentineDayEndAt = valentineEvent.ValentineDayEndAt;
        EntranceBannerAssetPath = valentineEvent.EntranceBannerAssetPath ?? string.Empty;
        EntranceButtonAssetPath = valentineEvent.EntranceButtonAssetPath ?? string.Empty;
        GiftAssetPath = row.GiftImageAssetPath;
        GiftEffectAssetPath = row.GiftRecieveImageAssetPath;
    }

    /// <summary>The gift record of the event for the favourite idol.</summary>
    public GiveValentineGift(ValentineGiftEvent valentineEvent)
        : this(valentineEvent, GiveGiftDM.GetFavoriteIdolId())
    {
    }

    /// <summary>The gift record of the client state's event for the favourite idol.</summary>
    /// <exception cref="InvalidOperationException">The client state holds no valentine event.</exception>
    public GiveValentineGift()
        : this(Wendrel.State.Inst?.ValentineGiftEvent ?? throw new InvalidOperationException("The client state holds no valentine gift event."))
    {
    }

    public int Id { get; set; }

    /// <inheritdoc/>
    public IItem Gift { get; set; }

    /// <inheritdoc/>
    public Dictionary<int, bool> RecieveGiftState { get; set; }

    /// <summary>The idol's valentine reaction.</summary>
    public VoiceMotion RecieveGiftReaction { get; set; }

    /// <summary>The message and picture of the sticker reward's dialog.</summary>
    public RewardEffectDM.RewardEffectInfo StickerReward { get; set; }

    public NoticeDM.Notice? Rule { get; set; }

    public NoticeDM.Notice? ValentineDayRule { get; set; }

    public long ValentineDayStartAt { get; set; }

    public long ValentineDayEndAt { get; set; }

    public long PeriodStartAt { get; set; }

    public long PeriodEndAt { get; set; }

    public string EntranceBannerAssetPath { get; set; }

    public string EntranceButtonAssetPath { get; set; }

    /// <summary>The gift box's picture.</summary>
    public string GiftAssetPath { get; set; }

    /// <summary>The glowing gift box's picture.</summary>
    public string GiftEffectAssetPath { get; set; }
}

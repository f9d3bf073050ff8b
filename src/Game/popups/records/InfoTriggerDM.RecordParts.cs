using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using static Tolvane.DM.RewardEffectDM;

namespace Tolvane.DM;

// The texts, effects and reward names that the info records share.
public static partial class InfoTriggerDM
{
    private const string InfoTriggerTag = "info_trigger";
    private const string MainEffect = "Effects/Notice/Prefabs/05120100";
    private const string RewardUIEffect = "Effects/Notice/Prefabs/05110300";
    private const string RewardAuraEffect = "Effects/Notice/Prefabs/05110301";
    private const string StoryUIEffect = "Effects/Notice/Prefabs/05110400";
    private const string StoryAuraEffect = "Effects/Notice/Prefabs/05110401";
    private const string StoryIconPath = "Textures/UI/ContentBoard/ui_lesson_045";
    private const string LoginBonusTag = "login_bonus";
    private const string MissionRewardKey = "ui_View_InfoTrigger_MissionReward";
    private const string SpecialBonusUIEffect = "Effects/Home/Prefabs/04110300";
    private const string SpecialBonusAuraEffect = "Effects/Home/Prefabs/04110301";

    private static string? RecordText(string key, params object?[] args) => LocaleDM.GetText(InfoTriggerTag, key, args);

    /// <summary>The voice of the favourite idol for the occasion; none without a favourite idol or without her voice.</summary>
    private static SoundCueInfo? FavoriteIdolVoice(VoiceScene scene) =>
        UserDM.FavoriteIdol is { } idol ? IdolVoiceDM.ChooseSoundCueInfo(scene, idol.IdolId) : null;

    private static IRewardUI RewardPicture(ItemType itemType, int? itemId, int? grade, int amount) =>
        GetRewardUI(itemType, itemId, grade, amount, false);

    private static IRewardUI RewardPicture(Wendrel.Structure.Item item) => RewardPicture(item.ItemType, item.ItemId, item.Grade, item.Amount);

    /// <summary>The card reward's name with rarity, idol and card name, its amount and the card unit, without an inline image.</summary>
    private static string CardRewardText(int? cardId, int? amount) =>
        ItemDM.GetItemNameWithUnit(string.Empty, CardName(cardId), amount, ItemDM.GetItemUnit(ItemType.Card, null));

    /// <summary>The card's name with its rarity and idol.</summary>
    /// <exception cref="KeyNotFoundException">The card has no row.</exception>
    private static string CardName(int? cardId)
    {
        var id = cardId ?? throw new KeyNotFoundException("A card reward names no card.");
        return ItemDM.GetCardItemNameWithRarity(id) ?? throw new KeyNotFoundException($"The card {id} has no row in m_card.");
    }

    /// <summary>A reward named for a message: a card with rarity and no inline image, anything else with its inline image, amount and unit.</summary>
    private static string RewardText(ItemType itemType, int? itemId, int? grade, int amount)
    {
        if (itemType == ItemType.Card)
        {
            return CardRewardText(itemId, amount);
        }

        var view = ItemView(itemType, itemId, grade, amount);
        return ItemDM.GetItemNameWithUnit(view.InlineImageTag, view.Name, view.Amount, view.Unit);
    }

    /// <summary>The catalogue's view of the item with its inline image tag and unit.</summary>
    private static RewardItem ItemView(ItemType itemType, int? itemId, int? grade, int amount) =>
        ItemDM.ToIItem(itemType, itemId, grade, amount) as RewardItem
            ?? throw new NotImplementedException($"The item type {itemType} has no reward view.");

    /// <summary>The client state of the logged-in player.</summary>
    /// <exception cref="InvalidOperationException">No player is logged in.</exception>
    private static Wendrel.StateObject ClientState => Wendrel.State.Inst ?? throw new InvalidOperationException("Info records read the client state, and no player is logged in.");

    /// <summary>The first entry that matches; an absent list reads as empty and null entries are skipped.</summary>
    /// <exception cref="KeyNotFoundException">No entry matches; the message names the list and the key.</exception>
    private static T First<T>(IEnumerable<T?>? list, Func<T, bool> match, string listName, object key)
        where T : class =>
        (list ?? []).OfType<T>().FirstOrDefault(match) ?? throw new KeyNotFoundException($"{listName} has no entry of {key}.");

    /// <summary>A mission reward's message under the key and its picture: the mission text formatted with its condition, then the reward's inline image, name, amount and unit.</summary>
    private static (string? Message, IRewardUI RewardUI) MissionReward(string key, string? missionText, object? condition, ItemType itemType, int? itemId, int? grade, int amount)
    {
        var reward = ItemView(itemType, itemId, grade, amount);
        return (RecordText(key, FormatTitle(missionText, condition), reward.InlineImageTag, reward.Name, reward.Amount, reward.Unit), RewardPicture(itemType, itemId, grade, amount));
    }

    /// <summary>The key's direct variant for a reward that reaches the player directly rather than through the present box.</summary>
    private static string DirectKey(string key, ItemType itemType) => ItemDM.IsDirectReward(itemType) ? key + "_Direct" : key;

    /// <summary>A reward named by its item view's inline image, name and amount, with the unit of its type and id.</summary>
    private static string UnitRewardText(ItemType itemType, int? itemId, int? grade, int amount)
    {
        var view = ItemView(itemType, itemId, grade, amount);
        return ItemDM.GetItemNameWithUnit(view.InlineImageTag, view.Name, amount, ItemDM.GetItemUnit(itemType, itemId));
    }

    /// <summary>The marathon the client state holds.</summary>
    /// <exception cref="KeyNotFoundException">The client state holds no marathon.</exception>
    private static Wendrel.Structure.LiveEventMarathon CurrentMarathon =>
        ClientState.LiveEventMarathon ?? throw new KeyNotFoundException("The client state holds no marathon event.");

    /// <summary>The player's row of the marathon.</summary>
    /// <exception cref="KeyNotFoundException">The player has no row of the marathon.</exception>
    private static Wendrel.Structure.UserEventMarathon UserMarathon(int eventMarathonId) =>
        UserDM.UserEventMarathonById.GetValueOrDefault(eventMarathonId) ?? throw new KeyNotFoundException($"The player has no marathon row of event {eventMarathonId}.");

    /// <summary>The flower-stand event's definition.</summary>
    /// <exception cref="KeyNotFoundException">No flower-stand event has the id.</exception>
    private static EventFlowerStandMasterRow FlowerStandEvent(int eventId) =>
        EventDM.EventFlowerStandMasterRows.FirstOrDefault(row => row.Id == eventId)
            ?? throw new KeyNotFoundException($"The flower-stand events have no definition of id {eventId}.");

    /// <summary>
    /// The event's picture of the idol whose colour the player chose for the stand, else of the favourite idol; when the
    /// event has none of that idol, the picture of the smallest idol id. None when the event has no pictures.
    /// </summary>
    private static EventBirthdayImagePathRow? FlowerStandPicture(int eventId)
    {
        var pictures = EventDM.EventBirthdayImagePathRows.Where(row => row.EventId == eventId).ToList();
        if (pictures.Count == 0)
        {
            return null;
        }

        var idolId = UserDM.UserEventFlowerStandById.GetValueOrDefault(eventId)?.MainColor ?? UserDM.FavoriteIdol?.IdolId;
        return pictures.FirstOrDefault(row => row.IdolId == idolId) ?? pictures.MinBy(row => row.IdolId);
    }

    private static string? OrDefault(string? path, string? fallback) => string.IsNullOrEmpty(path) ? fallback : path;
}

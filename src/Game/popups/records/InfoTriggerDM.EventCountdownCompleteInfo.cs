/*
 * Turns one completion reward of a countdown event into a popup record, choosing the text key and
 * the reward's name by item type, then filling that text with the event's title and adding the
 * picture and effects.
 */
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The popup of one completion reward of the current countdown event; a sticker goes by its plain name.</summary>
    public sealed class EventCountdownCompleteInfo : InfoRecord
    {
        /// <exception cref="KeyNotFoundException">No countdown event has started.</exception>
        public EventCountdownCompleteInfo(LiveEventCountdownCompleteReward completeReward)
        {
            ArgumentNullException.ThrowIfNull(completeReward);
            // The last row counts as the current event, so the order of EventCountdownMasterRows
            // decides whose title the message shows.
            var definition = EventDM.EventCountdownMasterRows.LastOrDefault() ?? throw new KeyNotFoundException("No countdown event has started.");
            var (itemType, itemId, grade, amount) = (completeReward.ItemType, completeReward.ItemId, completeReward.ItemGrade, completeReward.Amount);
            // Key and name are chosen together because each text expects its own form of name: a
            // card gives its card name, a sticker its plain name under a key of its own, and the
            // rest a text that UnitRewardText builds from the amount too.
            var (key, name) = itemType switch
            {
                ItemType.Card => ("ui_View_InfoTrigger_EventCountdown_ClearInfo_2", CardName(itemId)),
                ItemType.Sticker => ("ui_View_InfoTrigger_EventCountdown_ClearInfo_1", ItemView(itemType, itemId, grade, amount).Name),
                _ => ("ui_View_InfoTrigger_EventCountdown_ClearInfo_2", UnitRewardText(itemType, itemId, grade, amount)),
            };
            Message = RecordText(key, definition.Title, name);
            RewardItemType = itemType;
            RewardUI = RewardPicture(itemType, itemId, grade, amount);
            SetEffects(MainEffect, RewardUIEffect, RewardAuraEffect);
        }

        public ItemType RewardItemType { get; set; }
    }
}

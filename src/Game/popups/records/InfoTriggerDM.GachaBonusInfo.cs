/*
 * Turns the client state's gacha bonus into a popup: it finds the bonus's gacha group, names the
 * item and composes the message from one or two texts. Cards are named through CardNameWithUnit,
 * other items through ItemDM directly. The bonus must be in the state before construction.
 */
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The bonus the last draw gave: the gacha's name, the draw count and the item.</summary>
    public sealed class GachaBonusInfo : InfoRecord
    {
        /// <exception cref="InvalidOperationException">The state holds no bonus or no gacha of it, or the bonus card is missing.</exception>
        public GachaBonusInfo()
        {
            var state = Wendrel.State.Inst!;
            var bonus = state.GachaBonus ?? throw new InvalidOperationException("The client state holds no gacha bonus.");
            var item = bonus.Item ?? throw new InvalidOperationException("The gacha bonus holds no item.");
            // A null list or null entries do not fail here; with no match, Required throws and
            // names the group id.
            var group = Required(state.GachaGroupList?.FirstOrDefault(group => group?.Id == bonus.GachaGroupId), "gacha group list", bonus.GachaGroupId);
            var name = item.ItemType == ItemType.Card ? CardNameWithUnit(item) : ItemDM.GetItemNameWithUnit(item, true);
            Message = InfoText("ui_View_InfoTrigger_GachaBonusInfo_1", group.GachaVisual?.Name, bonus.Count, name);
            // Gacha points get only the first text; for other item types the second is appended
            // directly, with no separator added here.
            if (item.ItemType != ItemType.GachaPoint)
            {
                Message += InfoText("ui_View_InfoTrigger_GachaBonusInfo_2");
            }

            RewardUI = RewardEffectDM.GetRewardUI(item.ItemType, item.ItemId, item.Grade, item.Amount, false);
            NoticeEffects("05120100", "05110400", "05110401");
        }

        private static string CardNameWithUnit(Wendrel.Structure.Item item)
        {
            // A missing id becomes 0, so CardRow throws unless the master has a card 0.
            var cardId = item.ItemId ?? 0;
            var card = CardRow(cardId);
            var name = ItemDM.GetCardItemNameWithRarity(CardRaritySettingMaster.Get(card.Rarity)?.RarityText ?? string.Empty, IdolRow(card.IdolId).Name ?? string.Empty, card.Name ?? string.Empty);
            return ItemDM.GetItemNameWithUnit(string.Empty, name, item.Amount, ItemDM.GetItemUnit(item.ItemType, null));
        }
    }
}

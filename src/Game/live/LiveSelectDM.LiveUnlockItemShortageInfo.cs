using Tolvane.DM.WendrelDM;
namespace Tolvane.DM;

public static partial class LiveSelectDM
{
    /// <summary>The message that the items held fall short of a live's unlock, with the ways to the present box and the shop.</summary>
    public sealed class LiveUnlockItemShortageInfo
    {
        /// <exception cref="ArgumentException">The live has no unlock offer.</exception>
        public LiveUnlockItemShortageInfo(UserLive live)
        {
            ArgumentNullException.ThrowIfNull(live);
            var (tag, name, unit) = UnlockItem(live);
            var info = live.UnlockItemInfo!;
            var held = ItemDM.GetItemAmount(info.ItemType, info.ItemId);
            Title = LocaleDM.GetText(LiveTextTag, "ui_live_unlock_item_shortage_title");
            Message = LocaleDM.GetText(LiveTextTag, "ui_live_unlock_item_shortage_message",
                ItemDM.GetItemNameWithUnit(tag, name, held, unit), ItemDM.GetItemNameWithUnit(tag, name, info.RequiredAmount, unit));
            WhiteCustomButtonText = LocaleDM.GetText(LiveTextTag, "ui_live_unlock_item_shortage_button_1");
            SecondWhiteCustomButtonText = LocaleDM.GetText(LiveTextTag, "ui_live_unlock_item_shortage_button_2");
        }

        public string? Title { get; }

        public string? Message { get; }

        public string? WhiteCustomButtonText { get; }

        public string? SecondWhiteCustomButtonText { get; }
    }
}

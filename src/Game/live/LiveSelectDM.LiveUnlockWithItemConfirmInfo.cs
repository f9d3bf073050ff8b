/*
 * Builds the title and message once, in the constructor, so the held amount shown is the one at
 * that moment.
 */
using Tolvane.DM.WendrelDM;
namespace Tolvane.DM;

public static partial class LiveSelectDM
{
    /// <summary>The confirmation before items are spent on a live.</summary>
    public sealed class LiveUnlockWithItemConfirmInfo
    {
        /// <exception cref="ArgumentException">The live has no unlock offer.</exception>
        public LiveUnlockWithItemConfirmInfo(UserLive live)
        {
            ArgumentNullException.ThrowIfNull(live);
            // Must come before the next line, whose null-forgiving read relies on a live without
            // an offer having been rejected here.
            var (tag, name, unit) = UnlockItem(live);
            var info = live.UnlockItemInfo!;
            Title = LocaleDM.GetText(LiveTextTag, "ui_live_unlock_with_item_confirm_title");
            // Arguments are positional: cost, tag, amount held, unit, live name.
            Message = LocaleDM.GetText(LiveTextTag, "ui_live_unlock_with_item_confirm_message",
                ItemDM.GetItemNameWithUnit(tag, name, info.RequiredAmount, unit), tag, ItemDM.GetItemAmount(info.ItemType, info.ItemId), unit, live.Name);
        }

        public string? Title { get; }

        public string? Message { get; }
    }
}

/*
 * Turns one converted-ticket entry into the finished texts of its dialog; the lookups run once, in
 * the constructor, so a later change to the entry does not reach the dialog.
 */
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class HomeDM
{
    /// <summary>The dialog of bailout tickets that expired and were converted: the item before, the item after and its amount.</summary>
    public sealed class ExpiredBailoutDialogParam
    {
        public ExpiredBailoutDialogParam(ExpiredBailoutInfo entry)
        {
            ArgumentNullException.ThrowIfNull(entry);
            Title = Text("ui_View_Home_ExpiredBailout_Title");
            YesButtonText = Text("ui_View_Home_ExpiredBailout_YesButton");
            // The arguments are positional: image then name for the old item, but name then image
            // for the new one, whose name is looked up under "gacha" instead of "item".
            Message = Format(
                "ui_View_Home_ExpiredBailout_Message",
                ItemText(entry.BeforeConversionItemInlineImageDicId),
                ItemText(entry.BeforeConversionItemNameDicId),
                entry.AfterConversionItemNameDicId is { } after ? LocaleDM.GetText("gacha", after) : null,
                ItemText(entry.AfterConversionItemInlineImageDicId),
                entry.AfterConversionItemAmount);
        }

        public string? Title { get; set; }

        public string? Message { get; set; }

        public string? YesButtonText { get; set; }

        private static string? ItemText(string? key) => key is null ? null : LocaleDM.GetText("item", key);
    }
}

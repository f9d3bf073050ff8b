using Engine;
using Tolvane.DM;
using Tolvane.Extends;

namespace Tolvane.View.Common.Item;

/// <summary>The amount label of an item cell: its texts, its holder shown only while it has text, and its colours.</summary>
public static class ItemAmountLabel
{
    private const string CommonTag = "common";

    /// <summary>A picked amount out of the holding; the holding reads as its display maximum when that is smaller.</summary>
    public static string SelectAmountText(int selectAmount, int maxAmount, int? displayMaxAmount) =>
        displayMaxAmount is { } displayMax && displayMax < maxAmount
            ? LocaleDM.GetText(CommonTag, "ui_View_Common_Dialog_Item_3", selectAmount, displayMax) ?? string.Empty
            : LocaleDM.GetText(CommonTag, "ui_View_Common_Dialog_Item_1", selectAmount, maxAmount) ?? string.Empty;

    /// <summary>The label of an item: the picked amount when one is given, else the item's own amount (with a plus when asked), else none.</summary>
    public static string TextFor(IItem item, int? selectAmount, int? displayMaxAmount, bool endPlusText = false) => (selectAmount, item.Amount) switch
    {
        ({ } select, var held) => SelectAmountText(select, held ?? 0, displayMaxAmount),
        (null, { } amount) => endPlusText ? AmountPlusText(amount) : AmountText(amount),
        _ => string.Empty,
    };

    public static string AmountText(int amount) => LocaleDM.GetText(CommonTag, "ui_View_Common_Dialog_Item_2", amount) ?? string.Empty;

    public static string AmountPlusText(int amount) => LocaleDM.GetText(CommonTag, "ui_View_Common_Dialog_Item_4", amount) ?? string.Empty;

    /// <summary>Sets the label, showing its holder only for a text that is not empty.</summary>
    public static void Set(LocalizedText? label, SceneObject? holder, string? text)
    {
        label?.Text = text ?? string.Empty;
        holder?.SetActive(!string.IsNullOrEmpty(text));
    }

    /// <summary>White letters outlined in pink when asked, else in blue.</summary>
    public static void ApplyColours(LocalizedText? label, bool pinkText)
    {
        if (label?.GetComponent<TextStyle>() is { } style)
        {
            style.FontColor = TextStyle.FontColorType.RGBFFFFFF;
            style.OutlineColor = pinkText ? TextStyle.OutlineColorType.RGBF36A9D : TextStyle.OutlineColorType.RGB006699;
        }
    }
}

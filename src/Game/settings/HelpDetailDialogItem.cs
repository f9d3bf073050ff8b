using Mirrane;
using Tolvane.DM;
using Tolvane.View.Common;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Settings;

/// <summary>A help page in a dialog: the category's name as the title and its text, scrolling when long, with a close button.</summary>
/// <remarks>Main thread only. A page the server keeps shows once its answer is in.</remarks>
public class HelpDetailDialogItem : MessageDialogItem
{
    public const string CategoryKey = "CategoryKey";

    private const Attr PageAttribute = Attr.CloseButton | Attr.HorizonLarge;

    /// <summary>The bag of the help page of <paramref name="category"/>.</summary>
    public static Memory CreateParameter(HelpCategoryInfo category)
    {
        ArgumentNullException.ThrowIfNull(category);
        var bag = new Memory();
        bag.Set(CategoryKey, category);
        return bag;
    }

    /// <exception cref="ArgumentException">The bag names no help category.</exception>
    public override void Setup(IMemory? parameter)
    {
        var category = parameter?.Get<HelpCategoryInfo?>(CategoryKey) ?? throw new ArgumentException($"A help page needs its category under '{CategoryKey}'.", nameof(parameter));
        base.Setup(CreateParameter(category.Name, string.Empty, PageAttribute, null));
        var settingUp = true;
        SettingsDM.GetHelpDetail(category, detail =>
        {
            base.Setup(CreateParameter(detail.Title, detail.Detail, PageAttribute, null));
            if (!settingUp)
            {
                RebuildCommonParts();
            }
        });
        settingUp = false;
    }
}

using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Settings;

/// <summary>A built-in FAQ text under its title, with a closing button.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class FaqDialogItem : CommonDialogItemBase
{
    public static readonly string TitleKey = "TitleKey";

    public static readonly string MessageKey = "MessageKey";

    private string? _title;

    public TextView? DescriptionView { get; set; }

    public override Attr Attribute => Attr.HorizonLarge | Attr.CloseButton;

    public override string? Title => _title;

    public override string? NoButtonText => SettingsDM.GetContactNo();

    /// <summary>The bag of the built-in texts of the two keys.</summary>
    public static Memory CreateParameter(string titleKey, string messageKey)
    {
        var bag = new Memory();
        bag.Set(TitleKey, FaqDM.GetEmbeddedText(titleKey));
        bag.Set(MessageKey, FaqDM.GetEmbeddedText(messageKey));
        return bag;
    }

    public override void Setup(IMemory? parameter)
    {
        _title = parameter?.Get<string?>(TitleKey);
        DescriptionView?.Text = parameter?.Get<string?>(MessageKey) ?? string.Empty;
    }
}

using Mirrane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Notice;

/// <summary>A notice in a common dialog: its title in the frame, its detail as plain text, closed by the frame's close button.</summary>
/// <remarks>Main thread only. The detail is shown as the server wrote it; the notice markup is not laid out here.</remarks>
public sealed class NoticeDetailDialogItem : CommonDialogItemBase
{
    public const string NoticeKey = "Notice";

#pragma warning disable CS0649 // Set by the template.
    private Sulvex.Components.TextView? _bodyText;
#pragma warning restore CS0649

    [NonSerialized]
    private NoticeDM.Notice? _notice;

    public override Attr Attribute => Attr.HorizonLarge | Attr.CloseButton;

    public override string? Title => _notice?.TitleText;

    /// <summary>The notice shown; null until the dialog is set up.</summary>
    public NoticeDM.Notice? Notice => _notice;

    public Sulvex.Components.TextView? BodyText => _bodyText;

    /// <summary>The bag that opens <paramref name="notice"/>.</summary>
    public static IMemory CreateDialogParameter(NoticeDM.Notice notice)
    {
        ArgumentNullException.ThrowIfNull(notice);
        var bag = new Memory();
        bag.Set(NoticeKey, notice);
        return bag;
    }

    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        _notice = parameter?.Get<NoticeDM.Notice?>(NoticeKey);
        _bodyText?.Text = _notice?.RawDetail ?? string.Empty;
    }
}

using Mirrane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Notice;

/// <summary>An appeal notice in the appeal frame: the notice's title over its body, closed by the frame's close button.</summary>
/// <remarks>Main thread only. The body shows the notice's content as the server wrote it.</remarks>
public sealed class NoticeAppealDialogItem : CommonDialogItemBase
{
    public const string ValueObjectKey = "ValueObject";

    public const string IsShowDisableButtonKey = "IsShowDisableButton";

#pragma warning disable CS0649 // Set by the template.
    private Sulvex.Components.TextView? _bodyText;
#pragma warning restore CS0649

    [NonSerialized]
    private NoticeDM.AppealNotice? _valueObject;

    public override Attr Attribute => Attr.AppealFrame | Attr.HorizonLarge | Attr.CloseButton;

    public override string? Title => _valueObject?.Title;

    /// <summary>The notice shown; null until the dialog is set up.</summary>
    public NoticeDM.AppealNotice? ValueObject => _valueObject;

    /// <summary>Whether the opener asked for the button that stops the notice from showing again.</summary>
    public bool IsShowDisableButton { get; private set; }

    public Sulvex.Components.TextView? BodyText => _bodyText;

    /// <summary>The bag that opens <paramref name="valueObject"/>.</summary>
    public static IMemory CreateDialogParameter(NoticeDM.AppealNotice valueObject, bool isShowDisableButton)
    {
        ArgumentNullException.ThrowIfNull(valueObject);
        var bag = new Memory();
        bag.Set(ValueObjectKey, valueObject);
        bag.Set(IsShowDisableButtonKey, isShowDisableButton);
        return bag;
    }

    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        _valueObject = parameter?.Get<NoticeDM.AppealNotice?>(ValueObjectKey);
        IsShowDisableButton = parameter?.Get<bool>(IsShowDisableButtonKey) ?? false;
        _bodyText?.Text = _valueObject?.RawContent ?? string.Empty;
    }
}

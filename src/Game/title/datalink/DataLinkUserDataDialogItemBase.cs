using Engine;
using Mirrane;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Title;

/// <summary>
/// The comparison dialog of the account links: one or two account summaries with a message, a notice and a warning,
/// and Yes/No callbacks. A result has Yes only; a confirmation Yes and No.
/// </summary>
/// <remarks>Main thread only. The plain and the re-link dialogs differ only in their layouts.</remarks>
public abstract class DataLinkUserDataDialogItemBase : CommonDialogItemBase
{
    public const string TitleKey = "TitleKey";
    public const string IsResultKey = "IsResultKey";
    public const string CurrentUserDataKey = "CurrentUserDataKey";
    public const string NextUserDataKey = "NextUserDataKey";
    public const string MessageKey = "MessageKey";
    public const string NoticeMessageKey = "NoticeMessageKey";
    public const string WarningMessageKey = "WarningMessageKey";
    public const string YesCallbackKey = "YesCallbackKey";
    public const string NoCallbackKey = "NoCallbackKey";

    private bool _isResult;
    private string? _title;
    private Action? _yesCallback;
    private Action? _noCallback;

    public LocalizedText? MessageText { get; set; }

    public LocalizedText? NoticeMessageText { get; set; }

    public LocalizedText? WarningMessageText { get; set; }

    public DataLinkUserDataCell? CurrentData { get; set; }

    public DataLinkUserDataCell? NextData { get; set; }

    /// <summary>The picture between the two cells, shown only when both are.</summary>
    public SceneObject? TransImage { get; set; }

    public override Attr Attribute => _isResult ? Attr.HorizonLarge | Attr.YesButton : Attr.HorizonLarge | Attr.NoButton | Attr.YesButton;

    public override string? Title => _title;

    public override void Setup(IMemory? parameter)
    {
        _title = parameter?.Get<string?>(TitleKey);
        Set(MessageText, parameter?.Get<string?>(MessageKey));
        _yesCallback = parameter?.Get<Action?>(YesCallbackKey);
        _noCallback = parameter?.Get<Action?>(NoCallbackKey);
        _isResult = parameter?.Get<bool>(IsResultKey) ?? false;
        var current = Show(CurrentData, parameter, CurrentUserDataKey);
        var next = Show(NextData, parameter, NextUserDataKey);
        Set(NoticeMessageText, parameter?.Get<string?>(NoticeMessageKey));
        Set(WarningMessageText, parameter?.Get<string?>(WarningMessageKey));
        TransImage?.SetActive(current && next);
        ShowWhenWritten(NoticeMessageText);
        ShowWhenWritten(WarningMessageText);
    }

    public override void OnYes()
    {
        Take(ref _yesCallback).NullSafeInvoke();
        base.OnYes();
    }

    public override void OnNo()
    {
        Take(ref _noCallback).NullSafeInvoke();
        base.OnNo();
    }

    // A callback runs at most once, even when its button is pressed again while the dialog closes.
    private static Action? Take(ref Action? callback)
    {
        var taken = callback;
        callback = null;
        return taken;
    }

    private static bool Show(DataLinkUserDataCell? cell, IMemory? parameter, string key)
    {
        cell?.SceneObject.SetActive(false);
        if (cell is null || parameter is null || !parameter.TryGet<(string?, DataLinkUserData)>(key, out var data))
        {
            return false;
        }

        cell.Setup(data);
        cell.SceneObject.SetActive(true);
        return true;
    }

    private static void Set(LocalizedText? label, string? text) => label?.Text = text ?? string.Empty;

    private static void ShowWhenWritten(LocalizedText? label) => label?.SceneObject.SetActive(label.Text.Length > 0);
}

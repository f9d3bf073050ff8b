using Mirrane;
using Sulvex.Components;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Title;

/// <summary>A consent dialog's content: a document in the body text and the parameters the consent chain hands it.</summary>
/// <remarks>Main thread only.</remarks>
public abstract class ConsentDialogItemBase : CommonDialogItemBase
{
    public const string CompleteActionKey = "CompleteActionKey";
    public const string SkipHelpDetailKey = "SkipHelpDetailKey";
    public const string SkipSendUpdateKey = "SkipSendUpdateKey";

#pragma warning disable CS0649 // Set by the template.
    // Set in the template.
    private TextView? _bodyText;
#pragma warning restore CS0649

    [NonSerialized]
    private Action? _onComplete;

    /// <summary>The document shown.</summary>
    public string BodyText => _bodyText?.Text ?? string.Empty;

    protected bool SkipHelpDetail { get; private set; }

    protected bool SkipSendUpdate { get; private set; }

    public override void Setup(IMemory? parameter)
    {
        if (_bodyText is not null)
        {
            // Without fetched documents the body stays empty.
            _bodyText.Text = Wendrel.State.Inst?.GdprState is null ? string.Empty : Document();
        }

        _onComplete = parameter?.Get<Action?>(CompleteActionKey);
        SkipHelpDetail = parameter?.Get(SkipHelpDetailKey, false) ?? false;
        SkipSendUpdate = parameter?.Get(SkipSendUpdateKey, false) ?? false;
    }

    protected static Memory ConsentParameter(Action? complete, bool skipHelpDetail, bool skipSendUpdate)
    {
        var bag = new Memory();
        bag.Set(CompleteActionKey, complete);
        bag.Set(SkipHelpDetailKey, skipHelpDetail);
        bag.Set(SkipSendUpdateKey, skipSendUpdate);
        return bag;
    }

    /// <summary>The consent document of this dialog.</summary>
    protected abstract string Document();

    /// <summary>Closes the dialog as the button given, then runs the completion action.</summary>
    protected void CloseAndComplete(CommonDialog.ButtonType button)
    {
        DialogBase.Close(button, false);
        _onComplete?.Invoke();
    }
}

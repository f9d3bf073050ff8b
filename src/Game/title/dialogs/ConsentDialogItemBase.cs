using Mirrane;
using Sulvex.Components;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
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

    /// <summary>The help page whose text replaces the document before the dialog opens, or null for none.</summary>
    protected virtual HelpCategory? HelpDetailCategory => null;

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

    /// <summary>Loads the help page's text into the body, unless there is none or the dialog is told to skip it.</summary>
    public override ICompleter? LoadDM() => HelpDetailCategory is { } category && !SkipHelpDetail
        ? new Completer(done => SettingsDM.GetHelpDetail(new SettingsDM.HelpCategory(category, string.Empty, string.Empty), detail =>
        {
            _bodyText?.Text = detail.Detail;
            done();
        }))
        : null;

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

    /// <summary>Sends the consent update unless told to skip it, then goes on.</summary>
    /// <remarks>A failed update never reaches <paramref name="then"/>, so the dialog stays open.</remarks>
    protected void SendUnlessSkipped(Action<Action> send, Action then)
    {
        ArgumentNullException.ThrowIfNull(send);
        if (SkipSendUpdate)
        {
            then();
        }
        else
        {
            send(then);
        }
    }

    /// <summary>Closes the dialog as the button given, then runs the completion action.</summary>
    protected void CloseAndComplete(CommonDialog.ButtonType button)
    {
        DialogBase.Close(button, false);
        _onComplete?.Invoke();
    }
}

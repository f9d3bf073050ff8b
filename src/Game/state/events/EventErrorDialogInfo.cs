using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The dialog of a refused event request: its texts and where closing it leads.</summary>
public abstract class EventErrorDialogInfo
{
    private protected EventErrorDialogInfo(IEventRecoverableFailure failure)
    {
        ArgumentNullException.ThrowIfNull(failure);
        Title = LocaleDM.GetText(failure.TitleKey ?? string.Empty);
        Message = LocaleDM.GetText(failure.MessageKey ?? string.Empty);
        BackToTitle = failure.BackToTitle;
        BackToHome = !failure.BackToTitle;
    }

    /// <summary>A dialog of the client's own checks; it never leads both to the title and home.</summary>
    private protected EventErrorDialogInfo(string? title, string? message, bool backToTitle, bool backToHome)
    {
        Title = title;
        Message = message;
        BackToTitle = backToTitle;
        BackToHome = backToHome && !backToTitle;
    }

    public string? Title { get; }

    public string? Message { get; }

    /// <summary>Closing the dialog returns to the title screen.</summary>
    public bool BackToTitle { get; }

    /// <summary>Closing the dialog returns to the home screen.</summary>
    public bool BackToHome { get; }
}

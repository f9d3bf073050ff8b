namespace Wendrel;

/// <summary>The dialogs of the server's cautions; what a button leads to (acknowledging, the title) is the caller's.</summary>
internal interface ICautionDialogs
{
    /// <summary>The warning dialog, also shown for a ban; <paramref name="onButton"/> runs on any button.</summary>
    void ShowWarning(string message, Action onButton);

    /// <summary>The account's deletion is pending: its cancel-request button runs <paramref name="onCancelRequest"/>, any other <paramref name="onOtherButton"/>.</summary>
    void ShowAccountDeleteApply(string message, Action onCancelRequest, Action onOtherButton);

    /// <summary>Confirms the cancelled deletion.</summary>
    void ShowAccountDeleteCancelled(Action onButton);

    /// <summary>The account is deleted.</summary>
    void ShowAccountDeleteFinish(string message, Action onButton);
}

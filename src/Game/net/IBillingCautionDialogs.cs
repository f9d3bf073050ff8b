namespace Wendrel;

/// <summary>The shop's purchase dialogs for the billing cautions; each hands its accepting action a close action.</summary>
internal interface IBillingCautionDialogs
{
    void ShowWarning(string message, Action<Action> onAccept);

    void ShowRestriction(string message, Action<Action> onYes);
}

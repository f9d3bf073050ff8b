/*
 * Offers one button per outside service and turns the state that service reports into the next
 * dialog. A press asks the service's manager for its state; the base class's handler for that
 * service receives it, closes any login wait dialog where the service can have one, and calls
 * Answer with the state as a number. Answer picks the matching RecoveryService record and either
 * starts the account decision or shows one of the record's messages. The confirmation, the
 * takeover and the return to the title run in the base class, which also holds the wait dialog and
 * the platform guard.
 */
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Title;

/// <summary>
/// The data recovery, before login: the player picks the outside service the lost account was linked to, signs in to
/// it, sees the linked account (beside this device's, when it has one) and makes it this device's account, after which
/// the game starts again at the title.
/// </summary>
/// <remarks>Main thread only. This platform takes the Google Play branch: its icon is shown and Sign in with Apple is hidden.</remarks>
public sealed class SupportDataLinkRecoveryDialogItem : SupportDataLinkDialogItemBase
{
    public SimpleButton? Twitter { get; set; }

    public SimpleButton? NorvuIdButton { get; set; }

    public SimpleButton? FacebookButton { get; set; }

    public SimpleButton? SignInWithAppleButton { get; set; }

    public SimpleButton? PlatfromButton { get; set; }

    public LocalizedText? PlatfromText { get; set; }

    public LocalizedText? TwitterText { get; set; }

    public LocalizedText? FacebookText { get; set; }

    public LocalizedText? NorvuText { get; set; }

    public LocalizedText? Description { get; set; }

    public Engine.SceneObject? GooglePlayIcon { get; set; }

    public override Attr Attribute => Attr.HorizonLarge | Attr.NoButton;

    public override string? Title => TitleDM.GetSupportDataLinkRecoveryDialogTitle();

    /// <summary>
    /// The logout fills both slots, so a not-linked answer signs Twitter out as well. The record is
    /// built anew on each read, so its texts are fetched from TitleDM each time.
    /// </summary>
    private static RecoveryService TwitterService => new(
        TwitterString,
        TwitterLogout,
        TwitterLogout,
        TwitterDM.ChangeUser,
        (TitleDM.GetTwitterLinkedTitle(), TitleDM.GetTwitterLinkedMessage()),
        (TitleDM.GetTwitterNotLinkedTitle(), TitleDM.GetTwitterNotLinkedMessage()),
        (TitleDM.GetTwitterLoginFailedTitle(), TitleDM.GetTwitterLoginFailedMessage(TwitterString)),
        (TitleDM.GetTwitterApiErrorTitle(), TitleDM.GetTwitterApiErrorMessage()));

    // Facebook keeps its sign-in when the account is not linked.
    private static RecoveryService FacebookService => new(
        FacebookString,
        FacebookLogout,
        null,
        FacebookDM.ChangeUser,
        (TitleDM.GetFacebookLinkedTitle(), TitleDM.GetFacebookLinkedMessage()),
        (TitleDM.GetFacebookNotLinkedTitle(), TitleDM.GetFacebookNotLinkedMessage()),
        (TitleDM.GetFacebookLoginFailedTitle(), TitleDM.GetFacebookLoginFailedMessage(FacebookString)),
        (TitleDM.GetFacebookApiErrorTitle(), TitleDM.GetFacebookApiErrorMessage()));

    /// <summary>
    /// With no logout in either slot, the messages open directly and the confirmations get no No
    /// callback.
    /// </summary>
    private static RecoveryService NorvuIdService => new(
        NorvuIdString,
        null,
        null,
        NorvuIdDM.ChangeUser,
        (TitleDM.GetNorvuIdLinkedTitle(), TitleDM.GetNorvuIdLinkedMessage()),
        (TitleDM.GetNorvuIdNotLinkedTitle(), TitleDM.GetNorvuIdNotLinkedMessage()),
        (TitleDM.GetNorvuidLoginFailedTitle(), TitleDM.GetNorvuidLoginFailedMessage(NorvuIdString)),
        (TitleDM.GetNorvuIdApiErrorTitle(), TitleDM.GetNorvuIdApiErrorMessage()));

    private static RecoveryService SignInWithAppleService => new(
        SignInWithAppleString,
        null,
        null,
        SignInWithAppleDM.ChangeUser,
        (TitleDM.GetSignInWithAppleLinkedTitle(), TitleDM.GetSignInWithAppleLinkedMessage()),
        (TitleDM.GetSignInWithAppleNotLinkedTitle(), TitleDM.GetSignInWithAppleNotLinkedMessage()),
        (TitleDM.GetSignInWithAppleLoginFailedTitle(), TitleDM.GetSignInWithAppleLoginFailedMessage()),
        (null, null));

    private static RecoveryService PlatformService => new(
        PlatformGameServiceString,
        null,
        null,
        PlatformGameServiceDM.ChangeUser,
        (TitleDM.GetPlatformLinkedTitle(), TitleDM.GetPlatformLinkedMessage()),
        (TitleDM.GetPlatformNotLinkedTitle(), TitleDM.GetPlatformNotLinkedMessage()),
        (TitleDM.GetPlatformLoginFailedTitle(), TitleDM.GetPlatformLoginFailedMessage(PlatformGameServiceString)),
        (null, null));

    public override void Setup(IMemory? parameter)
    {
        Twitter?.AddEvent(InputEventType.OnClick, OnTwitterButtonClicked);
        FacebookButton?.AddEvent(InputEventType.OnClick, OnFacebookButtonClicked);
        NorvuIdButton?.AddEvent(InputEventType.OnClick, OnNorvuIdButtonClicked);
        SignInWithAppleButton?.AddEvent(InputEventType.OnClick, OnSignInWithAppleButtonClicked);
        PlatfromButton?.AddEvent(InputEventType.OnClick, OnPlatformButtonClicked);
        // The click handler is attached either way; availability only decides whether the button
        // is shown.
        SignInWithAppleButton?.SceneObject.SetActive(SignInWithAppleDM.IsAvailable);

        // Sign in with Apple has no decision sound.
        foreach (var button in new[] { Twitter, FacebookButton, NorvuIdButton, PlatfromButton })
        {
            // This is a second handler beside the look-up, so the sound does not depend on the
            // look-up: a platform press that the guard ignores still plays it.
            button?.AddEvent(InputEventType.OnClick, PlayDecisionSound);
        }

        Set(PlatfromText, TitleDM.GetPlatformText(PlatformGameServiceString));
        Set(TwitterText, TitleDM.GetSupportDataLinkRecoveryDialogTwitterButtonText());
        Set(FacebookText, TitleDM.GetSupportDataLinkRecoveryDialogFacebookButtonText());
        Set(NorvuText, TitleDM.GetSupportDataLinkRecoveryDialogNorvuButtonText());
        Set(Description, TitleDM.GetSupportDataLinkRecoveryDialogBody3Text());
        GooglePlayIcon?.SetActive(true);
    }

    public void OnTwitterButtonClicked() => TwitterDM.GetState(TwitterStateSelect);

    public void OnFacebookButtonClicked() => FacebookDM.GetState(FacebookStateSelect);

    /// <summary>
    /// The manager hands over a cancel action when it needs the wait dialog, and No in that dialog
    /// runs it. When the state arrives, NorvuIdStateSelect closes the dialog with None, so the
    /// cancel action is not run, and only then answers.
    /// </summary>
    public void OnNorvuIdButtonClicked() => NorvuIdDM.GetStateForRecovery(NorvuIdStateSelect, cancel => AccountLoginDialogOpen(NorvuIdString, cancel));

    public void OnSignInWithAppleButtonClicked() => SignInWithAppleDM.GetState(SignInWithAppleStateSelect);

    /// <summary>
    /// The guard is cleared before the state is handled, so the button works again while the
    /// resulting dialog is open.
    /// </summary>
    public void OnPlatformButtonClicked() => LookUpPlatformState(PlatformStateSelect);

    /// <summary>Runs the logout, if any, then shows the message with a Yes button.</summary>
    public static void ErrorMessageDialogOpen(string? title, string? message, Action? logoutAction)
    {
        // The logout does not wait for the player to press Yes, unlike the base class's error
        // dialogs, which run it from their close callback.
        logoutAction.NullSafeInvoke();
        MessageDialog.Open(title, message, Attr.YesButton);
    }

    private static void PlayDecisionSound() => Sound.Instance.Play(TitleDM.GetDecisionSeCue());

    /// <summary>
    /// A missing label is skipped, and a null text is written as an empty string.
    /// </summary>
    private static void Set(LocalizedText? label, string? text) => label?.Text = text ?? string.Empty;

    /// <summary>
    /// All five records are built before ForService picks one, so each service's texts are read
    /// whichever button was pressed.
    /// </summary>
    protected override void Answer(int state, OutsideService service) =>
        Answer(state, ForService(service, TwitterService, FacebookService, NorvuIdService, SignInWithAppleService, PlatformService));

    /// <summary>
    /// For example, Facebook reporting state 1 shows its not-linked message with a null logout and
    /// stays signed in, while Twitter in state 1 is logged out first.
    /// </summary>
    private static void Answer(int state, RecoveryService service)
    {
        switch (state)
        {
            case 0:
                // The manager's decision ends in one of three callbacks: already linked, which
                // only shows a message; a device with its own account, which shows both accounts;
                // or a device without one. The last two pass migrate on unrun, and it starts only
                // when the player confirms with Yes.
                service.ChangeUser(
                    () => ErrorMessageDialogOpen(service.Linked.Title, service.Linked.Message, service.Logout),
                    (deviceUser, serviceUser, migrate) => AccountDataRecoverySelectDialogOpen(service.Name, deviceUser, serviceUser, migrate, service.Logout),
                    (serviceUser, migrate) => AccountRecoveryDataLinkDialogOpen(serviceUser, migrate, service.Logout));
                break;
            case 1:
                ErrorMessageDialogOpen(service.NotLinked.Title, service.NotLinked.Message, service.NotLinkedLogout);
                break;
            case 2:
                // Null is passed here, so even a service that has a logout does not run it after a
                // failed login.
                ErrorMessageDialogOpen(service.LoginFailed.Title, service.LoginFailed.Message, null);
                break;
            default:
                // Any number other than 0, 1 or 2 lands here, so a state added to a manager would
                // be shown as an API error until it gets its own case.
                ErrorMessageDialogOpen(service.ApiError.Title, service.ApiError.Message, service.Logout);
                break;
        }
    }
}

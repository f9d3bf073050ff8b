using System.Numerics;
using Engine;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Title;

/// <summary>
/// The account link settings of a logged-in player: which outside accounts are linked, and per service the link, the
/// unlink, the move of another account's link onto this one, and the platform achievements.
/// </summary>
/// <remarks>
/// Main thread only. Each button starts its own look-up; only the platform and achievement buttons wait for theirs.
/// This platform takes the Google Play branch: its icons are shown and Sign in with Apple is hidden.
/// </remarks>
public sealed class SupportDataLinkDialogItem : SupportDataLinkDialogItemBase
{
    /// <summary>How much narrower the platform label's frame is, to leave room for the icon beside it.</summary>
    public const float PlatformTextSizeOffsetX = -60f;

    public SimpleButton? Twitter { get; set; }

    public SimpleButton? NorvuIdButton { get; set; }

    public SimpleButton? FacebookButton { get; set; }

    public SimpleButton? SignInWithAppleButton { get; set; }

    public SimpleButton? PlatfromButton { get; set; }

    public SimpleButton? AchievementButton { get; set; }

    public LocalizedText? TwitterText { get; set; }

    public LocalizedText? FacebookText { get; set; }

    public LocalizedText? NorvuIdText { get; set; }

    public LocalizedText? PlatfromText { get; set; }

    public LocalizedText? SignInWithAppleText { get; set; }

    public LocalizedText? OuterServiceRewardText { get; set; }

    public LocalizedText? AccentLabel { get; set; }

    public SceneObject? GooglePlayIcon { get; set; }

    public SceneObject? GooglePlayAchievementIcon { get; set; }

    public override Attr Attribute => Attr.HorizonLarge | Attr.CloseButton;

    public override string? Title => TitleDM.GetDataLinkTitle();

    private LinkSettingsService TwitterService =>
        new(TwitterString, TwitterLogout, TwitterDM.ChangeUser, TwitterDM.Link, TwitterDM.Unlink, TwitterDM.GetDeviceUserData, false);

    private LinkSettingsService FacebookService =>
        new(FacebookString, FacebookLogout, FacebookDM.ChangeUser, FacebookDM.Link, FacebookDM.UnLink, FacebookDM.GetDeviceUserData, false);

    private LinkSettingsService NorvuIdService =>
        new(NorvuIdString, null, NorvuIdDM.ChangeUser, NorvuIdDM.Link, NorvuIdUnlink, NorvuIdDM.GetDeviceUserData, false);

    private LinkSettingsService SignInWithAppleService =>
        new(SignInWithAppleString, null, SignInWithAppleDM.ChangeUser, SignInWithAppleLink, SignInWithAppleDM.Unlink, SignInWithAppleDM.GetDeviceUserData, false);

    private LinkSettingsService PlatformService =>
        new(PlatformGameServiceString, null, PlatformGameServiceDM.ChangeUser, PlatformGameServiceLink, PlatformGameServiceDM.Unlink, PlatformGameServiceDM.GetDeviceUserData, true);

    public override void Setup(IMemory? parameter)
    {
        Twitter?.AddEvent(InputEventType.OnClick, OnTwitterButtonClicked);
        FacebookButton?.AddEvent(InputEventType.OnClick, OnFacebookButtonClicked);
        SignInWithAppleButton?.AddEvent(InputEventType.OnClick, OnSignInWithAppleButtonClicked);
        NorvuIdButton?.AddEvent(InputEventType.OnClick, OnNorvuIdButtonClicked);
        PlatfromButton?.AddEvent(InputEventType.OnClick, OnPlatformButtonClicked);
        AchievementButton?.AddEvent(InputEventType.OnClick, OnAchievementButtonClicked);
        SignInWithAppleButton?.SceneObject.SetActive(SignInWithAppleDM.IsAvailable);
        GooglePlayIcon?.SetActive(true);
        GooglePlayAchievementIcon?.SetActive(true);
        if (PlatfromText?.RectTransform.ParentRect is { } frame)
        {
            var height = frame.SizeDelta.Y;
            frame.SizeDelta = new Vector2(PlatformTextSizeOffsetX, height);
            frame.AnchoredPosition = new Vector2(PlatformTextSizeOffsetX * -0.5f, height);
        }
    }

    public override void OnOpen() => UpdateServiceText();

    public void OnTwitterButtonClicked() => TwitterDM.GetState(TwitterStateSelect);

    public void OnFacebookButtonClicked() => FacebookDM.GetState(FacebookStateSelect);

    public void OnSignInWithAppleButtonClicked() => SignInWithAppleDM.GetState(SignInWithAppleStateSelect);

    public void OnNorvuIdButtonClicked() => NorvuIdDM.GetStateForDataLink(NorvuIdStateSelect, cancel => AccountLoginDialogOpen(NorvuIdString, cancel));

    public void OnPlatformButtonClicked() => LookUpPlatformState(PlatformStateSelect);

    /// <summary>Signs in to the game service, reports the achievement values and opens the achievements; ignored while a request is out.</summary>
    public void OnAchievementButtonClicked()
    {
        if (IsWaitingPlatformService)
        {
            return;
        }

        IsWaitingPlatformService = true;
        PlatformAchievementDM.ActionAfterSignedIn(
            () =>
            {
                IsWaitingPlatformService = false;
                PlatformAchievementDM.ReportScore(PlatformAchievementDM.OpenAchievementUI);
            },
            () =>
            {
                IsWaitingPlatformService = false;
                MessageDialog.Open(TitleDM.GetGameServiceLoginErrorTitle(), TitleDM.GetGameServiceLoginErrorMessage());
            });
    }

    /// <summary>Each service's label reads linked or not linked; the reward notice shows until an outside service other than the platform's is linked.</summary>
    public void UpdateServiceText()
    {
        SetIfAlive(TwitterText, LinkedText(TwitterString, TwitterDM.IsLinked));
        SetIfAlive(NorvuIdText, LinkedText(NorvuIdString, NorvuIdDM.IsLinked));
        SetIfAlive(FacebookText, LinkedText(FacebookString, FacebookDM.IsLinked));
        SetIfAlive(PlatfromText, LinkedText(PlatformGameServiceString, PlatformGameServiceDM.IsLinked));
        SetIfAlive(SignInWithAppleText, TitleDM.GetSignInWithAppleLinkedStateString(SignInWithAppleDM.IsLinked));
        if (SceneObject.IsAlive(OuterServiceRewardText?.SceneObject))
        {
            OuterServiceRewardText.SceneObject.SetActive(!TitleDM.HasAlreadyOuterServiceDataLinked);
        }
    }

    /// <summary>The platform link, whose manager knows no failure.</summary>
    public void PlatformGameServiceLink(Action successCallback, Action failureCallback) => PlatformGameServiceDM.Link(successCallback);

    /// <summary>The Sign in with Apple link, whose manager knows no failure.</summary>
    public void SignInWithAppleLink(Action successCallback, Action failureCallback) => SignInWithAppleDM.Link(successCallback);

    /// <summary>The Norvu ID unlink: a server that wants a fresh Norvu ID login starts the whole Norvu ID flow again.</summary>
    public void NorvuIdUnlink(Action callback) =>
        NorvuIdDM.Unlink(callback, OnNorvuIdButtonClicked, () => AccountApiError(NorvuIdString, null, false));

    /// <inheritdoc/>
    protected override void OnStart()
    {
        // The accent label lays out again once its final text is in.
        Scheduler.DelayFrame(() =>
        {
            if (SceneObject.IsAlive(AccentLabel?.SceneObject))
            {
                AccentLabel.SceneObject.SetActive(false);
                AccentLabel.SceneObject.SetActive(true);
                AccentLabel.SetLayoutDirty();
            }
        });
    }

    private static string? LinkedText(string serviceName, bool isLinked) =>
        isLinked ? TitleDM.GetLinkedServiceString(serviceName) : TitleDM.GetNotLinkedServiceString(serviceName);

    private static void SetIfAlive(LocalizedText? label, string? text)
    {
        if (SceneObject.IsAlive(label?.SceneObject))
        {
            label.Text = text ?? string.Empty;
        }
    }

    protected override void Answer(int state, OutsideService service) =>
        Answer(state, ForService(service, TwitterService, FacebookService, NorvuIdService, SignInWithAppleService, PlatformService));

    private void Answer(int state, LinkSettingsService service)
    {
        switch (state)
        {
            case 0:
                service.ChangeUser(
                    () => AccountLinkMatchDialogOpen(service.Name, service.DeviceUserData(), service.Unlink, UpdateServiceText, service.Logout),
                    (deviceUser, serviceUser, _) => AccountDataSelectDialogOpen(service.Name, deviceUser, serviceUser, service.Link, UpdateServiceText, service.Logout),
                    (serviceUser, migrate) => AccountRecoveryDataLinkDialogOpen(serviceUser, migrate, service.Logout));
                break;
            case 1:
                AccountDataLinkDialogOpen(service.Name, service.DeviceUserData(), service.Link, UpdateServiceText, service.Logout, false);
                break;
            default:
                AccountApiError(service.Name, service.Logout, service.IsGameService);
                break;
        }
    }
}

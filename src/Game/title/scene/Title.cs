using Engine;
using Engine.UI;
using Sulvex.Components;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Effect;
using static Tolvane.View.Common.Dialog.CommonDialog;
using Custom = Tolvane.View.Common.Dialog.CommonDialogItemBase.CustomDialogParameter;

namespace Tolvane.View.Title;

/// <summary>The returning player's title: the title picture, a full-screen tap to start, the contact, cache-clear and account-transfer buttons and the version, user id and permit lines.</summary>
/// <remarks>
/// Main thread only. Interactive from its load until the tap, which logs in and then runs the title's checks; after
/// the tap no button takes a click again, unless a first-start choice is cancelled.
/// </remarks>
public sealed class Title : SubSceneBase
{
    private readonly AuthTimeoutTimer _authTimeout;
    private EntryPoint? _entryPoint;

    public Title()
    {
        _authTimeout = new AuthTimeoutTimer(this);
    }

    public SimpleButton? TapToStartButton { get; set; }

    public SimpleButton? ContactButton { get; set; }

    public SimpleButton? CacheClearButton { get; set; }

    public SimpleButton? DataRecoveryButton { get; set; }

    public LocalizedText? ContactText { get; set; }

    public LocalizedText? CacheClearText { get; set; }

    public LocalizedText? DataRecoveryText { get; set; }

    public LocalizedText? AppVersionText { get; set; }

    public LocalizedText? PlayerIdText { get; set; }

    /// <summary>The music-rights permit line of the one platform.</summary>
    public LocalizedText? TressidNumberIosText { get; set; }

    /// <summary>The music-rights permit line of the other platform.</summary>
    public LocalizedText? TressidNumberAndroidText { get; set; }

    /// <summary>A full-screen image, made fully transparent when the sub-scene is created.</summary>
    public Image? Fade { get; set; }

    /// <summary>Whether a login time-out timer runs.</summary>
    public bool IsAuthTimeoutRunning => _authTimeout.IsRunning;

    private TitleStyle? Style => _entryPoint?.Style;

    private IEnumerable<SimpleButton> Buttons => new[] { ContactButton, CacheClearButton, DataRecoveryButton, TapToStartButton }.OfType<SimpleButton>();

    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint;

    /// <summary>Wires the four buttons, fills the texts and opens the local databases left by the previous run.</summary>
    public override void Setup(object? param)
    {
        TapToStartButton?.AddEvent(InputEventType.OnClick, OnClickScreen);
        ContactButton?.AddEvent(InputEventType.OnClick, OnContactButtonClicked);
        CacheClearButton?.AddEvent(InputEventType.OnClick, OnCacheClearButtonClicked);
        DataRecoveryButton?.AddEvent(InputEventType.OnClick, OnCacheRecoveryButtonClicked);
        SetText(ContactText, TitleDM.GetContactButton());
        SetText(CacheClearText, TitleDM.GetDataRecoveryButton());
        SetText(DataRecoveryText, TitleDM.GetDataMigrationButton());
        SetText(AppVersionText, TitleDM.GetAppVersionString());
        SetText(PlayerIdText, TitleDM.GetUserIDString());
        SetText(TressidNumberIosText, TitleDM.GetTressidNumberIosString());
        SetText(TressidNumberAndroidText, TitleDM.GetTressidNumberAndroidString());
        Style?.OpenLocalDb();
    }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => Style?.LoadTitleStyleAssets();

    /// <summary>Shows the crash notice when the previous run ended unexpectedly, and starts the title's animation at once.</summary>
    public override void OnLoad()
    {
        if (TitleDM.InCrashStatus())
        {
            CrashNotice.Open(null);
        }

        Style?.PlayTitleAnimation();
    }

    /// <summary>The tap: the buttons stop taking clicks, the tap animation plays, the local databases close and the login starts.</summary>
    public void OnClickScreen()
    {
        SetButtonsClickable(false);
        Style?.PlayTitleTapAnimation();
        Style?.CloseLocalDb();
        Auth.Start(OnLogin, OnLink, createUser => UserDataRecoverySelectDialog.Open(createUser, () => SetButtonsClickable(true)), null, null);
    }

    public void OnContactButtonClicked()
    {
        Sound.Instance.Play(TitleDM.GetDecisionSeCue());
        CommonDialog.OpenIfBuilt(AssetPath.ContactDialogItemPath);
    }

    public void OnCacheRecoveryButtonClicked()
    {
        Sound.Instance.Play(TitleDM.GetDecisionSeCue());
        CommonDialog.Open(AssetPath.SupportDataLinkRecoveryDialogItemPath);
    }

    /// <summary>Asks whether to delete the downloaded packages; on Yes deletes them under the loading screen, tells so and goes back to the title.</summary>
    public void OnCacheClearButtonClicked()
    {
        Sound.Instance.Play(TitleDM.GetDecisionSeCue());
        MessageDialog.Open(
            TitleDM.GetCacheClearTitle(),
            TitleDM.GetCacheClearMessage(),
            new Custom(YesButtonText: TitleDM.GetCacheClearYesButtonText(), NoButtonText: TitleDM.GetCacheClearNoButtonText()),
            YesNoDialogAttribute | DialogAttribute.HorizonLarge,
            (button, _) =>
            {
                if (button == ButtonType.Yes)
                {
                    CacheClear.Run();
                }
            });
    }

    /// <summary>Starts the login time-out timer; a running one is aborted first.</summary>
    public void StartAuthTimeoutCoroutine(Action onTimeout) => _authTimeout.Start(onTimeout);

    public void AbortAuthTimeoutCoroutine() => _authTimeout.Abort();

    public System.Collections.IEnumerator TimeoutCoroutine(float waitTime, Action onTimeout) => _authTimeout.Timeout(waitTime, onTimeout);

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        Style?.InitStyle();
        if (TapToStartButton is { } tap)
        {
            tap.DisableColor = Color.Clear;
        }

        if (Fade is { } fade)
        {
            fade.Color = Color.Clear;
        }
    }

    // The account linked to the platform account was taken over: say so, then start again with it.
    private static void OnLink() =>
        MessageDialog.Open(TitleDM.GetDataRecoveryTitle(), TitleDM.GetDataRecoveryMessage(), (_, _) => Transition.BackToTitle(true));

    private static void SetText(LocalizedText? label, string? text) => label?.Text = text ?? string.Empty;

    private void OnLogin()
    {
        if (Style is { } style)
        {
            TitleDM.RegisterDownloadBgmPlayBackID(style.BgmPlaybackId);
        }

        TitleDM.UpdateLocalStorage();
        if (_entryPoint?.TutorialChecker is { } checker)
        {
            Runner.Run(checker.TitleCheckRunner());
        }

        Style?.StopTitleParticle();
        TapEffect.ReloadEffect();
        TitleDM.ChangeCollaboNoteAndSE();
    }

    private void SetButtonsClickable(bool clickable)
    {
        foreach (var button in Buttons)
        {
            button.Clickable = clickable;
        }
    }
}

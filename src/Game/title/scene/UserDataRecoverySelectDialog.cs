using Engine.Bundles;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Title;

/// <summary>The first start's choice: begin a new game, or continue an account from before by transfer.</summary>
/// <remarks>
/// Main thread only. Begin closes the dialog and goes on as a new user; continue opens the account transfer above it
/// and leaves the choice open beneath. Closed without a choice, it runs the cancel action; the back key never closes it.
/// </remarks>
public sealed class UserDataRecoverySelectDialog : Base
{
    public const string CreateUserActionKey = "CreateUserActionKey";

    public const string CanelActionKey = "CanelActionKey";

    private Action? _createUser;
    private Action? _onCancel;
    private bool _isClick;

    public SimpleButton? BeginButton { get; set; }

    public SimpleButton? ContinueButton { get; set; }

    public LocalizedText? BeginButtonText { get; set; }

    public LocalizedText? ContinueButtonText { get; set; }

    public LocalizedText? Body1Text { get; set; }

    public LocalizedText? Body2Text { get; set; }

    /// <summary>Opens the choice with the action that goes on as a new user and the one run when it closes without a choice.</summary>
    public static void Open(Action createUser, Action? onCancel)
    {
        ArgumentNullException.ThrowIfNull(createUser);
        var parameters = new Memory();
        parameters.Set(CreateUserActionKey, createUser);
        parameters.Set(CanelActionKey, onCancel);
        Open(AssetLoader.Load<SceneObjectTemplate>(AssetPath.UserDataRecoverySelectDialogPath), parameters);
    }

    public void OnBeginButtonClicked()
    {
        Sound.Instance.Play(TitleDM.GetDecisionSeCue());
        _isClick = true;
        CloseDialog(forced: false);
        _createUser.NullSafeInvoke();
    }

    public void OnContinueButtonClicked()
    {
        Sound.Instance.Play(TitleDM.GetDecisionSeCue());
        _isClick = true;
        CommonDialog.Open(AssetPath.SupportDataLinkRecoveryDialogItemPath);
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        BeginButton?.AddEvent(InputEventType.OnClick, OnBeginButtonClicked);
        ContinueButton?.AddEvent(InputEventType.OnClick, OnContinueButtonClicked);
        var parameters = Request.Parameters;
        _createUser = parameters?.Get<Action?>(CreateUserActionKey);
        _onCancel = parameters?.Get<Action?>(CanelActionKey);
        SetText(BeginButtonText, TitleDM.GetSupportDataLinkRecoveryDialogBeginButtonText());
        SetText(ContinueButtonText, TitleDM.GetSupportDataLinkRecoveryDialogContinueButtonText());
        SetText(Body1Text, TitleDM.GetSupportDataLinkRecoveryDialogBody1Text());
        SetText(Body2Text, TitleDM.GetSupportDataLinkRecoveryDialogBody2Text());
    }

    /// <inheritdoc/>
    protected override void OnOpen()
    {
        Sound.Instance.Play(TitleDM.GetDialogOpenSeCue());
        _isClick = false;
    }

    /// <inheritdoc/>
    protected override void OnClose()
    {
        Sound.Instance.Play(TitleDM.GetDialogCloseSeCue());
        if (!_isClick)
        {
            _onCancel.NullSafeInvoke();
        }
    }

    /// <inheritdoc/>
    protected override void OnBackKey()
    {
        if (IdleState)
        {
            SystemMessageDialog.NoBackKeyDialog();
        }
    }

    private static void SetText(LocalizedText? label, string? text) => label?.Text = text ?? string.Empty;
}

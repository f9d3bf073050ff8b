using Engine.UI;
using Mirrane;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.LocalIdentity;

/// <summary>
/// The in-window sign-in of the stand-in outside clients: the service's name, an account name, a masked password,
/// Sign in and Cancel. Sign in hands both to the dialog's owner and clears the password field at once; a refusal shows
/// its message and keeps the dialog open; Cancel closes it as not connected.
/// </summary>
/// <remarks>Main thread only. The password is never shown, kept or logged here.</remarks>
public sealed class LocalSignInDialogItem : CommonDialogItemBase
{
    /// <summary>The template of the stand-in, which the game's own catalogue of paths does not hold.</summary>
    public const string Path = "Default/Prefabs/2DGUI/Platform/LocalSignInDialogItem";

    public const string ServiceNameKey = "ServiceNameKey";
    public const string AccountNameKey = "AccountNameKey";
    public const string SignInKey = "SignInKey";
    public const string CancelKey = "CancelKey";

    // Demo texts of the stand-in: no outside service is reached from this machine.
    public const string TitleFormat = "{0}にサインイン";
    public const string SignInText = "サインイン";
    public const string CancelText = "キャンセル";
    public const string BlankText = "アカウント名とパスワードを入力してください。";

    private string _serviceName = string.Empty;
    private Action<string, string, LocalSignInDialogItem>? _signIn;
    private Action? _cancel;
    private bool _waiting;

    public Label? ServiceNameText { get; set; }

    public InputField? AccountInputField { get; set; }

    public InputField? PasswordInputField { get; set; }

    public Label? ErrorText { get; set; }

    public override Attr Attribute => Attr.YesButton | Attr.NoButton;

    public override string? Title => string.Format(System.Globalization.CultureInfo.CurrentCulture, TitleFormat, _serviceName);

    public override string? YesButtonText => SignInText;

    public override string? NoButtonText => CancelText;

    /// <summary>The bag: the service's name, the account name to fill in, what signs in and what cancels.</summary>
    /// <remarks><paramref name="signIn"/> gets the account name, the password and this item, to <see cref="Refuse"/> or <see cref="Close"/>.</remarks>
    public static Memory CreateParameter(string serviceName, string? accountName, Action<string, string, LocalSignInDialogItem> signIn, Action cancel)
    {
        var bag = new Memory();
        bag.Set(ServiceNameKey, serviceName);
        bag.Set(AccountNameKey, accountName);
        bag.Set(SignInKey, signIn);
        bag.Set(CancelKey, cancel);
        return bag;
    }

    public override void Setup(IMemory? parameter)
    {
        _serviceName = parameter?.Get<string?>(ServiceNameKey) ?? string.Empty;
        _signIn = parameter?.Get<Action<string, string, LocalSignInDialogItem>?>(SignInKey);
        _cancel = parameter?.Get<Action?>(CancelKey);
        ServiceNameText?.Text = _serviceName;
        AccountInputField?.Text = parameter?.Get<string?>(AccountNameKey) ?? string.Empty;
        PasswordInputField?.MaskCharacter = '●';
        ShowError(string.Empty);
    }

    /// <summary>Signs in with what was typed; ignored while an earlier sign-in is out.</summary>
    public override void OnYes()
    {
        if (_waiting || AccountInputField is null || PasswordInputField is null)
        {
            return;
        }

        var account = AccountInputField.Text.Trim();
        var password = PasswordInputField.Text;
        PasswordInputField.Text = string.Empty;
        if (account.Length == 0 || password.Length == 0)
        {
            ShowError(BlankText);
            return;
        }

        _waiting = true;
        ShowError(string.Empty);
        _signIn?.Invoke(account, password, this);
    }

    public override void OnNo()
    {
        base.OnNo();
        _cancel.NullSafeInvoke();
    }

    /// <summary>Closes the dialog after a successful sign-in.</summary>
    public void Close() => DialogBase.Close(CommonDialog.ButtonType.Yes, false);

    /// <summary>Shows why the sign-in was refused and lets the player try again.</summary>
    public void Refuse(string message)
    {
        _waiting = false;
        ShowError(message);
    }

    private void ShowError(string message)
    {
        if (ErrorText is not null)
        {
            ErrorText.Text = message;
        }
    }
}

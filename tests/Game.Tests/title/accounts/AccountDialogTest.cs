using Game.Tests.View.Dialog;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Title;

namespace Game.Tests.Title.Accounts;

/// <summary>A test that drives the account link dialogs as a player would: their buttons, the stand-in sign-in and the dialogs that follow.</summary>
public abstract class AccountDialogTest : OutsideAccountTest
{
    /// <summary>With the dictionary of the link texts, as the login's download opens it.</summary>
    protected AccountDialogTest() => OpenDictionary(ContentBuilder.Master.TitleSample.DictionaryTag);

    /// <summary>The button of each outside service, by the name of the service's path.</summary>
    protected static SimpleButton? ServiceButton(SupportDataLinkDialogItemBase item, string service) => (item, service) switch
    {
        (SupportDataLinkDialogItem settings, "twitter") => settings.Twitter,
        (SupportDataLinkDialogItem settings, "facebook") => settings.FacebookButton,
        (SupportDataLinkDialogItem settings, "norvuid") => settings.NorvuIdButton,
        (SupportDataLinkDialogItem settings, _) => settings.PlatfromButton,
        (SupportDataLinkRecoveryDialogItem recovery, "twitter") => recovery.Twitter,
        (SupportDataLinkRecoveryDialogItem recovery, "facebook") => recovery.FacebookButton,
        (SupportDataLinkRecoveryDialogItem recovery, "norvuid") => recovery.NorvuIdButton,
        (SupportDataLinkRecoveryDialogItem recovery, _) => recovery.PlatfromButton,
        _ => null,
    };

    /// <summary>Opens the dialog of the template and waits until it takes input.</summary>
    protected T OpenItem<T>(string path)
        where T : CommonDialogItemBase
    {
        var dialog = CommonDialog.Open(path);
        Host.Settle(dialog);
        return Assert.IsType<T>(dialog.ItemBase);
    }

    /// <summary>Taps the service's button, then signs in when the stand-in asks.</summary>
    protected void Tap(SupportDataLinkDialogItemBase item, string service, string account = "mika")
    {
        Assert.True(ServiceButton(item, service)!.Execute(InputEventType.OnClick));
        WaitFor(() => DialogDriver.Top is { ItemBase: not SupportDataLinkDialogItemBase } top && top.State != Base.AnimationState.Closing, "what the tap opens");
        if (DialogDriver.Top?.ItemBase is Tolvane.View.LocalIdentity.LocalSignInDialogItem)
        {
            SignIn(account);
        }
    }

    /// <summary>Waits for a dialog of the item kind on top and until it takes input.</summary>
    protected (CommonDialog Dialog, T Item) Top<T>(string description)
        where T : CommonDialogItemBase
    {
        WaitFor(() => DialogDriver.Top is { ItemBase: T } top && top.State is not (Base.AnimationState.Closing or Base.AnimationState.Closed), description);
        var dialog = DialogDriver.Top!;
        Host.Settle(dialog);
        return (dialog, (T)dialog.ItemBase!);
    }

    /// <summary>Waits for the message dialog of the title on top and until it takes input.</summary>
    /// <remarks>The Norvu ID wait dialog is a message dialog too, and can be on top before what follows it.</remarks>
    protected CommonDialog TopMessage(string? title, string description)
    {
        WaitFor(
            () => DialogDriver.Top is { ItemBase: MessageDialogItem } top && top.Title() == title && top.State is not (Base.AnimationState.Closing or Base.AnimationState.Closed),
            $"{description} (\"{title}\"; on top: \"{DialogDriver.Top?.Title()}\")");
        var dialog = DialogDriver.Top!;
        Host.Settle(dialog);
        return dialog;
    }
}

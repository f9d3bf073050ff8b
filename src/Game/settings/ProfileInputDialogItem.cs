using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View;

/// <summary>Asks a new player for a name: Yes sends it and, once the server took it, reports the name and asks for the birthday.</summary>
/// <remarks>Main thread only. A blank or refused name shows its error and keeps the dialog open.</remarks>
public sealed class ProfileInputDialogItem : CommonDialogItemBase
{
    public const string CompleteActionKey = "CompleteActionKey";

    private Action? _completeAction;

    /// <summary>The name's input, on the engine's input field.</summary>
    public InputField? UserNameInputField { get; set; }

    public string UserName => UserNameInputField?.Text ?? string.Empty;

    public override Attr Attribute => Attr.YesButton;

    public override string? Title => LocaleDM.GetText("userprofile", "ui_View_UserProfile_ProfileInputDialogItem_1");

    public static Memory CreateParameter(Action? complete)
    {
        var bag = new Memory();
        bag.Set(CompleteActionKey, complete);
        return bag;
    }

    /// <summary>Takes the completion action and refuses, while typing, characters the name may not hold.</summary>
    public override void Setup(IMemory? parameter)
    {
        _completeAction = parameter?.Get<Action?>(CompleteActionKey);
        UserNameInputField?.ValidateInput = UserInfoDM.ValidateName;
    }

    public override void OnYes() => SettingsDM.UpdateProfile(UserName, true, true, true, true, OnNameSet, ProfileSaveDialogs.Refused);

    private void OnNameSet()
    {
        DialogBase.Close(CommonDialog.ButtonType.Yes, false);
        ProfileSaveDialogs.NameSet(() => CommonDialog.Open(AssetPath.BirthDayInputDialogItemPath, BirthDayInputDialogItem.CreateParameter(_completeAction)));
    }
}

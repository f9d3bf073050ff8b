using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

// The viewer's birthday and the texts of its button and message.
public static partial class UserDetailDM
{
    public static BirthdayInfo GetBirthday() => new(UserDM.BirthMonth is not null && UserDM.BirthDay is not null);

    /// <summary>The birthday button's label before the birthday is set.</summary>
    public static string GetBirthdayInputLabel() => Text(ProfileTag, "ui_View_UserProfile_BirthDayButton_1");

    /// <summary>The birthday button's label once it is set.</summary>
    public static string GetBirthdayConfirmLabel() => Text(ProfileTag, "ui_View_UserProfile_BirthDayButton_2");

    public static string GetBirthdayConfirmDialogTitle() => Text(ProfileTag, "ui_View_UserProfile_BirthDayIndicateDialogItem_1");

    /// <summary>The stored birthday with the own name.</summary>
    public static string GetBirthdayConfirmDialogMessage() =>
        Text(ProfileTag, "ui_View_UserProfile_BirthDayIndicateDialogItem_2", UserDM.Name, UserDM.BirthMonth, UserDM.BirthDay);
}

using System.Collections.Frozen;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;
using Wendrel.SVAPI;

namespace Tolvane.DM;

// The birthday's checks, its request and the texts of the dialogs that report it.
public static partial class SettingsDM
{
    /// <summary>The months of 31 days; February always allows its 29th.</summary>
    private static readonly FrozenSet<int> Day31 = FrozenSet.ToFrozenSet([1, 3, 5, 7, 8, 10, 12]);

    public static string? UserBirthdaySettingTitle => LocaleDM.GetText("userprofile", "ui_View_UserProfile_BirthDayConfirmDialogItem_1");

    /// <summary>The stored birth month and day; absent ones show empty.</summary>
    public static string? UserBirthdaySettingMessage => LocaleDM.GetText("userprofile", "ui_View_UserProfile_BirthDayConfirmDialogItem_2", UserDM.BirthMonth, UserDM.BirthDay);

    public static string? UserBirthdayInputErrorTitle => LocaleDM.GetText("userprofile", "ui_View_UserProfile_BirthDayConfirmDialogItem_4");

    /// <summary>The days of a month: 31, 29 for February, 30 for the others and for a value that is no month.</summary>
    public static int DaysOfMonth(int month) => Day31.Contains(month) ? 31 : month == 2 ? 29 : 30;

    /// <summary>The error texts of a birthday, month first; empty when it is a real one.</summary>
    public static List<string> ValidateBirthday(int month, int day)
    {
        List<string> errors = [];
        if (month is < 1 or > 12)
        {
            errors.Add(LocaleDM.GetText("profile", "profile_birth_month_error") ?? string.Empty);
        }

        if (day < 1 || day > DaysOfMonth(month))
        {
            errors.Add(LocaleDM.GetText("profile", "profile_birth_day_error") ?? string.Empty);
        }

        return errors;
    }

    /// <summary>Sends the birthday, merges the answered user model, then calls back.</summary>
    public static void SetBirthday(int month, int day, Action success)
    {
        ArgumentNullException.ThrowIfNull(success);
        new SetBirthday().Send(new SetBirthdayRequest(month, day), response =>
        {
            if (response.UserModel is { } model)
            {
                UserModelDiffDM.UpdateUserModel(model);
            }

            success();
        });
    }
}

using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The user's numbers for the status header and dialogs, and the filters of the name and message fields.</summary>
/// <remarks>Main thread only; needs a logged-in user, except the two validators.</remarks>
public static partial class UserInfoDM
{
    private const char Refused = '\0';

    public static UserLivePoint GetLivePoint() => UserDM.GetLivePoint();

    /// <summary>A new snapshot of level, gauge, live points, coins, limits and bangle points.</summary>
    /// <exception cref="InvalidOperationException">The user-level table has no row for the user's level.</exception>
    public static UserInfo GetUserInfo()
    {
        var level = UserDM.Level;
        var current = UserLevelMaster.Get(level) ?? throw new InvalidOperationException($"The user level table has no row for level {level}.");
        var next = UserLevelMaster.Get(level + 1);
        var livePoint = GetLivePoint();
        var info = new UserInfo
        {
            Level = level,
            MaxLivePoint = livePoint.MaxLivePoint,
            LivePoint = livePoint.LivePoint,
            LivePointRemainingTime = livePoint.LivePointRemainingTime,
            SnsCoinAmount = UserDM.SnsCoin,
            MaxFriendCount = current.MaxFriendCount,
            MaxCardCaseCount = current.MaxCardCaseCount,
            MemorialBangleAmount = UserDM.MemorialBanglePoint.ToString(CultureInfo.CurrentCulture),
            MemorialBangleValidPeriod = LocaleDM.GetText(
                MemorialBanglePeriod.Tag,
                "ui_View_MemorialBangleShop_HomeInfomation_ValidPeriod",
                MemorialBanglePeriod.Format(UserDM.MemorialBanglePeriod)),
        };
        if (next is null)
        {
            info.GaugeText = LocaleDM.GetText("common", "ui_View_Common_UserStatus_UserStatus_3");
            info.GuageValue = 1;
            return info;
        }

        var span = (float)(next.LevelExp - current.LevelExp);
        var gained = (float)(UserDM.Exp - current.LevelExp);
        info.GuageValue = gained / span;
        var percent = MathF.Floor(Math.Min(gained * 100 / span, 100) * 10) / 10;
        info.GaugeText = LocaleDM.GetText("common", "ui_View_Common_UserStatus_UserStatus_1", percent.ToString("F1", CultureInfo.CurrentCulture));
        return info;
    }

    /// <summary>Whether the bangle points expire within a day of the server time now.</summary>
    public static bool CheckMemorialBangleWithinOneDays() => MemorialBanglePeriod.EndsWithin(Constant.NumberOfSecondInADay);

    public static bool IsCanLPAddFromSubscription() =>
        LoggedIn.LpAddFromSubscriptionFlag;

    /// <summary>Takes on the subscription's current answer whether its live-point heal can be taken now.</summary>
    public static void UpdateLPAddFromSubscription() =>
        LoggedIn.LpAddFromSubscriptionFlag = SubscriptionLivePointHeal.IsDue();

    public static string? GetLPAddFromSubscriptionDialogTitleText() => LocaleDM.GetText("subscription", "ui_View_Home_Lp_Add_Subscription_Dialog_Title");

    public static string? GetLPAddFromSubscriptionDialogMessageText() => LocaleDM.GetText("subscription", "ui_View_Home_Lp_Add_Subscription_Dialog_Message");

    /// <summary>The character to insert into the name, or the character 0 to refuse it.</summary>
    public static char ValidateName(string text, int insertIndex, char addedChar)
    {
        ArgumentNullException.ThrowIfNull(text);
        return text.Length >= MConstant.UserNameMaxLength ? Refused : Filtered(addedChar);
    }

    /// <summary>The character to insert into the message, or the character 0 to refuse it; a line feed only below the line limit.</summary>
    public static char ValidateMessage(string text, int insertIndex, char addedChar)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length >= MConstant.MessageMaxLength)
        {
            return Refused;
        }

        if (addedChar != '\n')
        {
            return Filtered(addedChar);
        }

        return text.Split('\n').Length < MConstant.MessageMaxNumLines ? '\n' : Refused;
    }

    private static Wendrel.StateObject LoggedIn => Wendrel.State.Inst ?? throw new InvalidOperationException("No user is logged in.");

    private static char Filtered(char addedChar) => StringValidateDM.ValidateChar(addedChar)[0];
}

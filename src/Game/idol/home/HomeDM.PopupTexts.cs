using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

// The texts of the home top's login popups that the master's home tag holds.
public static partial class HomeDM
{
    public static string? DataLinkTitle => Text("ui_View_Home_Home_2");

    /// <summary>The data-link offer, naming the reward of a first link.</summary>
    public static string? DataLinkMessage => Text("ui_View_Home_Home_3") is { } message
        ? string.Format(System.Globalization.CultureInfo.InvariantCulture, message, MConstant.DataLinkOuterServiceReward)
        : null;

    public static string? DataLinkYesButtonText => Text("ui_View_Home_Home_4");

    public static string? DataLinkNoButtonText => Text("ui_View_Home_Home_5");

    public static string? PersonalNoticeTitle => Text("ui_View_PersonalNotice_Title");

    public static string? PersonalNoticeYesButtonText => Text("ui_View_PersonalNotice_YesButton");

    public static string? PersonalNoticeNoButtonText => Text("ui_View_PersonalNotice_NoButton");

    public static string? PersonalNoticeThanksTitle => Text("ui_View_PersonalNotice_ThanksTitle");

    public static string? PersonalNoticeThanksMessage => Text("ui_View_PersonalNotice_Thanks_DialogMessage");
}

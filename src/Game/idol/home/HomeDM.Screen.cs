using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;

namespace Tolvane.DM;

public static partial class HomeDM
{
    /// <summary>Whether the vertical mode's line text shows while nothing is stored.</summary>
    public const bool ShowVerticalSerifDefault = false;

    /// <summary>The number of login days after which linking the account is recommended.</summary>
    public const int LinkDataLoginDays = 3;

    /// <summary>The colour shown for an idol without a master row.</summary>
    internal const uint MissingIdolColor = 0xFFFFFFFF;

    private const string HomeTag = "home";

    /// <summary>Whether the camera button works: not while the server reports the camera under maintenance.</summary>
    public static bool GetCameraModeEnabled() => Wendrel.State.Inst is not { MainteCameraMode: true };

    /// <summary>Whether the vertical mode shows the idol's line text.</summary>
    public static bool GetShowVerticalSerif() => TnLocalStorage.HomeShowVerticalModeSerif is { } stored ? stored != 0 : ShowVerticalSerifDefault;

    public static void SetShowVerticalSerif(bool isShow) => TnLocalStorage.HomeShowVerticalModeSerif = isShow ? 1 : 0;

    /// <summary>Whether the game has just come back from the background; false without a client state.</summary>
    public static bool IsReturnedFromBackground() => Wendrel.State.Inst?.ReturnedFromBackground ?? false;

    /// <summary>Marks the return from the background; does nothing without a client state.</summary>
    public static void SetReturnedFromBackground(bool returned)
    {
        if (Wendrel.State.Inst is { } state)
        {
            state.ReturnedFromBackground = returned;
        }
    }

    /// <summary>A new theme of the favourite idol's home background.</summary>
    public static BackgroundTheme GetBackgroundImageAssetTheme() => new();

    /// <summary>The home music now.</summary>
    public static SoundEvent GetHomeBgm() => SceneBGMDM.GetHomeBgm();

    /// <summary>The music of the user's birthday.</summary>
    public static SoundEvent GetUserBirthdaySubsceneBgm() => SoundEvent.BgmBirthday;

    public static string? EscapeEventTitle => Text("ui_View_Home_EntryPoint_2");

    public static string? EscapeEventMessage => Text("ui_View_Home_EntryPoint_1");

    public static string? ScreenShotErrorTitle => Text("ui_View_Home_ScreenShotErrorTitle");

    public static string? ScreenShotErrorMessage => Text("ui_View_Home_ScreenShotErrorMessage");

    public static string? StorageCapacityErrorTitle => Text("ui_View_Home_StorageCapacityErrorTitle");

    public static string? StorageCapacityErrorMessage => Text("ui_View_Home_StorageCapacityErrorMessage");

    public static string? ScreenShotFailedTitle => Text("ui_View_Home_ScreenShotFailedTitle");

    public static string? ScreenShotFailedMessage => Text("ui_View_Home_ScreenShotFailedMessage");

    public static string? ScreenShotPermissionErrorTitle => Text("ui_View_Home_ScreenShotPermissionErrorTitle");

    public static string? ScreenShotPermissionErrorMessage => Text("ui_View_Home_ScreenShotPermissionErrorAndroidMessage");

    public static string? ScreenShotCameraFailedMessage => Text("ui_View_Home_ScreenShotCameraFailedMessage");

    public static string? ScreenShotCameraPermissionErrorMessage => Text("ui_View_Home_ScreenShotCameraPermissionErrorAndroidMessage");

    public static string? ScreenShotStorageFailedMessage => Text("ui_View_Home_ScreenShotStorageFailedMessage");

    public static string? ScreenShotStoragePermissionErrorMessage => Text("ui_View_Home_ScreenShotStoragePermissionErrorAndroidMessage");

    public static string? ShortRemainingExpiryPresentsDialogTitle => Text("ui_View_Home_ShortRemainingExpiryPresentsDialog_Title");

    public static string? ShortRemainingExpiryPresentsDialogMessage => Text("ui_View_Home_ShortRemainingExpiryPresentsDialog_Message");

    public static string? ShortRemainingExpiryPresentsDialogNoButtonText => Text("ui_View_Home_ShortRemainingExpiryPresentsDialog_NoButton");

    public static string? ShortRemainingExpiryPresentsDialogWhiteCustomButtonText => Text("ui_View_Home_ShortRemainingExpiryPresentsDialog_WhiteCustomButton");

    public static string? BirthDayNotAvaliableErrorTitle => Text("ui_View_Home_BirthDayNotAvaliableErrorTitle");

    public static string? BirthDayNotAvaliableErrorMessage => Text("ui_View_Home_BirthDayNotAvaliableErrorMessage");

    private static string? Text(string key) => LocaleDM.GetText(HomeTag, key);

    private static string? Format(string key, params object?[] args) => LocaleDM.GetText(HomeTag, key, args);
}

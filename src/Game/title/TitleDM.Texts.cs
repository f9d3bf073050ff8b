using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

// The texts of the title screen, the first launch, the check runner, the support and contact dialogs and the
// consent dialogs. Each reads the built-in text named "TitleDM." and the getter's own name, so the name is taken
// from the caller; those with an argument format the text with it in the display culture.
public static partial class TitleDM
{
    private const string BuiltInPrefix = nameof(TitleDM) + ".";

    public static string? GetContactButton() => BuiltIn();

    public static string? GetDataRecoveryButton() => BuiltIn();

    public static string? GetDataMigrationButton() => BuiltIn();

    public static string? GetAppVersionString(string appVersion) => BuiltInFormat(appVersion);

    /// <summary>The version line of this build: the game assembly's informational version without its build metadata.</summary>
    public static string? GetAppVersionString()
    {
        var version = typeof(TitleDM).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? string.Empty;
        var metadata = version.IndexOf('+', StringComparison.Ordinal);
        return GetAppVersionString(metadata < 0 ? version : version[..metadata]);
    }

    public static string? GetUserIDString(int userId) => BuiltInFormat(userId);

    /// <summary>The id line of the user id stored on this device (−1 when none is).</summary>
    public static string? GetUserIDString() => GetUserIDString(UserDM.UserId);

    public static string? GetTressidNumberIosString() => BuiltIn();

    public static string? GetTressidNumberAndroidString() => BuiltIn();

    public static string? GetCrashRecoveryTitle() => BuiltIn();

    public static string? GetCrashRecoveryMessage() => BuiltIn();

    public static string? GetCacheClearTitle() => BuiltIn();

    public static string? GetCacheClearMessage() => BuiltIn();

    public static string? GetCacheClearYesButtonText() => BuiltIn();

    public static string? GetCacheClearNoButtonText() => BuiltIn();

    public static string? GetCacheClearedMessage() => BuiltIn();

    public static string? GetDataRecoveryTitle() => BuiltIn();

    public static string? GetDataRecoveryMessage() => BuiltIn();

    public static string? GetSupportDataLinkRecoveryDialogBeginButtonText() => BuiltIn();

    public static string? GetSupportDataLinkRecoveryDialogContinueButtonText() => BuiltIn();

    public static string? GetSupportDataLinkRecoveryDialogBody1Text() => BuiltIn();

    public static string? GetSupportDataLinkRecoveryDialogBody2Text() => BuiltIn();

    /// <summary>The question of the first language choice for the language; null for a language without one.</summary>
    public static string? GetFirstSelectLanguageMessage(SettingsDM.Language language)
    {
        ArgumentNullException.ThrowIfNull(language);
        return language.Code switch
        {
            "en" => BuiltIn("GetFirstSelectLanguageMessageEn"),
            "zh" => BuiltIn("GetFirstSelectLanguageMessageZn"),
            _ => null,
        };
    }

    public static string? GetFirstDownloadTitle() => BuiltIn();

    /// <summary>The first download's notice with the size in megabytes.</summary>
    public static string? GetFirstDownloadMessage(long downloadCapacity) => BuiltInFormat(downloadCapacity);

    public static string? GetFirstTitleStrageShortageTitle() => BuiltIn();

    public static string? GetFirstTitleStrageShortageMessage() => BuiltIn();

    public static string? GetCapacityShortageTitle() => BuiltIn();

    public static string? GetCapacityShortageMessage() => BuiltIn();

    public static string? GetConnectionConfirmTitle() => BuiltIn();

    /// <summary>The connection notice; the check runner formats its size itself.</summary>
    public static string? GetConnectionConfirmMessage() => BuiltIn();

    public static string? GetDownloadResultDialogTitle() => BuiltIn();

    public static string? GetDownloadResultMessage() => BuiltIn();

    public static string? GetRetryConnectingTitle() => BuiltIn();

    public static string? GetRetryConnectingMessage() => BuiltIn();

    public static string? GetRetryConnectingRetryButtonText() => BuiltIn();

    public static string? GetRetryConnectingBackToTitleButtonText() => BuiltIn();

    public static string? GetTitleStyleChangedTitle() => BuiltIn();

    public static string? GetTitleStyleChangedMessage() => BuiltIn();

    public static string? GetSnsCoinFreeString() => BuiltIn();

    public static string? GetSnsCoinPaymentString() => BuiltIn();

    public static string? GetLastLoginAtString(DateTimeOffset lastLoginAt) => BuiltInFormat(lastLoginAt);

    public static string? GetSuppotDialogTopTitle() => BuiltIn();

    public static string? GetFAQDialogCommonText() => BuiltIn();

    public static string? GetContactDialogDescription() => BuiltIn();

    public static string? GetContactDialogGameText() => BuiltIn();

    public static string? GetContactDialogPurchaseText() => BuiltIn();

    public static string? GetContactDialogMigrationText() => BuiltIn();

    public static string? GetContactDialogEtcText() => BuiltIn();

    public static string? GetContactDialogRequestText() => BuiltIn();

    public static string? GetExitConfirmMesasgeTitle() => BuiltIn();

    public static string? GetExitConfirmMesasge() => BuiltIn();

    public static string? GetFavoriteIdolTitle() => BuiltIn();

    public static string? GetFavoriteIdolMessage(string idolName) => BuiltInFormat(idolName);

    public static string? GetFavoriteIdolYes() => BuiltIn();

    public static string? GetFavoriteIdolNo() => BuiltIn();

    /// <summary>Null: the built-in table holds no privacy-policy dialog texts.</summary>
    public static string? GetPrivacyPolicyTitle() => BuiltIn();

    public static string? GetPrivacyPolicyYesButtonText() => BuiltIn();

    public static string? GetPrivacyPolicyNoButtonText() => BuiltIn();

    private static string? BuiltIn([CallerMemberName] string operation = "") => EmbeddedTextDM.GetEmbeddedText(BuiltInPrefix + operation);

    private static string? BuiltInFormat(object? argument, [CallerMemberName] string operation = "") => Format(BuiltIn(operation), argument);

    private static string? Format(string? text, params object?[] arguments) =>
        text is null ? null : string.Format(CultureInfo.CurrentCulture, text, arguments);
}

using System.Globalization;
using Mirrane;
using Tolvane.DM.WendrelDM;
using Wendrel;

namespace Tolvane.DM;

/// <summary>The support mails: one address, subject, body template and date format per kind of request, the body ending with the player's and device's data.</summary>
/// <remarks>Main thread only. Each mail is built when it is asked for, with the time, names and device data of that moment.</remarks>
public static class SupportMailDM
{
    /// <summary>The link of a mail: "mailto:", the address unchanged, then the subject and body, percent-encoded.</summary>
    public static string GetMailURI(string address, string subject, string bodyTemplate, string dateFormat) =>
        GetMail(address, subject, bodyTemplate, dateFormat).Uri;

    /// <summary>A mail whose body is the template filled with the date and time, the player and the device.</summary>
    public static SupportMail GetMail(string address, string subject, string bodyTemplate, string dateFormat)
    {
        ArgumentNullException.ThrowIfNull(bodyTemplate);
        var zone = DeviceInfo.Timezone;
        var now = Platform.WallClock.GetLocalNow().DateTime.ToString(dateFormat, CultureInfo.InvariantCulture);
        var body = string.Format(
            CultureInfo.InvariantCulture,
            bodyTemplate,
            string.Format(CultureInfo.InvariantCulture, "{0}({1})", now, zone),
            UserInfo.Name,
            UserInfo.UserId,
            DeviceInfo.OS,
            DeviceInfo.Device,
            ServerConfig.BuildId,
            zone,
            string.Format(CultureInfo.InvariantCulture, "{0:#,0}KB", DeviceInfo.Storage));
        return new SupportMail(address, subject, body);
    }

    public static SupportMail GetGameContactMail() => GetMail(GetGameContactAddress(), GetGameContactSubect(), GetGameContactBody(), GetGameContactDateFormat());

    public static SupportMail GetPurchaseContactMail() => GetMail(GetPurchaseContactAddress(), GetPurchaseContactSubect(), GetPurchaseContactBody(), GetPurchaseContactDateFormat());

    public static SupportMail GetMigrationContactMail() => GetMail(GetMigrationContactAddress(), GetMigrationContactSubect(), GetMigrationContactBody(), GetMigrationContactDateFormat());

    public static SupportMail GetEtcContactMail() => GetMail(GetEtcContactAddress(), GetEtcContactSubect(), GetEtcContactBody(), GetEtcContactDateFormat());

    public static SupportMail GetRequestMail() => GetMail(GetRequestAddress(), GetRequestSubect(), GetRequestBody(), GetRequestDateFormat());

    public static string GetGameContactAddress() => BuiltIn(nameof(GetGameContactAddress));

    public static string GetGameContactSubect() => BuiltIn(nameof(GetGameContactSubect));

    public static string GetGameContactBody() => BuiltIn(nameof(GetGameContactBody));

    public static string GetGameContactDateFormat() => BuiltIn(nameof(GetGameContactDateFormat));

    public static string GetPurchaseContactAddress() => BuiltIn(nameof(GetPurchaseContactAddress));

    public static string GetPurchaseContactSubect() => BuiltIn(nameof(GetPurchaseContactSubect));

    public static string GetPurchaseContactBody() => BuiltIn(nameof(GetPurchaseContactBody));

    public static string GetPurchaseContactDateFormat() => BuiltIn(nameof(GetPurchaseContactDateFormat));

    public static string GetMigrationContactAddress() => BuiltIn(nameof(GetMigrationContactAddress));

    public static string GetMigrationContactSubect() => BuiltIn(nameof(GetMigrationContactSubect));

    public static string GetMigrationContactBody() => BuiltIn(nameof(GetMigrationContactBody));

    public static string GetMigrationContactDateFormat() => BuiltIn(nameof(GetMigrationContactDateFormat));

    public static string GetEtcContactAddress() => BuiltIn(nameof(GetEtcContactAddress));

    public static string GetEtcContactSubect() => BuiltIn(nameof(GetEtcContactSubect));

    public static string GetEtcContactBody() => BuiltIn(nameof(GetEtcContactBody));

    public static string GetEtcContactDateFormat() => BuiltIn(nameof(GetEtcContactDateFormat));

    public static string GetRequestAddress() => BuiltIn(nameof(GetRequestAddress));

    public static string GetRequestSubect() => BuiltIn(nameof(GetRequestSubect));

    public static string GetRequestBody() => BuiltIn(nameof(GetRequestBody));

    public static string GetRequestDateFormat() => BuiltIn(nameof(GetRequestDateFormat));

    /// <summary>The placeholder of a name or id that is not known.</summary>
    public static string GetUnkownUserName() => BuiltIn(nameof(GetUnkownUserName));

    private static string BuiltIn(string operation) => EmbeddedTextDM.GetEmbeddedText(nameof(SupportMailDM) + "." + operation) ?? string.Empty;

    /// <summary>The player the mail names.</summary>
    public static class UserInfo
    {
        /// <summary>The logged-in player's name, else the name last remembered on the device, else the placeholder.</summary>
        public static string Name =>
            State.Inst?.UserModel.UserStatus?.Name is { Length: > 0 } name ? name
            : TnLocalStorage.UserName is { Length: > 0 } remembered ? remembered
            : GetUnkownUserName();

        /// <summary>The stored user id, else the placeholder.</summary>
        public static string UserId => UserKey.GetID() is { } id ? id.ToString(CultureInfo.InvariantCulture) : GetUnkownUserName();
    }
}

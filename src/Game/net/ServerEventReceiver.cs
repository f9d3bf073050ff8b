using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Engine;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Wendrel;

/// <summary>What the server says beside the typed response: master version, maintenance, update and caution bodies.</summary>
public static partial class ServerEventReceiver
{
    private const string LanguageCode = "ja";
    private const string TimeFormatPrefix = "ServerEventReceiver.GetMaintenanceTimeFormat.";

    // The master data's, handed in by the start-up's composition; the server client knows no client state.
    private static readonly LoopValue<MasterDataLink?> MasterLinkGiven = new(LoopScope.Application, null);

    /// <summary>The master data's version, language and update, which the answers check and start.</summary>
    /// <exception cref="InvalidOperationException">Read while none is given.</exception>
    [AllowNull]
    internal static MasterDataLink MasterLink
    {
        get => MasterLinkGiven.Value ?? throw new InvalidOperationException("No master data is given to the server client: the start-up hands it in.");
        set => MasterLinkGiven.Value = value;
    }

    /// <summary>Runs callback at once when the master version is current, otherwise after the master data is updated.</summary>
    /// <exception cref="InvalidCastException">Element 1 is neither a string nor null.</exception>
    public static void OnReceive(IList<object?> response, Action callback)
    {
        ArgumentNullException.ThrowIfNull(response);
        var version = response[1] switch
        {
            null => null,
            string text => text,
            var other => throw new InvalidCastException($"The master version of a response must be a string, not {other.GetType().Name}."),
        };
        var master = MasterLink;
        if (version == master.Version() && master.LanguageCode() == LanguageCode)
        {
            callback();
            return;
        }

        master.Update(version, LanguageCode, callback);
    }

    /// <summary>The maintenance message of a 503 body: the text, U+0007 and the link; null when the body is no maintenance.</summary>
    public static string? OnMaintenance(byte[]? data)
    {
        if (ParseObject(data) is not { } body)
        {
            return null;
        }

        var urlKey = string.Format(CultureInfo.InvariantCulture, "url_{0}", LanguageCode);
        var link = body.TryGetValue(urlKey, out var localised) ? localised as string
            : body.TryGetValue("url", out var plain) ? plain as string
            : string.Empty;
        var text = body.TryGetValue(LanguageCode, out var raw) && raw is string message
            ? ConvertMaintenanceText(message)
            : GetDefaultMaintenanceText();
        return text + HttpSubject.Delimiter + link;
    }

    /// <summary>Replaces every time mark with that time in local time, in its built-in format.</summary>
    /// <exception cref="FormatException">A mark's number does not parse ("long.TryParse failure").</exception>
    public static string ConvertMaintenanceText(string raw)
    {
        ArgumentNullException.ThrowIfNull(raw);
        return TimeMark().Replace(raw, match =>
        {
            if (!long.TryParse(match.Groups[2].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var unixTime))
            {
                throw new FormatException("long.TryParse failure");
            }

            var local = Clock.ToLocalTime(unixTime);
            var format = EmbeddedTextDM.GetEmbeddedText(TimeFormatPrefix + match.Groups[1].Value);
            return format is null
                ? local.DateTime.ToString(CultureInfo.CurrentCulture)
                : local.ToString(format, CultureInfo.CurrentCulture);
        });
    }

    public static string GetDefaultMaintenanceText() =>
        EmbeddedTextDM.GetEmbeddedText("ServerEventReceiver.GetDefaultMaintenanceText") ?? string.Empty;

    /// <summary>Calls back with the address of the app's page in the store; the 410 body is not read.</summary>
    public static void OnMajorUpdate(Action<string> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        callback(Constant.GooglePlayStoreUrl);
    }

    /// <summary>Calls back with the caution status and message and returns true when a 403 body is a caution.</summary>
    /// <exception cref="KeyNotFoundException">The caution lacks its occurred type or message.</exception>
    /// <exception cref="NotImplementedException">The type pair has no reaction.</exception>
    public static bool OnCaution(byte[]? data, Action<int, string> cautionCallback)
    {
        ArgumentNullException.ThrowIfNull(cautionCallback);
        if (ParseObject(data) is not { } body || !body.ContainsKey("caution_type"))
        {
            return false;
        }

        var caution = (CautionType)Convert.ToInt32(body["caution_type"], CultureInfo.InvariantCulture);
        var occurred = (CautionOccurredType)Convert.ToInt32(body["caution_occurred_type"], CultureInfo.InvariantCulture);
        var status = CautionDM.ConvertOccurredStatus(caution, occurred);
        var message = body["message"] ?? throw new KeyNotFoundException("The caution's \"message\" is null.");
        cautionCallback((int)status, Convert.ToString(message, CultureInfo.InvariantCulture) ?? string.Empty);
        return true;
    }

    private static Dictionary<string, object?>? ParseObject(byte[]? data)
    {
        if (data is null)
        {
            return null;
        }

        try
        {
            return Json.Deserialize(Encoding.UTF8.GetString(data)) as Dictionary<string, object?>;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    [GeneratedRegex("<time value=\"([^ \"]+) ([0-9]+)\" />")]
    private static partial Regex TimeMark();
}

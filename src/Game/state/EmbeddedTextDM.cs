namespace Tolvane.DM.WendrelDM;

/// <summary>The built-in "ja" texts, usable before any master data exists.</summary>
public static partial class EmbeddedTextDM
{
    private static readonly Dictionary<string, string> Texts = new(StringComparer.Ordinal)
    {
        ["ServerEventReceiver.GetDefaultMaintenanceText"] = "Maintenance",
        ["ServerEventReceiver.GetMaintenanceTimeFormat.notice_date_0"] = "M/d",
        ["ServerEventReceiver.GetMaintenanceTimeFormat.notice_date_w"] = "M/d（ddd）",
        ["ServerEventReceiver.GetMaintenanceTimeFormat.notice_date_y"] = "yyyy/M/d",
        ["ServerEventReceiver.GetMaintenanceTimeFormat.notice_date_yw"] = "yyyy/M/d（ddd）",
        ["ServerEventReceiver.GetMaintenanceTimeFormat.notice_time"] = "HH:mm",
        ["ServerEventReceiver.GetMaintenanceTimeFormat.notice_time_0"] = "M/d HH:mm",
        ["ServerEventReceiver.GetMaintenanceTimeFormat.notice_time_w"] = "M/d（ddd）HH:mm",
        ["ServerEventReceiver.GetMaintenanceTimeFormat.notice_time_y"] = "yyyy/M/d HH:mm",
        ["ServerEventReceiver.GetMaintenanceTimeFormat.notice_time_yw"] = "yyyy/M/d（ddd）HH:mm",
    };

    /// <summary>The built-in text of that id, or null when there is none.</summary>
    public static string? GetEmbeddedText(string id) => Texts.GetValueOrDefault(id) ?? DialogTexts.GetValueOrDefault(id);
}

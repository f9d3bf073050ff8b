namespace Tolvane.DM;

/// <summary>The marathon event's data: what the live flow shows of it.</summary>
public static class LiveEventDM
{
    /// <summary>The title of the dialog shown when the event has ended.</summary>
    public static string GetLiveEventExpiredTitle() => LocaleDM.GetText("live", "ui_View_LiveEvent_EventGatekeeper_2") ?? string.Empty;
}

namespace Tolvane.DM;

/// <summary>The countdown event's deck select data: what the live flow shows of it.</summary>
public static class LiveCountdownDeckSelectDM
{
    /// <summary>The title of the dialog shown when the countdown event has ended.</summary>
    public static string GetLiveCountdownExpiredTitle() => LocaleDM.GetText("live", "ui_View_LiveCountdown_EventGatekeeper_2") ?? string.Empty;
}

namespace Tolvane.DM;

public static partial class LiveSelectDM
{
    /// <summary>The warning that the ranking counts outside the rally's period, while a rally is open; else none.</summary>
    /// <remarks>Every live gets it while a rally is open, rally live or not.</remarks>
    public static MessageDialogInfo? GetRankingOutsidePeriodWarning()
    {
        var now = Wendrel.Clock.RequireTimestamp();
        return WendrelDM.EventDM.EventRallyMasterRows.Any(row => row.OpenAt <= now && now < row.CloseAt)
            ? new MessageDialogInfo(LocaleDM.GetText(LiveTextTag, "ui_View_LivePrepare_LiveMusicRanking_Dialog_1"), LocaleDM.GetText(LiveTextTag, "ui_View_LivePrepare_LiveMusicRanking_Dialog_2"))
            : null;
    }

    public static string? GetLiveMusicRankingTitle() => LocaleDM.GetText(LiveTextTag, "ui_View_LivePrepare_LiveMusicRanking_1");

    public static string? GetLiveMusicRankingMessage() => LocaleDM.GetText(LiveTextTag, "ui_View_LivePrepare_LiveMusicRanking_2");
}

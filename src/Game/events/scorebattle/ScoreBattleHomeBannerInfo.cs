namespace Tolvane.DM;

/// <summary>The home banner: the title picture and the last moment of the battles.</summary>
public sealed class ScoreBattleHomeBannerInfo
{
    public ScoreBattleHomeBannerInfo(EventScoreBattleMasterRow row)
    {
        ArgumentNullException.ThrowIfNull(row);
        TitleImagePath = row.TitleAssetPath ?? string.Empty;
        // The last open second, so a close at midnight reads as the day before.
        ClosedDateMessage = ScoreBattleDM.Text("ui_event_score_battle_home_banner_closed_date", WendrelDM.TimeDM.ToLocalTime(row.CloseAt - 1));
    }

    public string TitleImagePath { get; }

    public string ClosedDateMessage { get; }
}

/*
 * Judges a panel mission's periods against the current timestamp and builds the detail dialog of a
 * square from them. ExpiryOf supplies the end text and the challengeable flag to
 * GetPanelMissionExpireInfo and to the PanelMission constructor, while the dialog takes its flag
 * from IsInChallengableMission, which also checks the start. Everything is read from the master
 * and the player's rows at each call, so results change as time passes.
 */
using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;

namespace Tolvane.DM;

public static partial class PanelMissionDM
{
    /// <summary>The panel mission's end text and whether its squares still progress; none when the master lacks it.</summary>
    public static PanelMissionExpireInfo? GetPanelMissionExpireInfo(int panelMissionId)
    {
        if (PanelMissionMaster.Get(panelMissionId) is not { } row)
        {
            return null;
        }

        var (text, challengeable) = ExpiryOf(row);
        return new PanelMissionExpireInfo(text, challengeable);
    }

    /// <summary>Whether the panel mission has begun and its squares can still be progressed.</summary>
    public static bool IsInChallengableMission(int panelMissionId)
    {
        if (PanelMissionMaster.Get(panelMissionId) is not { } row)
        {
            return false;
        }

        var now = Clock.RequireTimestamp();
        // The start is inclusive and the end exclusive, and a missing bound leaves that side open.
        return (row.StartAt is not { } start || now >= start) && (row.MissionEndAt is not { } end || now < end);
    }

    /// <summary>
    /// Without an end nothing expires; the moment of the end itself already counts as expired.
    /// </summary>
    public static bool IsExpiredAt(long? endAt) => endAt is { } end && Clock.RequireTimestamp() >= end;

    public static bool IsRewardExpiredMission(PanelMission? panelMission) => panelMission is not null && IsExpiredAt(panelMission.RewardEndAt);

    /// <summary>The content of the square's detail dialog; none when the master has no square there.</summary>
    public static PanelMissionDetailDialogItemInfo? GetMissionDetailDialogItemInfo(int panelMissionId, int step, PanelMissionPosition position)
    {
        if (PanelSquareMissionMaster.Select("WHERE panel_mission_id = ? AND step = ? AND panel_position = ?", panelMissionId, step, (int)position).FirstOrDefault() is not { } square)
        {
            return null;
        }

        // A square without a player row counts as 0, and a count past the condition is cut to it,
        // so 7 of 5 reads as 5 of 5.
        var progress = Math.Min(UserDM.UserPanelSquareMissionById.GetValueOrDefault(square.Id)?.Count ?? 0, square.Condition);
        // The integer division drops the fraction of a percent: 2 of 3 gives 200 / 3 = 66, so
        // 0.66. A condition of 0 gives 0 and avoids dividing by zero.
        var rate = square.Condition == 0 ? 0f : Math.Min(1f, progress * 100 / square.Condition * 0.01f);
        return new PanelMissionDetailDialogItemInfo
        {
            Title = Text("ui_panel_mission_detail_dialog_title"),
            YesButtonText = Text("ui_panel_mission_detail_dialog_yes_button"),
            NoButtonText = Text("ui_panel_mission_detail_dialog_no_button"),
            MissionType = square.PanelMission,
            MissionTitle = string.Format(CultureInfo.CurrentCulture, square.Description ?? string.Empty, square.Condition),
            RewardItem = ItemDM.ToIItem(square.ItemType, square.ItemId, square.ItemGrade, square.ItemAmount),
            ProgressRate = rate,
            ProgressText = Text("ui_panel_mission_detail_dialog_progress_format", progress, square.Condition),
            IsInChallengableMission = IsInChallengableMission(panelMissionId),
            LiveId = square.PanelMission == Dbapi.PanelMission.UserPlayLive ? PlayLiveOf(square.RelationalId ?? 0) : 0,
            MissionEndAt = PanelMissionMaster.Get(panelMissionId)?.MissionEndAt,
        };
    }

    /// <summary>The end text and challengeability of a panel mission: the reward end once the mission phase is over, none without a period.</summary>
    internal static (string? ExpireText, bool IsChallengeable) ExpiryOf(PanelMissionMaster.Row row)
    {
        if (!MissionDM.HasExpirePanelMission(row))
        {
            return (null, true);
        }

        // A missing mission end compares as false, so the mission phase then counts as not over.
        var over = row.MissionEndAt < Clock.RequireTimestamp();
        // The end picked here must be present, since Value throws on null; the check above returns
        // early for missions without a period.
        var end = WendrelDM.TimeDM.ToLocalEndTime((over ? row.RewardEndAt : row.MissionEndAt)!.Value);
        return (LocaleDM.GetText("mission", "ui_mission_panel_expiry_date_format", end), !over);
    }

    /// <summary>
    /// Finds the live a play-live square opens, used by the dialog only for UserPlayLive squares; 0
    /// when the setting is missing.
    /// </summary>
    private static int PlayLiveOf(int settingId)
    {
        if (PanelMissionUserPlayLiveSettingMaster.Select(string.Empty).FirstOrDefault(row => row.SettingId == settingId) is not { } setting)
        {
            return 0;
        }

        // The setting's own live wins; otherwise the first live sharing its LiveInfoId is taken,
        // and 0 when none matches.
        return setting.LiveId ?? LiveMaster.Select(string.Empty).FirstOrDefault(live => live.LiveInfoId == (setting.LiveInfoId ?? 0))?.Id ?? 0;
    }
}

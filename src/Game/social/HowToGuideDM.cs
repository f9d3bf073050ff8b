using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;
using Wendrel.SVAPI;

namespace Tolvane.DM;

/// <summary>The how-to guides: groups of themes from the master data, their read state in the user model, and the read request.</summary>
/// <remarks>Main thread. Only the server marks a theme read; the client asks through <see cref="UpdateReadTheme"/>.</remarks>
public static partial class HowToGuideDM
{
    /// <summary>Whether the how-to guides are switched on.</summary>
    public static bool IsOpenHowToGuide => CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.HowToGuide);

    /// <summary>Whether the last home information asked for the returning-player notice.</summary>
    public static bool CheckComebackFirst() => CurrentHomeState.IsReadComebackFirst;

    /// <summary>Forgets the returning-player flag until the next home information sets it again; sends nothing.</summary>
    public static void ReadComebackFirst() => CurrentHomeState.IsReadComebackFirst = false;

    /// <summary>The returning-player notice of the settings screen's group; 0 when the group names none.</summary>
    public static int GetHowToGuideComebackAppealNoticeId() =>
        HowToGuideGroupMaster.Select("WHERE id = ?", MConstant.HowToBrassonfallGuideGroupId).FirstOrDefault()?.ComeBackNoticeId ?? 0;

    /// <exception cref="InvalidOperationException">The master data has no group of the id.</exception>
    public static HowToGuideGroupInfo GetHowToGuideGroupInfo(int groupId) =>
        new(HowToGuideGroupMaster.Select("WHERE id = ?", groupId).FirstOrDefault()
            ?? throw new InvalidOperationException($"The master data has no how-to guide group {groupId}."));

    /// <summary>The group's themes in the order the table gives them.</summary>
    public static List<HowToGuideCellInfo> GetHowToGuideCellInfoList(int groupId) =>
        [.. HowToGuideMaster.Select("WHERE group_no = ?", groupId).Select(static row => new HowToGuideCellInfo(row))];

    /// <summary>Whether the server has marked the theme read.</summary>
    public static bool IsReadTheme(int themeId) =>
        Wendrel.State.Inst?.UserModel.UserHowToGuideMissionByMissionId?.GetValueOrDefault(themeId)?.ReadAt is not null;

    /// <summary>Whether the theme can be tapped: the theme its condition names is read, and now lies in its window (start inclusive, end exclusive).</summary>
    /// <exception cref="InvalidOperationException">The condition names a page the group lacks, or the server time is not known yet.</exception>
    public static bool IsOpenTheme(HowToGuideCellInfo cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        if (cell.Condition is { } condition)
        {
            var required = HowToGuideMaster.Select("WHERE group_no = ? AND page_no = ?", cell.GroupNo, condition).FirstOrDefault()
                ?? throw new InvalidOperationException($"The how-to guide group {cell.GroupNo} has no page {condition} that theme {cell.Id} needs read first.");
            if (!IsReadTheme(required.Id))
            {
                return false;
            }
        }

        if (cell.StartAt is null && cell.EndAt is null)
        {
            return true;
        }

        var now = Wendrel.Clock.RequireTimestamp();
        return (cell.StartAt is not { } start || start <= now) && (cell.EndAt is not { } end || now < end);
    }

    /// <summary>Asks the server to mark the theme read, merges its answer and then calls <paramref name="complete"/>.</summary>
    /// <remarks>A failed request is the API client's to retry or report; <paramref name="complete"/> is then never called.</remarks>
    public static void UpdateReadTheme(int themeId, Action? complete) =>
        new ReadHowToGuide().Send(new ReadHowToGuideRequest(themeId), response =>
        {
            if (response.UserModel is { } model)
            {
                UserModelDiffDM.UpdateUserModel(model);
            }

            complete?.Invoke();
        });

    private static Wendrel.HomeState CurrentHomeState =>
        Wendrel.State.Inst?.HomeState ?? throw new InvalidOperationException("The home state exists only while a user is logged in.");
}

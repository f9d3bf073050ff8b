using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>
/// The voice list: an idol's voice buttons of one category, each unlocked by a love-level stage or a friendship, as
/// master data and the user model have them; nothing is asked of the server.
/// </summary>
/// <remarks>Main thread only. The list is built from the whole permission table on every call.</remarks>
public static partial class IdolVoiceListDM
{
    public const string TextTag = "voice_list";

    /// <summary>The single voice playing now; null when none.</summary>
    public static VoiceMotion? PlayingVoiceMotion
    {
        get => ListState.PlayingVoiceMotion;
        set => ListState.PlayingVoiceMotion = value;
    }

    /// <summary>The idol to show again on the return from the two-idol home.</summary>
    public static Idol? LastSelectedIdol
    {
        get => ListState.LastSelectedIdol;
        set => ListState.LastSelectedIdol = value;
    }

    /// <summary>The conversation to scroll to on the return from the two-idol home; empty when none.</summary>
    public static string LastPlayCombinationGroupId
    {
        get => ListState.LastPlayCombinationGroupId;
        set => ListState.LastPlayCombinationGroupId = value ?? string.Empty;
    }

    public static bool IsOpenVoiceListExpand => CheckFunctionalRestrictionDM.IsOpen(FunctionalRestriction.IdolVoiceListExpand);

    private static Wendrel.IdolVoiceListState ListState =>
        (Wendrel.State.Inst ?? throw new InvalidOperationException("The voice list belongs to a logged-in user.")).IdolVoiceListState;

    /// <summary>Tab i stands for category i + 1.</summary>
    /// <exception cref="ArgumentOutOfRangeException">No such category.</exception>
    public static int CategoryToTabIndex(IdolVoiceListCategory category) => category is >= IdolVoiceListCategory.LoveLevelStage and <= IdolVoiceListCategory.Limited
        ? (int)category - 1
        : throw new ArgumentOutOfRangeException(nameof(category), category, "No voice-list tab shows this category.");

    /// <exception cref="ArgumentOutOfRangeException">No such tab.</exception>
    public static IdolVoiceListCategory TabIndexToCategoy(int index) => index is >= 0 and <= 3
        ? (IdolVoiceListCategory)(index + 1)
        : throw new ArgumentOutOfRangeException(nameof(index), index, "The voice list has four tabs.");

    /// <summary>Builds the released buttons of the idol's category, filtered by the query, and hands them to the callback at once.</summary>
    /// <exception cref="InvalidOperationException">The server clock is not synchronised.</exception>
    /// <exception cref="InvalidDataException">A permission row is of neither form, or a combination button has no partner.</exception>
    public static void FetchVoiceList(int idolId, IdolVoiceListCategory category, FilterSorterQuery? query, Action<List<IListItem>> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var now = Wendrel.Clock.RequireTimestamp().ToString(CultureInfo.InvariantCulture);
        var buttons = VoiceListButtonMaster.Select($"WHERE idol_id = ? and idol_voice_list_category = ? and released_at <= {now}  ORDER BY display_priority", idolId, (int)category);
        var permissions = VoiceListPermissionMaster.Select(string.Empty).ToDictionary(row => row.VoiceListButtonId);
        var rule = new PermissionRule();
        var list = buttons.Select(button =>
        {
            var permission = permissions.GetValueOrDefault(button.Id);
            return (button, permission, rule.CheckPermission(button, permission));
        }).ToList();
        callback(category == IdolVoiceListCategory.Combination ? GetCombinationVoiceList(list, query) : GetVoiceList(list, query));
    }

    /// <summary>The lock rule: no row unlocks; a stage row asks for the stage alone; a friendship row for the friendship, and both love levels when both are set.</summary>
    /// <exception cref="InvalidDataException">The row sets neither a stage nor a partner with a friendship level.</exception>
    public static bool CheckPermission(VoiceListButtonMaster.Row button, VoiceListPermissionMaster.Row? permission) => new PermissionRule().CheckPermission(button, permission);

    /// <summary>The entries the query's acquired filter keeps: unlocked ones for acquired alone, locked ones for unacquired alone, all otherwise.</summary>
    public static List<(VoiceListButtonMaster.Row Button, VoiceListPermissionMaster.Row? Permission, bool Enabled)> FilterVoicelist(
        List<(VoiceListButtonMaster.Row Button, VoiceListPermissionMaster.Row? Permission, bool Enabled)> list, FilterSorterQuery? query)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (query?.Filters.GetValueOrDefault(FilterCondType.IdolVoiceAcquired) is not { Count: > 0 } conditions)
        {
            return list;
        }

        var conds = conditions.OfType<IdolVoiceAcquiredFilterCondition>().Select(condition => condition.Condition).ToList();
        var acquired = conds.Contains(IdolVoiceAcquiredFilterCond.Acquired);
        var unacquired = conds.Contains(IdolVoiceAcquiredFilterCond.Unacquired);
        return acquired == unacquired ? list : [.. list.Where(entry => entry.Enabled == acquired)];
    }

    /// <summary>The single-voice entries, with the hint of what unlocks a locked one.</summary>
    public static List<IListItem> GetVoiceList(List<(VoiceListButtonMaster.Row Button, VoiceListPermissionMaster.Row? Permission, bool Enabled)> list, FilterSorterQuery? query) =>
        [.. FilterVoicelist(list, query).Select(entry => (IListItem)new VoiceListItem(
            entry.Button.LabelText ?? string.Empty,
            entry.Button.ButtonText ?? string.Empty,
            entry.Enabled,
            entry.Enabled ? static () => string.Empty : () => VoiceHint(entry.Button, entry.Permission),
            new VoiceMotionInfo(entry.Button.VoiceMotionId ?? string.Empty)))];

    /// <summary>The conversation entries, each with its partner and the hint of what unlocks it.</summary>
    /// <exception cref="InvalidDataException">A button has no permission row naming its partner.</exception>
    public static List<IListItem> GetCombinationVoiceList(List<(VoiceListButtonMaster.Row Button, VoiceListPermissionMaster.Row? Permission, bool Enabled)> list, FilterSorterQuery? query) =>
        [.. FilterVoicelist(list, query).Select(entry =>
        {
            var toIdolId = entry.Permission?.ToIdolId ?? throw new InvalidDataException($"The conversation button {entry.Button.Id} has no permission row naming its partner.");
            var permission = entry.Permission;
            return (IListItem)new CombinationListItem(
                entry.Button.LabelText ?? string.Empty,
                entry.Button.ButtonText ?? string.Empty,
                entry.Enabled,
                () => LocaleDM.GetText(TextTag, "ui_voice_list_combination_hint_text", IdolName(entry.Button.IdolId), IdolName(toIdolId), Number(permission.FriendshipLevel), Number(permission.FromIdolLoveLevel)) ?? string.Empty,
                new CombinationInfo(entry.Button.VoiceMotionCombinationGroupId ?? string.Empty, entry.Button.IdolId, toIdolId));
        })];

    /// <summary>The balloon text of the voice whose cue sounds; empty when no voice has the cue.</summary>
    public static string GetVoiceMessage(string cueName) =>
        VoiceMotionMaster.Select("WHERE path = ?", cueName).FirstOrDefault() is { } row ? GetVoiceMotionMessage(row.Id) : string.Empty;

    public static string GetVoiceMotionMessage(string voiceMotionId) =>
        VoiceMotionMessageMaster.Select("WHERE voice_motion_id = ?", voiceMotionId).FirstOrDefault()?.Message ?? string.Empty;

    public static string? GetTitleText() => LocaleDM.GetText(IdolTopDM.TextTag, "ui_View_Idol_IdolVoiceList_Title");

    public static string? GetDetailText() => LocaleDM.GetText(IdolTopDM.TextTag, "ui_View_Idol_IdolVoiceList_Detail");

    public static string? GetHintDialogTitle() => LocaleDM.GetText(IdolTopDM.TextTag, "ui_View_Idol_IdolVoiceList_HintDialog_Title");

    private static string VoiceHint(VoiceListButtonMaster.Row button, VoiceListPermissionMaster.Row? permission) => permission switch
    {
        { LoveLevelStage: { } stage } => LocaleDM.GetText(TextTag, "ui_voice_list_love_level_hint_text", IdolName(button.IdolId), StageLoveLevel(stage)) ?? string.Empty,
        { ToIdolId: { } toIdolId, FriendshipLevel: { } level } => LocaleDM.GetText(TextTag, "ui_voice_list_heart_link_hint_text", IdolName(button.IdolId), IdolName(toIdolId), level) ?? string.Empty,
        _ => string.Empty,
    };

    /// <exception cref="InvalidDataException">The idol is not in the master.</exception>
    private static string IdolName(int idolId) =>
        (IdolMaster.GetName(idolId) ?? throw new InvalidDataException($"The voice list names the idol {idolId}, who is not in m_idol.")).Name ?? string.Empty;

    private static int StageLoveLevel(int stage) => IdolLoveLevelStageMaster.Get(stage)?.LoveLevel ?? 0;

    private static string Number(int? value) => value?.ToString(CultureInfo.InvariantCulture) ?? string.Empty;
}

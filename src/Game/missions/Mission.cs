/*
 * Turns a mission row of any category into the texts, reward, progress and flags a view needs.
 * Each public constructor takes one row type, asks MissionDM for its clear state, read marks and
 * progress, and fills the properties through the helpers at the end of the class. Weekly and
 * monthly rows pass through a private constructor for their common fields first. The result is a
 * snapshot, so IsNew has to be worked out before the list methods of MissionDM store the new read
 * marks.
 */
using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>
/// One mission of any category as its list cell, the home banner and the reward dialog show it, resolved when it is
/// made; afterwards only <see cref="MarkAsRead"/> changes it.
/// </summary>
public class Mission
{
    /// <summary>
    /// Text group for extra and event progress texts, whose ProgressRateName is a text id; the
    /// other categories use ProgressRateName itself as the format string.
    /// </summary>
    private const string MissionTextTag = "mission";

    /// <summary>A beginner or normal mission stage.</summary>
    public Mission(MissionMaster.Row m)
    {
        ArgumentNullException.ThrowIfNull(m);
        MissionId = m.Id;
        NormalMission = m.Mission;
        Category = MissionCategory.Normal;
        DisplayPriority = m.DisplayPriority;
        RewardItemType = m.RewardItemType;
        RewardItemId = m.RewardItemId;
        // The condition fills placeholder 0 of the title; a null condition leaves empty text
        // there.
        TitleText = Format(m.Title, m.Condition);
        DetailText = Format(MissionDM.GetMissionDetailText(m), m.Condition);
        SetReward(ItemDM.ToIItem(m.RewardItemType, m.RewardItemId, m.RewardItemGrade, m.RewardItemAmount));
        IsClear = MissionDM.IsClearNormalMission(m);
        // Read marks hold the highest stage shown for each kind, not row ids. With a mark of 2,
        // stage 3 is new and stage 2 is not; a kind without a mark is new.
        IsNew = !IsClear && (!MissionDM.GetReadNormalMissionIds().TryGetValue(m.Mission, out var stage) || stage < m.Stage);
        IsVisibleProgress = MissionDM.IsVisibleProgressNormalMission(m);
        // Hidden progress ends the work here: the progress texts stay null, the rate stays 0 and
        // Condition stays 0 even if the row has one.
        if (!IsVisibleProgress)
        {
            return;
        }

        SetPercent(IsClear ? 100 : MissionDM.GetNormalMissionProgressValue(m));
        int shown, target;
        if (m.Condition is { } condition)
        {
            Condition = condition;
            target = condition;
            shown = UserDM.UserMissionByMission.GetValueOrDefault(m.Mission)?.Count ?? 0;
            // A live unlock reads as 0 of 1 or 1 of 1 whatever its condition, while the Condition
            // property keeps the row's value.
            if (m.Mission == Dbapi.Mission.LiveUnlock)
            {
                (shown, target) = (IsClear ? 1 : 0, 1);
            }
            else if (IsClear)
            {
                // A cleared mission shows its target instead of the raw count: with condition 10
                // and count 12 the text gets 10 and 10.
                shown = condition;
            }
        }
        else
        {
            (shown, target) = (IsClear ? 1 : 0, 1);
        }

        MissionProgressText = Format(m.ProgressRateName, shown, target);
    }

    /// <summary>A stand-alone mission of the normal tab.</summary>
    /// <exception cref="NotImplementedException">A row without a reward whose kind is not a suit unlock.</exception>
    public Mission(NormalMissionExtensionMaster.Row m)
    {
        ArgumentNullException.ThrowIfNull(m);
        MissionId = m.Id;
        RelationalId = m.RelationalId;
        NormalMission = m.Mission;
        DisplayPriority = m.DisplayPriority;
        Category = MissionCategory.Normal;
        IsVisibleProgress = true;
        Condition = m.Condition ?? 0;
        TitleText = DetailText = MissionDM.NormalMissionExtension.GetTitleText(m);
        // A row without a reward type is accepted only for a suit unlock, which gets a fixed name
        // and icon. Another kind throws, and as GetNormalMissionList builds its rows eagerly, one
        // such row fails the whole tab.
        SetReward(m.RewardItemType is { } type
            ? ItemDM.ToIItem(type, m.RewardItemId, m.RewardItemGrade, m.RewardItemAmount ?? 0)
            : m.Mission == Dbapi.Mission.CardUniqueSuitUnlock
                ? new RewardItem(LocaleDM.GetText("item", "item_name_voice_motion_combination") ?? string.Empty, MConstant.CombinationVoiceIconThumbnailAssetPath, string.Empty, string.Empty, 0, string.Empty, null)
                : throw new NotImplementedException($"The extension mission {m.Id} of kind {m.Mission} has no reward."));
        RewardItemType = m.RewardItemType;
        RewardItemId = m.RewardItemId;
        IsClear = MissionDM.NormalMissionExtension.IsClear(m);
        IsNew = !IsClear && !MissionDM.NormalMissionExtension.GetReadIds().Contains(m.Id);
        // No override for cleared rows is needed here, since GetProgressValue itself returns
        // ClearedPercent for them.
        SetPercent(MissionDM.NormalMissionExtension.GetProgressValue(m));
        var (shown, target) = m.Condition is { } condition
            ? (IsClear ? condition : MissionDM.NormalMissionExtension.GetMissionCount(m.Id), condition)
            : (IsClear ? 1 : 0, 1);
        MissionProgressText = Format(m.ProgressRateName, shown, target);
    }

    /// <summary>An extra mission the server sent; a choose-one reward decided as a card shows that card.</summary>
    public Mission(ExtraMissionMasterRow m)
    {
        ArgumentNullException.ThrowIfNull(m);
        ExtraMission = m.Mission;
        Category = MissionCategory.Normal;
        // Extra missions share the Normal category, so this flag is what tells them apart;
        // MissionId stays null for them.
        IsExtraMission = true;
        DisplayPriority = m.DisplayPriority;
        IsVisibleProgress = true;
        TitleText = Format(m.Title, m.Condition);
        // The heading put before the title goes through Format too, so braces in its text are read
        // as placeholders.
        DetailText = Format(MissionDM.ExtraMission.GetExtraMissionDetailText(m), m.Condition);
        SetExtraReward(m);
        IsClear = MissionDM.ExtraMission.IsClearExtraMission(m);
        IsNew = !IsClear && !MissionDM.ExtraMission.GetReadExtraMissionIds().Contains(m.Id);
        SetPercent(IsClear ? 100 : MissionDM.ExtraMission.GetExtraMissionProgressValue(m));
        int shown, target;
        if (m.Condition is { } condition)
        {
            Condition = condition;
            (shown, target) = (IsClear ? condition : UserDM.UserExtraMissionById.GetValueOrDefault(m.Id)?.Count ?? 0, condition);
        }
        else
        {
            (shown, target) = (IsClear ? 1 : 0, 1);
        }

        MissionProgressText = LocaleDM.GetText(MissionTextTag, m.ProgressRateName ?? string.Empty, shown, target);
    }

    /// <summary>An event mission of a running event.</summary>
    /// <exception cref="NotImplementedException">The kind is none the event missions know.</exception>
    public Mission(EventMissionMaster m)
    {
        ArgumentNullException.ThrowIfNull(m);
        EventMission = m.EventMission;
        Category = MissionCategory.Event;
        EndAt = m.EndAt;
        IsVisibleProgress = true;
        IsVisibleRemainingTime = true;
        Condition = m.Condition;
        DisplayPriority = m.DisplayPriority;
        // RelationalId changes meaning with the kind: here it is the expedition, for UserPlayLive
        // below it is the id of a play-live setting.
        if (m.EventMission == Dbapi.EventMission.UserExpeditionRouteStart)
        {
            ExpeditionId = m.RelationalId ?? 0;
        }

        TitleText = DetailText = Format(m.Title, m.Condition);
        if (m.EventMission == Dbapi.EventMission.UserPlayLive)
        {
            LiveId = PlayLiveOf(m.RelationalId ?? 0);
        }

        SetEventReward(m);
        IsClear = MissionDM.IsClearEventMission(m);
        IsNew = !IsClear && !MissionDM.GetReadEventMissionIds().Contains(m.EventMissionId);
        var (percent, count) = MissionDM.GetEventMissionProgressValue(m);
        ProgressRate = IsClear ? 1f : percent * 0.01f;
        ProgressText = (IsClear ? 100 : percent).ToString(CultureInfo.InvariantCulture);
        // A condition of 0 means there is no target to show, and MissionProgressText stays null.
        if (m.Condition != 0)
        {
            MissionProgressText = LocaleDM.GetText(MissionTextTag, m.ProgressRateName ?? string.Empty, IsClear ? m.Condition : count, m.Condition);
        }
    }

    /// <summary>A weekly mission as it stands at <paramref name="now"/>.</summary>
    public Mission(WeeklyMissionMaster.Row m, long now)
        : this(m, MissionCategory.Weekly, MissionDM.IsClearWeeklyMission(m), MissionDM.GetReadWeeklyMissionIds())
    {
        // The private constructor has already run, so IsClear and the common fields are set and
        // can be used below.
        WeeklyMission = m.WeeklyMission;
        EndAt = MissionDM.GetWeeklyMissionEndAt(m);
        SetPercent(IsClear ? 100 : MissionDM.GetWeeklyMissionProgressValue(m));
        var target = MissionDM.GetWeeklyMissionCondition(m);
        // The stored count belongs to the week that began at the state's start time. It is used up
        // to and including start plus one week; after that, or without a user record, the count is
        // 0. A cleared mission shows the target either way.
        var count = Wendrel.State.Inst!.WeeklyMissionStartAt + Constant.NumberOfSecondInAWeek >= now
            && UserDM.UserWeeklyMissionByWeeklyMission.GetValueOrDefault(m.WeeklyMission) is { } user ? user.Count : 0;
        MissionProgressText = Format(m.ProgressRateName, IsClear ? target : count, target);
    }

    /// <summary>A monthly mission as it stands at <paramref name="now"/>.</summary>
    public Mission(MonthlyMissionMaster.Row m, long now)
        : this(m, MissionCategory.Monthly, MissionDM.IsClearMonthlyMission(m), MissionDM.GetReadMonthlyMissionIds())
    {
        MonthlyMission = m.MonthlyMission;
        EndAt = MissionDM.GetMonthlyMissionEndAt(m);
        SetPercent(IsClear ? 100 : MissionDM.GetMonthlyMissionProgressValue(m));
        var target = MissionDM.GetMonthlyMissionCondition(m);
        // Same rule as for the week, but the period ends at the first moment of the month after
        // the stored start, that moment included.
        var count = WendrelDM.TimeDM.GetNextMonthFirstUnixTime(Wendrel.State.Inst!.MonthlyMissionStartAt) >= now
            && UserDM.UserMonthlyMissionByMonthlyMission.GetValueOrDefault(m.MonthlyMission) is { } user ? user.Count : 0;
        MissionProgressText = Format(m.ProgressRateName, IsClear ? target : count, target);
    }

    /// <summary>
    /// Fills what weekly and monthly rows share. The caller passes the clear state and read ids
    /// because each category has its own lookups, and must itself set the kind, EndAt and the
    /// progress values afterwards.
    /// </summary>
    private Mission(ScheduledMissionRow m, MissionCategory category, bool isClear, List<int> readIds)
    {
        MissionId = m.Id;
        Category = category;
        IsVisibleProgress = true;
        IsVisibleRemainingTime = true;
        RewardItemType = m.RewardItemType;
        RewardItemId = m.RewardItemId;
        Condition = m.Condition;
        DisplayPriority = m.DisplayPriority;
        TitleText = DetailText = Format(m.Title, m.Condition);
        SetReward(ItemDM.ToIItem(m.RewardItemType, m.RewardItemId, m.RewardItemGrade, m.RewardItemAmount));
        IsClear = isClear;
        IsNew = !isClear && !readIds.Contains(m.Id);
    }

    /// <summary>
    /// Null for extra and event missions, whose constructors do not set it.
    /// </summary>
    public int? MissionId { get; set; }

    public int? RelationalId { get; set; }

    public string TitleText { get; set; } = string.Empty;

    public string DetailText { get; set; } = string.Empty;

    public string RewardText { get; set; } = string.Empty;

    /// <summary>
    /// Null when a card thumbnail stands for the reward, or when an event reward id could not be
    /// resolved; readers must allow for both.
    /// </summary>
    public IItem? RewardItem { get; set; }

    public bool IsClear { get; set; }

    public bool IsNew { get; set; }

    /// <summary>
    /// Set for event, weekly and monthly missions. GetMissionList compares it with the clock to
    /// keep event missions that ended while the list was held.
    /// </summary>
    public long? EndAt { get; set; }

    /// <summary>
    /// The percentage as a fraction, so 100 percent is 1.
    /// </summary>
    public float ProgressRate { get; set; }

    public string? ProgressText { get; set; }

    public bool IsVisibleProgress { get; set; }

    public bool IsVisibleRemainingTime { get; set; }

    public MissionCategory Category { get; set; }

    public string? MissionProgressText { get; set; }

    public ItemType? RewardItemType { get; set; }

    /// <summary>
    /// Filled only by the beginner, normal and extension constructors. Check Category and
    /// IsExtraMission before reading this or the other kind properties, as an unset one holds its
    /// enum's default value.
    /// </summary>
    public Dbapi.Mission NormalMission { get; set; }

    public EventMission EventMission { get; set; }

    public WeeklyMission WeeklyMission { get; set; }

    public MonthlyMission MonthlyMission { get; set; }

    public ExtraMission ExtraMission { get; set; }

    public int? RewardItemId { get; set; }

    /// <summary>
    /// 0 when the row has no condition or its progress is hidden.
    /// </summary>
    public int Condition { get; set; }

    public int LiveId { get; set; }

    public int ExpeditionId { get; set; }

    public int DisplayPriority { get; set; }

    /// <summary>
    /// Set only when a choose-one reward has been resolved to a card or card group found in the
    /// master; RewardItem is then null.
    /// </summary>
    public CardThumbnail? RewardCardThumbnail { get; set; }

    public bool IsExtraMission { get; set; }

    /// <summary>
    /// Changes this object only; the stored read marks are written by the list methods of
    /// MissionDM.
    /// </summary>
    public void MarkAsRead() => IsNew = false;

    /// <summary>Composite formatting with an absent value as empty text.</summary>
    private static string Format(string? text, params object?[] args) => string.Format(CultureInfo.CurrentCulture, text ?? string.Empty, args);

    /// <summary>The live a play-live event mission's challenge opens: the setting's live, else the first live of its live info; 0 without one.</summary>
    private static int PlayLiveOf(int settingId)
    {
        if (EventMissionUserPlayLiveSettingMaster.Select(string.Empty).FirstOrDefault(row => row.SettingId == settingId) is not { } setting)
        {
            return 0;
        }

        return setting.LiveId ?? LiveMaster.Select(string.Empty).FirstOrDefault(live => live.LiveInfoId == setting.LiveInfoId)?.Id ?? 0;
    }

    /// <summary>
    /// Sets item and text together so that the name shown matches the item; the item must not be
    /// null.
    /// </summary>
    private void SetReward(IItem item)
    {
        RewardItem = item;
        RewardText = item.Name;
    }

    /// <summary>
    /// Keeps both forms in step: 45 gives a rate of 0.45 and the text 45, without a percent sign.
    /// The value is not clamped.
    /// </summary>
    private void SetPercent(int percent)
    {
        ProgressRate = percent * 0.01f;
        ProgressText = percent.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Starts from the row's own type and id, then replaces them if the user's choice resolves to a
    /// concrete reward.
    /// </summary>
    private void SetExtraReward(ExtraMissionMasterRow m)
    {
        (RewardItemType, RewardItemId) = (m.RewardItemType, m.RewardItemId);
        if (m.RewardItemType == ItemType.SelectableReward
            && SelectableRewardMaster.Get(m.RewardItemId ?? 0) is { } selectable
            && WendrelDM.SelectableRewardDM.ResolveRewardInfo(selectable) is { } resolved)
        {
            (RewardItemType, RewardItemId) = (resolved.RewardItemType, resolved.RewardItemId);
            // Only cards and card groups found in the master end here, with a missing grade taken
            // as 1. Other results leave the switch and take their item and text from the row's own
            // reward below.
            switch (resolved.RewardItemType)
            {
                case ItemType.GroupCard when CardGroupMaster.Get(resolved.RewardItemId ?? 0) is { } group:
                    RewardCardThumbnail = new CardThumbnail(group, resolved.RewardItemGrade ?? 1);
                    RewardText = group.Name ?? string.Empty;
                    return;
                case ItemType.Card when CardMaster.Get(resolved.RewardItemId ?? 0) is { } card:
                    RewardCardThumbnail = new CardThumbnail(card, resolved.RewardItemGrade ?? 1);
                    RewardText = ItemDM.GetCardItemNameWithoutRarity(IdolMaster.Get(card.IdolId)?.Name ?? string.Empty, card.Name ?? string.Empty);
                    return;
            }
        }

        SetReward(ItemDM.ToIItem(m.RewardItemType, m.RewardItemId, m.RewardItemGrade, m.RewardItemAmount));
    }

    /// <summary>
    /// The reward of an event mission: the state's reward item of its reward id, else its reward story. A reward id
    /// that names neither leaves the mission without a reward, so the list still shows it.
    /// </summary>
    private void SetEventReward(EventMissionMaster m)
    {
        var state = Wendrel.State.Inst!;
        // Items are searched before stories, so an id present in both lists gives the item. Null
        // lists and null entries count as no match.
        if (state.EventMissionRewardItemList?.FirstOrDefault(entry => entry?.RewardId == m.RewardId) is { } item)
        {
            SetReward(ItemDM.ToIItem(item.RewardItemType, item.RewardItemId, item.RewardItemGrade, item.RewardItemAmount));
            (RewardItemType, RewardItemId) = (item.RewardItemType, item.RewardItemId);
        }
        else if (state.EventMissionRewardStoryList?.FirstOrDefault(entry => entry?.RewardId == m.RewardId) is { } story)
        {
            SetReward(new RewardItem(LocaleDM.GetText("event_mission", "ui_event_mission_point_reward_story_name", story.EpisodeNo) ?? string.Empty, MConstant.StoryEventItemThumbnailAssetPath, string.Empty, 0, string.Empty, null));
            (RewardItemType, RewardItemId) = (ItemType.Story, story.RewardId);
        }
        else
        {
            // Only a warning is raised: RewardItem stays null and RewardText empty, and the
            // constructor carries on.
            MissionMasterCache.Warn($"The event mission {m.EventMissionId.ToString(CultureInfo.InvariantCulture)} names the reward {m.RewardId.ToString(CultureInfo.InvariantCulture)}, which the state does not hold.");
        }
    }
}

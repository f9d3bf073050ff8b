using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;
using Kind = Tolvane.DM.StoryEventBackstageConditionState.ConditionType;

namespace Tolvane.DM;

public static partial class StorySelectEventDM
{
    /// <summary>
    /// One entry of a chapter's episode list, a snapshot of the master data, the event and the user model when it was
    /// built: an unlock replaces it with a freshly built one.
    /// </summary>
    public class EventStoryEpisode
    {
        public EventStoryEpisode()
        {
        }

        /// <summary>Derives the episode's state from its event, its row and the user's rows of it and of the episode before it in the same list.</summary>
        /// <exception cref="InvalidOperationException">The server time is not known yet.</exception>
        /// <exception cref="InvalidDataException">The master data lacks a row the episode needs.</exception>
        public EventStoryEpisode(IEventMasterRow eventRow, IStoryEventMasterRow row, UserStoryEvent? user, IStoryEventMasterRow? previous, UserStoryEvent? previousUser)
        {
            ArgumentNullException.ThrowIfNull(eventRow);
            ArgumentNullException.ThrowIfNull(row);
            var now = Wendrel.Clock.RequireTimestamp();
            No = row.EpisodeNo;
            ChapterId = eventRow.Id;
            Title = eventRow.Title;
            EpisodeText = OwnText(row);
            IsOpen = now < eventRow.CloseAt;
            IsNew = user is { ReadAt: null };
            IsLocked = user is null && (UserDM.StoryEventPoint < row.StoryEventPoint || IsOpen || (previous is not null && previousUser is null));
            IsUnlockable = !IsLocked && user is null;
            IsUnlockableInSession = IsOpen;
            IsFullVoice = IsEventStoryFullVoiceEpisode(ChapterId, No);
            IsFullVoiceNew = user is { FullVoiceReadAt: null };
            OnlyFullVoice = !IsFullVoice && IsEventStoryFullVoice(ChapterId);
            SpecialUnlockKeyCount = row.StoryEventPoint;
            DeriveSelectable(user);
            if (row is StoryEventBackstageMasterRow)
            {
                DeriveBackstage(eventRow, row, user);
            }

            DeriveUnlockCondition(eventRow);
        }

        public int No { get; private protected set; }

        /// <summary>The event's id.</summary>
        public int ChapterId { get; private protected set; }

        /// <summary>The event's title.</summary>
        public string? Title { get; private protected set; }

        /// <summary>The episode's display title.</summary>
        public string EpisodeText { get; private protected set; } = string.Empty;

        /// <summary>The event has not closed yet.</summary>
        public bool IsOpen { get; private protected set; }

        public bool IsNew { get; private set; }

        public bool IsFullVoice { get; private set; }

        /// <summary>The event's fully voiced version is open, but this episode has no version of its own.</summary>
        public bool OnlyFullVoice { get; private set; }

        public bool IsFullVoiceNew { get; private set; }

        public bool HasUserSelectableStory { get; private set; }

        public bool IsLockedUserSelectable { get; private set; }

        public bool IsUnlockableUserSelectable { get; private set; }

        public bool IsUserSelectableNew { get; private set; }

        public bool IsBackstageStory { get; private set; }

        public bool IsSummary { get; private protected set; }

        public bool IsLocked { get; private set; }

        /// <summary>Keys can unlock the episode now.</summary>
        public bool IsUnlockable { get; private set; }

        /// <summary>While the event runs: the episode is, or can still become, available through the event.</summary>
        public bool IsUnlockableInSession { get; private protected set; }

        /// <summary>What a tap on the locked episode tells.</summary>
        public string UnlockCondition { get; private protected set; } = string.Empty;

        public string UnlockConditionForUserSelectable { get; private set; } = string.Empty;

        /// <summary>The keys that unlock the episode.</summary>
        public int SpecialUnlockKeyCount { get; private set; }

        public int SpecialUnlockKeyCountForUserSelectable { get; private set; }

        /// <summary>A mission-story title may be a dictionary key or plain text; the other kinds number their episodes.</summary>
        private static string OwnText(IStoryEventMasterRow row)
        {
            if (row.Title is { Length: > 0 } title)
            {
                return LocaleDM.GetText("event_auto", title) is { Length: > 0 } text ? text : title;
            }

            return StoryText.Get("ui_View_StorySelect_EventStory_EventStoryEpisodeCell_1", row.EpisodeNo);
        }

        /// <summary>A running event unlocks the selectable version by collecting; a closed one sells it for keys, keeping what was unlocked in time.</summary>
        private void DeriveSelectable(UserStoryEvent? user)
        {
            HasUserSelectableStory = HasEventUserSelectableStoryEpisode(ChapterId, No);
            if (!HasUserSelectableStory)
            {
                (IsLockedUserSelectable, IsUnlockableUserSelectable, SpecialUnlockKeyCountForUserSelectable, IsUserSelectableNew) = (IsLocked, IsUnlockable, SpecialUnlockKeyCount, IsNew);
                return;
            }

            var read = user?.UserSelectableReadAt is not null;
            if (IsOpen)
            {
                IsLockedUserSelectable = user is null || (!read && user.UserSelectableUnlockAt is null);
                IsUserSelectableNew = !IsLockedUserSelectable && !read;
                if (IsLockedUserSelectable && GetEventUserSelectableStoryEpisodeCondition(ChapterId, No) is { CollectItemId: { } itemId } condition)
                {
                    var item = CollectItemMaster.Get(itemId) ?? throw MissingRow.Of("m_collect_item", "id", itemId);
                    UnlockConditionForUserSelectable = StoryText.Get("ui_View_StorySelect_EventStory_EventStoryEpisode_UnlockUserSelectable", item.InlineImageTag, item.Name, condition.UnlockPoint, item.ItemUnit);
                }

                return;
            }

            var version = GetEventUserSelectableStoryEpisode(ChapterId, No) ?? throw MissingRow.Of("m_story_event_selectable_by_user", "event and episode", $"{ChapterId}, {No}");
            // A version bought with keys after the close is as unlocked as one collected in time, though it is still unread.
            var unlocked = user?.UserSelectableUnlockAt is not null;
            IsLockedUserSelectable = !unlocked && (user is null || (!read && UserDM.StoryEventPoint < version.StoryEventPoint));
            IsUnlockableUserSelectable = !IsLockedUserSelectable && user?.UserSelectableUnlockAt is null;
            SpecialUnlockKeyCountForUserSelectable = version.StoryEventPoint;
            IsUserSelectableNew = user is { UserSelectableUnlockAt: not null, UserSelectableReadAt: null };
        }

        /// <summary>While the event runs a backstage episode opens by its condition, not by keys.</summary>
        private void DeriveBackstage(IEventMasterRow eventRow, IStoryEventMasterRow row, UserStoryEvent? user)
        {
            IsBackstageStory = true;
            EpisodeText = StoryText.Get("story_episode_for_backstage", No);
            if (!IsOpen)
            {
                return;
            }

            var condition = StoryEventBackstageConditionMaster.Get(row.Id);
            var state = WendrelDM.EventDM.GetBackstageStoryConditionState(condition);
            (IsLocked, IsUnlockable) = (user is null && !state.IsComplete, false);
            IsNew = user is null ? state.IsComplete : user.ReadAt is null;
            IsUnlockableInSession = user is not null || state.IsComplete || state.CanComplete;
            UnlockCondition = (state.Type, state.CanComplete) switch
            {
                (Kind.LivePlay, _) => StoryText.Get("ui_View_StorySelect_EventStory_EventStoryConditionInfo_LivePlay"),
                (Kind.InTime, true) => StoryText.Get("ui_View_StorySelect_EventStory_EventStoryConditionInfo_InTime", WendrelDM.TimeDM.ToLocalTime(condition!.OpenAt), WendrelDM.TimeDM.ToLocalEndTime(condition.CloseAt!.Value)),
                (Kind.InTime, false) => StoryText.Get("ui_View_StorySelect_EventStory_EventStoryConditionInfo_CanNotComplet", eventRow.Title),
                _ => string.Empty,
            };
        }

        /// <summary>A closed event's episodes all unlock with keys; a running one names what its kind asks, the rally its money.</summary>
        private void DeriveUnlockCondition(IEventMasterRow eventRow)
        {
            if (!IsOpen)
            {
                UnlockCondition = StoryText.Get("ui_View_StorySelect_EventStory_EventStoryEpisode_12");
                return;
            }

            var setting = EventTypeSettingMaster.Get(eventRow.EventType) ?? throw MissingRow.Of("m_event_type_setting", "event type", eventRow.EventType);
            if (eventRow is EventRallyMasterRow rally)
            {
                var money = string.IsNullOrEmpty(rally.MoneyInlineImageTag) ? MConstant.EventRallyMoneyDefaultInlineImageTagDicKey : rally.MoneyInlineImageTag;
                UnlockCondition = StoryText.Get(setting.StoryUnlockText, LocaleDM.GetText("item", money) ?? string.Empty);
            }
            else if (!IsBackstageStory)
            {
                UnlockCondition = StoryText.Get(setting.StoryUnlockText);
            }
        }
    }
}

using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.View;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class LiveSelectDM
{
    /// <summary>One live as this user sees it: its difficulties, whether it is playable, new, time-limited or boosted.</summary>
    /// <remarks>A value snapshot of the state at its derivation; a changed live is replaced by a copy. The countdown event derives its own.</remarks>
    public class UserLive
    {
        /// <summary>A campaign live the campaign list lacks reads as ended this long ago.</summary>
        private const long EndedCampaignAge = 1000;

        /// <summary>Derives the live from its live row, its song row and the state, in the category given.</summary>
        /// <exception cref="NotImplementedException">The category is none of the seven.</exception>
        public UserLive(LiveMaster.Row liveMaster, LiveInfoMaster.Row liveInfoMaster, LiveCategory category, UserLiveUnlockItemInfo? unlockItemInfo)
            : this(liveMaster, liveInfoMaster, category, unlockItemInfo, UserDM.UserLiveDifficultyById)
        {
        }

        /// <summary>Derives the live against the user's play records of every category, merged by id, which a list rebuild reads once for all its lives.</summary>
        internal UserLive(LiveMaster.Row liveMaster, LiveInfoMaster.Row liveInfoMaster, LiveCategory category, UserLiveUnlockItemInfo? unlockItemInfo, Dictionary<int, UserLiveDifficulty> records)
        {
            ArgumentNullException.ThrowIfNull(liveMaster);
            ArgumentNullException.ThrowIfNull(liveInfoMaster);
            LiveId = liveMaster.Id;
            LiveInfoId = liveInfoMaster.Id;
            JacketImageAssetPath = LiveExtraJacketMaster.Get(LiveId)?.JacketImageAssetPath ?? liveInfoMaster.JacketImageAssetPath;
            Name = liveInfoMaster.Name;
            Singer = liveInfoMaster.Singer;
            LyricsBy = liveInfoMaster.LyricsBy;
            MusicBy = liveInfoMaster.MusicBy;
            ArrangedBy = liveInfoMaster.ArrangedBy;
            Attribute = liveMaster.Attribute;
            Ability = liveMaster.CardAbilityType;
            UnlockItemInfo = unlockItemInfo;
            Category = category;

            var rows = LiveDifficultyMaster.Select("WHERE live_id = ?", LiveId).ToList();
            Difficulties = rows.ToDictionary(row => row.Difficulty, row => new LiveDifficultyInfo(row));
            DifficultyIds = DifficultyIdsOf(rows, category);
            var (bonus, endAt, remaining, unlocked) = ByCategory(category, records);
            (LiveBonus, EndAt, RemainingPlayCount, IsUnlock) = (bonus, endAt, remaining, unlocked);
            IsNew = IsUnlock && rows.All(row => records.GetValueOrDefault(row.Id) is not { PlayCount: not 0 });
            ApplyBoosts(liveMaster.LiveInfoId);
        }

        /// <summary>A copy of <paramref name="origin"/>, sharing its maps and unlock offer, with the new and unlock marks replaced.</summary>
        public UserLive(UserLive origin, bool isNew, bool isUnlock)
        {
            ArgumentNullException.ThrowIfNull(origin);
            (LiveId, LiveInfoId, JacketImageAssetPath, Name) = (origin.LiveId, origin.LiveInfoId, origin.JacketImageAssetPath, origin.Name);
            (Singer, LyricsBy, MusicBy, ArrangedBy) = (origin.Singer, origin.LyricsBy, origin.MusicBy, origin.ArrangedBy);
            (Attribute, Difficulties, PointUpIconId, UnlockItemInfo) = (origin.Attribute, origin.Difficulties, origin.PointUpIconId, origin.UnlockItemInfo);
            (Ability, LiveBonus, EndAt, RemainingPlayCount) = (origin.Ability, origin.LiveBonus, origin.EndAt, origin.RemainingPlayCount);
            (Category, DifficultyIds) = (origin.Category, origin.DifficultyIds);
            (IsNew, IsUnlock) = (isNew, isUnlock);
        }

        /// <summary>The label picture of a recommended live.</summary>
        public static string RecommandLabelAssetPath => "Textures/UI_Global/02_MusicSelect/ui_musicselect_027";

        public int LiveId { get; }

        public int LiveInfoId { get; }

        public string JacketImageAssetPath { get; protected set; }

        public string? Name { get; protected set; }

        public string? Singer { get; }

        public string? LyricsBy { get; }

        public string? MusicBy { get; }

        public string? ArrangedBy { get; }

        public LiveAttribute? Attribute { get; }

        public IReadOnlyDictionary<LiveDifficulty, LiveDifficultyInfo> Difficulties { get; }

        public bool IsNew { get; }

        /// <summary>The index of the idol icon on lives that earn extra rally points.</summary>
        public int? PointUpIconId { get; private set; }

        public bool IsUnlock { get; }

        /// <summary>The offer to unlock the locked permanent live with items; null when there is none.</summary>
        public UserLiveUnlockItemInfo? UnlockItemInfo { get; }

        public CardAbilityType? Ability { get; private set; }

        public string? LiveBonus { get; }

        /// <summary>The end of availability in Unix seconds.</summary>
        public long? EndAt { get; }

        /// <summary>The plays left today (campaign) or the rally tickets held.</summary>
        public int? RemainingPlayCount { get; }

        public LiveCategory Category { get; }

        /// <summary>The id of the user's play record of each difficulty.</summary>
        public IReadOnlyDictionary<LiveDifficulty, int> DifficultyIds { get; }

        /// <remarks>The difficulty must be a key of <see cref="DifficultyIds"/>.</remarks>
        public bool GetCleared(LiveDifficulty difficulty) => Record(difficulty) is { ClearCount: not 0 };

        public bool GetFullCombo(LiveDifficulty difficulty) => Record(difficulty)?.IsFullCombo ?? false;

        public bool GetPerfectCombo(LiveDifficulty difficulty) => Record(difficulty)?.IsPerfectCombo ?? false;

        public bool GetAnyCleard() => DifficultyIds.Keys.Any(GetCleared);

        private UserLiveDifficulty? Record(LiveDifficulty difficulty) => UserDM.GetUserLiveDifficulty(DifficultyIds[difficulty]);

        private static Dictionary<LiveDifficulty, int> DifficultyIdsOf(List<LiveDifficultyMaster.Row> rows, LiveCategory category)
        {
            var eventId = category == LiveCategory.EventMap ? FeatureProviders.LiveMapEvent.CurrentEventId() : null;
            return rows.ToDictionary(row => row.Difficulty, row => eventId is { } id ? UserDM.GetUserLiveDifficultyEventMapId(id, row.Id) : row.Id);
        }

        private (string? Bonus, long? EndAt, int? Remaining, bool IsUnlock) ByCategory(LiveCategory category, Dictionary<int, UserLiveDifficulty> records)
        {
            var state = Wendrel.State.Inst ?? throw new InvalidOperationException("User lives are derived only while a user is logged in.");
            switch (category)
            {
                case LiveCategory.Permanent:
                    return (string.Empty, null, null, IsPermanentUnlocked(records));
                case LiveCategory.Campaign:
                    if (state.LiveCampaignList?.FirstOrDefault(entry => entry?.LiveId == LiveId) is { } campaign)
                    {
                        return (campaign.BonusType is { } type ? LiveCampaignBonusTypeSettingMaster.Get(type)?.Name : string.Empty, campaign.EndAt, campaign.RemainingPlayCount, true);
                    }

                    return (null, Wendrel.Clock.RequireTimestamp() - EndedCampaignAge, 0, true);
                case LiveCategory.EventMarathon:
                    var marathon = UserDM.UserEventMarathonById[state.LiveEventMarathon!.Id]!;
                    return (LocaleDM.GetText(LiveTextTag, "ui_View_LiveEvent_LiveEvent_Bonus", marathon.EventPointBonus), null, null, true);
                case LiveCategory.EventCountdown:
                    // A live the held countdown does not list has no release time to wait for.
                    var start = state.LiveEventCountdown?.LiveList?.FirstOrDefault(live => live?.LiveId == LiveId)?.StartAt;
                    return (null, null, null, start is not { } releasedAt || WendrelDM.TimeDM.GetRemainingTime(releasedAt) == TimeSpan.Zero);
                case LiveCategory.EventRally:
                    var rally = EventDM.EventRallyMasterRows[^1];
                    return (null, rally.CloseAt, UserDM.UserEventRallyById.GetValueOrDefault(rally.Id)?.Ticket ?? 0, true);
                case LiveCategory.EventScoreBattle or LiveCategory.EventMap:
                    return (null, null, null, true);
                default:
                    throw new NotImplementedException($"Lives of category {category} are not derived.");
            }
        }

        /// <summary>The first live is open from the start; an item offer opens with a record, a story live with its part's last episode read.</summary>
        private bool IsPermanentUnlocked(Dictionary<int, UserLiveDifficulty> records)
        {
            if (LiveId == Constant.InitialLiveId)
            {
                return true;
            }

            if (UnlockItemInfo is not null)
            {
                return DifficultyIds.Values.Any(records.ContainsKey);
            }

            var master = Wendrel.State.Inst!.MasterDataState;
            var parts = UserDM.UserStoryMainPartById;
            foreach (var part in master.StoryMainPartMasterRows)
            {
                if (part.LiveId == LiveId && parts.GetValueOrDefault(part.Id)?.ReadEpisodeNo is { } read
                    && read == master.StoryMainMasterRows.Where(row => row.ChapterNo == part.ChapterNo && row.PartNo == part.PartNo).Max(row => row.EpisodeNo))
                {
                    return true;
                }
            }

            return false;
        }

        private void ApplyBoosts(int liveInfoId)
        {
            if (!UserDM.IsTutorialMainPlayClear)
            {
                return;
            }

            if (Wendrel.State.Inst!.LiveEventRally is { } rally && Wendrel.Clock.Timestamp is { } now && now < rally.CloseAt)
            {
                Ability = rally.CardAbilityType ?? Ability;
                var cond = string.Format(System.Globalization.CultureInfo.InvariantCulture, "WHERE event_rally_id = ? AND live_info_id = ? AND start_at <= {0} AND {0} < end_at", now);
                PointUpIconId = EventRallyPointUpLiveSettingMaster.Select(cond, rally.Id, liveInfoId).Any() ? Math.Max(rally.EventIdolId - 1, 0) : null;
            }

            if (Category == LiveCategory.EventMap && FeatureProviders.LiveMapEvent.OpenBonusAbility() is { } bonus)
            {
                Ability = bonus;
            }
        }
    }
}

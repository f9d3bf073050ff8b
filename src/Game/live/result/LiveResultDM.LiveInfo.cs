/*
 * Builds the song line of the result from the stored state and the master rows, afresh on each
 * GetLiveInfo call. The live row leads to its song row, and the constructor throws if either is
 * missing. Only the ability follows rules of its own: BonusAbility starts from the live's ability
 * and lets a rally, then a map event, replace it.
 */
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.View;
using Wendrel;

namespace Tolvane.DM;

public static partial class LiveResultDM
{
    /// <summary>The song line and jacket of the result.</summary>
    public sealed class LiveInfo
    {
        /// <exception cref="KeyNotFoundException">The live or its song has no row.</exception>
        internal LiveInfo(LiveResultState result)
        {
            var live = LiveMaster.Get(result.LiveId) ?? throw new KeyNotFoundException($"The live {result.LiveId} has no row in m_live.");
            var song = LiveInfoMaster.Get(live.LiveInfoId) ?? throw new KeyNotFoundException($"The song {live.LiveInfoId} has no row in m_live_info.");
            LiveId = result.LiveId;
            Difficulty = result.LiveDifficulty;
            Attribute = live.Attribute;
            Ability = BonusAbility(result, live.CardAbilityType);
            Name = song.Name ?? string.Empty;
            // The extra jacket is keyed by the live, not the song, so two lives of one song can
            // show different pictures.
            JacketAssetPath = LiveExtraJacketMaster.Get(live.Id)?.JacketImageAssetPath ?? song.JacketImageAssetPath;
        }

        public int LiveId { get; }

        public LiveDifficulty Difficulty { get; }

        public LiveAttribute Attribute { get; }

        /// <summary>The ability the live favoured: the live's own, or that of the rally running at the start or of the open map event.</summary>
        public CardAbilityType? Ability { get; }

        public string Name { get; }

        public string JacketAssetPath { get; }

        private static CardAbilityType? BonusAbility(LiveResultState result, CardAbilityType? ability)
        {
            // Judged by the start time, so a rally that closes during the live still counts; a
            // start exactly at CloseAt does not.
            var rally = EventDM.EventRallyMasterRows.FirstOrDefault(row => row.OpenAt <= result.LiveStartedAt && result.LiveStartedAt < row.CloseAt);
            if (rally?.CardAbilityType is { } rallyAbility && !TutorialMainPlayDM.IsTutorial())
            {
                ability = rallyAbility;
            }

            // Comes after the rally check on purpose of order: when both apply, the map event's
            // ability wins.
            if (UserDM.IsTutorialMainPlayClear && result.LiveCategory == LiveCategory.EventMap && FeatureProviders.LiveMapEvent.OpenBonusAbility() is { } mapAbility)
            {
                ability = mapAbility;
            }

            return ability;
        }
    }

    public static LiveInfo GetLiveInfo() => new(Result);
}

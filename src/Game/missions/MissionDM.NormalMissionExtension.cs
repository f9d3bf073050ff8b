using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;

namespace Tolvane.DM;

public static partial class MissionDM
{
    /// <summary>The stand-alone missions of the normal tab: a card pair's suit unlock and following the game's account.</summary>
    public static class NormalMissionExtension
    {
        /// <summary>The offered extension missions not cleared yet, by display priority.</summary>
        public static List<NormalMissionExtensionMaster.Row> GetUnclearedMaster() =>
            MissionMasterCache.Current.UnclearedExtensions ??= [.. Available().Where(row => !IsClear(row))];

        /// <summary>The offered extension missions already cleared, by display priority.</summary>
        public static List<NormalMissionExtensionMaster.Row> GetClearedMaster() =>
            MissionMasterCache.Current.ClearedExtensions ??= [.. Available().Where(IsClear)];

        public static void ClearCache()
        {
            MissionMasterCache.Current.UnclearedExtensions = null;
            MissionMasterCache.Current.ClearedExtensions = null;
        }

        public static int GetMissionCount(int id) => UserDM.UserNormalMissionExtensionById.GetValueOrDefault(id)?.Count ?? 0;

        /// <summary>Whether the row is offered: a follow mission always; a suit unlock with a condition to an owner of one of the pair's cards.</summary>
        public static bool IsAvailableMaster(NormalMissionExtensionMaster.Row row)
        {
            ArgumentNullException.ThrowIfNull(row);
            return row.Mission switch
            {
                Dbapi.Mission.FollowTwitter => true,
                Dbapi.Mission.CardUniqueSuitUnlock when row.Condition is not null =>
                    VoiceMotionConditionCombinationCardMaster.Get(row.RelationalId ?? 0) is { } pair
                    && (UserDM.UserCardUniqueByCardId.ContainsKey(pair.FromIdolCardId) || UserDM.UserCardUniqueByCardId.ContainsKey(pair.ToIdolCardId)),
                _ => false,
            };
        }

        public static bool IsClear(NormalMissionExtensionMaster.Row row)
        {
            ArgumentNullException.ThrowIfNull(row);
            return row.Condition is { } condition && GetMissionCount(row.Id) >= condition;
        }

        public static int GetProgressValue(NormalMissionExtensionMaster.Row row)
        {
            ArgumentNullException.ThrowIfNull(row);
            if (IsClear(row))
            {
                return ClearedPercent;
            }

            return row.Condition is { } condition ? Percent(GetMissionCount(row.Id), condition) : 0;
        }

        /// <summary>Uncleared offered rows whose id the extension marks lack.</summary>
        public static int GetUnreadCount()
        {
            var read = GetReadIds();
            return GetUnclearedMaster().Count(row => !read.Contains(row.Id));
        }

        /// <summary>The title of an extension mission; a suit unlock names the pair's two cards and their idols.</summary>
        public static string GetTitleText(NormalMissionExtensionMaster.Row row)
        {
            ArgumentNullException.ThrowIfNull(row);
            var title = row.Title ?? string.Empty;
            if (row.Mission != Dbapi.Mission.CardUniqueSuitUnlock || VoiceMotionConditionCombinationCardMaster.Get(row.RelationalId ?? 0) is not { } pair)
            {
                return title;
            }

            var (fromCard, fromIdol) = CardAndIdolNames(pair.FromIdolCardId);
            var (toCard, toIdol) = CardAndIdolNames(pair.ToIdolCardId);
            return string.Format(System.Globalization.CultureInfo.CurrentCulture, title, fromCard, fromIdol, toCard, toIdol);
        }

        public static string GetDetailText(NormalMissionExtensionMaster.Row row) => GetTitleText(row);

        public static List<int> GetReadIds() => ReadIds(nameof(TnLocalStorage.ReadNormalMissionExtensionIds), TnLocalStorage.ReadNormalMissionExtensionIds);

        public static void SetReadIds(List<string> ids) => TnLocalStorage.ReadNormalMissionExtensionIds = JoinIds(ids);

        private static IEnumerable<NormalMissionExtensionMaster.Row> Available() =>
            NormalMissionExtensionMaster.Select("ORDER BY display_priority").Where(IsAvailableMaster);

        private static (string Card, string Idol) CardAndIdolNames(int cardId)
        {
            var card = CardMaster.Get(cardId);
            return (card?.Name ?? string.Empty, (card is null ? null : IdolMaster.Get(card.IdolId)?.Name) ?? string.Empty);
        }
    }
}

/*
 * Joins a player's answered idols with the idol master for the profile. ByGroup seeds the groups,
 * indexes love levels by idol id, then walks the master rows, so an answered idol missing from the
 * master yields no entry.
 */
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class UserDetailDM
{
    /// <summary>One idol's love level on a profile.</summary>
    public sealed class Idol(int idolId, string? name, bool isFavorite, RGBA themeColor, DefaultIdolThumbnail defaultIdolThumbnail, int loveLevel) : IIdol
    {
        public int IdolId { get; } = idolId;

        public string? Name { get; } = name;

        public bool IsFavorite { get; } = isFavorite;

        public RGBA ThemeColor { get; } = themeColor;

        public DefaultIdolThumbnail DefaultIdolThumbnail { get; } = defaultIdolThumbnail;

        public int LoveLevel { get; } = loveLevel;

        /// <summary>Every idol of the master by group in display order; an idol the answer lacks shows love level 1.</summary>
        internal static Dictionary<IdolGroup, List<Idol>> ByGroup(List<UserIdolLite> userIdols, int? favoriteIdolId)
        {
            // Seeding each enum value first keeps a group without idols in the result as an empty
            // list.
            var groups = Enum.GetValues<IdolGroup>().Order().ToDictionary(group => group, _ => new List<Idol>());
            var loveLevels = new Dictionary<int, int>();
            foreach (var userIdol in userIdols)
            {
                // The first entry wins for a repeated idol id: levels 5 then 7 give 5, where Add
                // would throw.
                loveLevels.TryAdd(userIdol.IdolId, userIdol.LoveLevel);
            }

            foreach (var row in IdolMaster.Select("ORDER BY display_priority"))
            {
                // A row whose group is no defined enum value is skipped.
                if (groups.TryGetValue(row.IdolGroup, out var group))
                {
                    // A null favourite equals no id, so no idol is marked.
                    group.Add(new Idol(row.Id, row.Name, favoriteIdolId == row.Id, new RGBA(row.ThemeColor), new DefaultIdolThumbnail(row.Id), loveLevels.GetValueOrDefault(row.Id, 1)));
                }
            }

            return groups;
        }
    }
}

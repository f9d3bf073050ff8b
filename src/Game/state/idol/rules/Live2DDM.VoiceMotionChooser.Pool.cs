/*
 * Fills the chooser's pool for one idol by running a series of condition queries and passing their
 * results to Add, which files each line under its priority and remembers the once-a-day ones.
 * Choose sees only what has been added, so this must run before it. AddAll and AddEntry adapt the
 * two row shapes, and AddEntry drops entries without a voice-motion.
 */
using Tolvane.DM.Dbapi;

namespace Tolvane.DM.WendrelDM;

public static partial class Live2DDM
{
    public sealed partial class VoiceMotionChooser
    {
        /// <summary>Adds the lines login, touch and idle reactions share: time of day and live points, birthdays, home news, pairs, the card's own lines and the limited-time lines.</summary>
        public void AddLoginTouchVoiceMotion(Mode mode, int cardId, int idolId, int loveLevelStage)
        {
            AddAll(SelectCommon(idolId, loveLevelStage), false);

            if (Wendrel.State.Inst?.HomeState is { IsUserBirthday: true })
            {
                AddAll(SelectBirthday(idolId, loveLevelStage), false);
            }

            foreach (var entry in SelectVoiceIdolBirthday(idolId, loveLevelStage))
            {
                AddEntry(entry.VoiceMotionId, entry.Priority, false);
            }

            if (mode == Mode.Home)
            {
                // Home lines are the only group here marked once a day wholesale. The mark is kept
                // by id, so a line that another query adds with false still stays once a day.
                AddAll(SelectHome(idolId, loveLevelStage), true);
            }

            foreach (var other in IdolMaster.SelectIds("WHERE id != ?", idolId))
            {
                var level = IdolDM.GetBeforeIdolFriendshipLevel(idolId, other);
                // Availability is asked only once the level reaches 1; a pair below that adds
                // nothing.
                if (level >= 1 && IdolDM.GetIdolFriendshipVoiceAvailable(idolId, other))
                {
                    foreach (var row in SelectByFriendship(idolId, other, level))
                    {
                        Add(row.VoiceMotionId, row.Priority, false);
                    }
                }
            }

            var baseCardId = GetBaseCardId(cardId);
            // Ownership and lines both go by the base card id, so without a user row for the base
            // card no card lines are added.
            if (UserDM.UserCardUniqueByCardId.GetValueOrDefault(baseCardId) is { } owned)
            {
                foreach (var row in SelectByCard(baseCardId, owned.VoiceConditionStage))
                {
                    Add(row.VoiceMotionId, row.Priority, false);
                }
            }

            foreach (var entry in SelectLimitedTime(idolId, loveLevelStage))
            {
                // Each limited-time entry carries its own once-a-day flag, unlike the fixed flags
                // above.
                AddEntry(entry.VoiceMotionId, entry.Priority, entry.OnceDay);
            }
        }

        /// <summary>Adds the idol condition rows.</summary>
        internal void AddAll(IEnumerable<VoiceMotionConditionIdolMaster.Row> rows, bool isOnceDay)
        {
            foreach (var row in rows)
            {
                Add(row.VoiceMotionId, row.Priority, isOnceDay);
            }
        }

        /// <summary>Adds a line of the home information; an entry without a voice-motion has nothing to play.</summary>
        internal void AddEntry(string? voiceMotionId, int priority, bool isOnceDay)
        {
            if (voiceMotionId is not null)
            {
                Add(voiceMotionId, priority, isOnceDay);
            }
        }
    }
}

/*
 * Sorts the rows of a title sound group into three cue name lists: music, title call and game
 * start voice. The constructor does all the work through Names, and the properties have no setters
 * afterwards.
 */
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class TitleDM
{
    /// <summary>The cues of one title sound group by kind, each list in row order.</summary>
    public sealed class TitleSound
    {
        public TitleSound(int groupId, IEnumerable<TitleSoundMaster.Row> rows)
        {
            ArgumentNullException.ThrowIfNull(rows);
            GroupId = groupId;
            // Copied once because Names scans the rows three times, and the incoming sequence may
            // be lazy.
            var held = rows.ToList();
            BgmCueNameList = Names(held, TitleSoundType.Bgm);
            TitleCallVoiceCueNameList = Names(held, TitleSoundType.TitleCallVoice);
            GameStartVoiceCueNameList = Names(held, TitleSoundType.GameStartVoice);
        }

        public int GroupId { get; }

        public IReadOnlyList<string> BgmCueNameList { get; }

        public IReadOnlyList<string> TitleCallVoiceCueNameList { get; }

        public IReadOnlyList<string> GameStartVoiceCueNameList { get; }

        /// <summary>
        /// A kind without rows gives an empty list, not null; duplicate cue names stay.
        /// </summary>
        private static string[] Names(List<TitleSoundMaster.Row> rows, TitleSoundType type) =>
            [.. rows.Where(row => row.SoundType == type).Select(static row => row.CueName)];
    }
}

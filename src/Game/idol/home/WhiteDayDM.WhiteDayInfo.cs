using System.Globalization;
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class WhiteDayDM
{
    /// <summary>The running event's performances, one per idol of the event in ascending id order, and its entrance picture.</summary>
    public sealed partial class WhiteDayInfo
    {
        /// <summary>
        /// Reads the event; an idol whose performance cannot be built (no line, gift, player row or card) is left out with one
        /// logged error, her gift left with the server, so the home still sets up while the event runs.
        /// </summary>
        internal WhiteDayInfo(Wendrel.Structure.WhitedayGiftEvent whiteday)
        {
            EventId = whiteday.Id;
            var idols = whiteday.GiftAllIdolIdList ??= [];

            // The list stays sorted in the state, as the login popup of the event sorts it too.
            idols.Sort();
            foreach (var idolId in idols)
            {
                try
                {
                    IdolDataList.Add(CreateIdolData(whiteday, idolId));
                }
                catch (Exception e) when (e is InvalidOperationException or InvalidDataException or ArgumentException)
                {
                    TnLogger.Error(string.Create(CultureInfo.InvariantCulture, $"White Day idol {idolId} is left out of the event's list: {e.Message}"));
                }
            }

            SoundSE = SoundDM.GetCueInfo(SoundEvent.LoginBonusSpecial);
            EntranceButtonAssetPath = whiteday.HomeImageAssetPath ?? string.Empty;
        }

        public int EventId { get; }

        public List<IdolData> IdolDataList { get; } = [];

        public SoundCueInfo SoundSE { get; }

        public string EntranceButtonAssetPath { get; }
    }
}

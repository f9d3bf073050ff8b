using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>
    /// The White Day return gift: the favourite idol when it returns one, else the smallest id among those that do;
    /// without any, no idol data.
    /// </summary>
    public sealed class WhiteDay : InfoRecord
    {
        /// <exception cref="InvalidOperationException">The state holds no White Day event, or the shown idol's row or gift is missing.</exception>
        public WhiteDay()
        {
            EventId = WhiteDayDM.GetWhiteDayId();
            var whiteday = Wendrel.State.Inst!.WhitedayGiftEvent!;
            var idols = whiteday.GiftReturnIdolIdList ??= [];

            // The list stays sorted in the state: later readers of the event see the same order.
            idols.Sort();
            if (idols.Count > 0)
            {
                var idolId = UserDM.FavoriteIdolId is { } favorite && idols.Contains(favorite) ? favorite : idols[0];
                WhiteDayIdolData = WhiteDayDM.CreateIdolData(whiteday, idolId);
            }

            LogoImageAssetPath = whiteday.LogoAssetPath ?? string.Empty;
            SoundSE = SoundDM.GetCueInfo(SoundEvent.LoginBonusSpecial);
        }

        public int EventId { get; set; }

        /// <summary>The shown idol's data; none when no idol returns a gift.</summary>
        public WhiteDayDM.WhiteDayInfo.IdolData? WhiteDayIdolData { get; set; }

        public string LogoImageAssetPath { get; set; }

        public SoundCueInfo SoundSE { get; set; }
    }
}

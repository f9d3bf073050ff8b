using Tolvane.DM.Dbapi;
using System.Globalization;
using Tolvane.DM.WendrelDM;
using Wendrel;

namespace Tolvane.DM;

public static partial class LiveResultDM
{
    /// <summary>One deck slot of the experience and bond screen; an empty slot shows level 1 and nothing gained.</summary>
    public sealed class LiveResultCard : IResultCardRecord
    {
        internal LiveResultCard()
        {
            BeforeLevel = 1;
            BeforeLoveLevel = 1;
            IdolName = string.Empty;
            GainLoveText = string.Empty;
        }

        /// <exception cref="KeyNotFoundException">The card or its idol is missing from the model now or before the live.</exception>
        internal LiveResultCard(LiveResultState result, CardThumbnail thumbnail)
        {
            var card = CardStatusDM.Held(UserDM.UserCardById, thumbnail.UserCardId);
            var before = CardStatusDM.Held(result.BeforeUserCardById, thumbnail.UserCardId);
            var idolId = CardStatusDM.Card(card.CardMasterId).IdolId;
            var idol = CardStatusDM.Held(UserDM.UserIdolByIdolId, idolId);
            var beforeIdol = CardStatusDM.Held(result.BeforeUserIdolByIdolId, idolId);
            var idolRow = IdolMaster.Get(idolId) ?? throw new KeyNotFoundException($"The table m_idol has no row {idolId}.");
            IdolGaugeIndex = idolId - 1;
            UserCardId = thumbnail.UserCardId;
            IsLevelUp = thumbnail.Level != card.Level;
            BeforeLevel = before.Level;
            GainExp = card.Exp - before.Exp;
            BeforeLevelExp = before.Exp;
            BeforeLevelGaugeValue = Fraction(BeforeLevelExp, CardLevelMaster.Get(card.CardMasterId, BeforeLevel)?.Exp, CardLevelMaster.Get(card.CardMasterId, BeforeLevel + 1)?.Exp);
            ThemeColor = new RGBA(idolRow.ThemeColor);
            BeforeLoveLevel = beforeIdol.LoveLevel;
            GainLove = idol.Love - beforeIdol.Love;
            BeforeLove = beforeIdol.Love;
            BeforeLoveGaugeValue = Fraction(BeforeLove, IdolLoveLevelMaster.Get(BeforeLoveLevel)?.Love, IdolLoveLevelMaster.Get(BeforeLoveLevel + 1)?.Love);
            Thumbnail = thumbnail;
            IdolName = idolRow.ResourceIdName;
            LoveGaugeParticleName = idolId.ToString("00", CultureInfo.InvariantCulture);
            GainLoveText = Text("ui_View_LiveResult_Card_2", GainLove);
        }

        public int IdolGaugeIndex { get; }

        public int UserCardId { get; }

        /// <summary>Whether the card's level now differs from the one its slot showed when the live began.</summary>
        public bool IsLevelUp { get; }

        public int BeforeLevel { get; }

        public int GainExp { get; }

        /// <summary>The card's total experience before the live.</summary>
        public int BeforeLevelExp { get; }

        /// <summary>The level bar before the live, unclamped; 1 at the last level row.</summary>
        public float BeforeLevelGaugeValue { get; }

        public RGBA ThemeColor { get; }

        public int BeforeLoveLevel { get; }

        public int GainLove { get; }

        public int BeforeLove { get; }

        /// <summary>The bond bar before the live, unclamped; 1 at the last bond level.</summary>
        public float BeforeLoveGaugeValue { get; }

        public CardThumbnail? Thumbnail { get; }

        public string IdolName { get; }

        public string? LoveGaugeParticleName { get; }

        public string GainLoveText { get; }

        private static float Fraction(int value, int? current, int? next) =>
            next is { } top ? (float)(value - (current ?? 0)) / (top - (current ?? 0)) : 1;
    }
}

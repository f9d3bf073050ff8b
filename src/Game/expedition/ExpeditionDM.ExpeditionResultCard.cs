using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class ExpeditionDM
{
    /// <summary>One deck slot on the card result screen: the card's and its idol's values before the return and what it gained.</summary>
    public sealed class ExpeditionResultCard : IResultCardRecord
    {
        /// <exception cref="InvalidOperationException">No return is recorded.</exception>
        /// <exception cref="KeyNotFoundException">A card or idol row the slot reads is missing.</exception>
        public ExpeditionResultCard(ExpeditionDeckCard deckCard)
        {
            ArgumentNullException.ThrowIfNull(deckCard);
            if (deckCard.CardThumbnail is not { } thumbnail)
            {
                return;
            }

            var result = RequireResult();
            var userCardId = thumbnail.UserCardId;
            var now = UserDM.UserCardById.GetValueOrDefault(userCardId) ?? throw new KeyNotFoundException($"The player holds no card {userCardId}.");
            var card = CardMaster.Get(now.CardMasterId) ?? throw new KeyNotFoundException($"The card {now.CardMasterId} has no row in m_card.");
            var before = result.BeforeUserCardById.GetValueOrDefault(userCardId) ?? throw new KeyNotFoundException($"The card {userCardId} has no row from before the return.");
            var idolBefore = result.BeforeUserIdolByIdolId.GetValueOrDefault(card.IdolId) ?? throw new KeyNotFoundException($"The idol {card.IdolId} has no row from before the return.");
            var idolNow = UserDM.UserIdolByIdolId.GetValueOrDefault(card.IdolId) ?? throw new KeyNotFoundException($"The player has no row of the idol {card.IdolId}.");
            var idol = IdolMaster.Get(idolBefore.IdolId) ?? throw new KeyNotFoundException($"The idol {idolBefore.IdolId} has no row in m_idol.");

            UserCardId = userCardId;
            Thumbnail = thumbnail;
            BeforeLevel = before.Level;
            BeforeLevelExp = before.Exp;
            GainExp = now.Exp - before.Exp;
            BeforeLevelGaugeValue = GaugeFraction(before.Exp, CardLevelMaster.Get(card.Id, before.Level)?.Exp ?? 0, CardLevelMaster.Get(card.Id, before.Level + 1)?.Exp);
            BeforeLoveLevel = idolBefore.LoveLevel;
            BeforeLove = idolBefore.Love;
            GainLove = idolNow.Love - idolBefore.Love;
            BeforeLoveGaugeValue = GaugeFraction(idolBefore.Love, IdolLoveLevelMaster.Get(idolBefore.LoveLevel)?.Love ?? 0, IdolLoveLevelMaster.Get(idolBefore.LoveLevel + 1)?.Love);
            ThemeColor = new RGBA(idol.ThemeColor);
            IdolName = idol.ResourceIdName;
            LoveGaugeParticleName = idol.Id.ToString("00", CultureInfo.InvariantCulture);
            GainLoveText = Text("ui_View_Expedition_Result_CardInfo_2", GainLove);
        }

        /// <summary>0 for an empty slot.</summary>
        public int UserCardId { get; }

        public CardThumbnail? Thumbnail { get; }

        public int BeforeLevel { get; } = 1;

        public int BeforeLevelExp { get; }

        public int GainExp { get; }

        public float BeforeLevelGaugeValue { get; }

        public int BeforeLoveLevel { get; } = 1;

        public int BeforeLove { get; }

        public int GainLove { get; }

        public float BeforeLoveGaugeValue { get; }

        public RGBA ThemeColor { get; }

        /// <summary>The idol's resource name, which the card view plays as an animation trigger.</summary>
        public string IdolName { get; } = string.Empty;

        /// <summary>The idol id with at least two digits.</summary>
        public string? LoveGaugeParticleName { get; } = string.Empty;

        public string GainLoveText { get; } = string.Empty;
    }

    /// <summary>The deck of the last return, one result card per slot.</summary>
    public sealed class ExpeditionResultDeckInfo
    {
        /// <exception cref="InvalidOperationException">No return is recorded.</exception>
        public ExpeditionResultDeckInfo() => Cards = [.. RequireResult().DeckCards.Select(card => new ExpeditionResultCard(card))];

        public ExpeditionResultCard[] Cards { get; }
    }

    /// <summary>The fill of a gauge for a value inside the level from threshold to next threshold; full without a next level.</summary>
    internal static float GaugeFraction(long value, long threshold, long? nextThreshold) =>
        nextThreshold is { } next ? (float)(value - threshold) / (next - threshold) : 1f;

    /// <exception cref="InvalidOperationException">No return is recorded.</exception>
    internal static Wendrel.ExpeditionResultState RequireResult() =>
        Wendrel.State.Inst?.ExpeditionResultState ?? throw new InvalidOperationException("No expedition return is recorded.");
}

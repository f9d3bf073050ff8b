using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class LiveSupporterSelectDM
{
    /// <summary>One offered supporter: another player and the card they lend, or the guest of the main-play tutorial.</summary>
    public sealed class LiveSupporter : IUserBasic
    {
        private const string TextCategory = "live";

        /// <summary>A candidate of the server's supporter list with one of its cards.</summary>
        /// <exception cref="KeyNotFoundException">The card, its rarity's setting, its idol or the crown step has no row.</exception>
        public LiveSupporter(Wendrel.Structure.LiveSupporter candidate, LiveSupporterCardInfo card)
            : this(
                (candidate ?? throw new ArgumentNullException(nameof(candidate))).UserId,
                candidate.Name ?? string.Empty,
                candidate.Level,
                candidate.LastPlayedAt,
                new CardThumbnailLite((card ?? throw new ArgumentNullException(nameof(card))).CardId, card.Level, card.ImageStep, card.Grade, card.CrownStep),
                card.LeaderSkillLevel,
                candidate.IsFriend,
                card.IdolLoveLevel,
                candidate.StickerId is { } sticker ? StickerMaster.Get(sticker) : null,
                true)
        {
        }

        private LiveSupporter(int userId, string name, int level, long lastPlayedAt, CardThumbnailLite card, int leaderSkillLevel, bool isFriend, int loveLevel, StickerMaster.Row? sticker, bool takesEffectValue)
        {
            UserId = userId;
            Name = name;
            Level = level;
            LastLogin = WendrelDM.TimeDM.ConvertToLastLoginString(lastPlayedAt) ?? string.Empty;
            LeaderCardThumbnail = card;
            var master = CardStatusDM.Card(card.CardId);
            LeaderIdolId = master.IdolId;
            LiveAttribute = master.LiveAttribute;
            Rarity = master.Rarity;
            if (master.LeaderSkillId is { } skill && CardLeaderSkillMaster.Get(skill, leaderSkillLevel) is { } row)
            {
                LeaderSkill = row.Description ?? string.Empty;
                LeaderSkillEffectValue = takesEffectValue ? row.EffectValue : 0;
                LeaderSkillLevel = leaderSkillLevel;
            }
            else
            {
                LeaderSkill = LocaleDM.GetText(TextCategory, "ui_View_LivePrepare_LiveSupporterSelect_4") ?? string.Empty;
                LeaderSkillLevel = 1;
            }

            IsFriend = isFriend;
            LeaderThemeColor = new RGBA((IdolMaster.Get(LeaderIdolId) ?? throw new KeyNotFoundException($"The idol {LeaderIdolId} has no row in m_idol.")).ThemeColor);
            LeaderLoveLevel = loveLevel;
            Sticker = sticker is null ? null : new Sticker(sticker, null, false);
        }

        public int UserId { get; }

        public string Name { get; }

        public int Level { get; }

        /// <summary>How long ago the supporter last played.</summary>
        public string LastLogin { get; }

        public CardThumbnailLite LeaderCardThumbnail { get; }

        public int LeaderIdolId { get; }

        /// <summary>The lent card's leader skill at its level, or the text of a card without one.</summary>
        public string LeaderSkill { get; }

        /// <summary>The leader skill's level; 1 for a card without one.</summary>
        public int LeaderSkillLevel { get; }

        /// <summary>The leader skill's effect at its level; 0 for a card without one.</summary>
        public int LeaderSkillEffectValue { get; }

        public bool IsFriend { get; }

        public LiveAttribute LiveAttribute { get; }

        public CardRarity Rarity { get; }

        public RGBA LeaderThemeColor { get; }

        public int LeaderLoveLevel { get; }

        public Sticker? Sticker { get; }

        /// <summary>
        /// The guest of the main-play tutorial: the first ultra-rare card of the player's favourite idol at level 1 and
        /// leader-skill level 1, with the first sticker; its effect value stays 0, as a guest earns no sort rank.
        /// </summary>
        /// <exception cref="InvalidOperationException">The player has no favourite idol, or the idol has no ultra-rare card.</exception>
        public static LiveSupporter TutorialGuest()
        {
            var idol = UserDM.FavoriteIdolId ?? throw new InvalidOperationException("The tutorial guest lends a card of the player's favourite idol, and the player has none.");
            var card = CardMaster.Select("Where idol_id = ? and rarity = ?", idol, (int)CardRarity.UltraRare).FirstOrDefault()
                ?? throw new InvalidOperationException($"The favourite idol {idol} has no ultra-rare card for the tutorial guest.");
            return new LiveSupporter(
                0,
                LocaleDM.GetText(TextCategory, "ui_View_LivePrepare_LiveSupporterSelect_5") ?? string.Empty,
                1,
                Wendrel.Clock.RequireTimestamp(),
                new CardThumbnailLite(card.Id, 1, CardImageStep.Step1, 1, null),
                1,
                false,
                1,
                StickerMaster.Get(1),
                false);
        }
    }
}

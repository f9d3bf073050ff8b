using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

// The board of a card kind, the premium board and one stage of either.
public static partial class ContentBoardDM
{
    /// <summary>A card kind's board: its normal stages, then the extension stages of the grades reached and the next grade's first.</summary>
    public class ContentBoard
    {
        internal ContentBoard(BoardCard card)
        {
            CardId = card.Master.Id;
            Idol = new Idol(card.Master.IdolId);
            IdolName = card.IdolName;
            CardName = card.CardName;
            ContentTitle = ItemDM.GetCardItemNameWithoutRarity(IdolName, CardName);
            CardImage = card.Image;
            IsUnlockedAnother = card.Unique.UnlockedCardImageStep == CardImageStep.Step2;
        }

        public int CardId { get; }

        public Idol Idol { get; }

        public string ContentTitle { get; }

        public string CardName { get; }

        public CardImage CardImage { get; }

        public string IdolName { get; }

        public List<ContentGroup> ContentGroups { get; internal set; } = [];

        /// <summary>The extension stages the last opening revealed; set by the asynchronous load only.</summary>
        public List<ContentGroup>? ExtensionContentGroups { get; internal set; }

        public bool CanSwitchPremiumBoard { get; internal set; }

        public bool IsUnlockedAnother { get; }
    }

    /// <summary>The premium board: premium stages only, the reached grades' and the first of each grade beyond.</summary>
    public sealed class PremiumContentBoard : ContentBoard
    {
        internal PremiumContentBoard(BoardCard card)
            : base(card) => CanSwitchPremiumBoard = true;
    }

    /// <summary>One stage of a board with its cost, status, rank marks and contents.</summary>
    public sealed class ContentGroup
    {
        internal ContentGroup(int cardId)
        {
            CardId = cardId;
        }

        public int CardId { get; }

        /// <summary>The stage for ordering and for the normal and premium requests; extension stages are shifted past every normal stage.</summary>
        public int Stage { get; internal set; }

        /// <summary>The stage inside the extension flow; 0 for normal and premium stages.</summary>
        public int AdditionalStage { get; internal set; }

        public string Name { get; internal set; } = string.Empty;

        public string? FlowImage { get; internal set; }

        public UnlockRequirement Requirement { get; internal set; } = null!;

        public ContentBoardUnlockStatus UnlockStatus { get; internal set; }

        public int CardRank { get; internal set; }

        public bool IsRankUnreached { get; internal set; }

        public bool IsAdditionalContent { get; internal set; }

        public bool IsPremiumContent { get; internal set; }

        public bool HasAnotherSuitRank { get; internal set; }

        public bool HasSignRank { get; internal set; }

        public bool HasCommentRank { get; internal set; }

        /// <summary>One entry per flow row in order; a kind the flow does not show is an empty entry.</summary>
        public List<ContentBase?> Contents { get; } = [];

        /// <summary>Whether the stage can be unlocked with items now: not unlocked, not premium, of a reached grade, the items held.</summary>
        public bool IsReleasableNormalBoardContent() =>
            UnlockStatus != ContentBoardUnlockStatus.Unlocked && !IsPremiumContent && !IsRankUnreached && Requirement.HasEnoughItems;

        public bool IsPremiumOrNextReleasedConditions() =>
            UnlockStatus == ContentBoardUnlockStatus.Unlockable && (IsPremiumContent || !Requirement.HasEnoughItems);

        /// <summary>The normal rule: unlocked up to the player's stage, the next one unlockable, the rest locked.</summary>
        public ContentBoardUnlockStatus GetUnlockStatus(int cardId) => StatusAfter(UserDM.UserCardUniqueByCardId.GetValueOrDefault(cardId)?.ContentFlowStage ?? 0, Stage);

        /// <summary>The extension rule: a stage of an unreached grade is locked, and the first waits for every normal stage.</summary>
        public ContentBoardUnlockStatus GetAdditionalUnlockStatus(CardMaster.Row card, CardAdditionalContentFlowGroupMaster.Row group)
        {
            ArgumentNullException.ThrowIfNull(card);
            ArgumentNullException.ThrowIfNull(group);
            var unique = UserDM.UserCardUniqueByCardId.GetValueOrDefault(card.Id) ?? new UserCardUnique { CardMasterId = card.Id };
            if (unique.AdditionalContentFlowStage >= group.Stage)
            {
                return ContentBoardUnlockStatus.Unlocked;
            }

            if (unique.MaxReachedGrade < group.Grade)
            {
                return ContentBoardUnlockStatus.Locked;
            }

            if (group.Stage > 1)
            {
                return unique.AdditionalContentFlowStage == group.Stage - 1 ? ContentBoardUnlockStatus.Unlockable : ContentBoardUnlockStatus.Locked;
            }

            return CardContentFlowGroupMaster.Select("WHERE flow_id = ? AND stage > ?", card.ContentFlowId, unique.ContentFlowStage).Any()
                ? ContentBoardUnlockStatus.Locked
                : ContentBoardUnlockStatus.Unlockable;
        }

        internal static ContentBoardUnlockStatus StatusAfter(int reached, int stage) =>
            reached >= stage ? ContentBoardUnlockStatus.Unlocked
            : reached == stage - 1 ? ContentBoardUnlockStatus.Unlockable
            : ContentBoardUnlockStatus.Locked;
    }

    /// <summary>What every group and content of one board reads of its card: the rows, the header and the voice positions.</summary>
    internal sealed class BoardCard
    {
        public BoardCard(int cardId)
        {
            Master = CardMaster.Get(cardId) ?? throw MissingRow.Of("m_card", "id", cardId);
            Unique = UserDM.UserCardUniqueByCardId.GetValueOrDefault(cardId) ?? throw new InvalidDataException($"The player holds no card kind {cardId}.");
            CardName = Master.Name ?? string.Empty;
            IdolName = IdolMaster.Get(Master.IdolId)?.Name ?? string.Empty;
            Image = new CardImage(cardId, Unique.UnlockedCardImageStep);
            PremiumFlowId = CardPremiumContentFlowSettingMaster.Get(cardId)?.FlowId;
            PremiumStage = UserDM.UserCardPremiumBoardById.GetValueOrDefault(cardId)?.PremiumContentFlowStage ?? 0;
        }

        public CardMaster.Row Master { get; }

        public UserCardUnique Unique { get; }

        public string CardName { get; }

        public string IdolName { get; }

        public CardImage Image { get; }

        public int? PremiumFlowId { get; }

        public int PremiumStage { get; }

        /// <summary>The card's voice-condition rows by stage; read by the board build of the normal board only.</summary>
        public List<VoiceMotionConditionCardMaster.Row> VoiceRows { get; set; } = [];
    }
}

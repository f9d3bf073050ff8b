/*
 * Builds the cells of the board select screen, keeping the number of queries independent of how
 * many cards the page has. GetCardList turns the requested ids into IN-list text, the CardListRows
 * constructor reads the tables and indexes them by card id, flow id or rarity, and Cell then
 * assembles one thumbnail per id from those indexes. The player's side comes from UserDM, looked
 * up per cell. Progress fills in the completion marks, which need the stage rows and the player's
 * stages together.
 */
using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

// The cells of the board select screen: every table read once for a whole page.
public static partial class ContentBoardDM
{
    /// <summary>A card kind's cell on the board select screen with its progress and marks.</summary>
    public sealed class CardContentThumbnail : ICardThumbnail
    {
        internal CardContentThumbnail(CardMaster.Row card, CardImage image)
        {
            CardId = card.Id;
            Rarity = card.Rarity;
            Attribute = card.LiveAttribute;
            Image = image;
        }

        public int CardId { get; }

        public CardRarity Rarity { get; }

        public LiveAttribute Attribute { get; }

        public CardImage Image { get; }

        /// <summary>The share of normal stages done as a text; none once the normal board is complete.</summary>
        public string? ProgressRate { get; internal set; }

        /// <summary>
        /// True when no normal stage lies beyond the player's, so a flow without stage rows also
        /// counts as complete.
        /// </summary>
        public bool IsCompleted { get; internal set; }

        /// <summary>
        /// Stays false for a card without an extension flow.
        /// </summary>
        public bool IsExtensionCompleted { get; internal set; }

        public bool IsShowExtensionEffect { get; internal set; }

        /// <summary>
        /// Grades above the first, so a card at grade 1 shows 0.
        /// </summary>
        public int Grade { get; internal set; }

        public bool IsMaxGrade { get; internal set; }

        public bool Signable { get; internal set; }

        public bool Commentable { get; internal set; }

        public bool IsAcquirableAnotherColorSuit { get; internal set; }

        public bool HasSign { get; internal set; }

        public bool HasComment { get; internal set; }

        public bool HasAnotherColorSuit { get; internal set; }
    }

    /// <summary>One cell per card kind, in the order given; each table is read once for the whole list.</summary>
    /// <exception cref="InvalidDataException">A card kind of the list has no card row or no player row.</exception>
    public static List<CardContentThumbnail> GetCardList(IReadOnlyList<int> uniqueCardIDList)
    {
        ArgumentNullException.ThrowIfNull(uniqueCardIDList);
        // An empty page ends here, before an IN list without ids is built and the unfiltered
        // tables are read.
        if (uniqueCardIDList.Count == 0)
        {
            return [];
        }

        var rows = new CardListRows(IdList(uniqueCardIDList));
        // A repeated id gets a cell each time, and one id without its rows throws and gives up the
        // whole page.
        return [.. uniqueCardIDList.Select(rows.Cell)];
    }

    /// <summary>The ids as the IN lists of the page's queries: each in double quotes, which the integer columns match.</summary>
    private static string IdList(IEnumerable<int> ids) => string.Join(',', ids.Select(id => "\"" + id.ToString(CultureInfo.InvariantCulture) + "\""));

    /// <summary>The rows of one page of cells, read once and matched in memory.</summary>
    private sealed class CardListRows
    {
        private readonly Dictionary<int, CardMaster.Row> _cards;
        private readonly ILookup<int, CardImageMaster.Row> _images;
        private readonly ILookup<int, CardImageThumbnailLargeMaster.Row> _large;
        private readonly ILookup<int, CardImageThumbnailMediumMaster.Row> _medium;
        private readonly HashSet<int> _signable;
        private readonly HashSet<int> _commentable;
        private readonly HashSet<int> _anotherSuits;
        private readonly ILookup<int, CardContentFlowGroupMaster.Row> _normalStages;
        private readonly ILookup<int, CardAdditionalContentFlowGroupMaster.Row> _additionalStages;
        private readonly Dictionary<CardRarity, int> _maxGrades;
        private readonly Dictionary<int, CardGroupImageMaster.Row> _groupImages;

        public CardListRows(string ids)
        {
            var byCard = "WHERE card_id IN (" + ids + ")";
            // ToDictionary throws on a repeated key; an id listed twice in the IN list still
            // matches its row once.
            _cards = CardMaster.Select("WHERE id IN (" + ids + ")").ToDictionary(row => row.Id);
            _images = CardImageMaster.Select(byCard).ToLookup(row => row.CardId);
            _large = CardImageThumbnailLargeMaster.Select(byCard).ToLookup(row => row.CardId);
            _medium = CardImageThumbnailMediumMaster.Select(byCard).ToLookup(row => row.CardId);
            // Only a Step2 row counts, because the sign and the comment are drawn on the second
            // art.
            _signable = [.. CardSignImageMaster.Select(byCard).Where(row => row.Step == CardImageStep.Step2).Select(row => row.CardId)];
            _commentable = [.. CardCommentImageMaster.Select(byCard).Where(row => row.Step == CardImageStep.Step2).Select(row => row.CardId)];
            _anotherSuits = [.. CardPremiumContentFlowSuitMaster.Select(byCard).Select(row => row.CardId)];
            // The sort must come before ToLookup, which keeps the order inside each flow: Progress
            // takes the last row as the highest stage.
            _normalStages = CardContentFlowGroupMaster.Select(string.Empty).OrderBy(row => row.Stage).ToLookup(row => row.FlowId);
            _additionalStages = CardAdditionalContentFlowGroupMaster.Select(string.Empty).OrderBy(row => row.Stage).ToLookup(row => row.FlowId);
            _maxGrades = CardRaritySettingMaster.Select(string.Empty).ToDictionary(row => row.Rarity, row => row.MaxGrade);
            _groupImages = CardGroupDM.GetCardGroupImageMasterRowByCardId();
        }

        public CardContentThumbnail Cell(int cardId)
        {
            var card = _cards.GetValueOrDefault(cardId) ?? throw MissingRow.Of("m_card", "id", cardId);
            var unique = UserDM.UserCardUniqueByCardId.GetValueOrDefault(cardId) ?? throw new InvalidDataException($"The player holds no card kind {cardId}.");
            var step = unique.UnlockedCardImageStep;
            // A lookup gives an empty sequence for an unknown card, so a step without an image row
            // passes null to CardImage and does not throw here.
            var image = new CardImage(cardId, card, _images[cardId].FirstOrDefault(row => row.Step == step), _large[cardId].FirstOrDefault(row => row.Step == step),
                _medium[cardId].FirstOrDefault(row => row.Step == step), _groupImages.GetValueOrDefault(cardId), true);
            var cell = new CardContentThumbnail(card, image);
            Progress(cell, card, unique);
            // The floor of 1 keeps the shown grade from going negative: a reached grade of 0 gives
            // grade 1 and a cell grade of 0.
            var grade = Math.Max(1, unique.MaxReachedGrade);
            cell.Grade = grade - 1;
            // A rarity without a setting row is never marked as max grade.
            cell.IsMaxGrade = _maxGrades.TryGetValue(card.Rarity, out var maxGrade) && grade >= maxGrade;
            cell.Signable = _signable.Contains(cardId);
            cell.Commentable = _commentable.Contains(cardId);
            cell.IsAcquirableAnotherColorSuit = _anotherSuits.Contains(cardId);
            // The player's flag counts only where the card has the matching row; the comment and
            // the suit below follow the same rule.
            cell.HasSign = cell.Signable && unique.HasSign;
            cell.HasComment = cell.Commentable && unique.HasComment;
            cell.HasAnotherColorSuit = cell.IsAcquirableAnotherColorSuit && unique.HasAnotherColor;
            return cell;
        }

        private void Progress(CardContentThumbnail cell, CardMaster.Row card, UserCardUnique unique)
        {
            var remaining = _normalStages[card.ContentFlowId].Where(row => row.Stage > unique.ContentFlowStage).ToList();
            cell.IsCompleted = remaining.Count == 0;
            if (!cell.IsCompleted)
            {
                // The last remaining row is the flow's highest stage, and integer division drops
                // the fraction: stage 3 of 7 gives 300 / 7 = 42. The divisor is above the player's
                // stage because only later stages remain.
                cell.ProgressRate = Text("ui_View_Card_ContentBoardCardCell_1", unique.ContentFlowStage * 100 / remaining[^1].Stage);
            }

            // Without an extension flow both extension marks keep their default of false.
            if (card.AdditionalContentFlowId is not { } flowId)
            {
                return;
            }

            var stages = _additionalStages[flowId].ToList();
            cell.IsExtensionCompleted = !stages.Exists(row => row.Stage > unique.AdditionalContentFlowStage);
            // The highest stage whose grade is reached, or 0 through DefaultIfEmpty, since Max
            // throws on an empty sequence. With stages 1 and 2 at grade 2 and stage 3 at grade 3,
            // a player at grade 2 gets 2, so the effect shows while the open stage is 0 or 1. The
            // reached grade is compared here without the floor used in Cell.
            var reachable = stages.Where(row => row.Grade <= unique.MaxReachedGrade).Select(row => row.Stage).DefaultIfEmpty(0).Max();
            cell.IsShowExtensionEffect = unique.AdditionalContentOpenStage < reachable;
        }
    }
}

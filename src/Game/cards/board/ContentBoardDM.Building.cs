using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;
using Wendrel.SVAPI;

namespace Tolvane.DM;

// Building the boards and their stages from the master tables and the user model of the moment.
public static partial class ContentBoardDM
{
    private const string ByFlowInStageOrder = "WHERE flow_id = ? ORDER BY stage";
    private const string ByFlowUpToGradeInStageOrder = "WHERE flow_id = ? AND grade <= ? ORDER BY stage";
    private const string StageContentsInOrder = "WHERE id = ? AND stage = ? ORDER BY order_no";
    private const string GroupName = "ui_View_Card_ContentGroup_Name_2";

    internal enum FlowKind
    {
        Normal,
        Additional,
        Premium,
    }

    /// <summary>The card kind's board: its normal stages, then its reached extension stages and the next grade's first.</summary>
    /// <exception cref="InvalidDataException">The card, its player row or a board row is missing.</exception>
    public static ContentBoard GetContentBoard(int cardId)
    {
        var card = new BoardCard(cardId)
        {
            VoiceRows = [.. VoiceMotionConditionCardMaster.Select("WHERE card_id = ? ORDER BY voice_condition_stage", cardId)],
        };
        var board = new ContentBoard(card);
        board.ContentGroups.AddRange(CardContentFlowGroupMaster.Select(ByFlowInStageOrder, card.Master.ContentFlowId).Select(row => NormalGroup(card, row)));
        var grade = card.Unique.MaxReachedGrade;
        if (IsAdditionalContentBoardUnlocked() && card.Master.AdditionalContentFlowId is { } additionalFlowId)
        {
            var reached = CardAdditionalContentFlowGroupMaster.Select(ByFlowUpToGradeInStageOrder, additionalFlowId, grade);
            var teasers = FirstOfEachGrade(CardAdditionalContentFlowGroupMaster.Select("WHERE flow_id = ? AND grade > ? AND grade <= ? ORDER BY stage", additionalFlowId, grade, grade + 1), row => row.Grade);
            board.ContentGroups.AddRange(reached.Concat(teasers).Select(row => AdditionalGroup(card, row)));
        }

        if (card.PremiumFlowId is { } premiumFlowId)
        {
            board.CanSwitchPremiumBoard = CardPremiumContentFlowGroupMaster.Select("WHERE flow_id = ? AND grade <= ?", premiumFlowId, grade).Any();
        }

        return board;
    }

    /// <summary>The card kind's premium board: the reached grades' stages, then the first stage of every grade beyond.</summary>
    /// <exception cref="InvalidDataException">The card, its player row or a board row is missing.</exception>
    public static PremiumContentBoard GetPremiumBoard(int cardId)
    {
        var card = new BoardCard(cardId);
        var board = new PremiumContentBoard(card);
        if (card.PremiumFlowId is { } flowId)
        {
            var grade = card.Unique.MaxReachedGrade;
            var reached = CardPremiumContentFlowGroupMaster.Select(ByFlowUpToGradeInStageOrder, flowId, grade);
            var teasers = FirstOfEachGrade(CardPremiumContentFlowGroupMaster.Select("WHERE flow_id = ? AND grade > ? ORDER BY stage", flowId, grade), row => row.Grade);
            board.ContentGroups.AddRange(reached.Concat(teasers).Select(row => PremiumGroup(card, row)));
        }

        return board;
    }

    /// <summary>
    /// Opens the card's extension board on the server when extension boards exist, then hands over the board with the
    /// extension stages that opening revealed; without extension boards the board comes at once, before returning.
    /// </summary>
    /// <remarks>A failed request never calls back; the API client's dialogs handle it.</remarks>
    public static void GetContentBoardAsync(int cardId, Action<ContentBoard> onSuccess)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        if (!IsAdditionalContentBoardUnlocked())
        {
            onSuccess(GetContentBoard(cardId));
            return;
        }

        new OpenAdditionalContent().Send(new OpenAdditionalContentRequest(cardId), response =>
        {
            var before = Merge(response);
            var openedBefore = before.UserCardUniqueByCardId?.GetValueOrDefault(cardId)?.AdditionalContentOpenStage ?? 0;
            var board = GetContentBoard(cardId);
            var openedNow = UserDM.UserCardUniqueByCardId.GetValueOrDefault(cardId)?.AdditionalContentOpenStage ?? 0;
            board.ExtensionContentGroups = [.. board.ContentGroups.Where(group => group.IsAdditionalContent && group.AdditionalStage > openedBefore && group.AdditionalStage <= openedNow)];
            onSuccess(board);
        });
    }

    public static List<ContentGroup>? ExtensionContent(ContentBoard board)
    {
        ArgumentNullException.ThrowIfNull(board);
        return board.ExtensionContentGroups;
    }

    /// <summary>The player's card kinds, filtered and sorted by the query.</summary>
    public static List<int> GetUniqueCardIDList(FilterSorterQuery query) =>
        [.. UserCardUniqueFilterSorterDM.FilterAndSortUserCardUniqueIds(UserDM.UserCardUniqueByCardId.Keys.ToList(), query)];

    /// <summary>The package of the card's side-story stills: only a card above Rare with a first episode has one.</summary>
    public static string GetStillPackageName(int cardId) =>
        CardMaster.Get(cardId) is { Rarity: not (CardRarity.Normal or CardRarity.Rare) } && StorySideMaster.Get(cardId, 1) is not null
            ? "stillcard:" + cardId.ToString(CultureInfo.InvariantCulture)
            : string.Empty;

    /// <summary>The screens' background: the favourite idol's own.</summary>
    public static BackgroundTheme GetBackgroundImageAssetTheme() => new();

    /// <summary>Keeps the first row of each grade, grades in order of first appearance.</summary>
    private static IEnumerable<T> FirstOfEachGrade<T>(IEnumerable<T> rows, Func<T, int> grade) => rows.GroupBy(grade).Select(rows => rows.First());

    private static ContentGroup NormalGroup(BoardCard card, CardContentFlowGroupMaster.Row row)
    {
        var group = new ContentGroup(card.Master.Id)
        {
            Stage = row.Stage,
            FlowImage = row.FlowAssetPath,
            Requirement = NormalRequirement(card, row),
            Name = Text(GroupName, row.Name),
        };
        group.UnlockStatus = group.GetUnlockStatus(card.Master.Id);
        AddContents(card, group, CardContentFlowMaster.Select(StageContentsInOrder, card.Master.ContentFlowId, row.Stage), FlowKind.Normal);
        return group;
    }

    private static ContentGroup AdditionalGroup(BoardCard card, CardAdditionalContentFlowGroupMaster.Row row)
    {
        var group = new ContentGroup(card.Master.Id)
        {
            IsAdditionalContent = true,
            AdditionalStage = row.Stage,
            Stage = row.Stage + MConstant.AdditionalContentFlowStageShiftValue,
            Requirement = AdditionalRequirement(card, row),
        };
        group.UnlockStatus = group.GetAdditionalUnlockStatus(card.Master, row);
        Rank(card, group, row.Grade, row.FlowAssetPath, card.PremiumFlowId);
        var description = AddContents(card, group, CardAdditionalContentFlowMaster.Select(StageContentsInOrder, row.FlowId, row.Stage), FlowKind.Additional);
        group.Name = description is null ? Text(GroupName, row.Name) : Text("ui_View_Card_ContentGroup_Name", row.Name, description);
        return group;
    }

    private static ContentGroup PremiumGroup(BoardCard card, CardPremiumContentFlowGroupMaster.Row row)
    {
        var group = new ContentGroup(card.Master.Id)
        {
            IsPremiumContent = true,
            Stage = row.Stage,
            Requirement = PremiumRequirement(card, row),
            Name = Text(GroupName, row.Name),
            UnlockStatus = ContentGroup.StatusAfter(card.PremiumStage, row.Stage),
        };
        Rank(card, group, row.Grade, row.FlowAssetPath, row.FlowId);
        AddContents(card, group, CardPremiumContentFlowMaster.Select(StageContentsInOrder, row.FlowId, row.Stage), FlowKind.Premium);
        return group;
    }

    /// <summary>The grade marks of a graded stage, and which premium contents the premium stages of its grade hold.</summary>
    private static void Rank(BoardCard card, ContentGroup group, int grade, string? flowImage, int? premiumFlowId)
    {
        group.CardRank = grade - 1;
        group.IsRankUnreached = card.Unique.MaxReachedGrade < grade;
        group.FlowImage = group.IsRankUnreached ? MConstant.AdditionalContentFlowRankUnreachedImageAssetPath : flowImage;
        if (premiumFlowId is not { } flowId)
        {
            return;
        }

        var stages = CardPremiumContentFlowGroupMaster.Select("WHERE flow_id = ? AND grade = ?", flowId, grade).Select(row => row.Stage).ToList();
        var (lo, hi) = stages.Count == 0 ? (0, 0) : (stages.Min(), stages.Max());
        var types = CardPremiumContentFlowMaster.Select("WHERE id = ? AND stage >= ? AND stage <= ?", flowId, lo, hi).Select(row => row.ContentType).ToHashSet();
        group.HasAnotherSuitRank = types.Contains(ContentType.AnotherSuit);
        group.HasSignRank = types.Contains(ContentType.CardSign);
        group.HasCommentRank = types.Contains(ContentType.CardComment);
    }

    /// <summary>Takes the previous user model and merges the response's into the client state.</summary>
    private static UserModel Merge(UserModelResponse response)
    {
        var state = Wendrel.State.Inst ?? throw new InvalidOperationException("A board answer is taken in only while a user is logged in.");
        var before = new UserModel(state.UserModel);
        if (response.UserModel is { } changes)
        {
            UserModelDiffDM.UpdateUserModel(changes);
        }

        return before;
    }
}

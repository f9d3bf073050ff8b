/*
 * Checks how a card's boards are built from master rows and the player's progress: stage states,
 * costs, contents, unlock effects and coin previews. The constructor logs in the showcase player,
 * then a test sets progress with Progress, and sometimes pieces with Hold, before it asks for a
 * board. Both helpers write straight into the player's state, so they must run before the board is
 * fetched. Costs are compared as short strings made by Cost.
 */
using ContentBuilder.Master;
using Game.Tests.Net;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;
using static Tolvane.DM.ContentBoardDM;

namespace Game.Tests.Cards.Board;

/// <summary>
/// The sample's boards as the showcase player sees them, each card's progress set for the case. The full board
/// (prices in brackets): stage 1 [50] voice, side story, pieces 1 x5 and 101 x1; stage 2 [-] ability, piece 2 x5;
/// stage 3 [100] image and an autograph the board does not show, pieces 3 x5 and 101 x2; stage 4 [150] voice, suit,
/// piece 1 x10; stage 5 [200] ability, side story, piece 2 x10; stage 6 [250] side story, pieces 4 x3 and 101 x3. The
/// plain board costs the same with side stories at stages 1, 3, 5 and 6 and abilities at 2 and 4. The extension:
/// stage 1 from grade 2 leader skill and voice, small x5 and idol x1; stage 2 from grade 3 autograph, medium x3;
/// stage 3 from grade 4 leader skill and comment, large x3 and idol x2; stage 4 from grade 5 sub skill. The premium
/// board of 100001: stages 1 and 2 of grade 1, 3 and 4 of grade 3.
/// </summary>
public sealed class ContentBoardDMTests : SampleMasterServerTest
{
    /// <summary>
    /// The card with both an extension and premium stages, so tests on either use it.
    /// </summary>
    private const int Extended = 100001;
    private const int Full = 100003;
    private const int Plain = 100005;
    private const int NoPremiumRow = 100009;
    /// <summary>
    /// An extension stage's Stage is its AdditionalStage plus this, so extension stage 1 appears as
    /// 101 and cannot be taken for a normal stage.
    /// </summary>
    private const int Shift = 100;

    /// <summary>
    /// Stage names, item names and messages are compared as displayed text, so their dictionaries
    /// are opened here. xUnit builds a new instance for each case, so each one starts from its own
    /// login.
    /// </summary>
    public ContentBoardDMTests()
    {
        OpenDictionary(CardSample.DictionaryTag);
        OpenDictionary(DialogSample.CommonTag);
        OpenDictionary("item");
        LogInAsShowcase();
    }

    /// <summary>
    /// Stages up to the player's stage are unlocked, the next one is unlockable and the rest are
    /// locked. With stage 1 done, stage 2 is unlockable and stages 3 to 6 are locked; with 6 done,
    /// no stage is left to unlock.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { ContentBoardUnlockStatus.Unlockable, ContentBoardUnlockStatus.Locked, ContentBoardUnlockStatus.Locked, ContentBoardUnlockStatus.Locked, ContentBoardUnlockStatus.Locked, ContentBoardUnlockStatus.Locked })]
    [InlineData(1, new[] { ContentBoardUnlockStatus.Unlocked, ContentBoardUnlockStatus.Unlockable, ContentBoardUnlockStatus.Locked, ContentBoardUnlockStatus.Locked, ContentBoardUnlockStatus.Locked, ContentBoardUnlockStatus.Locked })]
    [InlineData(6, new[] { ContentBoardUnlockStatus.Unlocked, ContentBoardUnlockStatus.Unlocked, ContentBoardUnlockStatus.Unlocked, ContentBoardUnlockStatus.Unlocked, ContentBoardUnlockStatus.Unlocked, ContentBoardUnlockStatus.Unlocked })]
    public void NormalStagesFollowThePlayersStage(int stage, ContentBoardUnlockStatus[] expected)
    {
        Progress(Plain, stage);

        var board = GetContentBoard(Plain);

        Assert.Equal(expected, board.ContentGroups.Select(group => group.UnlockStatus));
        Assert.Equal([1, 2, 3, 4, 5, 6], board.ContentGroups.Select(group => group.Stage));
        Assert.All(board.ContentGroups, group => Assert.False(group.IsAdditionalContent || group.IsPremiumContent || group.IsRankUnreached));
        Assert.Equal(["ステージ1", "ステージ2", "ステージ3", "ステージ4", "ステージ5", "ステージ6"], board.ContentGroups.Select(group => group.Name));
        Assert.False(board.CanSwitchPremiumBoard);
        Assert.Null(board.ExtensionContentGroups);
    }

    /// <summary>
    /// The range runs from the first locked stage to the target. From 0 to stage 3 that is 3 stages
    /// and 50 + 100 = 150 coins, but one stage without a price rules out coins for the whole range.
    /// In "101:2/3" the 2 is stage 3's own need, and the 3 adds the one piece from stage 1.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 3, 150, false, new[] { "1:5/5", "2:5/5", "3:5/5", "101:2/3" })] // stage 2 has no price
    [InlineData(2, 3, 1, 100, true, new[] { "3:5/5", "101:2/2" })]
    [InlineData(0, 1, 1, 50, true, new[] { "1:5/5", "101:1/1" })]
    [InlineData(3, 1, 0, 0, true, new string[0])] // unlocked: an empty range, the stage's own cost still listed
    public void ANormalRangeCostsEveryLockedStageUpToTheTarget(int done, int target, int count, int coins, bool canUseCoins, string[] totals)
    {
        Progress(Plain, done);

        var requirement = GetContentBoard(Plain).ContentGroups[target - 1].Requirement;

        Assert.Equal((count, coins, canUseCoins), (requirement.GroupCount, requirement.SnsCoin, requirement.CanUseSnsCoin));
        Assert.Equal(totals, requirement.TotalItemList.Select(Cost));
        Assert.NotEmpty(requirement.SimpleItemList);
        // The simple list covers the target stage alone, so nothing is added up and the two
        // numbers agree.
        Assert.All(requirement.SimpleItemList, item => Assert.Equal(item.Amount, item.Total));
        // No pieces are set here, so the case relies on the showcase player holding too few for
        // any range that costs something. An empty range needs nothing and counts as enough.
        Assert.Equal(totals.Length == 0, requirement.HasEnoughItems);
    }

    [Fact]
    public void HeldItemsAreShownUpToTheCapAndATotalAboveTheCapIsNotEnough()
    {
        Progress(Plain, 0);
        // Holds five more of item 1 than the display cap, so the amount shown must be cut to the
        // cap while item 101 shows its real 1.
        Hold((1, MConstant.DisplayMaxContentUnlock + 5), (101, 1));

        var requirement = GetContentBoard(Plain).ContentGroups[0].Requirement;

        Assert.Equal([MConstant.DisplayMaxContentUnlock, 1], requirement.TotalItemList.Select(item => item.HoldingAmount));
        Assert.True(requirement.HasEnoughItems);
        Assert.Contains("ピースを使って解放しますか？", requirement.GetItemUnlockConfirmMessage(), StringComparison.Ordinal);

        // Hold replaces the earlier pieces, so item 101 drops to 0 as well. With 4 of 5 small
        // pieces and 0 of 1 idol piece, the message lists both items in red.
        Hold((1, 4));
        var shortOf = GetContentBoard(Plain).ContentGroups[0].Requirement;
        Assert.False(shortOf.HasEnoughItems);
        Assert.Equal(
            "ピースが足りません\n<color=\"red\"><img src=\"Sprites/Inline/item/piece_inline\"/>ピース（小）×5（所持4）</color>\n<color=\"red\"><img src=\"Sprites/Inline/item/piece_inline\"/>アイドルピース×1（所持0）</color>\nライブやミッションで集めましょう",
            shortOf.GetItemUnlockConfirmMessage());
    }

    [Fact]
    public void ContentsFollowTheRowsAndAKindTheFlowDoesNotShowIsAnEmptyEntry()
    {
        Progress(Full, 0);

        var groups = GetContentBoard(Full).ContentGroups;

        Assert.Collection(
            groups[0].Contents,
            voice => Assert.Equal((Full * 10) + 1, Assert.IsType<HomeVoiceMotionSetContent>(voice).VoiceMotionConditionCardId),
            story => Assert.Equal(UserDM.UserCardUniqueByCardId[Full]!.StorySideNo + 1, Assert.IsType<SideStoryContent>(story).StoryNo));
        // The first ability stage starts from zero; the second, at stage 5, starts from the 10
        // reached here and goes on to 25.
        var first = Assert.IsType<AbilityContent>(Assert.Single(groups[1].Contents));
        Assert.Equal((0, 0, 0, 10, 20, 30), (first.BeforeAbility1, first.BeforeAbility2, first.BeforeAbility3, first.AfterAbility1, first.AfterAbility2, first.AfterAbility3));
        Assert.Equal(["dance", "vocal", "act"], first.AbilityEffectTriggers);
        Assert.Collection(
            groups[2].Contents,
            image => Assert.Equal((CardImageStep.Step2, 1.3f), (Assert.IsType<CardImageContent>(image).ImageAfter.CardImageStep, ((CardImageContent)image!).UnlockIdolAfterScale)), // placements are the rates over 10000
            Assert.Null); // an autograph on the normal board
        Assert.Equal((Full * 10) + 2, Assert.IsType<HomeVoiceMotionSetContent>(groups[3].Contents[0]).VoiceMotionConditionCardId); // the second voice stage takes the second row
        Assert.IsType<SuitContent>(groups[3].Contents[1]);
        var second = Assert.IsType<AbilityContent>(groups[4].Contents[0]);
        Assert.Equal((10, 25), (second.BeforeAbility1, second.AfterAbility1));
    }

    /// <summary>
    /// The stages need grades 2, 3, 4 and 5. A grade 3 player sees stages 1 and 2 plus stage 3 as
    /// the one teaser, and stage 4 is left out. Even with the grade reached, stage 1 stays locked
    /// until all six normal stages are done.
    /// </summary>
    [Theory]
    [InlineData(6, 0, 3, new[] { ContentBoardUnlockStatus.Unlockable, ContentBoardUnlockStatus.Locked, ContentBoardUnlockStatus.Locked }, new[] { false, false, true })]
    [InlineData(5, 0, 3, new[] { ContentBoardUnlockStatus.Locked, ContentBoardUnlockStatus.Locked, ContentBoardUnlockStatus.Locked }, new[] { false, false, true })] // a normal stage still locked
    [InlineData(6, 0, 5, new[] { ContentBoardUnlockStatus.Unlockable, ContentBoardUnlockStatus.Locked, ContentBoardUnlockStatus.Locked, ContentBoardUnlockStatus.Locked }, new[] { false, false, false, false })] // the top grade: no teaser
    [InlineData(6, 2, 1, new[] { ContentBoardUnlockStatus.Unlocked, ContentBoardUnlockStatus.Unlocked }, new bool[0])] // unlocked whatever the grade, though not shown
    [InlineData(6, 0, 1, new[] { ContentBoardUnlockStatus.Locked }, new[] { true })] // one grade below: only the teaser
    public void ExtensionStagesWaitForTheirGradeAndForTheNormalBoard(int done, int additionalDone, int grade, ContentBoardUnlockStatus[] expected, bool[] unreached)
    {
        Progress(Extended, done, additionalDone, grade);

        var extension = GetContentBoard(Extended).ContentGroups.Where(group => group.IsAdditionalContent).ToList();

        // The row with an empty unreached array skips the board checks and tests only the status
        // asked for directly below.
        if (unreached.Length > 0)
        {
            Assert.Equal(expected, extension.Select(group => group.UnlockStatus));
            Assert.Equal(unreached, extension.Select(group => group.IsRankUnreached));
            Assert.All(extension, group => Assert.Equal(group.AdditionalStage + Shift, group.Stage));
            Assert.All(extension.Where(group => group.IsRankUnreached), group => Assert.Equal("card/rank_unreached", group.FlowImage));
        }

        // Asks for extension stage 1 without building a board, so the status can be checked even
        // when the board does not show that stage.
        var status = new ContentGroup(Extended).GetAdditionalUnlockStatus(CardMaster.Get(Extended)!, CardAdditionalContentFlowGroupMaster.Get(CardSample.FlowId, 1)!);
        Assert.Equal(expected.Length > 0 && unreached.Length == 0 ? ContentBoardUnlockStatus.Unlocked : expected.FirstOrDefault(ContentBoardUnlockStatus.Locked), status);
    }

    /// <summary>
    /// With four normal stages done, the range is normal stages 5 and 6 plus extension stage 1,
    /// hence a count of 3. Idol pieces come to 3 from stage 6 and 1 from the extension, shown as
    /// "101:1/4". Stages 5 and 6 have coin prices, yet the range reports 0 coins and cannot be paid
    /// with them.
    /// </summary>
    [Fact]
    public void AnExtensionStageCostsTheLockedNormalStagesToo()
    {
        Progress(Extended, 4, 0, 3);

        var first = GetContentBoard(Extended).ContentGroups.Single(group => group.AdditionalStage == 1);

        Assert.Equal((3, 0, false), (first.Requirement.GroupCount, first.Requirement.SnsCoin, first.Requirement.CanUseSnsCoin));
        Assert.Equal(["1:5/5", "2:10/10", "4:3/3", "101:1/4"], first.Requirement.TotalItemList.Select(Cost)); // small of attribute 1 is piece 1, the idol piece 101
        // Only the extension stage's own pieces, so the idol piece is 1 of 1 here against 1 of 4
        // in the total.
        Assert.Equal(["1:5/5", "101:1/1"], first.Requirement.SimpleItemList.Select(Cost));
        Assert.IsType<SkillContent>(first.Contents[0]);
        Assert.Equal((Extended * 10) + 3, Assert.IsType<HomeVoiceMotionSetContent>(first.Contents[1]).VoiceMotionConditionCardId); // after the normal board's two voice stages
    }

    [Fact]
    public void AnExtensionCommentAfterAnExtensionAutographShowsBoth()
    {
        // Grade 5 is needed to see stage 3 in full, as it waits for grade 4. The autograph belongs
        // to extension stage 2, and the comment at stage 3 must pick it up as HasSign.
        Progress(Extended, 6, 0, 5);

        var third = GetContentBoard(Extended).ContentGroups.Single(group => group.AdditionalStage == 3);

        var comment = Assert.IsType<IdolCommentContent>(third.Contents[1]);
        Assert.True(comment.HasComment && comment.HasSign);
    }

    [Fact]
    public void ThePremiumBoardShowsTheReachedGradesAndTheFirstStageOfEachGradeBeyond()
    {
        // At grade 1 the two grade 1 stages are shown in full. Stages 3 and 4 both wait for grade
        // 3, so only stage 3 appears, as the teaser for that grade.
        Progress(Extended, 3, 0, 1);

        var board = GetPremiumBoard(Extended);

        Assert.True(board.CanSwitchPremiumBoard);
        Assert.Equal([1, 2, 3], board.ContentGroups.Select(group => group.Stage));
        // Unlike an extension teaser, which is locked, the premium teaser is unlockable although
        // its grade is not reached.
        Assert.Equal([ContentBoardUnlockStatus.Unlocked, ContentBoardUnlockStatus.Unlocked, ContentBoardUnlockStatus.Unlockable], board.ContentGroups.Select(group => group.UnlockStatus));
        var teaser = board.ContentGroups[2];
        Assert.True(teaser.IsRankUnreached && teaser.IsPremiumContent && teaser.HasCommentRank && teaser.HasAnotherSuitRank);
        // The rank shown is the grade minus one, so the teaser's grade 3 gives 2.
        Assert.Equal(2, teaser.CardRank);
        Assert.IsType<IdolCommentContent>(teaser.Contents[0]);
        Assert.Equal(CardSample.ExtraCardId, Assert.IsType<AnotherSuitContent>(teaser.Contents[1]).AnotherCardId);
        Assert.Equal((1, 200, true), (teaser.Requirement.GroupCount, teaser.Requirement.SnsCoin, teaser.Requirement.CanUseSnsCoin));
        Assert.True(teaser.IsPremiumOrNextReleasedConditions());
        Assert.False(teaser.IsReleasableNormalBoardContent());
        Assert.True(GetContentBoard(Extended).CanSwitchPremiumBoard);

        Assert.Equal(ContentBoardUnlockStatus.Unlockable, GetPremiumBoard(NoPremiumRow).ContentGroups[0].UnlockStatus);
        // A card without premium stages gets a board with an empty list, not null.
        Assert.Empty(GetPremiumBoard(Plain).ContentGroups);
    }

    /// <summary>
    /// The share is taken over six stages and shown without decimals: 2 of 6 is 33.3 and gives
    /// "33%", 5 of 6 is 83.3 and gives "83%". A complete board has no rate at all.
    /// </summary>
    [Theory]
    [InlineData(0, "0%", false)]
    [InlineData(2, "33%", false)]
    [InlineData(5, "83%", false)]
    [InlineData(6, null, true)]
    public void ACellShowsTheShareOfNormalStagesDoneUntilComplete(int done, string? rate, bool completed)
    {
        Progress(Plain, done, grade: 1);
        Progress(Extended, done, 0, 3);

        var cells = GetCardList([Plain, Extended]);

        Assert.Equal([Plain, Extended], cells.Select(cell => cell.CardId));
        Assert.All(cells, cell => Assert.Equal((rate, completed), (cell.ProgressRate, cell.IsCompleted)));
        // The cell's Grade is one below the reached grade: 1 gives 0 here, and the extended card's
        // 3 gives 2.
        Assert.Equal(0, cells[0].Grade);
        Assert.False(cells[0].IsExtensionCompleted || cells[0].IsShowExtensionEffect);
        Assert.Equal((2, false, true), (cells[1].Grade, cells[1].IsExtensionCompleted, cells[1].IsShowExtensionEffect));
        Assert.Empty(GetCardList([]));
    }

    [Fact]
    public void TheEffectsPlayByKindAndAGroupOfTwoKindsTwice()
    {
        Progress(Full, 0);
        var groups = GetContentBoard(Full).ContentGroups;

        var sorted = UnlockEffectSort([groups[0], groups[1], groups[2]]);

        // The ability group comes first, then the voice and side story group once for each of its
        // two kinds, then the image group.
        Assert.Equal([groups[1], groups[0], groups[0], groups[2]], sorted); // the autograph the normal board does not show plays nothing
    }

    /// <summary>
    /// Stage 1 costs 50. With 30 free and 100 paid coins, the free ones go to 0 and the other 20
    /// come from the paid, leaving 80. With 150 free coins the paid ones are untouched. With 40
    /// paid coins alone the preview shows -10.
    /// </summary>
    [Theory]
    [InlineData(30, 100, "（無償0・有償80）", "（無償30・有償100）")]
    [InlineData(150, 100, "（無償100・有償100）", "（無償150・有償100）")]
    [InlineData(0, 40, "（無償0・有償-10）", "（無償0・有償40）")] // the preview does not refuse a price above the coins held
    public void CoinsGoFreeFirst(int free, int paid, string after, string before)
    {
        Progress(Plain, 0);
        var status = Wendrel.State.Inst!.UserModel.UserStatus!;
        (status.FreeSnsCoin, status.GoogleSnsCoin, status.AppleSnsCoin) = (free, paid, 0);

        var info = GetContentSnsCoinUseInfo(GetContentBoard(Plain).ContentGroups[0]);

        Assert.Equal((after, before), (info.AfterAmountDetail, info.BeforeAmountDetail));
        Assert.Equal(free + paid, GetUserSnsCoinAmount());
        // The shortage is the price less all coins held, never below 0: 10 in the case with 40
        // coins and 0 in the others.
        Assert.Equal(Math.Max(50 - free - paid, 0), GetContentBoard(Plain).ContentGroups[0].Requirement.GetCoinShotage());
    }

    [Fact]
    public void TheSkipModeIsKeptAndAllKeepsOnlyTheMissionPopups()
    {
        // This needs a stored mode that no earlier test has changed, since the setter below writes
        // to TnLocalStorage.
        Assert.Equal(MemorialBoardUnlockEffectSkipMode.NotSkip, CurrentSkipMode);

        CurrentSkipMode = MemorialBoardUnlockEffectSkipMode.All;

        Assert.Equal(2, Wendrel.TnLocalStorage.UnlockEffectSkipMode);
        Assert.Equal(MemorialBoardUnlockEffectSkipMode.All, CurrentSkipMode);
        Assert.Equal([InfoTrigger.MissionReward, InfoTrigger.EventMissionRewardItem, InfoTrigger.MissionCardUniqueSuitUnlock], GetInfoTriggerForSkipModeAll());
    }

    [Fact]
    public void PackagesAndReplaysFollowRarity()
    {
        Assert.Equal("stillcard:100001", GetStillPackageName(100001));
        // A card without a package gives an empty string, so callers cannot test for null.
        Assert.Equal(string.Empty, GetStillPackageName(100003)); // a Rare card with side stories
        Assert.Equal(string.Empty, IdolSuitDM.GetSuitPackageNameWithVerification(100006));
        Assert.NotEqual(string.Empty, IdolSuitDM.GetSuitPackageNameWithVerification(100001));
        Assert.True(CanReplayGachaAnimation(100001));
        Assert.False(CanReplayGachaAnimation(100002));
        Assert.Equal(CardRarity.UltraRare, GetReplayGachaAnimationCard(100001).Rarity);
        Assert.NotNull(GetBackgroundImageAssetTheme().PicturePath);
    }

    [Fact]
    public void ASideStoryContentOpensTheEpisodeAfterThePlayersLast()
    {
        Progress(Extended, 0);
        // The episode number is worked out when the board is built, so the last episode is set
        // first: 1 gives episode 2.
        UserDM.UserCardUniqueByCardId[Extended]!.StorySideNo = 1;

        var story = Assert.IsType<SideStoryContent>(GetContentBoard(Extended).ContentGroups[0].Contents[1]);

        var param = ContentBoardDM.GetStorySideParam(story);
        Assert.Equal((Extended, 2), (param.CardId, param.EpisodeNo));
        Assert.NotNull(ContentBoardDM.GetSideStoryCard(story));
        Progress(Plain, 0);
        // The plain board's stage 1 has no voice, so its side story is at index 0 and not 1 as on
        // the extended card.
        Assert.Equal(Plain, ContentBoardDM.GetSideStoryCard(Assert.IsType<SideStoryContent>(GetContentBoard(Plain).ContentGroups[0].Contents[0]))?.CardId);
    }

    /// <summary>
    /// Writes id, the amount given for the item and the range's total, so "101:2/3" is item 101
    /// with 2 of 3.
    /// </summary>
    private static string Cost(RequiredItem item) => $"{item.ItemId}:{item.Amount}/{item.Total}";

    /// <summary>
    /// The card must already have a row in the player's state. AdditionalContentOpenStage is reset
    /// to 0 on each call, so no value from the login reaches the case.
    /// </summary>
    private static void Progress(int cardId, int stage, int additionalStage = 0, int grade = 1)
    {
        var unique = UserDM.UserCardUniqueByCardId[cardId]!;
        (unique.ContentFlowStage, unique.AdditionalContentFlowStage, unique.MaxReachedGrade, unique.AdditionalContentOpenStage) = (stage, additionalStage, grade, 0);
    }

    /// <summary>
    /// Clears every piece before adding the given ones, so anything not named counts as 0. An id
    /// given twice keeps its last amount.
    /// </summary>
    private static void Hold(params (int Id, int Amount)[] items)
    {
        var held = UserDM.UserContentUnlockItemById;
        held.Clear();
        foreach (var (id, amount) in items)
        {
            held[id] = new UserContentUnlockItem { ContentUnlockItemId = id, Amount = amount };
        }
    }
}

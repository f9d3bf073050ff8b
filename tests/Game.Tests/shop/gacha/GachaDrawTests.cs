/*
 * Checks how a draw's answer is merged into the stored gacha groups, and how the cost, limit,
 * balloons and redraw offer of a draw button follow from the group, the player and the day. A test
 * builds wire groups, and Begin stores them with a player model as the current state. Take then
 * runs GachaTopDM.TakeDraw and returns what its callback received, while Build makes a button with
 * GachaTopDM.GetGachaDraw. Begin has to come first, because both work against the stored state.
 * Several assertions read the wire objects directly, since a draw changes the stored groups in
 * place.
 */
using Game.Tests.State;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;
using GachaGroup = Tolvane.DM.GachaGroup;
using WireGacha = Wendrel.Structure.Gacha;
using WireGroup = Wendrel.Structure.GachaGroup;

namespace Game.Tests.Shop.Gacha;

/// <summary>A draw's answer taken into the stored list, and the draw buttons built from it, on wire fixtures.</summary>
public sealed class GachaDrawTests : GachaTest
{
    private const int Owned = 100001;
    private const int Unowned = 100002;
    private const int Other = 100003;

    /// <summary>
    /// Special cards are counted from the end of the draw: with 10 cards and a count of 1 they
    /// start at index 10 - 1 = 9, with a count of 10 they start at 0, and a null count marks none.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 9 })]
    [InlineData(10, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData(null, new int[0])]
    public void OnlyTheLastOptionalCountCardsOfAConfirmedDrawAreSpecial(int? optionalCount, int[] special)
    {
        var draw = Draw(11, drawCount: 10);
        draw.IsSuperRareConfirm = true;
        draw.OptionalCount = optionalCount;
        Begin(Model(), Group(1, draw));

        var cards = Take(Answer([.. Enumerable.Repeat(Other, 10)]), 1, draw).Cards;

        Assert.Equal(special, cards.Select((card, i) => (card, i)).Where(entry => entry.card.IsSpecial).Select(entry => entry.i));
    }

    [Fact]
    public void BothCopiesOfACardNewToTheUserAreNewAndTheFlagsOfTheAnswerAreKept()
    {
        var draw = Draw(11, drawCount: 3);
        Begin(Owning(Model(), Owned), Group(1, draw));
        var answer = Answer(Unowned, Owned, Unowned);
        answer.CardList![2]!.IsOverflow = true;
        answer.CardList![1]!.IsGuaranteedRarity = true;
        // The answer's own player data already holds the new card, yet both copies must still come
        // out as new. Ownership therefore has to be judged against the data from before the merge;
        // merging first would make card 100002 look owned. The last assertion shows that the merge
        // does happen.
        answer.UserModel = Owning(new UserModel { UserStatus = new UserStatus { Level = 1, TutorialEndAt = Now - 100 } }, Unowned);

        var cards = Take(answer, 1, draw).Cards;

        // The tuple order is id, new, overflow, guarantee, so the flag set on answer index 2
        // appears in the third place of the last tuple, and the one on index 1 in the fourth place
        // of the middle tuple.
        Assert.Equal([(Unowned, true, false, false), (Owned, false, false, true), (Unowned, true, true, false)],
            cards.Select(card => (card.CardId, card.IsNew, card.IsOverflow, card.IsGuarantee)));
        Assert.Equal(CardRarity.SuperRare, cards[0].Rarity);
        Assert.True(Tolvane.DM.WendrelDM.UserDM.UserCardUniqueByCardId.ContainsKey(Unowned));
    }

    [Fact]
    public void WithoutAnActiveGachaTheLimitIsCountedDownAndWithOneTheServersValuesAreTaken()
    {
        var limited = Draw(11);
        limited.GachaLimit = new Wendrel.Structure.GachaLimit { TotalCount = 3, RemainingCount = 3 };
        var state = Begin(Model(), Group(1, limited, Draw(12)));

        // This answer names no active gacha, so the stored limit is counted down locally from 3 to
        // 2 and no next draw is handed on. The second answer carries its own draw 12, and that
        // very object replaces the stored one.
        var counted = Take(Answer(Other), 1, limited);
        var active = Draw(12, cost: 7);
        var taken = Take(Answer(Other, active), 1, state.GachaGroupList![0]!.GachaList![1]!);

        Assert.Equal(2, state.GachaGroupList![0]!.GachaList![0]!.GachaLimit!.RemainingCount);
        Assert.Null(counted.Next);
        Assert.Same(active, state.GachaGroupList![0]!.GachaList![1]);
        Assert.Equal((12, 7), (taken.Next!.Id, taken.Next.Cost));
    }

    [Fact]
    public void ADayLimitedStepupCountsDownEveryDrawOfTheGroup()
    {
        var first = Draw(11);
        first.StepupDayCount = 1;
        first.StepupRemainingCount = 1;
        var second = Draw(12);
        second.StepupRemainingCount = 2;
        var third = Draw(13);
        var group = Group(1, first, second, third);
        // The arguments are the current step, the running count, whether the step-up starts over
        // after its last step, and the draw ids in step order.
        group.GachaStepup = Stepup(1, 0, true, 11, 12, 13);
        Begin(Model(), group);

        Take(Answer(Other), 1, first);

        // Drawing step 1 also lowers the counters of its sibling steps: 1 becomes 0 and 2 becomes
        // 1. A draw without a counter keeps null and must not turn into a number.
        Assert.Equal([0, 1, null], group.GachaList!.Select(gacha => gacha!.StepupRemainingCount));
    }

    /// <summary>
    /// Both rows start on step 3 of 3. The resetting step-up goes back to step 1 and offers draw
    /// 11; the other stays on step 3 and offers draw 13. The count rises from 5 to 6 either way.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 3)]
    public void AStepupOnItsLastStepStartsAgainOnlyWhenItResets(bool isResetStep, int nextStep)
    {
        var group = Group(1, Draw(11), Draw(12), Draw(13));
        group.GachaStepup = Stepup(3, 5, isResetStep, 11, 12, 13);
        Begin(Model(), group);

        var (_, next) = Take(Answer(Other), 1, group.GachaList![2]!);

        Assert.Equal((nextStep, 6), (group.GachaStepup.Step, group.GachaStepup.Count));
        Assert.Equal(10 + nextStep, next!.Id);
    }

    [Fact]
    public void AStepupGroupInTheAnswerReplacesTheStoredOneAndGivesTheNextDraw()
    {
        var group = Group(1, Draw(11), Draw(12));
        group.GachaStepup = Stepup(1, 0, false, 11, 12);
        var state = Begin(Model(), group);
        // The cost of 99 tells this draw 12 apart from the stored one, so the assertion on the
        // next draw proves that it was looked up in the fresh group, at the fresh step 2.
        var fresh = Group(1, Draw(11), Draw(12, cost: 99));
        fresh.GachaStepup = Stepup(2, 1, false, 11, 12);

        var answer = Answer(Other);
        answer.GachaGroup = fresh;
        var (_, next) = Take(answer, 1, group.GachaList![0]!);

        Assert.Same(fresh, state.GachaGroupList![0]);
        Assert.Equal((12, 99), (next!.Id, next.Cost));
    }

    [Fact]
    public void ADrawWhoseGroupIsGoneStillHandsItsCardsOnAndLeavesTheListAsItWas()
    {
        var limited = Draw(11);
        limited.GachaLimit = new Wendrel.Structure.GachaLimit { TotalCount = 3, RemainingCount = 3 };
        // Draw 11 is stored under group 2 but taken below as part of group 1, so no stored group
        // matches and its limit must stay at 3.
        var state = Begin(Model(), Group(2, limited));
        var broken = Group(3, Draw(31));
        // The step list names draw 32, which the group does not contain, so step 1 has no draw to
        // move on to. Step and count must then both keep their values, with no half-made update.
        broken.GachaStepup = Stepup(1, 0, true, 31, 32);
        state.GachaGroupList!.Add(broken);

        var gone = Take(Answer(Other), 1, limited);
        var stepGone = Take(Answer(Other), 3, broken.GachaList![0]!);

        Assert.Single(gone.Cards);
        Assert.Single(stepGone.Cards);
        Assert.Equal(3, limited.GachaLimit.RemainingCount);
        Assert.Equal((1, 0), (broken.GachaStepup.Step, broken.GachaStepup.Count));
    }

    [Fact]
    public void TheBonusIsAlwaysReplacedAndTheBailoutOnlyByOneWithATicket()
    {
        var state = Begin(Model(), Group(1, Draw(11)));
        var bailout = new GachaBailout { TicketItemId = 5, DrawCount = 1 };
        state.GachaBonus = new GachaBonus { GachaGroupId = 1, Count = 1 };

        // Neither answer sets a bonus, and that absence alone clears the stored one. The bailout
        // follows another rule: the first has a ticket item and is stored, the second has none and
        // must leave the first in place.
        var answer = Answer(Other);
        answer.Bailout = bailout;
        Take(answer, 1, Draw(11));
        var none = Answer(Other);
        none.Bailout = new GachaBailout { DrawCount = 1 };
        Take(none, 1, Draw(11));

        Assert.Null(state.GachaBonus);
        Assert.Same(bailout, state.GachaBailout);
    }

    [Theory]
    [InlineData("gacha.m_gacha_draw_error_limit", "このガチャはこれ以上引けません")]
    [InlineData(null, "")]
    [InlineData("", "")]
    public void ARefusalGivesTheTitleAndTheMessageItNames(string? errorKey, string message)
    {
        var refusal = new GachaDrawRecoverableExceptionResponse { ErrorKey = errorKey, BackToTitle = true };
        Begin(Model(), Group(1, Draw(11)));

        // The title is looked up by a fixed key, while the message depends on the key that the
        // refusal carries.
        Assert.Equal(("ガチャを引けませんでした", message), (GachaTopDM.Text("ui_View_Gacha_GachaDrawButton_8"), GachaTopDM.RefusalMessage(refusal)));
    }

    [Fact]
    public void APerDayDiscountRenewsWithTheDayThoughTheListSaysItIsUsed()
    {
        var draw = Draw(11, cost: 50);
        // The list marks the discount as used. On the day of the last fetch this means the full
        // cost of 50 and no balloon; once the day has changed the mark is out of date, and the
        // cost is 10 again.
        draw.GachaDiscount = new Wendrel.Structure.GachaDiscount { DiscountType = GachaDiscountType.PerDay, Cost = 10, IsEnabled = false };

        var sameDay = Build(Group(1, draw), draw, dayChanged: false);
        var nextDay = Build(Group(1, draw), draw, dayChanged: true);

        Assert.Equal((50, GachaDiscountType.Undiscounted), (sameDay.Cost, sameDay.DiscountType));
        Assert.Empty(sameDay.BalloonList);
        Assert.Equal((10, GachaDiscountType.PerDay), (nextDay.Cost, nextDay.DiscountType));
        Assert.Equal([GachaBalloonType.DiscountPerDay], nextDay.BalloonList.Select(balloon => balloon.BalloonType));
        // The icon tag is taken from the draw's own payment, so the expected text does not depend
        // on how such a tag is written.
        Assert.Equal("1回 {0}10".Replace("{0}", new Tolvane.DM.GachaPay(draw.GachaPay!).IconTag, StringComparison.Ordinal), nextDay.Description);
    }

    /// <summary>
    /// The remaining count is 0 in these rows. A new day makes the daily limit drawable again, but
    /// the total limit stays used up; its balloon merely changes from the end mark to the remaining
    /// count.
    /// </summary>
    [Theory]
    [InlineData(1, null, false, false, "End")]
    [InlineData(1, null, true, true, "LimitPerDay:1日1回")]
    [InlineData(null, 3, false, false, "End")]
    [InlineData(null, 3, true, false, "LimitPerTotal:残り0回")]
    public void AUsedUpLimitRenewsWithTheDayOnlyWhenItIsADailyOne(int? dayCount, int? totalCount, bool dayChanged, bool drawable, string balloon)
    {
        var draw = Draw(11);
        draw.GachaLimit = new Wendrel.Structure.GachaLimit { DayCount = dayCount, TotalCount = totalCount, RemainingCount = 0 };

        var built = Build(Group(1, draw), draw, dayChanged);

        Assert.Equal(drawable, built.IsDrawable);
        // An End balloon is compared by type alone, the others by type and text.
        Assert.Equal([balloon], built.BalloonList.Select(entry => entry.BalloonType == GachaBalloonType.End ? "End" : $"{entry.BalloonType}:{entry.Text}"));
    }

    [Fact]
    public void BeforeTheTutorialNoBalloonsAreBuiltButTheBonusTicketRatesAre()
    {
        var bonus = Draw(11, payType: PayType.GachaPoint, payId: 3);
        bonus.GachaLimit = new Wendrel.Structure.GachaLimit { TotalCount = 3, RemainingCount = 2 };
        var group = Group(1, bonus);
        // The group lists Rare first, but the balloon text has to run from the highest rarity
        // down: 5%, 25%, 70%.
        group.GachaRarityList = [new GachaRarity { Rarity = CardRarity.Rare, Rate = "70%" }, new GachaRarity { Rarity = CardRarity.UltraRare, Rate = "5%" }, new GachaRarity { Rarity = CardRarity.SuperRare, Rate = "25%" }];

        var tutorial = Build(group, bonus, dayChanged: false, tutorialCleared: false);
        var cleared = Build(group, bonus, dayChanged: false);

        var tags = new[] { CardRarity.UltraRare, CardRarity.SuperRare, CardRarity.Rare }.Select(rarity => CardRaritySettingMaster.Get(rarity)!.InlineImageTag).ToList();
        Assert.Equal($"{tags[0]}5% {tags[1]}25% {tags[2]}70%", tutorial.BonusGachaBalloonText);
        Assert.Equal(tutorial.BonusGachaBalloonText, cleared.BonusGachaBalloonText);
        Assert.Empty(tutorial.BalloonList);
        Assert.Empty(cleared.BalloonList);
    }

    [Fact]
    public void AStepsOwnBalloonsRemoveOrSetTheirTypesAndTheListIsSortedByType()
    {
        var first = Draw(11);
        first.GachaDiscount = new Wendrel.Structure.GachaDiscount { DiscountType = GachaDiscountType.OnlyOne, Cost = 0, IsEnabled = true };
        var limited = Draw(12);
        limited.GachaLimit = new Wendrel.Structure.GachaLimit { TotalCount = 2, RemainingCount = 2 };
        var group = Group(1, first, limited);
        group.GachaStepup = Stepup(1, 0, false, 11, 12);
        // The step's entries are applied over the balloons derived from the draws: the one for
        // FreeOnlyOne takes away the balloon of the free discount, and the one for End adds a
        // balloon with the step's text.
        group.GachaStepup.GachaStepList![0]!.GachaOverwriteStepBalloonList =
        [
            new GachaOverwriteStepBalloon { BalloonType = GachaBalloonType.FreeOnlyOne, Text = "" },
            new GachaOverwriteStepBalloon { BalloonType = GachaBalloonType.End, Text = "step text" },
        ];

        var built = Build(group, first, dayChanged: false);

        // The 3 fits one draw of step 1 plus the two that step 2 still allows, as a step-up that
        // does not reset stays on its last step.
        Assert.Equal([(GachaBalloonType.End, "step text"), (GachaBalloonType.LimitPerTotal, "残り3回")], built.BalloonList.Select(balloon => (balloon.BalloonType, balloon.Text)));
    }

    /// <summary>
    /// Being drawable depends on the limit and not on the tickets held: with 1 draw left and 0
    /// tickets the button is drawable but offers no redraw. With the limit at 0, even 5 tickets
    /// give neither.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true, false)]
    [InlineData(1, 1, true, true)]
    [InlineData(0, 5, false, false)]
    public void ATicketDrawOffersItselfAgainOnlyWhileDrawableAndPaidFor(int remaining, int held, bool drawable, bool redrawable)
    {
        var ticket = Draw(11, cost: 1, payType: PayType.GachaPoint, payId: 4);
        ticket.GachaLimit = new Wendrel.Structure.GachaLimit { TotalCount = 1, RemainingCount = remaining };
        var model = new UserModel { UserGachaPointById = new() { [4] = new UserGachaPoint { FreeAmount = held } } };

        var built = Build(Group(1, ticket), ticket, dayChanged: false, model: model);

        Assert.Equal((drawable, redrawable), (built.IsDrawable, built.IsRedrawable));
    }

    /// <summary>Builds the button of a stored draw, the last fetch a moment or two days ago.</summary>
    private static GachaTopDM.GachaDraw Build(WireGroup group, WireGacha gacha, bool dayChanged, bool tutorialCleared = true, UserModel? model = null)
    {
        // Two days back crosses a day boundary whatever the time of Now. One second back counts as
        // the same day as long as Now is not the very first second of a day.
        var full = Model(dayChanged ? Now - (2 * 86_400) : Now - 1, tutorialCleared);
        // Only the gacha points of the given model are carried over; anything else a test sets on
        // it has no effect on the button.
        foreach (var (id, point) in model?.UserGachaPointById ?? [])
        {
            full.UserGachaPointById![id] = point;
        }

        Begin(full, group);
        return GachaTopDM.GetGachaDraw(new GachaGroup(group), new Tolvane.DM.Gacha(gacha));
    }

    private static (List<GachaResultDM.GachaResultCard> Cards, Tolvane.DM.Gacha? Next) Take(GachaDrawResponse answer, int groupId, WireGacha gacha)
    {
        var taken = (Cards: new List<GachaResultDM.GachaResultCard>(), Next: (Tolvane.DM.Gacha?)null);
        var called = false;
        // The group handed in is a new one holding just the drawn gacha, so TakeDraw has to find
        // the stored group itself instead of changing its argument.
        var group = new GachaGroup(Group(groupId, gacha));
        GachaTopDM.TakeDraw(answer, group, new Tolvane.DM.Gacha(gacha), (drawnGroup, next, cards) =>
        {
            Assert.Same(group, drawnGroup);
            called = true;
            taken = (cards, next);
        });
        // Without this check, a callback that was skipped would look like a draw with no cards and
        // no next draw.
        Assert.True(called, "the cards were handed on");
        return taken;
    }

    private static GachaDrawResponse Answer(params int[] cardIds) => new() { CardList = [.. cardIds.Select(id => new GachaDrawResultCard { CardId = id })] };

    private static GachaDrawResponse Answer(int cardId, WireGacha active) => new() { CardList = [new GachaDrawResultCard { CardId = cardId }], ActiveGacha = active };

    /// <summary>
    /// Changes the given model and returns the same instance. The table is created when missing, as
    /// in an answer's model that holds little more than a status.
    /// </summary>
    private static UserModel Owning(UserModel model, int cardId)
    {
        (model.UserCardUniqueByCardId ??= [])[cardId] = new UserCardUnique { CardMasterId = cardId };
        return model;
    }

    /// <summary>A model with every table, as a login leaves it.</summary>
    private static UserModel Model(long lastGachaFetchedAt = 0, bool tutorialCleared = true) =>
        CompleteUserModel.With(new UserStatus { Level = 1, TutorialEndAt = tutorialCleared ? Now - 100 : 0, LastGachaFetchedAt = lastGachaFetchedAt });
}

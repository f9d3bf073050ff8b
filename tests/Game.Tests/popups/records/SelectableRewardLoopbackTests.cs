/*
 * Runs the choice of a selectable reward from the offer to the stored result. Each test starts
 * with LogInWithRoutes, which seeds the routes before the home visit. The InfoTriggerDM functions
 * then list what can be chosen, first a reward's contents and then the cards of a group. Send
 * posts a choice and blocks until one of its callbacks has run, so the assertions after it see the
 * user model as the answer left it. Received shows the requests themselves, for checks on what was
 * sent.
 */
using ContentBuilder.Master;
using Game.Tests.Net;
using SampleFacts;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;
using static Tolvane.DM.InfoTriggerDM;

namespace Game.Tests.Popups.Records;

/// <summary>
/// Choosing selectable rewards against the local server over the builder's master, every route seeded cleared and
/// unpaid: extra mission 2 pays reward 1 (group card 1, group card 3 or the group card of the eleven idols), 4 group
/// card 1 or group card 3 (guest cards of idols 4 and 6), 5 group card 3 alone, 6 100 coins alone; extra mission 1
/// and the period panel's step pay reward 3 (group card 1 or the eleven idols'), which drops the content taken for reward 1.
/// </summary>
public sealed class SelectableRewardLoopbackTests : SampleMasterServerTest
{
    private static readonly int GuestOfIdol4 = CardSample.GuestCardId(4);
    private static readonly int GuestOfIdol6 = CardSample.GuestCardId(6);

    private int _userId;

    public SelectableRewardLoopbackTests()
    {
        foreach (var tag in new[] { InfoRecordSample.DictionaryTag, "item", "card", "panel_mission", "mission", IdolSample.DictionaryTag })
            OpenDictionary(tag);
    }

    [Fact]
    public void ATwoGroupCardRewardOffersBothGroupsThenTheCardsAndPaysTheChosenCard()
    {
        LogInWithRoutes();
        var trigger = new ExtraMissionSelectableRewardInfo(4);
        var reward = GetSelectableReward(trigger)!;

        // The choice has two levels. The contents of the reward are numbered by content id, here 4
        // and 6 for the two groups, while the cards inside a group are numbered by idol. The same
        // 4 and 6 thus appear in both lists with different meanings.
        var groups = GetSelectableRewardInfo(reward);
        var cards = GetSelectableRewardInfoForCardGroup(CardSample.SecondPicturedGroupId);

        Assert.Equal([(4, ItemType.GroupCard, CardSample.PicturedGroupId), (6, ItemType.GroupCard, CardSample.SecondPicturedGroupId)], groups.Select(Choice));
        Assert.Equal([CardSample.PicturedGroupId, CardSample.SecondPicturedGroupId], groups.Select(group => new SelectableGroupCardThumbnail(group).CardId));
        Assert.Equal([(4, ItemType.Card, GuestOfIdol4), (6, ItemType.Card, GuestOfIdol6)], cards.Select(Choice));
        Assert.Equal("ライブを50回クリアする", GetSelectableDialogTitle(trigger));

        // Content 6 selects the second group and the card id selects idol 4's card within it.
        var succeeded = Send(reward.Id, trigger, 6, GuestOfIdol4);

        Assert.True(succeeded);
        var model = Wendrel.State.Inst!.UserModel;
        Assert.Equal(6, model.UserSelectableRewardById![reward.Id]!.RewardContentId);
        Assert.Equal(GuestOfIdol4, model.UserSelectedGroupCardById![CardSample.SecondPicturedGroupId]!.CardId);
        // Once a card is taken the group lists that card alone, where it listed two before the
        // choice.
        Assert.Equal([GuestOfIdol4], GetSelectableRewardInfoForCardGroup(CardSample.SecondPicturedGroupId).Select(card => card.RewardItemId!.Value));

        // The answer's extra missions replace the held ones in display order.
        Assert.Equal(MissionFacts.ExtraMissions.OrderBy(mission => mission.DisplayPriority).Select(mission => mission.Id), Wendrel.State.Inst.ExtraMissionList.Select(row => row.Id));
        // Single also proves that the choice was posted exactly once.
        Assert.Contains($"\"relational_id\":{GuestOfIdol4}", Received(ReceiveRequestPath).Single().Body, StringComparison.Ordinal);
    }

    [Fact]
    public void ASecondReceiveGetsTheExceptionAnswerAndChangesNothing()
    {
        LogInWithRoutes();
        var trigger = new ExtraMissionSelectableRewardInfo(4);
        Assert.True(Send(MissionFacts.TwoGroupCardsRewardId, trigger, 6, GuestOfIdol4));
        // The held objects are kept as references, so Assert.Same can show that a refused answer
        // neither replaces the choice nor rebuilds the mission list, not even with equal values.
        var chosen = Wendrel.State.Inst!.UserModel.UserSelectableRewardById![MissionFacts.TwoGroupCardsRewardId];
        var missions = Wendrel.State.Inst.ExtraMissionList;

        // Names content 4 where the first receive took 6, so it is a different choice and not a
        // plain repeat.
        var again = Send(MissionFacts.TwoGroupCardsRewardId, trigger, 4, 101007);

        Assert.False(again);
        Assert.Same(chosen, Wendrel.State.Inst.UserModel.UserSelectableRewardById![MissionFacts.TwoGroupCardsRewardId]);
        Assert.Same(missions, Wendrel.State.Inst.ExtraMissionList);
    }

    [Fact]
    public void APanelStepChoiceOfTheElevenIdolsGroupSendsHerCardAndNamesTheStepAndTheCardInItsMessage()
    {
        LogInWithRoutes();
        var trigger = new PanelMissionStepSelectableRewardInfo(3);
        // Content 7 is the eleven idols' group, and 11 below is an idol's number inside that
        // group.
        var choice = GetSelectableRewardInfo(GetSelectableReward(trigger)!).Single(content => content.SelectableId == 7);
        var cards = GetSelectableRewardInfoForCardGroup(CardSample.ElevenIdolsGroupId);
        var hers = cards.Single(card => card.SelectableId == 11);

        Assert.Equal(Enumerable.Range(1, IdolSample.IdolCount), cards.Select(card => card.SelectableId));
        Assert.True(Send(MissionFacts.PanelStepSelectableRewardId, trigger, 7, hers.RewardItemId));

        Assert.Contains($"\"relational_id\":{CardSample.ElevenIdolsCardId(11)}", Received(ReceiveRequestPath).Single().Body, StringComparison.Ordinal);
        Assert.Equal(CardSample.ElevenIdolsCardId(11), Wendrel.State.Inst!.UserModel.UserSelectedGroupCardById![CardSample.ElevenIdolsGroupId]!.CardId);
        // The text is given step number 1 although the trigger was built with id 3: the popup
        // shows the step's number, not its id.
        Assert.Equal(
            LocaleDM.GetText(InfoRecordSample.DictionaryTag, "ui_View_InfoTrigger_PanelMissionStepClear", 1, GetRewardItemText(choice, hers)),
            GetRewardMessage(trigger, choice, hers));
    }

    [Fact]
    public void AGroupCardsRewardTextNamesTheChosenCardWithRarityAndTheGroupCardsAmount()
    {
        LogInWithRoutes();
        var trigger = new ExtraMissionSelectableRewardInfo(5);
        var group = GetSelectableRewardInfo(GetSelectableReward(trigger)!).Single();
        // Cards are listed in idol order, so index 1 is idol 6's card.
        var card = GetSelectableRewardInfoForCardGroup(CardSample.SecondPicturedGroupId)[1];

        var text = GetRewardItemText(group, card);
        var reward = GetCommonSelectableRewardInfo(GetRewardMessage(trigger, group, card), group, card);

        // The expected name is put together from the rarity, idol and card masters, so a text that
        // named the group card instead would not match.
        var master = CardMaster.Get(GuestOfIdol6)!;
        var name = Tolvane.DM.WendrelDM.ItemDM.GetCardItemNameWithRarity(CardRaritySettingMaster.Get(master.Rarity)!.RarityText!, IdolMaster.Get(6)!.Name!, master.Name!);
        Assert.Equal(Tolvane.DM.WendrelDM.ItemDM.GetItemNameWithUnit(string.Empty, name, 1, Tolvane.DM.WendrelDM.ItemDM.GetItemUnit(ItemType.Card, null)), text);
        Assert.Contains(text, reward.Message, StringComparison.Ordinal);
        Assert.IsType<RewardEffectDM.RewardBromideStyle>(reward.RewardUI);
    }

    /// <summary>
    /// Reward 3 offers 4 and 7, so an earlier 6 has nothing to drop and both stay. Reward 2 goes
    /// from 4, 6, 7 down to 6 alone.
    /// </summary>
    public static TheoryData<int, int?, int[]> Narrowings => new()
    {
        // Reward 2 keeps the content chosen for reward 1; reward 3 drops it; without a choice neither narrows.
        { 2, 6, [6] },
        { 2, null, [4, 6, 7] },
        { 3, 4, [7] },
        { 3, 7, [4] },
        { 3, 6, [4, 7] },
        { 3, null, [4, 7] },
    };

    [Theory]
    [MemberData(nameof(Narrowings))]
    public void AnAffectRuleNarrowsTheChoicesByTheEarlierOneInMasterOrder(int rewardId, int? earlier, int[] offered)
    {
        LogInWithRoutes();
        // Writes the earlier choice directly into the held model, without sending anything. A null
        // dictionary stands for a user who has chosen nothing, and the listing has to accept it.
        Wendrel.State.Inst!.UserModel.UserSelectableRewardById = earlier is { } content ? new() { [1] = new UserSelectableReward { SelectableRewardId = 1, RewardContentId = content } } : null;

        var choices = GetSelectableRewardInfo(SelectableRewardMaster.Get(rewardId)!);

        Assert.Equal(offered, choices.Select(choice => choice.SelectableId));
    }

    [Fact]
    public void AGroupCardTakenForRewardOneIsNoLongerOfferedOrPaidByRewardThree()
    {
        LogInWithRoutes();
        // Extra mission 1 pays reward 3, whose offer depends on what was taken for reward 1, so
        // the send on the next line has to come first.
        var extraPayingReward3 = new ExtraMissionSelectableRewardInfo(1);
        Assert.True(Send(1, new ExtraMissionSelectableRewardInfo(2), 4, 101007));

        var offered = GetSelectableRewardInfo(GetSelectableReward(extraPayingReward3)!);

        Assert.Equal([7], offered.Select(choice => choice.SelectableId));
        // Sending the content that is no longer offered must end in the failure callback. It must
        // also leave the reward unpaid, since the next line still receives it with content 7.
        Assert.False(Send(MissionFacts.PanelStepSelectableRewardId, extraPayingReward3, 4, 101007));
        Assert.True(Send(MissionFacts.PanelStepSelectableRewardId, extraPayingReward3, 7, CardSample.ElevenIdolsCardId(2)));
        Assert.Equal(7, Wendrel.State.Inst!.UserModel.UserSelectableRewardById![MissionFacts.PanelStepSelectableRewardId]!.RewardContentId);
    }

    private const string ReceiveRequestPath = "/selectableReward/receive";

    /// <summary>
    /// Reduces a choice to a tuple, so that whole lists compare by value and in order.
    /// </summary>
    private static (int, ItemType, int?) Choice(SelectableRewardInfo choice) => (choice.SelectableId, choice.RewardItemType, choice.RewardItemId);

    private void LogInWithRoutes()
    {
        _userId = LogInAs(new LocalServer.Testing.PlayerSeed());
        // Seeding needs the user id from the login and has to come before the visit, whose answer
        // brings the seeded state to the client.
        Server.Controls.SeedSelectableRewardRoutes(_userId);
        VisitHome();
    }

    /// <summary>Sends the choice and waits for either answer; whether it succeeded.</summary>
    private bool Send(int rewardId, ISelectableRewardInfoTrigger trigger, int contentId, int? cardId)
    {
        // Null means that no answer has come yet, which lets the wait tell a pending request from
        // a refused one.
        bool? succeeded = null;
        // The route comes from the trigger and not from the reward, because one reward can be paid
        // by several routes, as reward 3 is by an extra mission and a panel step.
        SendSelectedReward(rewardId, trigger.RouteType, trigger.RouteId, contentId, cardId, () => succeeded = true, () => succeeded = false);
        WaitFor(() => succeeded is not null, "the choice's answer");
        return succeeded!.Value;
    }
}

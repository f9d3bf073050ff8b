/*
 * Seeds a player on a local server, reads the content board of one card, asks for a stage to be
 * unlocked and compares the answer and the merged player data with what the board promised. Each
 * test starts with Seed, which logs the player in, because the board is worked out from that
 * player's progress, items and coins. The Unlock helper sends the request and waits for the opened
 * stages; tests that expect no callback or a refusal call UnlockContent themselves. A board is a
 * snapshot, so tests fetch it again to see the state after an unlock.
 */
using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Game.Tests.Net;
using LocalServer.Storage;
using LocalServer.Testing;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using static Tolvane.DM.ContentBoardDM;

namespace Game.Tests.Cards.Board;

/// <summary>
/// Unlocks against the local server on the sample board of card 100001 (see <see cref="ContentBoardDMTests"/>): what
/// the client asks is what the server takes, and the answer lists the stages it opened.
/// </summary>
public sealed class ContentBoardUnlockTests : SampleMasterServerTest
{
    private const int Card = 100001;

    public ContentBoardUnlockTests()
    {
        OpenDictionary(CardSample.DictionaryTag);
        OpenDictionary(DialogSample.CommonTag);
    }

    /// <summary>
    /// Stage 1 is done and index 3 is stage 4, so one request opens stages 2, 3 and 4. Of the
    /// seeded items 1, 101, 2 and 3, the run uses 10, 2, 5 and 5, which leaves 0, 3, 0 and 0.
    /// </summary>
    [Fact]
    public void ANormalRunReturnsItsStagesInOrderAndTakesWhatTheRequirementShowed()
    {
        Seed(1, 0, 1, (1, 10), (101, 5), (2, 5), (3, 5));
        var target = GetContentBoard(Card).ContentGroups[3];
        Assert.True(target.IsReleasableNormalBoardContent());
        // The expected remainders are taken before the unlock, while the holdings still show the
        // seeded amounts. Item ids must be unique here, since ToDictionary throws on a repeated
        // key.
        var left = target.Requirement.TotalItemList.ToDictionary(item => item.ItemId, item => item.HoldingAmount - item.Total);

        var opened = Unlock(target, usesItems: true);

        Assert.Equal([2, 3, 4], opened.Select(group => group.Stage));
        Assert.Equal(4, UserDM.UserCardUniqueByCardId[Card]!.ContentFlowStage);
        Assert.Equal(4, left.Count);
        Assert.All(left, item => Assert.Equal(item.Value, UserDM.UserContentUnlockItemById[item.Key]!.Amount));
        Assert.Equal([0, 3, 0, 0], new[] { 1, 101, 2, 3 }.Select(item => UserDM.UserContentUnlockItemById[item]!.Amount));
        // A newly fetched board shows that stage 5 has become the next one to unlock.
        Assert.Equal(ContentBoardUnlockStatus.Unlockable, GetContentBoard(Card).ContentGroups[4].UnlockStatus);
    }

    /// <summary>
    /// With five normal stages done, extension stage 2 first needs normal stage 6 and extension
    /// stage 1. Extension groups carry 100 plus their own number as Stage, so the answer reads 6,
    /// 101, 102. The seeded items cover exactly this run and all end at 0.
    /// </summary>
    [Fact]
    public void AnExtensionStageReturnsTheLockedNormalStagesThenItself()
    {
        Seed(5, 0, 3, (4, 3), (101, 4), (1, 5), (2, 3));
        var target = GetContentBoard(Card).ContentGroups.Single(group => group.AdditionalStage == 2);

        var opened = Unlock(target, usesItems: true);

        Assert.Equal([(6, 0), (101, 1), (102, 2)], opened.Select(group => (group.Stage, group.AdditionalStage)));
        Assert.Equal([0, 0, 0, 0], new[] { 4, 101, 1, 2 }.Select(item => UserDM.UserContentUnlockItemById[item]!.Amount));
    }

    /// <summary>
    /// Stage 1 costs 50 coins here: the 30 free ones go first and 20 come from the 100 paid ones,
    /// leaving 0 and 80.
    /// </summary>
    [Fact]
    public void CoinsArePaidFreeFirstAndAnAbsentCallbackStillMerges()
    {
        Seed(0, 0, 1, free: 30, paid: 100);
        var target = GetContentBoard(Card).ContentGroups[0];
        Assert.Equal(0, target.Requirement.GetCoinShotage());

        UnlockContent(target, usesItems: false, callback: null);
        // Without a callback there is no answer to wait for, so the merged stage number is the
        // signal; a terminal error also ends the wait.
        WaitFor(() => UserDM.UserCardUniqueByCardId[Card]!.ContentFlowStage == 1 || Reactions.Terminals > 0, "the unlock's merge");

        Assert.Equal((0, 80), (UserDM.FreeSnsCoin, UserDM.BillingSnsCoin));
    }

    /// <summary>
    /// The newly revealed stages are listed at the first opening only; the second opening of the
    /// same board gives an empty list, not null.
    /// </summary>
    [Fact]
    public void OpeningTheBoardListsTheNewlyRevealedExtensionStages()
    {
        Seed(3, 0, 4);
        ContentBoard? board = null;

        GetContentBoardAsync(Card, answer => board = answer);
        WaitFor(() => board is not null || Reactions.Terminals > 0, "the board's opening");

        Assert.Equal([1, 2, 3], board!.ExtensionContentGroups!.Select(group => group.AdditionalStage));
        Assert.Same(board.ExtensionContentGroups, ExtensionContent(board));
        // The variable is cleared so that the second wait cannot end at once on the first answer.
        board = null;
        GetContentBoardAsync(Card, answer => board = answer);
        WaitFor(() => board is not null || Reactions.Terminals > 0, "the second opening");
        Assert.Empty(board!.ExtensionContentGroups!);
    }

    /// <summary>
    /// The wait ends on a terminal error, a retry prompt or an answer, so an unlock that wrongly
    /// succeeds fails at the assertion below.
    /// </summary>
    [Fact]
    public void APremiumStageIsRefusedBeforeTheSecondImage()
    {
        Seed(3, 0, 1, (1, 5), (101, 1));
        var target = GetPremiumBoard(Card).ContentGroups[0];
        List<ContentGroup>? opened = null;

        UnlockContent(target, usesItems: true, groups => opened = groups);
        WaitFor(() => Reactions.Terminals > 0 || Reactions.Retries.Count > 0 || opened is not null, "the refusal");

        Assert.Null(opened);
        // A player without a premium row counts as being at stage 0.
        Assert.Equal(0, UserDM.UserCardPremiumBoardById.GetValueOrDefault(Card)?.PremiumContentFlowStage ?? 0);
    }

    /// <summary>
    /// Under the mode All, the stored popup kinds must lie within GetInfoTriggerForSkipModeAll;
    /// under the other two modes the voice popup and at least one kind outside that list must be
    /// stored.
    /// </summary>
    [Theory]
    [InlineData(MemorialBoardUnlockEffectSkipMode.NotSkip, true)]
    [InlineData(MemorialBoardUnlockEffectSkipMode.SkipCellEffect, true)]
    [InlineData(MemorialBoardUnlockEffectSkipMode.All, false)]
    public void SkippingEveryEffectKeepsOnlyTheMissionPopupsOfAnUnlock(MemorialBoardUnlockEffectSkipMode mode, bool unlockPopups)
    {
        Seed(0, 0, 1, (1, 5), (101, 1), (2, 5));
        // The mode is set before the unlock, whose popups depend on it.
        CurrentSkipMode = mode;

        Unlock(GetContentBoard(Card).ContentGroups[1], usesItems: true);

        var stored = InfoTriggerSettingMaster.Select(string.Empty).Where(setting => InfoTriggerCoreDM.GetValues(setting, single: false).Count > 0).Select(setting => setting.InfoTrigger).ToList();
        Assert.Equal(unlockPopups, stored.Contains(InfoTrigger.HomeVoiceMotionUnlock));
        Assert.Equal(unlockPopups, stored.Exists(kind => !GetInfoTriggerForSkipModeAll().Contains(kind)));
    }

    /// <summary>
    /// Returns the groups handed to the callback. A terminal error also ends the wait, leaving the
    /// result null, so a refusal fails at the assertion.
    /// </summary>
    private List<ContentGroup> Unlock(ContentGroup target, bool usesItems)
    {
        List<ContentGroup>? opened = null;
        UnlockContent(target, usesItems, groups => opened = groups);
        WaitFor(() => opened is not null || Reactions.Terminals > 0, "the unlock");
        Assert.NotNull(opened);
        return opened;
    }

    /// <summary>
    /// Seeds a player without coins. Tuples after the grade select this overload, two numbers
    /// select the one below.
    /// </summary>
    private void Seed(int done, int additionalDone, int grade, params (int Id, int Amount)[] items) => Seed(done, additionalDone, grade, 0, 0, items);

    private void Seed(int done, int additionalDone, int grade, int free, int paid, params (int Id, int Amount)[] items)
    {
        var kind = PlayerSeed.CardKind(Card, Now.ToUnixTimeSeconds());
        (kind.Row["content_flow_stage"], kind.Row["additional_content_flow_stage"], kind.Row["max_reached_grade"]) = (done, additionalDone, grade);
        // Each item id is both the key of its row and a column inside it.
        StoredRow[] rows = [kind, .. items.Select(item => new StoredRow("user_content_unlock_item_by_id", item.Id, new JsonObject { ["content_unlock_item_id"] = item.Id, ["amount"] = item.Amount }))];
        LogInAs(new Dictionary<string, JsonNode?> { ["free_sns_coin"] = free, ["google_sns_coin"] = paid }, rows);
    }
}

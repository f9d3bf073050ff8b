/*
 * Checks the texts and coin figures that the live's dialogs build from the current live, the
 * player's coins and the stored count of unpaid continues. Each test sets its constants, coins and
 * restriction rows first, then opens the content or starts a live, then stores the unpaid count or
 * the category, and only then constructs a dialog. StartLive supplies the dictionaries and
 * installs the state as the current live, while Fields, Texts and OwnText turn dialogs and
 * expected texts into tuples that compare in one assertion.
 */
using ContentBuilder.Master;
using Game.Tests.State;
using Tolvane.DM.Dbapi;
using Wendrel;
using static Tests.Shared.Live.LiveStateContent;
using static Tolvane.DM.LiveLogicDM;

namespace Game.Tests.Live.State;

/// <summary>The live dialogs' records over the sample's "live" texts, with a coin tag and the other categories' own texts.</summary>
public sealed class LiveDialogParamTests : LiveStateTest
{
    /// <summary>
    /// Numbered texts are this prefix plus a number, and the variants for returned live points add
    /// a suffix such as LpReturn_1 instead.
    /// </summary>
    private const string Key = LiveSample.DialogKey;

    /// <summary>
    /// Two charges are traced in turn: the stored continues at the price each, then the one now
    /// offered, both emptying the free coins before touching the paid ones. With 2 free, 10 paid, a
    /// price of 3 and one stored, the first charge takes 2 free and 1 paid, leaving 0 and 9, and
    /// the second leaves 0 and 6. A stored count of 0 makes the "before" figures equal the balance.
    /// </summary>
    [Theory]
    // free, paid, per continue, stored count -> before free, before paid, after free, after paid
    [InlineData(2, 10, 3, 1, 0, 9, 0, 6)]
    [InlineData(10, 0, 3, 1, 7, 0, 4, 0)]
    [InlineData(10, 5, 3, 0, 10, 5, 7, 5)]
    [InlineData(3, 5, 3, 0, 3, 5, 0, 5)]
    [InlineData(3, 5, 3, 1, 0, 5, 0, 2)]
    public void AContinueTakesFreeCoinsFirstAfterTheContinuesNotYetPaid(int free, int paid, int per, int stored, int beforeFree, int beforePaid, int afterFree, int afterPaid)
    {
        Ints[ConstantInt.SnsCoinPerLiveRecovery] = per;
        Model.UserStatus!.FreeSnsCoin = free;
        Model.UserStatus.AppleSnsCoin = paid;
        Open();
        TnLocalStorage.LiveUnprocessedRecoveryCount = stored;

        var coins = new RecoverySnscoinInfo();

        Assert.Equal((per, beforeFree, beforePaid, afterFree, afterPaid), (coins.UseSnscoinAmount, coins.BeforeFreeSnscoin, coins.BeforeBillingSnscoin, coins.AfterFreeSnscoin, coins.AfterBillingSnscoin));
        // The totals must be the sums of free and paid at the same moment, so in the first case 9
        // before and 6 after.
        Assert.Equal((beforeFree + beforePaid, afterFree + afterPaid), (coins.BeforeTotalSnscoin, coins.AfterTotalSnscoin));
    }

    [Fact]
    public void WithoutAStoredCountTheCoinsOfAContinueAreUnknown()
    {
        // The price is set but no count is stored, so the throw comes from the missing count. A
        // null count is not read as zero, which the theory above covers as a separate case.
        Ints[ConstantInt.SnsCoinPerLiveRecovery] = 3;
        Open();

        Assert.Throws<InvalidOperationException>(() => new RecoverySnscoinInfo());
    }

    // The chain retires by the pause's no, the give-up's no and the retire confirmation's yes: those buttons say so.
    [Fact]
    public void OnlyTheButtonsThatLeadToRetiringSayRetire()
    {
        StartLive();

        LiveDialogTexts[] dialogs = [new PanseDialogParam(), new GiveupDialogParam(), new RetireConfirmDialogParam()];

        // Each pair is (yes says it, no says it). Checking both sides also fails a dialog that
        // puts the word on the button that keeps the live going.
        Assert.Equal(
            [(false, true), (false, true), (true, false)],
            dialogs.Select(dialog => (dialog.YesButtonText!.Contains("リタイア", StringComparison.Ordinal), dialog.NoButtonText!.Contains("リタイア", StringComparison.Ordinal))));
    }

    [Fact]
    public void TheFixedDialogsTakeTheirNumberedTextsAndTheCoinTag()
    {
        StartLive();

        Assert.Equal(Texts(1, 2, 3, 4), Fields(new PanseDialogParam()));
        // The message is written out instead of read through Text, because the dialog puts the
        // coin tag into it and the raw sample text would not match.
        Assert.Equal((Text(5), "<coin>を使ってライフを回復し、ライブを続けますか？", Text(7), Text(8)), Fields(new GameOverDialogParam()));
        Assert.Equal(("<coin>が足りません", "<coin>が足りません。\n未精算の回復分を精算してショップへ進みますか？", Text(19), Text(20)), Fields(new PrismChageDialogParam()));
    }

    /// <summary>
    /// Without a restriction row the messages switch to the LpReturn variants, but not uniformly:
    /// the score battle keeps its own give-up message either way and falls back to the "live" text
    /// only for the retire, the map has its own pair for both states, and the marathon shares the
    /// permanent live's numbered texts.
    /// </summary>
    [Theory]
    // category, the stop feature open -> the give-up and the retire message, each by the category and key of its text
    [InlineData(LiveCategory.Permanent, true, "live", Key + "10", "live", Key + "22")]
    [InlineData(LiveCategory.Permanent, false, "live", Key + "LpReturn_1", "live", Key + "LpReturn_2")]
    [InlineData(LiveCategory.Campaign, true, "live", Key + "25", "live", Key + "26")]
    [InlineData(LiveCategory.Campaign, false, "live", Key + "LpReturn_1", "live", Key + "LpReturn_2")]
    [InlineData(LiveCategory.EventScoreBattle, true, "event_score_battle", "ui_event_score_battle_live_giveup_dialog_message", "event_score_battle", "ui_View_EventScoreBattle_Live_Retire_DialogMessage")]
    [InlineData(LiveCategory.EventScoreBattle, false, "event_score_battle", "ui_event_score_battle_live_giveup_dialog_message", "live", Key + "LpReturn_2")]
    [InlineData(LiveCategory.EventRally, true, "event_rally", "ui_View_EventRally_Live_Giveup_DialogMessage", "event_rally", "ui_View_EventRally_Live_Retire_DialogMessage")]
    [InlineData(LiveCategory.EventRally, false, "live", Key + "LpReturn_1", "live", Key + "LpReturn_2")]
    [InlineData(LiveCategory.EventMap, true, "event_map", "ui_View_EventMap_Live_Giveup_DialogMessage", "event_map", "ui_View_EventMap_Live_Retire_DialogMessage")]
    [InlineData(LiveCategory.EventMap, false, "event_map", "ui_View_EventMap_Live_Giveup_DialogMessage_LpReturn", "event_map", "ui_View_EventMap_Live_Retire_DialogMessage_LpReturn")]
    [InlineData(LiveCategory.EventMarathon, true, "live", Key + "10", "live", Key + "22")]
    public void TheGiveUpAndRetireMessagesFollowTheCategoryAndWhetherTheLivePointsReturn(
        LiveCategory category, bool stopOpen, string giveUpCategory, string giveUpKey, string retireCategory, string retireKey)
    {
        // A row whose open_at is the current time already counts as open. Leaving the table as it
        // is gives the closed case.
        if (stopOpen)
            Tables["m_functional_restriction"] = Table("m_functional_restriction", "functional_restriction, open_at", [FunctionalRestriction.LiveStop, Now]);
        StartLive().LiveCategory = category;

        var giveUp = new GiveupDialogParam();
        var retire = new RetireConfirmDialogParam();

        // Only the message varies by category; the title and both buttons stay on the numbered
        // "live" texts in every case.
        Assert.Equal((Text(9), OwnText(giveUpCategory, giveUpKey), Text(11), Text(12)), Fields(giveUp));
        Assert.Equal((Text(21), OwnText(retireCategory, retireKey), Text(23), Text(24)), Fields(retire));
    }

    [Fact]
    public void TheContinueShowsItsCostAndAMapLiveOffTheExStageHasItsOwnTallerMessage()
    {
        // At 50 a continue with one unpaid, the 120 free coins stand at 70 before this continue
        // and 20 after it, which is what the assertion on the coin info expects.
        Ints[ConstantInt.SnsCoinPerLiveRecovery] = 50;
        Model.UserStatus!.FreeSnsCoin = 120;
        var state = StartLive();
        TnLocalStorage.LiveUnprocessedRecoveryCount = 1;

        var permanent = new ContinueDialogParam();
        // The category changes between the two constructions on the same state. The first dialog
        // must keep its permanent message afterwards, so a dialog settles its text when it is
        // built and does not follow later changes.
        state.LiveCategory = LiveCategory.EventMap;
        var map = new ContinueDialogParam();

        Assert.Equal((Text(13), "<coin>50個を使って\nライフを全回復しますか？", "<coin>で回復する", Text(16)), Fields(permanent));
        Assert.Equal((false, 70, 20), (permanent.IsLargeHeight, permanent.RecoverySnsCoinInfo.BeforeFreeSnscoin, permanent.RecoverySnsCoinInfo.AfterFreeSnscoin));
        // The map text "map {0} {1}" takes the coin tag first and the price second. Only this
        // message asks for the large height.
        Assert.Equal(("map <coin> 50", true), (map.Message, map.IsLargeHeight));
    }

    /// <summary>
    /// The order is title, message, yes, no; Texts and the literal tuples in the tests must keep
    /// it, since all four have the same type and a swap would still compile.
    /// </summary>
    private static (string?, string?, string?, string?) Fields(LiveDialogTexts dialog) => (dialog.Title, dialog.Message, dialog.YesButtonText, dialog.NoButtonText);

    private static (string?, string?, string?, string?) Texts(int title, int message, int yes, int no) => (Text(title), Text(message), Text(yes), Text(no));

    private static string Text(int number) => LiveSample.Texts()[$"{Key}{number}"];

    /// <summary>
    /// Texts outside the "live" dictionary are expected as "category:key", the form StartLive
    /// writes into them, so a lookup with the wrong category or key shows up in the failed
    /// comparison.
    /// </summary>
    private static string OwnText(string category, string key) => category == LiveSample.DictionaryTag ? LiveSample.Texts()[key] : $"{category}:{key}";

    /// <summary>Starts a live with the sample's dialog texts, a coin tag and a text of its own for each other category's key.</summary>
    private LivePerformanceState StartLive()
    {
        // The constant holds only a key; the tag itself is the "item" entry opened below under
        // that same key, so the two must agree for <coin> to appear in the texts.
        Strings[ConstantString.SnsCoinInlineImageTagDicKey] = "coin_tag";
        var state = Start();
        TestMasterDatabase.OpenDictionary(Db.Folder, LiveSample.DictionaryTag, LiveSample.Texts());
        Db.OpenDictionary("item", ("coin_tag", "<coin>"));
        string[] scoreBattle = ["ui_event_score_battle_live_giveup_dialog_message", "ui_View_EventScoreBattle_Live_Retire_DialogMessage"];
        string[] rally = ["ui_View_EventRally_Live_Giveup_DialogMessage", "ui_View_EventRally_Live_Retire_DialogMessage"];
        string[] map =
        [
            "ui_View_EventMap_Live_Giveup_DialogMessage", "ui_View_EventMap_Live_Retire_DialogMessage",
            "ui_View_EventMap_Live_Giveup_DialogMessage_LpReturn", "ui_View_EventMap_Live_Retire_DialogMessage_LpReturn",
        ];
        Db.OpenDictionary("event_score_battle", [.. scoreBattle.Select(key => (key, (string?)$"event_score_battle:{key}"))]);
        Db.OpenDictionary("event_rally", [.. rally.Select(key => (key, (string?)$"event_rally:{key}"))]);
        // The continue message is the one map text with placeholders, so that its test can see
        // both the tag and the price. The others echo their category and key.
        Db.OpenDictionary("event_map", [.. map.Select(key => (key, (string?)$"event_map:{key}")), ("ui_View_EventMap_Live_Continue_DialogMessage", "map {0} {1}")]);
        // The dialogs take no arguments and find the live through this shared state, so it must be
        // set before any of them is constructed. The same object is returned for tests to change
        // its category.
        Wendrel.State.Inst!.LivePerformanceState = state;
        return state;
    }
}

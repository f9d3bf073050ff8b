/*
 * Checks the mission popup records: the text, picture and effects each one takes from its row, and
 * what an id without a row leads to. The constructor opens the dictionaries, logs in and visits
 * the home, which fills the state that holds the extra missions. The theories build their records
 * inside the test body through factories, and the facts cover the extra title, card steps and
 * records that show fixed content.
 */
using Game.Tests.Net;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.DM;
using Wendrel.Structure;
using static Tolvane.DM.InfoTriggerDM;
using static Tolvane.DM.RewardEffectDM;

namespace Game.Tests.Popups.Records;

/// <summary>The mission popups over the builder's mission tables and the extra missions of the sample server's home answer.</summary>
public sealed class MissionRecordTests : SampleMasterServerTest
{
    private const string Sent = "をプレゼントボックスに送りました";
    private const string Direct = "を獲得しました";

    public MissionRecordTests()
    {
        OpenDictionaries(RecordTexts.Tags);
        LogInAs([]);
        VisitHome();
    }

    /// <summary>
    /// Each record is wrapped in a lambda because theory data is produced outside the test
    /// instance, when its constructor may not have prepared the dictionaries and state. Mission 4
    /// has nothing where mission 1 has the number 5, so a condition can be blank and the popup
    /// still shows.
    /// </summary>
    public static TheoryData<Func<IInfoTrigger>, string, string> Messages => new()
    {
        { () => new MissionRewardInfo(1), "目標を5回達成する」", Sent },
        { () => new MissionRewardInfo(4), "目標を回達成する」", Sent },
        { () => new WeeklyMissionRewardInfo(1), "「目標を5回達成する」", Sent },
        { () => new WeeklyMissionRewardInfo(5), "「目標を20回達成する」", Direct },
        { () => new MonthlyMissionRewardInfo(1), "「目標を30回達成する」", Sent },
        { () => new ExtraMissionRewardInfo(3), "「【エクストラ】ライブを1回クリアする」", Sent },
        { () => new NormalMissionExtensionRewardInfo(2), "「【通常】公式アカウントをフォローする」", Sent },
        { () => new PanelMissionStepClearInfo(1), "ステップ1クリア報酬として", "を獲得しました！" },
    };

    /// <summary>
    /// Extension 1 stands beside the 999 ids because an extension that pays no reward must fail in
    /// the same way as an unknown id.
    /// </summary>
    public static TheoryData<Func<IInfoTrigger>> UnknownRows => new()
    {
        () => new MissionRewardInfo(999),
        () => new WeeklyMissionRewardInfo(999),
        () => new MonthlyMissionRewardInfo(999),
        () => new ExtraMissionRewardInfo(999),
        () => new NormalMissionExtensionRewardInfo(999),
        () => new NormalMissionExtensionRewardInfo(1),
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void AMissionPopupNamesTheMissionWithItsConditionAndHowTheRewardArrives(Func<IInfoTrigger> build, string mission, string arrival)
    {
        var record = build();

        Assert.Contains(mission, record.Message, StringComparison.Ordinal);
        Assert.Contains(arrival, record.Message, StringComparison.Ordinal);
        // The effect paths do not depend on the kind of mission, so one expectation serves every
        // row.
        Assert.Equal(("Effects/Notice/Prefabs/05120100", "Effects/Notice/Prefabs/05110300", "Effects/Notice/Prefabs/05110301"), (record.MainEffectAssetPath, record.UIEffectAssetPath, record.AuraEffectAssetPath));
        Assert.NotNull(record.RewardUI);
    }

    [Theory]
    [MemberData(nameof(UnknownRows))]
    public void AMissionIdNamingNoRowOrAnExtensionWithoutRewardIsADataError(Func<IInfoTrigger> build) =>
        Assert.Throws<KeyNotFoundException>(build);

    [Fact]
    public void AnExtraMissionsTextStartsWithTheExtraTitle()
    {
        var record = new ExtraMissionRewardInfo(3);

        // The prefix is looked up here, so a changed dictionary title still passes this test and
        // fails the literal row in Messages.
        Assert.StartsWith("「" + LocaleDM.GetText("mission", "ui_mission_extra_title") + "ライブを1回", record.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AnExtraMissionTitleWithAStrayBraceShowsAsSent()
    {
        // The row goes straight into the held list the record searches. Its placeholder is never
        // closed, so formatting would throw; the title must appear unformatted but still behind
        // the extra prefix.
        Wendrel.State.Inst!.ExtraMissionList.Add(new ExtraMissionMasterRow { Id = 50, Condition = 4, Title = "ライブを{0回", RewardItemType = ItemType.SnsCoin, RewardItemAmount = 5 });

        Assert.StartsWith("「【エクストラ】ライブを{0回」", new ExtraMissionRewardInfo(50).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void APanelCardStepIsNamedWithItsRarityWithoutInlineImageAndShownBromideStyle()
    {
        var record = new PanelMissionStepClearInfo(2);

        // Step 2 pays a card and gets the bromide style, while step 1 below keeps the plain icon.
        Assert.IsType<RewardBromideStyle>(record.RewardUI);
        Assert.Contains(ItemDM.GetCardItemNameWithRarity(SampleFacts.StarterFacts.FirstCardMasterId)!, record.Message, StringComparison.Ordinal);
        Assert.DoesNotContain("<img", record.Message, StringComparison.Ordinal);
        Assert.IsType<RewardIcon>(new PanelMissionStepClearInfo(1).RewardUI);
    }

    [Fact]
    public void APanelStepWithoutRowShowsOnlyTheEffects()
    {
        // This record does not throw on an unknown id as the others do, so whoever shows it must
        // accept a null message and a null reward.
        var record = new PanelMissionStepClearInfo(999);

        Assert.Null(record.Message);
        Assert.Null(record.RewardUI);
        Assert.Equal("Effects/Notice/Prefabs/05110300", record.UIEffectAssetPath);
    }

    [Fact]
    public void TheReleaseRecordAlwaysShowsTheFixedIcon()
    {
        // There is no argument to select a row by, so text and picture are constant.
        var record = new ReleaseExtraMissionInfo();

        Assert.Equal("Textures/Item/Thumbnail/thumb_item_332", Assert.IsType<RewardIcon>(record.RewardUI).RewardIconAssetPath);
        Assert.Equal("新しいエクストラミッションが追加されました", record.Message);
    }
}

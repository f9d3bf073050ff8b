/*
 * Checks which picture, effect and text the flower-stand popups choose. The constructor gives the
 * sample server one stand and five picture rows before the home visit that delivers them, and the
 * tests then build records from a packed or plain event id. A test that needs a main colour sets
 * the player's stand itself; the others run without one.
 */
using System.Text.Json.Nodes;
using ContentBuilder.Master;
using Game.Tests.Events;
using Game.Tests.Net;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;
using static Tolvane.DM.InfoTriggerDM;
using static Tolvane.DM.RewardEffectDM;

namespace Game.Tests.Popups.Records;

/// <summary>The flower-stand popups over a stand the sample server delivers with pictures of three idols.</summary>
public sealed class FlowerStandRecordTests : SampleMasterServerTest
{
    private const int Stand = EventSample.FlowerStandId;
    private const string DefaultLevelUpEffect = "Effects/Notice/Prefabs/05111400";

    public FlowerStandRecordTests()
    {
        OpenDictionaries(RecordTexts.Tags);
        LogInAs([]);
        // The rows must be set before VisitHome, because the home answer carries them to the
        // client.
        Server.Controls.SetEventRows("event_flower_stand_master_rows", [EventWireRows.Row(EventWireRows.FlowerStandKeys, ("event_id", Stand), ("start_at", 1), ("abbreviated_title", "Stand"), ("collect_item_id", 1), ("accessory_unlock_effect_path", "stand/accessory"))]);
        Server.Controls.SetEventRows("event_birthday_image_path_rows", [Picture(1, 5, "pic/5", "fx/5"), Picture(2, 3, string.Empty, string.Empty), Picture(3, 2, "pic/2", "fx/2"), Picture(4, 2, "pic/2b", "fx/2b"), Picture(5, 9, "other", "other")]);
        VisitHome();
        // A favourite idol could influence the choice of picture, so the tests make sure that
        // there is none.
        Assert.Null(UserDM.FavoriteIdol);
    }

    /// <summary>
    /// Colours 5 and 3 match an idol, and idol 3 has empty paths, so the defaults stay. With no
    /// colour, or with 7, which has no picture, idol 2 is taken: the smallest id, by its first row
    /// and not by "pic/2b".
    /// </summary>
    public static TheoryData<int?, string?, string> Colours => new()
    {
        // the stand's main colour, the picture shown (null: the collect item's), the UI effect
        { 5, "pic/5", "fx/5" },
        { 3, null, DefaultLevelUpEffect },
        { null, "pic/2", "fx/2" },
        { 7, "pic/2", "fx/2" },
    };

    [Theory]
    [MemberData(nameof(Colours))]
    public void TheStandsColourIdolChoosesThePictureAndEmptyPathsKeepTheDefaults(int? mainColor, string? picture, string effect)
    {
        UserDM.UserEventFlowerStandById[Stand] = new UserEventFlowerStand { EventId = Stand, MainColor = mainColor };

        // The value packs event and step as event times ten plus step: 9992 is step 2 of event
        // 999.
        var record = new FlowerStandLevelUpInfo((Stand * 10) + 2);

        var collectPicture = Assert.IsType<RewardIcon>(GetRewardUI(Tolvane.DM.Dbapi.ItemType.Collect, 1, null, 1, false)).RewardIconAssetPath;
        Assert.Equal(picture ?? collectPicture, Assert.IsType<RewardIcon>(record.RewardUI).RewardIconAssetPath);
        Assert.Equal(effect, record.UIEffectAssetPath);
    }

    [Theory]
    [InlineData(2, "「Stand」のフラスタが2段階目になりました")]
    [InlineData(3, "「Stand」のフラスタが完成しました")]
    public void APackedStepNamesItsEventAndTheHighestStepTakesTheMaxText(int step, string message)
    {
        var record = new FlowerStandLevelUpInfo((Stand * 10) + step);

        Assert.Equal((Stand, message), (record.EventId, record.Message));
    }

    [Fact]
    public void TheAccessoryUnlockShowsTheUnlockPictureAndTheIdolsEffectOnly()
    {
        var record = new FlowerStandAccessoryUnlockInfo(Stand);

        // The picture comes from the stand's own row while the effect still comes from idol 2, so
        // "pic/2" must not appear here.
        Assert.Equal("stand/accessory", Assert.IsType<RewardIcon>(record.RewardUI).RewardIconAssetPath);
        Assert.Equal(("fx/2", "Effects/Notice/Prefabs/05111501"), (record.UIEffectAssetPath, record.AuraEffectAssetPath));
        Assert.Equal("「Stand」のフラスタに飾りが追加できるようになりました", record.Message);
    }

    [Fact]
    public void AnEventWithoutDefinitionIsADataError()
    {
        Assert.Throws<KeyNotFoundException>(() => new FlowerStandLevelUpInfo(9992));
        Assert.Throws<KeyNotFoundException>(() => new FlowerStandAccessoryUnlockInfo(999));
    }

    /// <summary>
    /// Row 5 belongs to the next event and must not be chosen for this stand. All rows share one
    /// image_path, so a record reading that column instead would show a path no test expects.
    /// </summary>
    private static JsonObject Picture(int id, int idolId, string image, string effect) => new()
    {
        ["id"] = id,
        ["event_id"] = id == 5 ? Stand + 1 : Stand,
        ["idol_id"] = idolId,
        ["image_path"] = "stand/idol",
        ["infotrigger_image_path"] = image,
        ["infotrigger_ui_effect_path"] = effect,
    };
}

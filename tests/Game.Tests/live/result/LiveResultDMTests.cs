/*
 * Checks what LiveResultDM reports once a live is finished: experience bars, rewards, deck growth,
 * score record, achievement gifts, voices and pictures. The constructor fills the master tables,
 * and a test may replace some of them before it calls Open or Finish; text dictionaries are opened
 * after that, because they go into Db.Folder. Finish starts a live, wraps it in a LiveResultState
 * and puts that into the shared Wendrel.State.Inst, where LiveResultDM finds it. The state it
 * returns is the same object, so a test can still set values such as the score or the start time
 * before it queries LiveResultDM.
 */
using ContentBuilder.Master;
using Game.Tests.Live.State;
using Game.Tests.State;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;
using Wendrel.Structure;
using static Tests.Shared.Live.LiveStateContent;

namespace Game.Tests.Live.Result;

/// <summary>
/// The result records over a small master: user levels at 0, 100, 300 and 600 experience; the cards of slots 3 to 5
/// reach levels 2 and 3 at 100 and 300 and have no row from 4 to 9; bond levels at 0, 10 and 30 love.
/// </summary>
public sealed class LiveResultDMTests : LiveStateTest
{
    /// <summary>
    /// Ties the reward rows in the constructor to the id that the gift test writes into the
    /// difficulty rows; both sides must use the same value or no reward is found.
    /// </summary>
    private const int RewardId = 5;

    public LiveResultDMTests()
    {
        Tables["m_user_level"] = Table("m_user_level", "level, level_exp, live_point_limit, max_friend_count, max_card_case_count, max_card_garage_case_count",
            [1, 0, 10, 10, 10, 10], [2, 100, 10, 10, 10, 10], [3, 300, 10, 10, 10, 10], [4, 600, 10, 10, 10, 10]);
        Tables["m_idol_love_level"] = Table("m_idol_love_level", "love_level, love", [1, 0], [2, 10], [3, 30]);
        Tables["m_idol_love_level_stage"] = Table("m_idol_love_level_stage", "love_level_stage, package_stage, love_level, hint, is_appearance", [1, 1, 1, "hint", 1]);
        // Both rarities stop at level 3 in grade 0, which matches the last level that the card
        // rows below reach without a gap.
        Tables["m_card_rarity_grade_setting"] = Table("m_card_rarity_grade_setting", "rarity, grade, max_level", [CardRarity.Rare, 0, 3], [CardRarity.UltraRare, 0, 3]);
        Tables["m_live_clear_reward_setting"] = Table("m_live_clear_reward_setting", "type, display_order, reward_type_image_asset_path", [LiveClearRewardType.LiveClear, 1, "reward/normal"]);
        Tables["m_live_achievement_reward"] = Table("m_live_achievement_reward", "unique_id, achievement_reward_id, type, stage, item_type, item_id, item_grade, item_amount",
            [1, RewardId, LiveAchievementType.Score, LiveAchievementStage.Stage1, ItemType.EventMarathonPoint, null, null, 10],
            [2, RewardId, LiveAchievementType.Combo, LiveAchievementStage.Stage1, ItemType.EventMarathonPoint, null, null, 20],
            [3, RewardId, LiveAchievementType.Clear, LiveAchievementStage.Stage1, ItemType.EventMarathonPoint, 2, null, 5]);
        Tables["m_sound_event_cue_mapping"] = new MasterTable("m_sound_event_cue_mapping", LiveSchema.SoundEventCueMapping, [[SoundEvent.LiveResultPlayScoreRankB, "se_rank_b"]]);
        Tables["m_sound_event_cue_mapping_period"] = new MasterTable("m_sound_event_cue_mapping_period", LiveSchema.SoundEventCueMappingPeriod, []);
        Strings[ConstantString.EventMarathonPointThumbnailAssetPath] = "item/point";
        // Gives idols 1 to 11 a bond record at level 1 with no love, so tests that don't care
        // about bonds still find one. The deck test replaces this dictionary with its own three
        // idols.
        Model.UserIdolByIdolId = Enumerable.Range(1, 11).ToDictionary(idol => idol, idol => (UserIdol?)Idol(idol, 1, 0));
        // Drops the shared level rows of cards 103 to 105 and keeps those of the other cards, so
        // the rows added next don't duplicate a card and level pair.
        var levels = Tables["m_card_level"].Rows.Where(row => (int)row[0]! is < 103 or > 105);
        // The level 10 row at 5000 experience lies beyond a gap. It is there to show that a bar at
        // level 3 doesn't start measuring towards a distant row.
        var grown = new[] { 103, 104, 105 }.SelectMany(card => new object?[][] { [card, 1, 0, 1, 1, 1], [card, 2, 100, 1, 1, 1], [card, 3, 300, 1, 1, 1], [card, 10, 5000, 1, 1, 1] });
        Tables["m_card_level"] = Table("m_card_level", "card_id, level, exp, ability_1, ability_2, ability_3", [.. levels, .. grown]);
    }

    /// <summary>
    /// Columns are level and experience before the live, experience gained, expected gauge and
    /// expected rest. In the first row 50 of the 100 between levels 1 and 2 gives 0.5, and 100 -
    /// (50 + 30) leaves 20. With a gain of 300 the total is 350, so the rest counts to 600 and is
    /// 250, although the gauge still shows the level before the live.
    /// </summary>
    public static TheoryData<int, int, int, float, int> UserLevels => new()
    {
        { 1, 50, 30, 0.5f, 20 },
        // Landing exactly on a threshold reaches that level; the next one is measured.
        { 1, 50, 50, 0.5f, 200 },
        { 1, 50, 300, 0.5f, 250 },
        { 2, 200, 0, 0.5f, 100 },
        { 4, 600, 10, 1f, 0 },
        // Lifted to the last level row.
        { 3, 450, 200, 1f, 0 },
        { 9, 900, 10, 1f, 0 },
    };

    /// <summary>
    /// Level 9 has no row in the table and must give a full bar with nothing left to gain instead
    /// of failing. In the row with level 3 and 450 experience the total of 650 passes 600, so the
    /// gauge is 1 and not the 0.5 that 450 between 300 and 600 would give.
    /// </summary>
    [Theory]
    [MemberData(nameof(UserLevels))]
    public void TheUserBarFillsFromTheLevelBeforeAndCountsToTheFirstLevelAbove(int level, int exp, int gain, float gauge, int toNext)
    {
        var result = Finish(new Reward { UserGainExp = gain });
        result.UserLevelBeforeLive = level;
        result.UserExpBeforeLive = exp;

        var info = LiveResultDM.GetUserExpInfo();

        Assert.Equal((level, exp, gain, gauge, toNext, string.Empty, string.Empty), (info.LiveBeforeLevel, info.LevelBeforeExp, info.GainExp, info.GaugeValue, info.ExpToNextLevel, info.Bonus, info.SupportItemCondition));
    }

    /// <summary>
    /// The base amount is the amount divided by the magnification in whole numbers: 30 / 3 is 10,
    /// and 31 / 2 is cut to 15. A reward that isn't flagged as boosted has no base amount, even
    /// when the live itself ran at magnification 3.
    /// </summary>
    [Theory]
    [InlineData(3, true, 30, 10)]
    [InlineData(3, false, 30, null)]
    [InlineData(1, false, 30, null)]
    [InlineData(2, true, 31, 15)]
    public void ABoostedRewardShowsItsAmountBeforeTheBoost(int magnification, bool boosted, int amount, int? baseAmount)
    {
        var reward = new ClearReward { Item = new Item { ItemType = ItemType.EventMarathonPoint, Amount = amount }, RewardType = LiveClearRewardType.LiveClear, Boosted = boosted };
        // The null entry has to be skipped, which the Assert.Single below proves.
        var result = Finish(new Reward { ClearRewardList = [reward, null] });
        result.BoostMagnification = magnification;
        TestMasterDatabase.OpenDictionary(Db.Folder, LiveSelectDM.LiveTextTag, new Dictionary<string, string> { ["ui_View_LiveResult_ConsumeLivePointBonus_1"] = "×{0}" });

        var item = Assert.Single(LiveResultDM.GetRewardItem());

        Assert.Equal((baseAmount, amount, ItemRarity.Normal, "reward/normal"), (item.BaseAmount, item.Item.Amount, item.Rarity, item.RewardTypeImageAssetPath));
        // Whether the live counts as boosted depends on the magnification alone, not on the flag
        // of a single reward. At magnification 1 the bonus text is empty, and the user experience
        // record carries the same text as GetBonusText.
        Assert.Equal(magnification > 1, LiveResultDM.IsBoosted);
        Assert.Equal(magnification > 1 ? $"×{magnification}" : string.Empty, LiveResultDM.GetBonusText());
        Assert.Equal(LiveResultDM.GetBonusText(), LiveResultDM.GetUserExpInfo().Bonus);
    }

    [Fact]
    public void AThreeCardDeckFillsTheSlotsByTheirNumbersAndLeavesTheOthersEmpty()
    {
        Open();
        // The deck lists slot 4 first on purpose: a result that copied the list order instead of
        // using the slot numbers would fail the position check below.
        var deck = new Deck(null, "おすすめ", [Slot(4), Slot(3), Slot(5)]);
        // Holds the state before the live in separate objects, so the changes to Model that follow
        // are the growth the result has to measure.
        var before = BeforeModel();
        Model.UserCardById![4]!.Exp = 320;
        Model.UserCardById[4]!.Level = 3;
        Model.UserCardById[3]!.Exp = 180;
        Model.UserCardById[3]!.Level = 2;
        Model.UserCardById[5]!.Exp = 300;
        Model.UserIdolByIdolId = new() { [3] = Idol(3, 3, 35), [4] = Idol(4, 3, 40), [5] = Idol(5, 3, 30) };
        var state = new LivePerformanceState(Normal(deck: deck));
        // The response carries no reward here, so the gains of the cards and idols can come only
        // from comparing the two user models.
        Wendrel.State.Inst!.LiveResultState = new LiveResultState(before, state, new FinishLiveResponse());

        var cards = LiveResultDM.GetDeckInfo().Cards;

        // Seven places come back for a deck of three, and slot n lands at index n - 1, so slots 3
        // to 5 fill indexes 2 to 4.
        Assert.Equal(7, cards.Length);
        Assert.Equal([0, 0, 3, 4, 5, 0, 0], cards.Select(card => card.UserCardId));
        // An empty place still holds a full record with levels of 1, zero gains, empty texts and
        // no thumbnail, so a reader of the array meets no null entry.
        Assert.All(new[] { 0, 1, 5, 6 }.Select(i => cards[i]), empty =>
            Assert.Equal((1, 1, 0, 0, (CardThumbnail?)null, string.Empty, string.Empty, false), (empty.BeforeLevel, empty.BeforeLoveLevel, empty.GainExp, empty.GainLove, empty.Thumbnail, empty.IdolName, empty.GainLoveText, empty.IsLevelUp)));
        // Card 4 stood at level 2 with 150 of its 100 to 300; its idol at bond level 2 with 20 of 10 to 30.
        Assert.Equal((true, 2, 170, 150, 0.25f, 2, 20, 20, 0.5f, 4, "04"), Record(cards[3]));
        // Card 3 grew from 50 to 180, a gain of 130, and started halfway through the 100 of its
        // first level. Its idol went from 5 to 35 love, a gain of 30, and started at 5 of the 10
        // needed for bond level 2.
        Assert.Equal((true, 1, 130, 50, 0.5f, 1, 30, 5, 0.5f, 3, "03"), Record(cards[2]));
        // At the last rows of both tables both bars are full.
        Assert.Equal((false, 3, 0, 300, 1f, 3, 0, 30, 1f, 5, "05"), Record(cards[4]));
        Assert.Equal(IdolName(5), cards[4].IdolName);
    }

    /// <summary>
    /// Columns are the clear count stored after the live (null for no record), the high score
    /// before, the new score, and the two expected flags. A count of 1 means this live was the
    /// first clear. From 2 on, the score must be above the old one, so 900 against 900 is no
    /// record. With a count of 0 or no record neither flag is set, although 900 beats 0.
    /// </summary>
    public static TheoryData<int?, int, int, bool, bool> Clears => new()
    {
        { 1, 100, 900, true, false },
        { 2, 100, 900, false, true },
        { 2, 900, 900, false, false },
        { 0, 0, 900, false, false },
        { null, 0, 900, false, false },
    };

    [Theory]
    [MemberData(nameof(Clears))]
    public void AFirstClearIsNeverAHighScore(int? clearCount, int beforeHighScore, int score, bool firstClear, bool highScore)
    {
        // The null case leaves the model without a record added by this test, so the lookup of a
        // missing entry is covered as well as a stored count of zero.
        if (clearCount is { } count)
        {
            Model.UserLiveDifficultyPermanentById = new() { [DifficultyId(LiveDifficulty.Normal)] = new UserLiveDifficultyPermanent { LiveDifficultyId = DifficultyId(LiveDifficulty.Normal), ClearCount = count } };
        }

        var result = Finish(new Reward());
        result.BeforeHighScore = beforeHighScore;
        result.Score = score;
        result.TapScoreUpResult = Scores();

        var record = LiveResultDM.GetLiveScore();

        Assert.Equal((firstClear, highScore), (record.IsFirstClear, record.IsHighScore));
        // The counts are summed over the parts of the tap result. MaxPerfect takes six terms and
        // comes to 1290, while the other four take three terms each, for example 10 * (2 + 12 +
        // 22) = 360 for Perfect.
        Assert.Equal((10 * (1 + 11 + 21 + 31 + 32 + 33), 10 * (2 + 12 + 22), 10 * (3 + 13 + 23), 10 * (4 + 14 + 24), 10 * (5 + 15 + 25)), (record.MaxPerfect, record.Perfect, record.Great, record.Ok, record.Miss));
    }

    [Fact]
    public void ALiveMissingFromTheDifficultyTableCountsAsNoClear()
    {
        Model.UserLiveDifficultyPermanentById = new() { [DifficultyId(LiveDifficulty.Normal)] = new UserLiveDifficultyPermanent { LiveDifficultyId = DifficultyId(LiveDifficulty.Normal), ClearCount = 1 } };
        var result = Finish(new Reward());
        // The stored first clear belongs to the live that was played, but the lookup goes by the
        // LiveId of the result. Since 9999 has no difficulty row, both flags must stay false
        // without an exception.
        result.LiveId = 9999;

        var record = LiveResultDM.GetLiveScore();

        Assert.Equal((false, false), (record.IsFirstClear, record.IsHighScore));
    }

    [Fact]
    public void RanksOutsideEToSAreRefused()
    {
        Assert.Equal(VoiceScene.LiveResultSingerRankS, LiveResultDM.GetRankVoiceEventType(LiveScoreRank.RankS, true));
        Assert.Equal(VoiceScene.LiveResultNoSingerRankE, LiveResultDM.GetRankVoiceEventType(LiveScoreRank.RankE, false));
        // Values that are no defined rank throw instead of falling back to a neighbour; 0 is tried
        // on the voice lookup and 70 on the sound lookup.
        Assert.Throws<ArgumentOutOfRangeException>(() => LiveResultDM.GetRankVoiceEventType((LiveScoreRank)0, true));
        Assert.Throws<ArgumentOutOfRangeException>(() => LiveResultDM.GetRankSE((LiveScoreRank)70));
    }

    /// <summary>
    /// Columns are the reward id of the difficulty, the expirations to create, whether something
    /// new was achieved, and the two expected messages. The score stage gives 10 and the combo
    /// stage 20 of the same item, so they merge into ×30. The clear stage gives 5 of the item with
    /// id 2 and keeps its own line. A null message means that its flag must be false too.
    /// </summary>
    public static TheoryData<int?, long[], bool, string?, string?> Gifts => new()
    {
        // Without a reward id nothing is reported, whatever the answer lists.
        { null, [], false, null, null },
        // The score and combo stages give the same point: one line, summed; the clear stage's point with an id is another item.
        { RewardId, [], true, "×30;×5;box", null },
        // An expiry for the point with the id sends it directly; the one without an id stays in the box.
        { RewardId, [7], true, "×30;box", "×5@;direct" },
    };

    [Theory]
    [MemberData(nameof(Gifts))]
    public void AchievedStagesSendTheirRewardsToTheBoxOrDirectly(int? rewardId, long[] directIds, bool achieved, string? present, string? direct)
    {
        // Column 9 holds the achievement reward id. The rows are changed in place before Finish,
        // so the started live works with the new value.
        foreach (var row in Tables["m_live_difficulty"].Rows)
        {
            row[9] = rewardId;
        }

        var result = Finish(new Reward());
        // The trailing @ exists in the direct template alone, so the expected text shows which of
        // the two templates was used. The box or direct sentence follows once, after the item
        // lines.
        TestMasterDatabase.OpenDictionary(Db.Folder, LiveSelectDM.LiveTextTag, new Dictionary<string, string>
        {
            ["live_achievemet_message"] = "{1}×{2}{3};",
            ["live_achievemet_message_2"] = "{1}×{2}{3}@;",
            ["live_achievement_present_box"] = "box",
            ["live_achievement_direct_gift"] = "direct",
        });
        result.AchievedLiveAchievements = [Stage(LiveAchievementType.Score), Stage(LiveAchievementType.Combo), Stage(LiveAchievementType.Clear)];
        // Only the number of ids counts; their values aren't used. Each one makes an expiration
        // for item id 2, which matches the clear stage reward and not the points without an id.
        result.ItemExpirations = [.. directIds.Select(_ => new ItemExpiration { ItemType = ItemType.EventMarathonPoint, ItemId = 2, ExpiredAt = Now + 3600 })];

        var achievement = LiveResultDM.GetLiveAchievementResult();

        Assert.Equal((achieved, present is not null, direct is not null), (achievement.HasNewAchieved, achievement.HasPresentGiftMessage, achievement.HasDirectGiftMessage));
        Assert.Equal((present, direct), (achievement.PresentGiftMessage, achievement.DirectGiftMessage));
    }

    /// <summary>
    /// Item 2 has two images on separate lines and must give the second. Item 3 has a path with a
    /// space, which isn't accepted as an image path, and item 9 doesn't exist; both give an empty
    /// string instead of an error.
    /// </summary>
    [Theory]
    [InlineData(1, "item/first")]
    [InlineData(2, "item/second_2.png")]
    [InlineData(3, "")]
    [InlineData(9, "")]
    public void ASupportItemShowsTheLastImageOfItsTag(int supportItemId, string path)
    {
        Tables["m_support_item"] = Table("m_support_item", "id, expired_at, item_info_id", [1, null, 11], [2, null, 12], [3, null, 13]);
        // The small tag names its text as dictionary and key, so item.one is read from the
        // dictionary item under the key one.
        Tables["m_support_item_info"] = Table("m_support_item_info", "id, name, item_rarity, thumbnail_asset_path, inline_image_tag, small_inline_image_tag, effect_type, effect_value, effect_valid_time, description",
            [11, "a", ItemRarity.Normal, "t", "i", "item.one", 1, 1, 1, "d"],
            [12, "b", ItemRarity.Normal, "t", "i", "item.two", 1, 1, 1, "d"],
            [13, "c", ItemRarity.Normal, "t", "i", "item.spaced", 1, 1, 1, "d"]);
        Open();
        TestMasterDatabase.OpenDictionary(Db.Folder, "item", new Dictionary<string, string>
        {
            ["one"] = "<img src=\"item/first\">",
            ["two"] = "<img src=\"item/first\"> and\n<img src=\"item/second_2.png\">",
            ["spaced"] = "<img src=\"has space\">",
        });

        Assert.Equal(path, LiveResultDM.GetSupportItemAssetsPath(supportItemId));
    }

    /// <summary>
    /// Columns are the ability of the live, the opening time of the rally (null for no rally), the
    /// ability of the rally, whether the tutorial is over, and the expected ability. A rally
    /// without an ability leaves the one of the live in place.
    /// </summary>
    public static TheoryData<CardAbilityType?, long?, CardAbilityType?, bool, CardAbilityType?> Abilities => new()
    {
        { null, null, null, true, null },
        { CardAbilityType.Ability2, null, null, true, CardAbilityType.Ability2 },
        // A rally running when the live started favours its own ability, once the tutorial is over.
        { CardAbilityType.Ability2, Now - 10, CardAbilityType.Ability3, true, CardAbilityType.Ability3 },
        { null, Now - 10, CardAbilityType.Ability1, true, CardAbilityType.Ability1 },
        { CardAbilityType.Ability2, Now - 10, CardAbilityType.Ability3, false, CardAbilityType.Ability2 },
        { CardAbilityType.Ability2, Now - 10, null, true, CardAbilityType.Ability2 },
        // A rally that closed before the live started plays no part.
        { CardAbilityType.Ability2, Now - 20, CardAbilityType.Ability3, true, CardAbilityType.Ability2 },
    };

    [Theory]
    [MemberData(nameof(Abilities))]
    public void TheSongLineNamesTheAbilityTheLiveFavoured(CardAbilityType? liveAbility, long? rallyOpenAt, CardAbilityType? rallyAbility, bool tutorialDone, CardAbilityType? expected)
    {
        Tables["m_live"] = Table("m_live", "id, live_info_id, attribute, card_ability_type", [LiveId, LiveInfoId, LiveAttribute.Attribute2, liveAbility]);
        Tables["m_live_extra_jacket"] = new MasterTable("m_live_extra_jacket", LiveSchema.LiveExtraJacket, []);
        Model.UserStatus!.TutorialEndAt = tutorialDone ? 1 : 0;
        var result = Finish(new Reward());
        result.LiveStartedAt = Now - 5;
        if (rallyOpenAt is { } openAt)
        {
            // The rally is open for 12 seconds and the live started 5 seconds ago. Opened 10
            // seconds ago it closes 2 seconds from now and covers the start; opened 20 seconds ago
            // it closed 8 seconds ago, before the start. EndAt lies ahead in both cases, so the
            // closing time has to decide.
            var rally = new Wendrel.Structure.EventRallyMasterRow { Id = 1, StartAt = openAt, OpenAt = openAt, CloseAt = openAt + 12, EndAt = Now + 100, CardAbilityType = rallyAbility };
            Wendrel.State.Inst!.EventState.EventRallyMasterRows.Add(rally);
        }

        var info = LiveResultDM.GetLiveInfo();

        Assert.Equal((LiveId, LiveDifficulty.Normal, LiveAttribute.Attribute2, expected, "jacket/1"), (info.LiveId, info.Difficulty, info.Attribute, info.Ability, info.JacketAssetPath));
    }

    [Fact]
    public void ALiveWithItsOwnJacketShowsIt()
    {
        // A row for the live in this table wins over the jacket of the live info, which the test
        // above gets by leaving the table empty.
        Tables["m_live_extra_jacket"] = new MasterTable("m_live_extra_jacket", LiveSchema.LiveExtraJacket, [[LiveId, "jacket/extra"]]);
        Finish(new Reward());

        Assert.Equal("jacket/extra", LiveResultDM.GetLiveInfo().JacketAssetPath);
    }

    /// <summary>
    /// The supporter is shown as a friend only if the friend flag is set and no request can be
    /// sent. When both are true the request wins, so the two marks don't appear together.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, false)]
    public void AFriendIsOfferedNoRequest(bool isFriend, bool canFriendRequest, bool shownAsFriend)
    {
        var result = Finish(new Reward());
        // A live finished without a supporter gives null, so callers must check before they read
        // the record.
        Assert.Null(LiveResultDM.GetSupporterInfo());
        result.LiveSupporter = new LiveSupporterSelectDM.LiveSupporter(
            new Wendrel.Structure.LiveSupporter { UserId = 77, Name = "友達", Level = 30, LastPlayedAt = Now - 60, IsFriend = isFriend },
            new LiveSupporterCardInfo { CardId = DeckCardId(3), Level = 5, ImageStep = CardImageStep.Step1, Grade = 1, LeaderSkillLevel = 1, IdolLoveLevel = 4 });
        result.LiveSupporterCanFriendRequest = canFriendRequest;

        var supporter = LiveResultDM.GetSupporterInfo()!;

        Assert.Equal((77, "友達", 30, 4, DeckCardId(3)), (supporter.UserId, supporter.Name, supporter.Level, supporter.LeaderLoveLevel, supporter.LeaderCardThumbnail.CardId));
        Assert.Equal((canFriendRequest, shownAsFriend), (supporter.CanFriendRequest, supporter.IsFriend));
    }

    [Fact]
    public void TheLeaderPictureSitsByItsPlacementRates()
    {
        // The rates are stored in ten-thousandths: 12500 becomes 1.25, -3000 becomes -0.3 and
        // 900000 becomes 90 degrees. The row must match both the card and the image step of the
        // leader.
        Tables["m_card_image_center_idol"] = Table("m_card_image_center_idol", "card_id, step, offset_x_to_fix_rate, offset_y_to_fix_rate, scale_to_fix_rate, degree_to_fix_rate",
            [DeckCardId(4), CardImageStep.Step2, 12500, -3000, 20000, 900000]);
        Finish(new Reward());

        var leader = LiveResultDM.GetLeaderIdolInfo();

        Assert.Equal(("idol/104_2", 1.25f, -0.3f, 2f, 90f), (leader.AssetPath, leader.OffsetX, leader.OffsetY, leader.Scale, leader.RotationDegree));
    }

    [Fact]
    public void ALeaderWithoutAPlacementIsRefusedByName()
    {
        // The row is for the right card but for Step1, while the leader is shown at Step2, so the
        // lookup has to fail on the step. The message must name the table, which tells a
        // maintainer where the data is missing.
        Tables["m_card_image_center_idol"] = Table("m_card_image_center_idol", "card_id, step, offset_x_to_fix_rate, offset_y_to_fix_rate, scale_to_fix_rate, degree_to_fix_rate",
            [DeckCardId(4), CardImageStep.Step1, 0, 0, 10000, 0]);
        Finish(new Reward());

        var error = Assert.Throws<KeyNotFoundException>(LiveResultDM.GetLeaderIdolInfo);
        Assert.Contains("m_card_image_center_idol", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheResultCardsIdolGreetsALevelUpAndANewRecord()
    {
        var voices = Tables["m_voice_condition_scene"];
        // The existing voices stay, and the row for idol 3 is a decoy: the cue must come from idol
        // 4, whose card is the result card, and not from another idol with a line for the same
        // scene.
        Tables["m_voice_condition_scene"] = Table("m_voice_condition_scene", "idol_id, scene_type, cue_name, love_level_stage",
            [.. voices.Rows, [4, VoiceScene.UserLevelUp, "vo_04_level", 1], [4, VoiceScene.LiveResultHighScore, "vo_04_record", 1], [3, VoiceScene.UserLevelUp, "vo_03_level", 1]]);
        Finish(new Reward());

        Assert.Equal(("vo_04_level", "vo_04_record"), (LiveResultDM.GetUserLevelUpVoiceCueInfo()?.CueName, LiveResultDM.GetScoreNewRecordVoiceCueInfo()?.CueName));
    }

    /// <summary>
    /// A difficulty without a setting gives an empty name and doesn't throw.
    /// </summary>
    [Theory]
    [InlineData(LiveDifficulty.Normal, "ノーマル")]
    [InlineData((LiveDifficulty)9, "")]
    public void ADifficultyIsNamedByItsSetting(LiveDifficulty difficulty, string name)
    {
        Open();
        TestMasterDatabase.OpenDictionary(Db.Folder, "live", new Dictionary<string, string> { ["difficulty"] = "ノーマル" });

        Assert.Equal(name, LiveResultDM.GetLiveDifficultyName(difficulty));
    }

    [Fact]
    public void EachCardKindThatReachedItsLastLevelEarnsItsCoins()
    {
        Ints[ConstantInt.CardMaxLevelRewardSnsCoin] = 500;
        Strings[ConstantString.SnsCoinThumbnailAssetPath] = "item/sns_coin";
        var result = Finish(new Reward());
        TestMasterDatabase.OpenDictionary(Db.Folder, "card", new Dictionary<string, string> { ["card_levelup_max_level_reward"] = "{0}|{1}", ["rarity"] = "R", ["name"] = "カード" });
        // Card 5 comes before card 3, and the messages are compared in that order, so the rewards
        // must follow the list and not be sorted by id.
        result.LevelMaxCardList = [DeckCardId(5), DeckCardId(3)];

        var rewards = LiveResultDM.GetUniqueCardMaxLevelRewards();

        Assert.Equal([$"{ItemDM.GetCardItemNameWithRarity("R", IdolName(5), "カード")}|500", $"{ItemDM.GetCardItemNameWithRarity("R", IdolName(3), "カード")}|500"], rewards.Select(reward => reward.Message));
        Assert.All(rewards, reward => Assert.Equal("item/sns_coin", Assert.IsType<RewardEffectDM.RewardIcon>(reward.RewardUI).RewardIconAssetPath));
    }

    private static LiveAchievementTypeStage Stage(LiveAchievementType type) => new() { AchievementType = type, AchievementStage = LiveAchievementStage.Stage1 };

    /// <summary>
    /// Flattens a card into a tuple so that one assert compares the whole record. IdolGaugeIndex
    /// counts from 0, and adding 1 makes it read as the idol number.
    /// </summary>
    private static (bool, int, int, int, float, int, int, int, float, int, string?) Record(LiveResultDM.LiveResultCard card) =>
        (card.IsLevelUp, card.BeforeLevel, card.GainExp, card.BeforeLevelExp, card.BeforeLevelGaugeValue, card.BeforeLoveLevel, card.GainLove, card.BeforeLove, card.BeforeLoveGaugeValue, card.IdolGaugeIndex + 1, card.LoveGaugeParticleName);

    /// <summary>
    /// Uses one number for the slot and for its thumbnail; the user cards in BeforeModel carry the
    /// same ids 3 to 5, so a slot, its card and its idol can be matched by eye.
    /// </summary>
    private static DeckCard Slot(int slot) => new(null, slot, new CardThumbnail(slot), false, false);

    private static UserIdol Idol(int idolId, int level, int love) => new() { IdolId = idolId, LoveLevel = level, Love = love };

    private UserModel BeforeModel() => new()
    {
        UserStatus = new UserStatus { Level = 1 },
        UserCardById = new()
        {
            [3] = new UserCard { Id = 3, CardMasterId = DeckCardId(3), Level = 1, Exp = 50 },
            [4] = new UserCard { Id = 4, CardMasterId = DeckCardId(4), Level = 2, Exp = 150 },
            [5] = new UserCard { Id = 5, CardMasterId = DeckCardId(5), Level = 3, Exp = 300 },
        },
        UserIdolByIdolId = new() { [3] = Idol(3, 1, 5), [4] = Idol(4, 2, 20), [5] = Idol(5, 3, 30) },
    };

    /// <summary>
    /// Replaces the shared result state, so a second call in one test would discard the first
    /// result. The user model before the live holds nothing but a status at level 1; tests that
    /// need more set it on the returned state or build their own.
    /// </summary>
    private LiveResultState Finish(Reward reward)
    {
        var state = Start();
        var result = new LiveResultState(new UserModel { UserStatus = new UserStatus { Level = 1 } }, state, new FinishLiveResponse { Reward = reward });
        Wendrel.State.Inst!.LiveResultState = result;
        return result;
    }
}

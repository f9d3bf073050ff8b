/*
 * Builds in memory the master tables, constants and user model that a live needs. The constructor
 * fills Tables, Idols and Model, and a caller may then edit them or the constant dictionaries in
 * place. Content gathers tables and constants as they stand at that moment and builds the idol
 * table from Idols only then, so edits made later need another call. Model is no part of Content
 * and is handed over separately. Rows are bare value arrays, matched to their column list by
 * position alone.
 */
using ContentBuilder.Master;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;
using static Tolvane.DM.LiveLogicDM;

namespace Tests.Shared.Live;

/// <summary>
/// A small master of one song on every difficulty, eleven idols with voices, seven deck cards and the tutorial's cards,
/// and a user model that owns the seven in deck 1; live-state tests change it before they open it, the benchmark
/// opens it as it is.
/// </summary>
internal sealed class LiveStateContent
{
    /// <summary>
    /// DifficultyId builds the difficulty ids from this, and the live, movie, background and
    /// difficulty rows refer to it or to LiveInfoId.
    /// </summary>
    public const int LiveId = 1001;
    public const int LiveInfoId = 1;

    /// <summary>2025-06-15 12:00:00 UTC, a day hour.</summary>
    public const long Now = 1749988800;

    /// <summary>
    /// Goes into Ints as LiveCutInPattern, so a test can name the number it expects instead of
    /// repeating it.
    /// </summary>
    public const int CutInPatterns = 2;

    /// <summary>
    /// The combo_bonus_activation_cycle of every difficulty's setting row, so the cycle is the same
    /// whichever difficulty a test picks.
    /// </summary>
    public const int ComboCycle = 50;

    /// <summary>
    /// The property initialisers have run by now, so Tables, Ints, Strings and Idols exist. Voice
    /// and card rows are written here once: a later change to Idols alters the idol table but
    /// leaves these rows as they are.
    /// </summary>
    public LiveStateContent()
    {
        for (var idol = 1; idol <= 11; idol++)
        {
            Idols.Add(idol);
        }

        Tables["m_live"] = Table("m_live", "id, live_info_id, attribute, card_ability_type", [LiveId, LiveInfoId, 1, null]);
        Tables["m_live_info"] = Table(
            "m_live_info",
            "id, name, cue_name, preview_cue_name, jacket_image_asset_path, singer, lyrics_by, music_by, arranged_by, effect_timeline_asset_path, before_live_effect_parameter_asset_path, cyalume_offset, help_live_info_order, help_live_info_display_start_at",
            [LiveInfoId, "live.title", "song_0001", "song_0001_preview", "jacket/1", "live.singer", "live.lyrics", "live.music", "live.arranged", "live/timeline_0001", "live/before_0001", 120, null, null]);
        // One row per difficulty, alike except for id and difficulty. The rank_s_score of 40000
        // equals what RankScore gives the top rank, so the two tables agree; change them together.
        Tables["m_live_difficulty"] = Table(
            "m_live_difficulty",
            "id, live_id, difficulty, difficulty_num, live_point, notes, initial_hp, rank_s_score, clear_reward_id, achievement_reward_id, reward_user_exp, reward_card_exp, long_note_hold_parameter_update_cycle, can_auto_play, can_boost",
            [.. Enum.GetValues<LiveDifficulty>().Select(difficulty => new object?[] { DifficultyId(difficulty), LiveId, difficulty, 5, 10, string.Empty, 100, 40000, 1, null, 10, 100, 250, 1, 1 })]);
        Tables["m_live_difficulty_setting"] = Table(
            "m_live_difficulty_setting",
            "difficulty, difficulty_name, select_image_asset_path, button_num, combo_bonus_activation_cycle, tension_step_increment_accuracy_count, tension_step_decrement_accuracy_count, love_up_leader_idol_amount, love_up_other_idol_amount",
            [.. Enum.GetValues<LiveDifficulty>().Select(difficulty => new object?[] { difficulty, "live.difficulty", "live/select", 5, ComboCycle, 3, 2, 10, 5 })]);
        Tables["m_live_tap_se"] = Table("m_live_tap_se", "tap_se_type, world, name, detail, perfect_cue, great_cue, ok_cue, hold_cue", [TapSeType.Type1, World.All, "live.tap", "live.tap", "se_0101", "se_0102", "se_0103", "se_0104"]);
        // Every difficulty is paired with every rank, and the conditions come from RankScore, so
        // the same score earns the same rank on each difficulty.
        Tables["m_live_score_condition"] = Table(
            "m_live_score_condition",
            "live_difficulty_id, score_rank, condition",
            [.. Enum.GetValues<LiveDifficulty>().SelectMany(difficulty => Enum.GetValues<LiveScoreRank>().Select(rank => new object?[] { DifficultyId(difficulty), rank, RankScore(rank) }))]);
        // The lag threshold grows with the enum value: an accuracy of value 2 gets 60. GetValues
        // returns ascending values, so Reverse puts the widest threshold first. Rate 100, no
        // damage and keep_combo 1 hold for every accuracy, so a test about score rates, damage or
        // a broken combo has to replace this table.
        Tables["m_live_tap_accuracy_map"] = Table(
            "m_live_tap_accuracy_map",
            "live_difficulty, accuracy, lag_threshold, rate, damage, damage_slide, keep_combo",
            [.. Enum.GetValues<LiveDifficulty>().SelectMany(difficulty => Enum.GetValues<LiveTapAccuracy>().Reverse().Select(accuracy => new object?[] { difficulty, accuracy, 30 * (int)accuracy, 100, 0, 0, 1 }))]);
        // The last row belongs to live info 2, which has no song here. A lookup by LiveInfoId must
        // yield only Type1 and Type2; one that forgot the filter would also bring in Type3.
        Tables["m_live_note_effect_mapping"] = Table("m_live_note_effect_mapping", "live_info_id, note_effect_type, note_effect_id", [LiveInfoId, LiveNoteEffect.Type1, 1], [LiveInfoId, LiveNoteEffect.Type2, 2], [2, LiveNoteEffect.Type3, 1]);
        Tables["m_live_note_effect"] = Table("m_live_note_effect", "id, effect_asset_path, cue_name", [1, "effects/star", "se_0105"], [2, "effects/heart", "se_0106"]);
        // Idols 1 to 3 sing this song. Idol 5 is listed under live info 2 and so must not count as
        // a singer of it.
        Tables["m_live_idol_set"] = Table("m_live_idol_set", "live_info_id, idol_id", [LiveInfoId, 1], [LiveInfoId, 2], [LiveInfoId, 3], [2, 5]);
        // Passing no rows leaves a table that exists with its columns but is empty; tests that
        // need such data replace the entry.
        Tables["m_live_timeline_effect"] = Table("m_live_timeline_effect", "live_id, effect_timeline_asset_path, before_live_effect_parameter_asset_path");
        Tables["m_live_ambient_effect"] = Table("m_live_ambient_effect", "live_id, effect_weak_path, effect_strong_path");
        // Published 100 seconds before Now and never closed, so the movie is open at Now but not
        // yet at Now - 101.
        Tables["m_live_movie"] = Table("m_live_movie", "live_info_id, intro_movie_asset_path, intro_time_length, intro_time_offset, outro_time_length, published_at, closed_at", [LiveInfoId, "mov_live_10", 6000, 500, 3000, Now - 100, null]);
        // The live's own row has a night path and the row for live 0 has none. Together with the
        // default path in Strings, each source has a different path, so a test can tell which one
        // was chosen.
        Tables["m_live_background"] = Table("m_live_background", "live_id, background_asset_path, night_background_asset_path", [0, "bg/general", null], [LiveId, "bg/live", "bg/live_night"]);
        Tables["m_live_background_period"] = Table("m_live_background_period", "id, world, live_id, idol_id, background_asset_path, effect_asset_path, night_background_asset_path, night_effect_asset_path, start_at, end_at, priority");
        Tables["m_live_cyalume"] = Table("m_live_cyalume", "live_id, cyalume_type, start_at, end_at, priority");
        Tables["m_event_map_stage"] = Table("m_event_map_stage", "event_map_id, stage_no, stage_type, unlock_key_stage_clear, unlock_key_mission_clear_count, offset_x, offset_y");
        Tables["m_functional_restriction"] = Table("m_functional_restriction", "functional_restriction, open_at");
        // Seventeen columns, with the seven exchange values null; every rarity has the same
        // limits, so rarity changes nothing read from here but the key.
        Tables["m_card_rarity_setting"] = Table(
            "m_card_rarity_setting",
            "rarity, item_rarity, max_grade, use_card_exp, use_follower_skill_exp, use_sub_skill_exp, exchange_medal_type, exchange_medal_amount, exchange_item_type, exchange_item_id_attribute_1, exchange_item_id_attribute_2, exchange_item_id_attribute_3, exchange_item_amount, rarity_text, max_skill_level, max_sub_skill_level, inline_image_tag",
            [.. Enum.GetValues<CardRarity>().Select(rarity => new object?[] { rarity, ItemRarity.Normal, 5, 100, 10, 5, null, null, null, null, null, null, null, "card.rarity", 5, 3, "card.tag" })]);
        Tables["m_card_add_ability"] = Table("m_card_add_ability", "id, add_ability_stage, ability_1, ability_2, ability_3");
        Tables["m_crown_type_setting"] = Table("m_crown_type_setting", "crown_type, step, name, challengeable_card_grade");
        Tables["m_card_group_content"] = Table("m_card_group_content", "group_id, card_id");
        Tables["m_card_group_image"] = Table("m_card_group_image", "group_id, thumbnail_small_asset_path, thumbnail_small_background_asset_path, card_asset_path, card_mask_asset_path, card_small_asset_path");
        Tables["m_card_additional_content_flow"] = Table("m_card_additional_content_flow", "id, stage, order_no, content_type");
        Tables["m_voice_live_cutin"] = Table("m_voice_live_cutin", "id, idol_id, rarity, min_cutin_count, max_cutin_count, singer_only, cue_name, weight", [.. CutInVoiceRows()]);
        Tables["m_voice_condition_scene"] = Table("m_voice_condition_scene", "idol_id, scene_type, cue_name, love_level_stage", [.. SceneVoiceRows()]);
        Tables["m_sound_beat_sync"] = new MasterTable("m_sound_beat_sync", LiveSchema.SoundBeatSync, []);
        // Slot, idol and user card id are the same number, while the master card id is 100 higher:
        // slot 4 is idol 4 with card 104. That slot is the only UltraRare, which sets it apart
        // from the six Rare cards.
        for (var slot = 1; slot <= 7; slot++)
        {
            AddCard(DeckCardId(slot), slot, slot == 4 ? CardRarity.UltraRare : CardRarity.Rare);
        }

        foreach (var cardId in Constant.TutorialCardIdList)
        {
            // The idol is read from the card id: 105001 / 1000 is 105, and the remainder by 100 is
            // idol 5. A card whose digits give a number outside Idols would have no idol row.
            AddCard(cardId, (cardId / 1000) % 100, CardRarity.Normal);
        }

        Model.UserStatus = new UserStatus { Level = 1, TutorialEndAt = 1 };
        // The two dictionaries have different keys: UserCardById uses the owned card's id, 1 to 7,
        // and UserCardUniqueByCardId the master card's id, 101 to 107.
        Model.UserCardById = [];
        Model.UserCardUniqueByCardId = [];
        for (var slot = 1; slot <= 7; slot++)
        {
            // At level 10 each card's three abilities are 1000, from the level rows of AddCard.
            // Slot 4 alone shows its Step2 image, so code that ignored the current step would pick
            // a wrong path for it.
            Model.UserCardById[slot] = new UserCard { Id = slot, CardMasterId = DeckCardId(slot), Level = 10, CurrentCardImageStep = slot == 4 ? CardImageStep.Step2 : CardImageStep.Step1 };
            Model.UserCardUniqueByCardId[DeckCardId(slot)] = new UserCardUnique { CardMasterId = DeckCardId(slot) };
        }

        // The deck refers to owned card ids, not master card ids, so each number must be a key of
        // UserCardById.
        Model.UserDeckById = new() { [1] = new UserDeck { DeckId = 1, Name = "Main", UserCardId1 = 1, UserCardId2 = 2, UserCardId3 = 3, UserCardId4 = 4, UserCardId5 = 5, UserCardId6 = 6, UserCardId7 = 7 } };
    }

    /// <summary>The master's tables by name.</summary>
    public Dictionary<string, MasterTable> Tables { get; } = [];

    /// <summary>
    /// Some values must agree with data elsewhere: MaxDeckCardNum with the seven slots of the deck,
    /// and LiveButtonNumDefault with the button_num of the difficulty settings and the five lanes
    /// of Chart. A test may overwrite an entry before it calls Content.
    /// </summary>
    public Dictionary<ConstantInt, int> Ints { get; } = new()
    {
        [ConstantInt.MaxDeckCardNum] = 7,
        [ConstantInt.MaxDeckNum] = 10,
        [ConstantInt.LiveCutInPattern] = CutInPatterns,
        [ConstantInt.LiveHpLowRatioThreshold] = 3000,
        [ConstantInt.TutorialMaxHp] = 70,
        [ConstantInt.LiveScoreBonusHpHighThreshold] = 80,
        [ConstantInt.LiveScoreBonusHpMiddleThreshold] = 50,
        [ConstantInt.LiveScoreBonusHpLowThreshold] = 20,
        [ConstantInt.EventScoreBattleMaxHp] = 150,
        [ConstantInt.EventMapLiveHp] = 120,
        [ConstantInt.EventMapExLiveHp] = 200,
        [ConstantInt.EventMapStageCoefficient] = 1000,
        [ConstantInt.EventMapStageMissionCoefficient] = 10,
        [ConstantInt.LiveButtonNumDefault] = 5,
        [ConstantInt.LiveButtonNumPro] = 6,
        [ConstantInt.LiveSlideNoteThreshold] = 100,
        [ConstantInt.LiveTapLagEnableCalc] = 150,
        [ConstantInt.LiveMaxScore] = 9999999,
        [ConstantInt.LiveRecoveryLifeReducelessTime] = 1000,
        [ConstantInt.LiveRecoveryNoteQuantity] = 10,
        [ConstantInt.LiveHpDisplayUpperBound] = 200,
        [ConstantInt.LiveCutInVoiceDuration] = 1500,
        [ConstantInt.LivePreFullComboVoiceSkipOffset] = 3000,
        [ConstantInt.LiveLongNoteHoldReleaseRecoverableTime] = 200,
    };

    /// <summary>
    /// These paths appear in no table row, so a result that equals one of them came from the
    /// constants.
    /// </summary>
    public Dictionary<ConstantString, string> Strings { get; } = new()
    {
        [ConstantString.LiveDefaultWeakAmbientEffectAssetPath] = "ambient/weak",
        [ConstantString.LiveDefaultStrongAmbientEffectAssetPath] = "ambient/strong",
        [ConstantString.LiveDefaultBackgroundAssetPath] = "bg/default",
    };

    /// <summary>
    /// Filled by the constructor with one user, seven cards and deck 1; tests change it in place.
    /// </summary>
    public UserModel Model { get; } = new();

    /// <summary>
    /// Content makes one idol row for each entry. Removing an id drops that row, while its cards
    /// and voices stay in Tables; an id outside 1 to 11 makes IdolName throw.
    /// </summary>
    public List<int> Idols { get; } = [];

    /// <summary>
    /// A difficulty of value 1 gets 10011. The factor leaves one digit for the difficulty, so
    /// values above 9 would run into the ids of the next live.
    /// </summary>
    public static int DifficultyId(LiveDifficulty difficulty) => (LiveId * 10) + (int)difficulty;

    public static int DeckCardId(int slot) => 100 + slot;

    /// <summary>
    /// The scores must rise with the rank. The last arm takes every rank not named above it, so a
    /// new rank would share 40000 until it gets its own arm.
    /// </summary>
    public static int RankScore(LiveScoreRank rank) => rank switch
    {
        LiveScoreRank.RankE => 0,
        LiveScoreRank.RankD => 1000,
        LiveScoreRank.RankC => 5000,
        LiveScoreRank.RankB => 10000,
        LiveScoreRank.RankA => 20000,
        _ => 40000,
    };

    /// <summary>
    /// A single bracketed list of plain values becomes one row, while a list of object arrays is
    /// taken as all the rows. The schema text has column names without types.
    /// </summary>
    public static MasterTable Table(string name, string columns, params object?[][] rows) => new(name, $"CREATE TABLE {name} ({columns})", rows);

    /// <summary>A chart of plain notes every 500 ms from 1000 ms, on lanes 0 to 4 in turn.</summary>
    public static List<INoteInfo> Chart(int notes) =>
        [.. Enumerable.Range(0, notes).Select(k => (INoteInfo)Note(1000 + (500 * k), k % 5))];

    /// <summary>
    /// Everything but the time is optional, so a test names only what matters to it; the third
    /// argument and the icon and effect are fixed. Chart builds on it: its note 6 falls at 4000 ms
    /// on lane 1.
    /// </summary>
    public static Tolvane.DM.LiveLogicDM.NoteInfo Note(int tapTime, int lane = 0, bool head = false, bool tail = false, bool synchro = false, bool slide = false, LiveSkillNoteType skill = LiveSkillNoteType.Common) =>
        new(tapTime, lane, 0, head, tail, synchro, slide, LiveSlideNoteIconType.Blank, skill, LiveNoteEffect.Blank);

    /// <summary>
    /// Each type has ten times its enum value, so a type of value 3 has 30 and an amount found in a
    /// result points back to its type.
    /// </summary>
    public static Dictionary<LiveScoreUpType, int> Scores() => Enum.GetValues<LiveScoreUpType>().ToDictionary(type => type, type => 10 * (int)type);

    /// <summary>
    /// Ids start at 1 and the array at 0: 1 is belrin and 11 is liro, while 0 or 12 throws.
    /// </summary>
    public static string IdolName(int idolId) => IdolNames[idolId - 1];

    /// <summary>The master as the tables, constants and idols are now.</summary>
    public MasterContent Content() => new()
    {
        ConstantInts = new(Ints),
        ConstantStrings = new(Strings),
        Tables = [.. Tables.Values, Table("m_idol", IdolColumns, [.. Idols.Select(IdolRow)]), .. EventClientTables.Empty],
    };

    /// <summary>The singer-only, rarity and count conditions of every idol's cut-in voices.</summary>
    private static IEnumerable<object?[]> CutInVoiceRows()
    {
        // Runs on across the idols, four rows each: idol 2 starts at id 5 and the last id is 44.
        var id = 1;
        for (var idol = 1; idol <= 11; idol++)
        {
            // The count ranges overlap on purpose of choice: a count of 2 lies in the any, early
            // and super ranges, a count of 3 in any, singer and super. Cue names and weights
            // differ within an idol, so the row picked can be recognised.
            yield return [id++, idol, CardRarity.Normal, 1, 99, 0, $"vo_{idol:D2}_any", 3];
            yield return [id++, idol, CardRarity.Normal, 1, 2, 0, $"vo_{idol:D2}_early", 2];
            yield return [id++, idol, CardRarity.Normal, 3, 99, 1, $"vo_{idol:D2}_singer", 4];
            yield return [id++, idol, CardRarity.SuperRare, 1, 99, 0, $"vo_{idol:D2}_super", 5];
        }
    }

    /// <summary>
    /// Gives 11 idols × 6 scenes × 3 stages, 198 rows; a scene not listed has no voice at all.
    /// </summary>
    private static IEnumerable<object?[]> SceneVoiceRows()
    {
        VoiceScene[] scenes = [VoiceScene.LiveBeforeMusic, VoiceScene.LivePreFullCombo, VoiceScene.LiveFullCombo, VoiceScene.LiveClear, VoiceScene.LiveGameOver, VoiceScene.LivePerfectFullCombo];
        for (var idol = 1; idol <= 11; idol++)
        {
            foreach (var scene in scenes)
            {
                // The stage is also the end of the cue name, so the cue itself tells which
                // love_level_stage was chosen.
                for (var k = 1; k <= 3; k++)
                {
                    yield return [idol, scene, $"vo_{idol:D2}_{(int)scene}_{k}", k];
                }
            }
        }
    }

    /// <summary>
    /// Appends 21 rows: the card, ten levels, and for both image steps an image, a cut-in, a
    /// monitor and two thumbnails. Nothing checks for duplicates, so calling it twice with one id
    /// doubles them all.
    /// </summary>
    private void AddCard(int cardId, int idolId, CardRarity rarity)
    {
        // The four suit and skill ids are null, so a test about skills has to supply them;
        // released_at 0 lies before Now.
        Add("m_card", "id, idol_id, suit_id, leader_skill_id, follower_skill_id, sub_skill_id, rarity, live_attribute, name, album_no, can_expend, content_flow_id, additional_content_flow_id, add_ability_id, gacha_background_asset_path, released_at",
            [cardId, idolId, null, null, null, null, rarity, 1, "card.name", null, 1, 1, null, 1, null, 0]);
        for (var level = 1; level <= 10; level++)
        {
            Add("m_card_level", "card_id, level, exp, ability_1, ability_2, ability_3", [cardId, level, 0, 100 * level, 100 * level, 100 * level]);
        }

        foreach (var step in new[] { CardImageStep.Step1, CardImageStep.Step2 })
        {
            Add("m_card_image", "card_id, step, thumbnail_small_asset_path, thumbnail_small_background_asset_path, card_asset_path, card_mask_asset_path, card_small_asset_path, idol_asset_path",
                [cardId, step, "s", "sb", "c", null, "cs", $"idol/{cardId}_{(int)step}"]);
            // Only the degree depends on the step here, and only the scale in the monitor row
            // below: a step of value 2 gives 1800000 and 20000. Reading the wrong step's row
            // therefore shows in the result.
            Add("m_card_image_live_cutin", "card_id, step, offset_x_to_fix_rate, offset_y_to_fix_rate, scale_to_fix_rate, degree_to_fix_rate",
                [cardId, step, 12500, -3000, 10000, 900000 * (int)step]);
            Add("m_card_image_live_monitor", "card_id, step, offset_x_to_fix_rate, offset_y_to_fix_rate, scale_to_fix_rate, degree_to_fix_rate",
                [cardId, step, 5000, 0, 10000 * (int)step, -2500]);
            foreach (var thumbnail in new[] { "m_card_image_thumbnail_large", "m_card_image_thumbnail_medium" })
            {
                Add(thumbnail, "card_id, step, offset_x_to_fix_rate, offset_y_to_fix_rate, scale_to_fix_rate, degree_to_fix_rate", [cardId, step, 0, 0, 10000, 0]);
            }
        }
    }

    private void Add(string name, string columns, object?[] row)
    {
        // A table's first row finds no entry and starts from an empty list. The table is then
        // built anew with the old rows first, which keeps insertion order; the columns of the
        // latest call replace the earlier ones, so every call for a table must pass the same list.
        var rows = Tables.TryGetValue(name, out var table) ? table.Rows : [];
        Tables[name] = Table(name, columns, [.. rows, row]);
    }

    /// <summary>
    /// Its 32 names stand in the order of the values in IdolRow; a column added, removed or moved
    /// here needs the same change there, or later values land under wrong names.
    /// </summary>
    private const string IdolColumns = "id, resource_id_name, name, first_name, description, idol_group, theme_color, sub_color, default_background_id, waiting_voice_motion_id, display_priority, game_setting_voice_cue, live_setting_voice_cue, name_image_asset_path, english_name_image_asset_path, silhouette_image_asset_path, thumbnail_small_asset_path, thumbnail_small_alpha_asset_path, thumbnail_medium_asset_path, thumbnail_medium_favorite_asset_path, thumbnail_large_asset_path, charactor_voice_actor, height, weight, blood_type, birthday, birth_month, birth_day, constellation, instruments, hobby, hometown";

    /// <summary>
    /// The position sets the id, so reordering renames idols. The loops that run to 11 rely on this
    /// length.
    /// </summary>
    private static readonly System.Collections.Immutable.ImmutableArray<string> IdolNames = ["belrin", "tavik", "jorell", "vessin", "kalt", "dumo", "faroh", "gisko", "hollet", "ynna", "liro"];

    /// <summary>
    /// Only the id, the resource name and display_priority vary by idol, and the priority equals
    /// the id, so sorting by either gives the same order.
    /// </summary>
    private static object?[] IdolRow(int idolId) =>
    [
        idolId, IdolName(idolId), "idol.name", "idol.first", "idol.description", 1, "ffffffff", "000000ff", 1, "wait", idolId, "cue", "cue", "n", "e", "s",
        "ts", "tsa", "tm", "tmf", "tl", "idol.cv", "idol.h", "idol.w", "idol.b", "idol.bd", 1, 1, "idol.c", "idol.i", "idol.hb", "idol.ht",
    ];
}

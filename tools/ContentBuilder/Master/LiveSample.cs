using System.Collections.Immutable;
using ContentBuilder.Charts;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace ContentBuilder.Master;

/// <summary>
/// The live tables of the sample content: every sample song with one live on every difficulty, the judgement
/// windows, rewards, stickers, stage presentation, note designs and a cue for every sound event.
/// </summary>
/// <remarks>Localized columns hold ids of the "live" dictionary, whose texts come from <see cref="Texts"/>.</remarks>
public static class LiveSample
{
    public const string DictionaryTag = "live";

    /// <summary>The "item" text of the coin icon's inline tag, which the live's coin dialogs show.</summary>
    public const string CoinTagKey = "sns_coin_tag";

    /// <summary>The prefix of the live dialogs' text keys, followed by the dialog text's number.</summary>
    public const string DialogKey = "ui_View_LivePerformance_Player_LiveDialogManager_";

    /// <summary>The cue of every sound event that has no cue of its own.</summary>
    public const string DefaultSe = "se_0001";

    public const string CancelSe = "se_0002";

    /// <summary>The refusal of a choice that cannot be made (an empty random set, a card that cannot be picked), apart from the decision.</summary>
    public const string RefusalSe = "se_0003";

    public const string HomeBgm = "bgm_home";

    public const string MenuBgm = "bgm_menu";

    /// <summary>The cue replacing the home music inside the sample window.</summary>
    public const string SpecialBgm = "bgm_special";

    /// <summary>The title sound group with music and voices of each kind.</summary>
    public const int TitleSoundGroup = 1;

    /// <summary>The title sound group without game-start voices.</summary>
    public const int TitleVoicelessSoundGroup = 2;

    /// <summary>The tap sounds: perfect, great, ok and hold.</summary>
    public static readonly string[] TapSe = ["se_0101", "se_0102", "se_0103", "se_0104"];

    public const string NoteEffectSe = "se_0105";

    /// <summary>The tap-timing calibration's metronome, a live music cue of clicks on the beats a tap is measured against.</summary>
    public const string TimingMetronome = "music_timing_metronome";

    /// <summary>The calibration's first beat in ms of music time, the ms between beats and the taps it measures.</summary>
    public const int TimingFirstBeat = 2000;

    public const int TimingBeatInterval = 500;

    public const int TimingTaps = 8;

    /// <summary>The metronome's beats: every tap may come after two missed beats before the clicks run out.</summary>
    public const int TimingMetronomeBeats = 3 * TimingTaps;

    /// <summary>The voices the sheet table names a sheet for, as the sound data looks a voice up there first.</summary>
    public static readonly ImmutableArray<(string Cue, string Sheet)> ListedVoiceSheets = [("vox_belrin_201001", "vox_belrin_201")];

    /// <summary>
    /// The title sounds of the sample's two title sound groups: the first with music, title call and game-start voice,
    /// the second with music and two title calls but no game-start voice.
    /// </summary>
    private static readonly ImmutableArray<(int Group, TitleSoundType Type, string Cue)> TitleSounds =
    [
        (TitleSoundGroup, TitleSoundType.Bgm, HomeBgm), (TitleSoundGroup, TitleSoundType.TitleCallVoice, "vox_belrin_201001"),
        (TitleSoundGroup, TitleSoundType.GameStartVoice, "vox_belrin_201002"),
        (TitleVoicelessSoundGroup, TitleSoundType.Bgm, MenuBgm), (TitleVoicelessSoundGroup, TitleSoundType.TitleCallVoice, "vox_belrin_3010001"),
        (TitleVoicelessSoundGroup, TitleSoundType.TitleCallVoice, "vox_dumo_3010001"),
    ];

    /// <summary>The game-start voices the title plays when its sound group names none.</summary>
    private static readonly ImmutableArray<string> BuiltInGameStartVoices = ["vox_belrin_3020002", "vox_dumo_3020002", "vox_hollet_3020002"];

    /// <summary>The call of all idols together, beside each idol's own built-in title call.</summary>
    private const string AllIdolTitleCall = "se_0611";

    /// <summary>The audio control the after-live sound is shaped by, from the score.</summary>
    public const string AfterLiveAisac = "Any";

    /// <summary>The sounds of a reward notice: its opening, its message's pop and the idol content's background sound.</summary>
    public static readonly IReadOnlyList<SoundEvent> NoticeSoundEvents = [SoundEvent.CommonGetContent, SoundEvent.CommonGetContentShowMessage, SoundEvent.CommonContentIdolBackgroundEffect];

    /// <summary>The unlock sound of a story chapter, an expedition area and a map stage.</summary>
    public static readonly IReadOnlyList<SoundEvent> UnlockSoundEvents = [SoundEvent.StoryContentUnlockEffect];

    /// <summary>The crown roulette's sounds: each item's tick, the start and the three crowns' results.</summary>
    public static readonly IReadOnlyList<SoundEvent> CrownSoundEvents =
        [SoundEvent.StampCardRouletteAnimation, SoundEvent.CrownChallengeRouletteStart, SoundEvent.CrownChallengeRouletteResultSilver, SoundEvent.CrownChallengeRouletteResultGold, SoundEvent.CrownChallengeRouletteResultPremier];

    /// <summary>The content board's sounds: its page turn, the stages' unlock, ability-up and extension, and the unlock presentations'.</summary>
    public static readonly IReadOnlyList<SoundEvent> ContentBoardSoundEvents = [.. Enumerable.Range((int)SoundEvent.CardStepUpEffect, SoundEvent.CardContentSignCardShow - SoundEvent.CardStepUpEffect + 1).Select(value => (SoundEvent)value)];

    /// <summary>The live's own sound events, each with a cue of its own.</summary>
    public static readonly IReadOnlyList<SoundEvent> LiveSoundEvents = [.. Enumerable.Range((int)SoundEvent.LiveBefore, SoundEvent.LiveCutInGradeUr - SoundEvent.LiveBefore + 1).Select(value => (SoundEvent)value)];

    /// <summary>The draw animation's effect sounds, each a cue of its own: the camera, the stars, the finders, the voice's chime, the results and the rarity break.</summary>
    public static readonly IReadOnlyList<SoundEvent> GachaSoundEvents = [.. Enum.GetValues<SoundEvent>().Where(soundEvent => soundEvent is >= SoundEvent.GachaCameraReady and <= SoundEvent.GachaRarityBreak)];

    /// <summary>The draw animation's music, from the touch on.</summary>
    public const string GachaDrawBgm = "bgm_gacha_draw";

    /// <summary>A window from 2024-01-01 to 2037-12-31 UTC, wide enough to hold every sample run.</summary>
    public const long WindowStart = 1704067200;

    public const long WindowEnd = 2145830400;

    /// <summary>The lanes of the difficulties up to hard, and of those above.</summary>
    public const int LiveButtonNumDefault = 5;

    public const int LiveButtonNumPro = 6;

    /// <summary>The combo count at which each cut-in fires.</summary>
    public const int ComboBonusActivationCycle = 50;

    /// <summary>The intro movie of the first song: the demo movie the builder writes, which the live finds as Movie/demo.usm.</summary>
    public static readonly string DemoMovieName = Path.GetFileNameWithoutExtension(ContentBuilder.Sound.DemoMovie.FileName);

    /// <summary>The milliseconds of one hold cycle of a long note.</summary>
    public const int LongNoteHoldCycle = 100;

    private const int World = (int)Tolvane.DM.Dbapi.World.All;

    private static readonly LiveDifficulty[] Difficulties = Enum.GetValues<LiveDifficulty>();

    /// <summary>
    /// Every live with its song: each song's own, then the second story part's, the item lives, the campaign lives and
    /// the rally's and the countdown's, each a row of its own as every category keeps its play records under the difficulty ids.
    /// </summary>
    public static IReadOnlyList<(int LiveId, SampleSong Song)> AllLives { get; } =
    [
        .. SampleSong.All.Select(song => (song.LiveId, song)),
        (SampleFacts.LiveListFacts.SecondPartLiveId, SampleSong.All[0]),
        .. SampleFacts.LiveListFacts.ItemLives.Select(live => (live.LiveId, Song(live.SongId))),
        .. SampleFacts.LiveListFacts.Campaigns.Select(live => (live.LiveId, Song(live.SongId))),
        .. SampleFacts.LiveListFacts.RallyLives.Select(live => (live.LiveId, Song(live.SongId))),
        .. SampleFacts.EventCountdownFacts.Lives.Select(live => (live.LiveId, Song(live.SongId))),
    ];

    /// <summary>The effect timeline each song's live plays: its timeline row's, or, for the last song that has no row, its live-info row's.</summary>
    public static string PlayedTimelinePath(SampleSong song)
    {
        ArgumentNullException.ThrowIfNull(song);
        return song == SampleSong.All[^1] ? LiveInfoTimelinePath(song) : StagedTimelinePath(song);
    }

    /// <summary>The intro parameter each song's live plays: from the same row as its timeline.</summary>
    public static string PlayedBeforeLiveParameterPath(SampleSong song)
    {
        ArgumentNullException.ThrowIfNull(song);
        return song == SampleSong.All[^1] ? LiveInfoBeforeLivePath(song) : StagedBeforeLivePath(song);
    }

    /// <summary>The credits the help lists: the first two songs, the second in reverse order of the ids.</summary>
    public static int? HelpLiveInfoOrder(SampleSong song)
    {
        ArgumentNullException.ThrowIfNull(song);
        return song == SampleSong.All[0] ? 2 : song == SampleSong.All[1] ? 1 : null;
    }

    /// <summary>The second song's credit is listed only from the end of the sample's window on.</summary>
    public static long? HelpLiveInfoDisplayStartAt(SampleSong song) => song == SampleSong.All[1] ? WindowEnd : null;

    /// <summary>The tables, each with its rows.</summary>
    public static IEnumerable<MasterTable> Tables()
    {
        var songs = SampleSong.All;
        yield return new("m_live_info", LiveSchema.LiveInfo, [.. songs.Select(song => new object?[]
        {
            song.Id, Text($"title_{song.Id}"), song.CueName, song.PreviewCueName, $"Textures/Jacket/jacket_{song.Id:D4}", Text("singer"),
            Text("lyrics"), Text("music"), Text("arrangement"), LiveInfoTimelinePath(song), LiveInfoBeforeLivePath(song), 0, HelpLiveInfoOrder(song), HelpLiveInfoDisplayStartAt(song),
        })]);
        yield return new("m_live", LiveSchema.Live, [.. AllLives.Select(live => new object?[] { live.LiveId, live.Song.Id, (LiveAttribute)((live.Song.Id % 3) + 1), live.Song.Id == 1 ? null : CardAbilityType.Ability1 })]);
        yield return new("m_live_idol_set", LiveSchema.LiveIdolSet, [.. songs.SelectMany(song => new[] { 1, 1 + song.Id }.Select(idol => new object?[] { song.Id, idol }))]);
        yield return new("m_live_attribute_setting", LiveSchema.LiveAttributeSetting, [.. Enum.GetValues<LiveAttribute>().Select(value => new object?[] { value, Text($"attribute_{(int)value}") })]);
        yield return new("m_live_extra_jacket", LiveSchema.LiveExtraJacket, [[songs[^1].LiveId, "Textures/Jacket/jacket_extra"]]);
        foreach (var table in DifficultyTables())
        {
            yield return table;
        }

        foreach (var table in RewardTables())
        {
            yield return table;
        }

        foreach (var table in SoundTables(songs))
        {
            yield return table;
        }

        foreach (var table in StageTables(songs))
        {
            yield return table;
        }
    }

    /// <summary>The texts of the "live" dictionary, by key.</summary>
    public static Dictionary<string, string> Texts()
    {
        var texts = new Dictionary<string, string>
        {
            ["singer"] = "サンプルユニット",
            ["lyrics"] = "作詞サンプル",
            ["music"] = "作曲サンプル",
            ["arrangement"] = "編曲サンプル",
            ["unlock_item"] = "楽曲解放チケット",
            ["unlock_item_tag"] = "<img src=\"Sprites/Inline/item/live_unlock\"/>",
            ["unlock_item_detail"] = "楽曲を1曲解放できます",
            ["sticker"] = "はじめてのステッカー",
            ["sticker_detail"] = "サンプルのステッカー",
            ["battle_sticker"] = "バトルステッカー",
            ["battle_sticker_detail"] = "スコアバトルのランク報酬のステッカー",
            ["valentine_sticker"] = "バレンタインステッカー",
            ["valentine_sticker_detail"] = "バレンタインのお礼のステッカー",
        };
        foreach (var song in SampleSong.All)
        {
            texts[$"title_{song.Id}"] = song.Title;
        }

        foreach (var (key, text) in DialogTexts)
        {
            texts[key] = text;
        }

        string[] attributes = ["キュート", "クール", "パッション"];
        string[] difficulties = ["EASY", "NORMAL", "HARD", "PRO", "MASTER"];
        string[] campaigns = ["解放アイテム確率UP", "経験値アイテム確率UP", "メダル確率UP", "親愛度UP", "収集アイテムUP", "誕生日ボーナス"];
        string[] taps = ["スタンダード", "クラップ", "ドラム", "ベル"];
        string[] rarities = ["ノーマル", "シルバー", "ゴールド", "プレミア"];
        AddNumbered(texts, "attribute", attributes);
        AddNumbered(texts, "difficulty", difficulties);
        AddNumbered(texts, "campaign", campaigns);
        AddNumbered(texts, "tap_se", taps);
        AddNumbered(texts, "tap_se_detail", [.. taps.Select(name => name + "のタップ音")]);
        AddNumbered(texts, "sticker_rarity", rarities);
        return texts;
    }

    /// <summary>
    /// The texts of the live's dialogs: pause, game over, give-up, continue, coin shortage and retire ("_n" keys),
    /// the give-up and retire messages that return the live points, the tutorial's pause and the coin panel.
    /// {0} is the coin tag and {1} a coin amount. The give-up dialog's yes goes back to the pause and its no retires.
    /// </summary>
    private static readonly (string Key, string Text)[] DialogTexts =
    [
        .. new[]
        {
            "一時停止", "ライブを一時停止しています。", "再開する", "リタイア",
            "ゲームオーバー", "{0}を使ってライフを回復し、ライブを続けますか？", "回復する", "あきらめる",
            "リタイア", "ライブをリタイアしますか？\n消費したライブポイントは戻りません。", "戻る", "リタイアする",
            "ライフ回復", "{0}{1}個を使って\nライフを全回復しますか？", "{0}で回復する", "キャンセル",
            "{0}が足りません", "{0}が足りません。\n未精算の回復分を精算してショップへ進みますか？", "ショップへ", "キャンセル",
            "リタイア確認", "本当にリタイアしますか？\n消費したライブポイントは戻りません。", "リタイアする", "戻る",
            "ライブをリタイアしますか？\n残りプレイ回数は戻りません。", "本当にリタイアしますか？\n残りプレイ回数は戻りません。",
        }.Select((text, k) => ($"{DialogKey}{k + 1}", text)),
        ($"{DialogKey}LpReturn_1", "ライブをリタイアしますか？\n消費したライブポイントは戻ります。"),
        ($"{DialogKey}LpReturn_2", "本当にリタイアしますか？\n消費したライブポイントは戻ります。"),
        ("ui_View_Tutorial_PauseDialog_title", "一時停止"),
        ("ui_View_Tutorial_PauseDialog_message", "チュートリアル中はリタイアできません。"),
        ("ui_View_Tutorial_PauseDialog_yesbutton", "再開する"),
        ("ui_View_LivePerformance_Player_LiveCommonDialogItem_2", "（無償{0}／有償{1}）"),
        ("ui_View_LivePerformance_Player_LiveCommonDialogItem_4", "（無償{0}／有償{1}）"),
        ("ui_View_LivePerformance_Player_LiveCommonDialogItem_Attention_ActOnSct", "有償ジュエルについては特定商取引法に基づく表記をご確認ください。"),
    ];

    /// <summary>The live's texts in other dictionaries, by tag.</summary>
    public static Dictionary<string, Dictionary<string, string>> PlainTexts() => new()
    {
        ["item"] = new() { [CoinTagKey] = "<img src=\"Sprites/Inline/item/sns_coin_inline\"/>" },
        ["deck"] = new() { ["default_deck_name"] = "デッキ{0}" },
        ["event_map"] = new()
        {
            ["ui_View_EventMap_Live_Continue_DialogMessage"] = "{0}{1}個を使って\nライフを全回復しますか？\n回復してもマップのライフは戻りません。",
            ["ui_View_EventMap_Live_Giveup_DialogMessage"] = "ライブをリタイアしますか？\nこのステージのライフは戻りません。",
            ["ui_View_EventMap_ExLive_Giveup_DialogMessage"] = "EXライブをリタイアしますか？\n挑戦回数は戻りません。",
            ["ui_View_EventMap_Live_Giveup_DialogMessage_LpReturn"] = "ライブをリタイアしますか？\n消費したライブポイントは戻ります。",
            ["ui_View_EventMap_ExLive_Giveup_DialogMessage_LpReturn"] = "EXライブをリタイアしますか？\n消費したライブポイントは戻ります。",
            ["ui_View_EventMap_Live_Retire_DialogMessage"] = "本当にリタイアしますか？\nこのステージのライフは戻りません。",
            ["ui_View_EventMap_ExLive_Retire_DialogMessage"] = "本当にEXライブをリタイアしますか？\n挑戦回数は戻りません。",
            ["ui_View_EventMap_Live_Retire_DialogMessage_LpReturn"] = "本当にリタイアしますか？\n消費したライブポイントは戻ります。",
            ["ui_View_EventMap_ExLive_Retire_DialogMessage_LpReturn"] = "本当にEXライブをリタイアしますか？\n消費したライブポイントは戻ります。",
        },
        ["event_rally"] = new()
        {
            ["ui_View_EventRally_Live_Giveup_DialogMessage"] = "ライブをリタイアしますか？\n集めたラリーポイントは加算されません。",
            ["ui_View_EventRally_Live_Retire_DialogMessage"] = "本当にリタイアしますか？\n集めたラリーポイントは加算されません。",
        },
        ["event_score_battle"] = new()
        {
            ["ui_event_score_battle_live_giveup_dialog_message"] = "ライブをリタイアしますか？\nこのバトルは負けになります。",
            ["ui_View_EventScoreBattle_Live_Retire_DialogMessage"] = "本当にリタイアしますか？\nこのバトルは負けになります。",
        },
    };

    private static IEnumerable<MasterTable> DifficultyTables()
    {
        // A song's chart of a difficulty is the same on each of its lives.
        var charts = SampleSong.All.SelectMany(song => Difficulties.Select(difficulty => (song, difficulty)))
            .ToDictionary(key => key, key => SampleChart.Build(key.song, key.difficulty, Lanes(key.difficulty)));
        var lives = AllLives.SelectMany(live => Difficulties.Select(difficulty =>
            (live.Song, live.LiveId, Difficulty: difficulty, Id: DifficultyId(live.LiveId, difficulty), Chart: charts[(live.Song, difficulty)]))).ToList();
        yield return new("m_live_difficulty", LiveSchema.LiveDifficulty, [.. lives.Select(live => new object?[]
        {
            live.Id, live.LiveId, live.Difficulty, (3 * (int)live.Difficulty) + live.Song.Id, 10 + (2 * (int)live.Difficulty), ChartJson.Write(live.Chart),
            200 + (40 * (int)live.Difficulty), 300000 * (int)live.Difficulty, (int)live.Difficulty, (int)live.Difficulty, 10 * (int)live.Difficulty,
            100 * (int)live.Difficulty, LongNoteHoldCycle, live.Difficulty <= LiveDifficulty.Hard, live.Difficulty != LiveDifficulty.Master,
        })]);
        yield return new("m_live_difficulty_setting", LiveSchema.LiveDifficultySetting, [.. Difficulties.Select(difficulty => new object?[]
        {
            difficulty, Text($"difficulty_{(int)difficulty}"), $"Textures/Background/LiveSelect/select_{(int)difficulty}", Lanes(difficulty), ComboBonusActivationCycle, 20, 5, 10, 5,
        })]);
        yield return new("m_live_difficulty_notes_summary", LiveSchema.LiveDifficultyNotesSummary, [.. lives.Select(live => new object?[]
        {
            live.Id, live.Chart.Count, live.Chart.Count / ComboBonusActivationCycle,
            live.Chart.Where(note => note.IsLongHead).Sum(note => note.LongDuration / LongNoteHoldCycle),
        })]);

        // Windows in ms of lag, tightening with the difficulty: maxperfect, perfect, great, ok, miss.
        int[] windows = [35, 60, 90, 120, 150];
        int[] rates = [100, 90, 70, 40, 0];
        // Damage grows with the difficulty; easy, a new player's first lives, takes a third of it, so that the guide's
        // live (on the tutorial's HP) survives ten misses and easy's own HP more than twenty.
        int[] damages = [0, 0, 0, 10, 30];
        yield return new("m_live_tap_accuracy_map", LiveSchema.LiveTapAccuracyMap, [.. Difficulties.SelectMany(difficulty => Enum.GetValues<LiveTapAccuracy>().Select(accuracy =>
        {
            var k = (int)accuracy - 1;
            var damage = damages[k] * (int)difficulty / (difficulty == LiveDifficulty.Easy ? 3 : 1);
            return new object?[] { difficulty, accuracy, windows[k] - (2 * ((int)difficulty - 1)), rates[k], damage, damage / 2, accuracy <= LiveTapAccuracy.Great };
        }))]);
        yield return new("m_live_score_condition", LiveSchema.LiveScoreCondition, [.. lives.SelectMany(live => Enum.GetValues<LiveScoreRank>().Select(rank => new object?[]
        {
            live.Id, rank, ((int)rank / 10) - 1 == 0 ? 0 : 60000 * (int)live.Difficulty * (((int)rank / 10) - 1),
        }))]);
        yield return new("m_live_achievement_condition", LiveSchema.LiveAchievementCondition, [.. lives.SelectMany(live => AchievementKeys().Select(key => new object?[]
        {
            live.Id, key.Type, key.Stage, key.Type switch
            {
                LiveAchievementType.Score => 100000 * (int)key.Stage * (int)live.Difficulty,
                LiveAchievementType.Combo => live.Chart.Count * (int)key.Stage / 4,
                _ => (int)key.Stage * 5,
            },
        }))]);
        yield return new("m_live_unlock_item_info", LiveSchema.LiveUnlockItemInfo, [[1, Text("unlock_item"), ItemRarity.Rare, "item/live_unlock", Text("unlock_item_tag"), Text("unlock_item_detail")]]);
        yield return new("m_live_campaign_bonus_type_setting", LiveSchema.LiveCampaignBonusTypeSetting, [.. Enum.GetValues<LiveCampaignBonusType>().Select(type => new object?[] { type, Text($"campaign_{(int)type}") })]);
    }

    private static IEnumerable<MasterTable> RewardTables()
    {
        // One clear reward set per difficulty: coins for every rank, story points at rank C, a medal from rank B, lesson items at rank A, a sticker at rank S.
        var clear = Difficulties.SelectMany(difficulty => Enum.GetValues<LiveScoreRank>().SelectMany(rank => ClearItems(difficulty, rank).Select((item, k) => (Set: (int)difficulty, Rank: rank, Priority: k + 1, item.Type, item.Id, item.Amount)))).ToList();
        object?[] ClearRow((int Set, LiveScoreRank Rank, int Priority, ItemType Type, int? Id, int Amount) row, int k) => [k + 1, row.Set, row.Rank, row.Priority, row.Type, row.Id, null, row.Amount];
        yield return new("m_live_clear_reward", LiveSchema.LiveClearReward, [.. clear.Select(ClearRow)]);
        yield return new("m_live_event_countdown_clear_reward", LiveSchema.LiveEventCountdownClearReward, [.. clear.Select(ClearRow)]);
        yield return new("m_live_event_marathon_clear_reward", LiveSchema.LiveEventMarathonClearReward, [.. clear.Select(ClearRow)]);
        yield return new("m_live_clear_reward_setting", LiveSchema.LiveClearRewardSetting, [.. Enum.GetValues<LiveClearRewardType>().Select((type, k) => new object?[]
        {
            type, k + 1, type == LiveClearRewardType.LiveClear ? null : $"live/reward_type_{(int)type}",
        })]);
        yield return new("m_live_achievement_reward", LiveSchema.LiveAchievementReward, [.. Difficulties.SelectMany(difficulty => AchievementKeys().Select(key => (Set: (int)difficulty, key.Type, key.Stage))).Select((row, k) => new object?[]
        {
            k + 1, row.Set, row.Type, row.Stage, row.Stage == LiveAchievementStage.Stage4 ? ItemType.CardExp : ItemType.SnsCoin, row.Stage == LiveAchievementStage.Stage4 ? 1 : null, null, 10 * (int)row.Stage * row.Set,
        })]);
        yield return new("m_sticker", LiveSchema.Sticker,
        [
            [1, 1, Text("sticker"), Text("sticker_detail"), StickerRarity.Gold, "sticker/sticker_0001", "sticker/sticker_bg_0001", null, null, "sticker/thumb_0001", null, WindowStart],
            .. FirstBattleStickers().Select(sticker => new object?[]
            {
                sticker.Id, sticker.IdolId, Text("battle_sticker"), Text("battle_sticker_detail"), StickerRarity.Gold, $"sticker/sticker_{sticker.Id:D4}", null, null, null, null, null, WindowStart,
            }),
            .. BattleStickers().Select(sticker => new object?[]
            {
                sticker.Id, sticker.IdolId, Text("battle_sticker"), Text("battle_sticker_detail"), StickerRarity.Gold, $"sticker/battle_{sticker.Rank}", null, null, null, null, null, WindowStart,
            }),
            .. IdolSample.IdolIds.Select(idol => new object?[]
            {
                SampleFacts.ValentineFacts.StickerId(idol), idol, Text("valentine_sticker"), Text("valentine_sticker_detail"), StickerRarity.Gold, $"sticker/valentine_{idol:D3}", null, null, null, $"sticker/valentine_thumb_{idol:D3}", null, WindowStart,
            }),
        ]);
        yield return new("m_sticker_event_score_battle", LiveSchema.StickerEventScoreBattle,
        [
            [1, EventSample.ScoreBattleId, EventScoreBattleRank.RankS, 1, false, null, null, "sticker/frame_s"],
            .. FirstBattleStickers().Select(sticker => new object?[] { sticker.Id, sticker.BattleId, EventScoreBattleRank.RankS, sticker.IdolId, sticker.BattleId == EventSample.ScoreBattleId, sticker.Title, sticker.Rank, sticker.Frame }),
            .. BattleStickers().Select(sticker => new object?[] { sticker.Id, SampleFacts.ScoreBattleFacts.CurrentId, sticker.Rank, sticker.IdolId, sticker.IdolId % 2 == 0, null, null, null }),
        ]);
        yield return new("m_sticker_rarity_setting", LiveSchema.StickerRaritySetting, [.. Enum.GetValues<StickerRarity>().Select((rarity, k) => new object?[]
        {
            rarity, (ItemRarity)(10 * Math.Min(k + 1, 3)), Text($"sticker_rarity_{k + 1}"),
        })]);
    }

    private static IEnumerable<MasterTable> SoundTables(IReadOnlyList<SampleSong> songs)
    {
        yield return new("m_sound_event_cue_mapping", LiveSchema.SoundEventCueMapping, [.. Enum.GetValues<SoundEvent>().Select(soundEvent => new object?[] { soundEvent, CueOf(soundEvent) })]);
        yield return new("m_functional_restriction", LiveSchema.FunctionalRestriction, [[FunctionalRestriction.LiveStop, WindowStart], [FunctionalRestriction.HowToGuide, WindowStart], [FunctionalRestriction.SupportItem, WindowStart], [FunctionalRestriction.CrownChallengeEasing, WindowStart],
            [FunctionalRestriction.LiveLoop, WindowStart],
            [FunctionalRestriction.StoryStatus, WindowStart], [FunctionalRestriction.SelectRentalCards, WindowStart], [FunctionalRestriction.MainStoryFin, WindowEnd],
            [FunctionalRestriction.MedalLessonSpeciallesson, CardSample.MedalRuleOpensAt],
            [FunctionalRestriction.Expedition, WindowStart],
            [FunctionalRestriction.Bailout, WindowStart],
            [FunctionalRestriction.IdolVoiceListExpand, WindowStart],
            [FunctionalRestriction.Ui3rdUserBirthday, InfoRecordSample.ThirdBirthdayOpensAt]]);
        yield return new("m_sound_event_cue_mapping_period", LiveSchema.SoundEventCueMappingPeriod, [[SoundEvent.BgmHomeSpecial, SpecialBgm, WindowStart, WindowEnd]]);
        yield return new("m_asset_sound_sheet", LiveSchema.AssetSoundSheet, [.. ListedVoiceSheets.Select(listed => new object?[] { listed.Cue, listed.Sheet })]);
        yield return new("m_sound_beat_sync", LiveSchema.SoundBeatSync, [.. songs.SelectMany(song => new object?[][]
        {
            [song.CueName, 0, song.Beats],
            [song.CueName, song.Beats * song.BeatMilliseconds, 0],
        })]);
        // The second group has no game-start voices: the title then picks one of the built-in ones.
        yield return new("m_title_sound", LiveSchema.TitleSound, [.. TitleSounds.Select(sound => new object?[] { sound.Group, sound.Type, sound.Cue })]);
    }

    /// <summary>
    /// Every voice the title screen may play: those of the sample's title sound group, the built-in ones it falls
    /// back to (each idol's call, the call of all idols, the game-start voices) and each idol's voice on its choice as the favourite.
    /// </summary>
    public static IEnumerable<string> TitleVoiceCues() =>
        TitleSounds.Where(sound => sound.Type != TitleSoundType.Bgm).Select(sound => sound.Cue)
            .Concat(SoundDM.GetIdolNameList().Select(idol => $"vox_{idol}_3010001"))
            .Concat(SoundDM.GetIdolNameList().Select(idol => $"vox_{idol}_3080001"))
            .Append(AllIdolTitleCall)
            .Concat(BuiltInGameStartVoices);

    private static string LiveInfoTimelinePath(SampleSong song) => $"live/timeline_{song.Id:D4}";

    private static string StagedTimelinePath(SampleSong song) => $"live/timeline_{song.LiveId}";

    private static string LiveInfoBeforeLivePath(SampleSong song) => $"live/before_{song.Id:D4}";

    private static string StagedBeforeLivePath(SampleSong song) => $"live/before_{song.LiveId}";

    private static IEnumerable<MasterTable> StageTables(IReadOnlyList<SampleSong> songs)
    {
        // The last song has neither a timeline nor an ambient row: it falls back to its live-info row and the constants.
        var staged = songs.Take(songs.Count - 1).ToList();
        yield return new("m_live_timeline_effect", LiveSchema.LiveTimelineEffect, [.. staged.Select(song => new object?[] { song.LiveId, StagedTimelinePath(song), StagedBeforeLivePath(song) })]);
        yield return new("m_live_ambient_effect", LiveSchema.LiveAmbientEffect, [.. staged.Select(song => new object?[] { song.LiveId, BuiltIn.LivePerformance.LivePerformancePlayerFamily.WeakAmbientEffectPath, BuiltIn.LivePerformance.LivePerformancePlayerFamily.StrongAmbientEffectPath })]);
        yield return new("m_live_background", LiveSchema.LiveBackground, [[0, Packs.DemoAssets.DefaultStagePath, Packs.DemoAssets.NightStagePath], [songs[0].LiveId, Packs.DemoAssets.TutorialStagePath, null]]);

        // Timed backgrounds in three priority groups for every live, two of them an idol's, and one for the last song only.
        yield return new("m_live_background_period", LiveSchema.LiveBackgroundPeriod,
        [
            [1, World, 0, 0, "live/bg_period", null, null, null, WindowStart, WindowEnd, 1],
            [2, World, 0, 2, "live/bg_period_idol_2", BuiltIn.LivePerformance.BackdropFamily.PeriodEffectPath, "live/bg_period_idol_2_night", BuiltIn.LivePerformance.BackdropFamily.PeriodNightEffectPath, WindowStart, WindowEnd, 10],
            [3, World, 0, 1, "live/bg_period_idol_1", null, "live/bg_period_idol_1_night", null, WindowStart, WindowEnd, 5],
            [4, World, songs[^1].LiveId, 0, $"live/bg_period_{songs[^1].LiveId}", null, null, null, WindowStart, WindowEnd, 10],
        ]);
        yield return new("m_live_cyalume", LiveSchema.LiveCyalume,
            [[0, CyalumeType.Default, WindowStart, WindowEnd, 0], [songs[1].LiveId, CyalumeType.CountDownStar, WindowStart, WindowEnd, 5]]);

        // The first song opens with the demo movie; the second's movie has closed; the last song has none.
        yield return new("m_live_movie", LiveSchema.LiveMovie,
        [
            [songs[0].Id, DemoMovieName, 3000, 500, 2000, WindowStart, null],
            [songs[1].Id, $"mov_live_{songs[1].LiveId}", 3000, 0, 2000, WindowStart, WindowStart + 86400],
        ]);
        // Three current backgrounds: two of one priority, the idol's before the plain one, and one after them; a fourth has ended.
        yield return new("m_live_select_background", LiveSchema.LiveSelectBackground,
        [
            [1, World, null, WindowStart, WindowEnd, "Textures/Background/LiveSelect/select_bg", 1],
            [2, World, SampleFacts.LiveListFacts.BackgroundIdolId, WindowStart, WindowEnd, $"Textures/Background/LiveSelect/select_bg_idol_{SampleFacts.LiveListFacts.BackgroundIdolId}", 1],
            [3, World, null, WindowStart, WindowEnd, "Textures/Background/LiveSelect/select_bg_late", 2],
            [4, World, null, WindowStart - 86400, WindowStart - 1, "Textures/Background/LiveSelect/select_bg_ended", 1],
        ]);
        yield return new("m_live_note_design", LiveSchema.LiveNoteDesign, [.. Enum.GetValues<NoteDesignType>().Select(type => new object?[] { type, World })]);
        // The charts play both effects; every song maps them to the two effect rows.
        yield return new("m_live_note_effect", LiveSchema.LiveNoteEffect, [[1, BuiltIn.LivePerformance.NoteEffectFamily.StarEffectPath, NoteEffectSe], [2, BuiltIn.LivePerformance.NoteEffectFamily.HeartEffectPath, NoteEffectSe]]);
        yield return new("m_live_note_effect_mapping", LiveSchema.LiveNoteEffectMapping,
            [.. songs.SelectMany(song => new object?[][] { [song.Id, LiveNoteEffect.Type1, 1], [song.Id, LiveNoteEffect.Type2, 2] })]);
        // Two seasonal effects valid now (the later start wins) and one still to come.
        yield return new("m_tap_effect_style", LiveSchema.TapEffectStyle,
        [
            [1, World, WindowStart, WindowEnd, "ui/tap_effect_spring"], [2, Tolvane.DM.Dbapi.World.Jp, WindowStart + 86400, WindowEnd, "ui/tap_effect"],
            [3, World, WindowEnd - 86400, WindowEnd, "ui/tap_effect_late"],
        ]);
        yield return new("m_live_tap_se", LiveSchema.LiveTapSe, [.. Enum.GetValues<TapSeType>().Select(type => new object?[]
        {
            type, World, Text($"tap_se_{(int)type + 1}"), Text($"tap_se_detail_{(int)type + 1}"), TapSe[0], TapSe[1], TapSe[2], TapSe[3],
        })]);
        // The latest window valid now forces its note design and tap sound; the first has ended.
        yield return new("m_force_switch_note_se_style", LiveSchema.ForceSwitchNoteSeStyle,
        [
            [1, World, WindowStart - (30 * 86400), WindowStart - 1, NoteDesignType.Type4, TapSeType.Type4],
            [2, World, WindowStart, WindowEnd, NoteDesignType.Type1, TapSeType.Type1], [3, Tolvane.DM.Dbapi.World.Jp, WindowStart + 86400, WindowEnd, NoteDesignType.Type2, TapSeType.Type3],
        ]);
    }

    /// <summary>The cue of a sound event: the home and screen music to their tunes, closing sounds to the cancel sound.</summary>
    /// <summary>The cue named after its sound event, as the live's own sounds and the reward notice's are.</summary>
    public static string LiveSoundCue(SoundEvent soundEvent) => $"se_{(int)soundEvent}";

    /// <summary>The cue of a draw animation's effect sound; named apart from the story's numbered sounds so that it plays as an effect.</summary>
    public static string GachaSoundCue(SoundEvent soundEvent) => $"se_gacha_{(int)soundEvent}";

    private static string CueOf(SoundEvent soundEvent) => soundEvent switch
    {
        SoundEvent.BgmHomeMorning or SoundEvent.BgmHomeNoon or SoundEvent.BgmHomeEvening or SoundEvent.BgmHomeSpecial or SoundEvent.BgmHomeValentine => HomeBgm,
        SoundEvent.GachaDrawBgm => GachaDrawBgm,
        >= SoundEvent.BgmHomeMorning and <= SoundEvent.BgmHomeValentine => MenuBgm,
        SoundEvent.MusicForNoteTimingMeasurement => TimingMetronome,
        SoundEvent.CommonCancel or SoundEvent.CommondDialogClose or SoundEvent.FullScreenDialogClose => CancelSe,
        SoundEvent.CommonIdolCardCannotSelect => RefusalSe,
        >= SoundEvent.LiveBefore and <= SoundEvent.LiveCutInGradeUr => LiveSoundCue(soundEvent),
        _ when NoticeSoundEvents.Contains(soundEvent) || UnlockSoundEvents.Contains(soundEvent) || CrownSoundEvents.Contains(soundEvent) || ContentBoardSoundEvents.Contains(soundEvent) => LiveSoundCue(soundEvent),
        _ when GachaSoundEvents.Contains(soundEvent) => GachaSoundCue(soundEvent),
        _ => DefaultSe,
    };

    private static IEnumerable<(ItemType Type, int? Id, int Amount)> ClearItems(LiveDifficulty difficulty, LiveScoreRank rank)
    {
        yield return (ItemType.SnsCoin, null, 5 * (int)difficulty);
        if (rank == LiveScoreRank.RankC)
        {
            yield return (ItemType.StoryMainPoint, null, 3);
        }

        if (rank >= LiveScoreRank.RankB)
        {
            yield return (ItemType.Medal, (int)MedalOf(rank), (int)rank / 10);
        }

        if (rank == LiveScoreRank.RankA)
        {
            yield return (ItemType.CardExp, 1, 2);
        }

        if (rank == LiveScoreRank.RankS)
        {
            yield return (ItemType.Sticker, 1, 1);
        }
    }

    // The item id of a medal is its type: the better the rank, the rarer the medal.
    private static MedalType MedalOf(LiveScoreRank rank) => rank switch
    {
        LiveScoreRank.RankS => MedalType.Premier,
        LiveScoreRank.RankA => MedalType.Gold,
        _ => MedalType.Silver,
    };

    private static IEnumerable<(LiveAchievementType Type, LiveAchievementStage Stage)> AchievementKeys() =>
        Enum.GetValues<LiveAchievementType>().SelectMany(type => Enumerable.Range(1, 4).Select(stage => (type, (LiveAchievementStage)stage)));

    /// <summary>The id of a live's difficulty row: the live id times ten plus the difficulty.</summary>
    public static int DifficultyId(int liveId, LiveDifficulty difficulty) => (liveId * 10) + (int)difficulty;

    private static SampleSong Song(int songId) => SampleSong.All.Single(song => song.Id == songId);

    /// <summary>The lanes of a difficulty: the default count up to hard, the pro count above it.</summary>
    public static int Lanes(LiveDifficulty difficulty) => difficulty <= LiveDifficulty.Hard ? LiveButtonNumDefault : LiveButtonNumPro;

    /// <summary>
    /// Stickers of the first two battles, whose stickers have no decoration, and a right-aligned one of the first sample
    /// battle with a title, rank and frame of its own.
    /// </summary>
    private static IEnumerable<(int Id, int IdolId, int BattleId, string? Title, string? Rank, string? Frame)> FirstBattleStickers() =>
    [
        (2, 2, 1, null, null, null),
        (3, 3, 2, null, null, null),
        (4, 4, EventSample.ScoreBattleId, "sticker/title_own_0004", "sticker/rank_own_0004", "sticker/frame_own_0004"),
    ];

    /// <summary>The current score battle's stickers: one per idol for every rank above the lowest, each rank's picture shared.</summary>
    private static IEnumerable<(int Id, int IdolId, EventScoreBattleRank Rank)> BattleStickers() =>
        Enumerable.Range(1, IdolSample.IdolCount).SelectMany(idol => Enum.GetValues<EventScoreBattleRank>().Skip(1).Select((rank, k) => (1000 + (idol * 10) + k, idol, rank)));

    private static string Text(string key) => $"{DictionaryTag}.{key}";

    private static void AddNumbered(Dictionary<string, string> texts, string prefix, IReadOnlyList<string> names)
    {
        for (var k = 0; k < names.Count; k++)
        {
            texts[$"{prefix}_{k + 1}"] = names[k];
        }
    }
}

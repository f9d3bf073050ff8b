/*
 * Builds the Japanese texts that the event and story rows refer to by key. Texts fills one flat
 * dictionary whose keys lack the dictionary's name, while the rows get it from Text: the row value
 * event.marathon_101 belongs to the entry marathon_101. Its loops rebuild the keys that the row
 * builders interpolate, partly from the same Ranks and Lives, so a key pattern changed on one side
 * must change on the other, and the compiler checks neither. PlainTexts groups by category the
 * keys that rows hold without that prefix. Both methods build new dictionaries at each call.
 */
using SampleFacts;
using Tolvane.DM.Dbapi;

namespace ContentBuilder.Master;

public static partial class EventSample
{
    /// <summary>Where the ranks' inline pictures lie: a sprite folder, as the inline-image loader asks.</summary>
    public const string RankInlineSprites = "Sprites/Event/ScoreBattle/";

    /// <summary>The texts of the "event" dictionary that the rows' dictionary columns name.</summary>
    public static Dictionary<string, string> Texts()
    {
        // Names of single events and series, whose rows spell the same keys as literals. The loops
        // below add the numbered families through the indexer, which replaces an entry on a
        // repeated key instead of throwing.
        var texts = new Dictionary<string, string>
        {
            ["marathon_101"] = "春風マラソン",
            ["marathon_102"] = "夏祭りマラソン",
            ["marathon_103"] = "海外限定マラソン",
            ["countdown_201"] = "カウントダウンライブ",
            ["rally_401"] = "スタンプラリー",
            ["rally_402"] = "ミニラリー",
            ["map_801"] = "ひみつの地図",
            ["map_802"] = "もうひとつの地図",
            ["mission_story_301"] = "ミッションストーリー",
            ["mission_story_302"] = "地域限定ミッション",
            ["mission_story_303"] = "海外ミッション",
            ["seasonal_501"] = "春の季節イベント",
            ["series_1"] = "季節のイベント",
            ["series_2"] = "特別なイベント",
            ["series_1_1"] = "春のシリーズ",
            ["series_1_2"] = "夏のシリーズ",
            ["series_2_1"] = "海外シリーズ",
            ["series_2_2"] = "記念シリーズ",
        };
        // The score battle rows name score_battle_601 to score_battle_603 as literals, so Battles
        // has to hold those ids.
        foreach (var (id, title, _) in ScoreBattleFacts.Battles)
        {
            texts[$"score_battle_{id}"] = title;
        }

        // Keys take the enum member's name and paths the short name in lower case: RankSs gives
        // the key rank_RankSs_small and a path ending in rank_ss_s.
        foreach (var (rank, name, _) in Ranks)
        {
            texts[$"rank_{rank}"] = $"ランク{name}";
            // The inline-image loader takes sprites only from paths that name them as such.
            texts[$"rank_{rank}_small"] = $"<img src=\"{RankInlineSprites}rank_{name.ToLowerInvariant()}_s\"/>";
            texts[$"rank_{rank}_large"] = $"<img src=\"{RankInlineSprites}rank_{name.ToLowerInvariant()}_l\"/>";
        }

        // The bonus setting table has a row for every value of the enum, so a value missing from
        // BonusNames would leave its row's two keys without a text.
        foreach (var (type, name) in BonusNames)
        {
            texts[$"bonus_{type}"] = $"{name}ボーナス";
            texts[$"bonus_{type}_detail"] = $"{name}に応じてポイントが増えます";
        }

        // Chapters count from 1 as in StoryTables, where the live at index 0 makes the part that
        // names chapter_1.
        foreach (var chapter in Enumerable.Range(1, Lives.Length))
        {
            texts[$"chapter_{chapter}"] = $"第{chapter}章 はじまりの歌";
            texts[$"chapter_{chapter}_summary"] = $"第{chapter}章のあらすじ";
            texts[$"chapter_{chapter}_actor"] = "ベルリン、アイドル2";
            // StoryTables takes its episode count from PartEpisodes, so a part of more than three
            // episodes needs a higher limit here.
            foreach (var episode in Enumerable.Range(1, 3))
            {
                texts[$"main_{chapter}_{episode}"] = $"第{chapter}章 第{episode}話";
            }
        }

        // These are the events for which EventStoryTables writes a summary row; a new Summary call
        // there needs its event id in this list.
        foreach (var eventId in new[] { MarathonId, LaterMarathonId, CountdownId, RallyId, PlainRallyId, MapId, MapId + 1, MissionStoryId, MissionStoryId + 1 })
        {
            texts[$"summary_{eventId}"] = "あらすじ";
            texts[$"summary_{eventId}_detail"] = "イベントのはじまりを振り返ります";
        }

        return texts;
    }

    /// <summary>The plain text keys that rows name, by their text category: expedition names, unlock texts, money texts, mission titles.</summary>
    public static Dictionary<string, Dictionary<string, string>> PlainTexts() => new()
    {
        ["expedition"] = new()
        {
            ["expedition_1"] = "近所のお散歩",
            ["expedition_2"] = "地方ツアー",
            ["expedition_3"] = "マラソン遠征",
            ["expedition_4"] = "期間限定遠征",
            ["expedition_5"] = "海外遠征",
        },
        ["story"] = new(Enum.GetValues<EventType>().Select(type => KeyValuePair.Create(
            $"story_unlock_{type.ToString().ToLowerInvariant()}",
            type == EventType.Rally ? "{0}を集めると解放されます" : "イベントポイントを集めると解放されます"))),
        ["item"] = new()
        {
            ["rally_401_money_tag"] = "<img src=\"Sprites/Inline/item/rally_401_money_inline\"/>",
            ["rally_401_money_name"] = "ラリーコイン",
            ["rally_401_money_detail"] = "ラリーで集めるコインです",
            ["item_name_event_rally_money_default"] = "ラリーメダル",
            ["item_detail_event_rally_money_default"] = "ラリーで集めるメダルです",
            [nameof(ConstantString.EventRallyMoneyDefaultInlineImageTagDicKey)] = "<img src=\"Sprites/Inline/item/event_rally_money_default_inline\"/>",
            ["story_event_point_unit"] = "ポイント",
        },
        ["event_auto"] = new() { ["mission_301_title_2"] = "はじめてのミッション" },
    };

    /// <summary>
    /// Holds the stem of each bonus name, to which Texts adds the endings: Score becomes スコアボーナス
    /// under bonus_Score.
    /// </summary>
    private static readonly (EventScoreBattleBonusType Type, string Name)[] BonusNames =
    [
        (EventScoreBattleBonusType.Rank, "ランク"), (EventScoreBattleBonusType.ConsecutiveWins, "連勝"), (EventScoreBattleBonusType.Score, "スコア"),
        (EventScoreBattleBonusType.LiveClear, "クリア"), (EventScoreBattleBonusType.Hp, "残りHP"), (EventScoreBattleBonusType.FullCombo, "フルコンボ"),
        (EventScoreBattleBonusType.IdolMatch, "アイドル一致"), (EventScoreBattleBonusType.AttributeMatch, "属性一致"), (EventScoreBattleBonusType.IdolPartialMatch, "アイドル部分一致"),
    ];
}

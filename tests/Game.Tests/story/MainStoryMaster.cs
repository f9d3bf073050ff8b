/*
 * Writes a small master database and its texts into a folder, and builds user models to play on
 * it. Rows are positional arrays, so the helpers at the end must keep the column order of the
 * schema each table names. Difficulty ids tie the two halves together: a part names a live and a
 * difficulty, and a model's records clear that pair by its combined id.
 */
using ContentBuilder.Master;
using Game.Tests.State;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Game.Tests.Story;

/// <summary>
/// A small main story: chapter 1 with parts 1 (live 11 on Normal, four episodes at 0, 10, 10 and 10 points) and 2 (live
/// 12 on Hard), chapter 2 with part 1 (live 13 on Easy), chapter 3 with part 1 (live 11 on Easy); the later parts have two
/// episodes. Live difficulty ids are the live id times ten plus the difficulty.
/// </summary>
internal static class MainStoryMaster
{
    public const int DisplayMax = 99;

    public static void Open(string folder)
    {
        // Every part starts with an episode costing 0, and later ones cost 10. The initial live
        // has live and info rows but no difficulties.
        TestMasterDatabase.Open(folder, new MasterContent
        {
            ConstantInts = new() { [ConstantInt.DisplayMaxStoryMainPoint] = DisplayMax },
            Tables =
            [
                new("m_live", LiveSchema.Live, [[11, 1, 1, null], [12, 2, 1, null], [13, 3, 1, null], [Constant.InitialLiveId, 9, 1, null]]),
                new("m_live_info", LiveSchema.LiveInfo, [Info(1), Info(2), Info(3), Info(9)]),
                new("m_live_difficulty", LiveSchema.LiveDifficulty, [.. new[] { 11, 12, 13 }.SelectMany(live => Enumerable.Range(1, 5).Select(difficulty => Difficulty(live, difficulty)))]),
                new("m_story_main_part", StorySchema.StoryMainPart,
                [
                    Part(1, 1, 1, 11, LiveDifficulty.Normal), Part(2, 1, 2, 12, LiveDifficulty.Hard), Part(3, 2, 1, 13, LiveDifficulty.Easy), Part(4, 3, 1, 11, LiveDifficulty.Easy),
                ]),
                new("m_story_main", StorySchema.StoryMain,
                [
                    .. Enumerable.Range(1, 4).Select(episode => Episode(1, 1, episode, episode == 1 ? 0 : 10)),
                    Episode(1, 2, 1, 0), Episode(1, 2, 2, 10), Episode(2, 1, 1, 0), Episode(2, 1, 2, 10), Episode(3, 1, 1, 0), Episode(3, 1, 2, 10),
                ]),
            ],
        });
        // Answers the "t." keys that Info and Part write into their rows, so a new song or chapter
        // needs its entry here too.
        TestMasterDatabase.OpenDictionary(folder, "t", new Dictionary<string, string>
        {
            ["song_1"] = "はじまり",
            ["song_2"] = "ふたつめ",
            ["song_3"] = "みっつめ",
            ["song_9"] = "チュートリアル",
            ["chapter_1"] = "一章",
            ["chapter_2"] = "二章",
            ["chapter_3"] = "三章",
            ["summary"] = "あらすじ",
            ["actor"] = "出演",
        });
        TestMasterDatabase.OpenDictionary(folder, StorySample.DictionaryTag, StorySample.Texts()[StorySample.DictionaryTag]);
    }

    /// <summary>A model at level 1 with the points, the part rows and the cleared difficulties given.</summary>
    public static UserModel Model(int points, Dictionary<int, (int New, int? Read)>? parts = null, params (int Id, int ClearCount)[] records)
    {
        var model = CompleteUserModel.With(new UserStatus { Level = 1, LivePointFullAt = ClientStateTest.LoginTime, StoryMainPoint = points });
        foreach (var (id, (newNo, read)) in parts ?? [])
        {
            // A null read number means the part has episodes open but none read yet. The indexer
            // replaces a row the base model may already hold under that id.
            model.UserStoryMainPartById![id] = new UserStoryMainPart { NewEpisodeNo = newNo, ReadEpisodeNo = read };
        }

        foreach (var (id, clears) in records)
        {
            // PlayCount stays 1 whatever the clears, so a count of 0 gives a live played but not
            // cleared.
            model.UserLiveDifficultyPermanentById![id] = new UserLiveDifficultyPermanent { LiveDifficultyId = id, PlayCount = 1, ClearCount = clears };
        }

        return model;
    }

    private static object?[] Info(int id) => [id, $"t.song_{id}", "cue", "preview", "jacket", "singer", "lyrics", "music", "arranged", "timeline", "before", 0, null, null];

    /// <summary>
    /// Live 12 on difficulty 3 gets id 123; ids stay distinct because difficulties run from 1 to 5.
    /// </summary>
    private static object?[] Difficulty(int live, int difficulty) => [(live * 10) + difficulty, live, difficulty, difficulty, 10, "notes", 100, 1000, 1, null, 1, 1, 1, true, false];

    /// <summary>
    /// Title and background depend on the chapter alone, so parts 1 and 2 of chapter 1 share them.
    /// </summary>
    private static object?[] Part(int id, int chapter, int part, int live, LiveDifficulty difficulty) =>
        [id, chapter, part, live, (int)difficulty, 1, $"t.chapter_{chapter}", "t.summary", "t.actor", $"story/bg_{chapter}"];

    /// <summary>
    /// Episode 2 of chapter 1, part 1 becomes "title 1-1-2" with the scenario main/main_1_1_2.
    /// </summary>
    private static object?[] Episode(int chapter, int part, int episode, int price) => [chapter, part, episode, $"title {chapter}-{part}-{episode}", $"main/main_{chapter}_{part}_{episode}", price, false];
}

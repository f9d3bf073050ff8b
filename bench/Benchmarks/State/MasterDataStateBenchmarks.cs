/*
 * Compares building a MasterDataState with reading the same four tables by hand while leaving
 * dictionary keys untranslated. SetUp generates the story rows, derives the dictionary from the
 * keys found in them, writes both as database files in a temporary folder and registers them with
 * the static Sqlite class. Both benchmarks then read through those registrations, so neither works
 * before SetUp or after CleanUp. The live tables exist but stay empty, so that their queries run
 * and yield nothing.
 */
using BenchmarkDotNet.Attributes;
using ContentBuilder.Master;
using Engine.Hosting;
using Tolvane.DM.Dbapi;
using Wendrel;

namespace Benchmarks.State;

/// <summary>
/// The client state's master-data cache, built at every home visit, over 2,000 main-story episodes and 200 parts,
/// against the same reads with the dictionary columns taken as stored, so the ratio is the cost of the text look-ups.
/// </summary>
[MemoryDiagnoser]
public class MasterDataStateBenchmarks
{
    private const int Parts = 200;
    private const int EpisodesPerPart = 10;
    private const string Tag = "story";
    private const string CipherKey = "x'00112233445566778899AABBCCDDEEFF00112233445566778899AABBCCDDEEFF'";

    private string _folder = string.Empty;
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _folder = Directory.CreateTempSubdirectory("bench-cache-").FullName;
        _host = new HeadlessHost(new HeadlessHostOptions { PersistentDataPath = _folder });
        // The same key goes to these settings and to both writers below, so the files can be
        // opened with it.
        BenchServerSettings.Use(CipherKey);
        // Four parts to a chapter, both numbered from 1: n = 7 gives chapter 2, part 4, and 200
        // parts fill 50 chapters.
        var parts = Enumerable.Range(0, Parts).Select(n => (Chapter: (n / 4) + 1, Part: (n % 4) + 1)).ToList();
        var content = new MasterContent
        {
            Tables =
            [
                new("m_live", LiveSchema.Live, []),
                new("m_live_info", LiveSchema.LiveInfo, []),
                new("m_story_main_part", StorySchema.StoryMainPart, [.. parts.Select((part, n) => new object?[]
                {
                    n + 1, part.Chapter, part.Part, 1000 + n, LiveDifficulty.Normal, n, $"{Tag}.name_{part.Chapter}", $"{Tag}.summary_{part.Chapter}", $"{Tag}.actor_{n}", "story/bg",
                })]),
                new("m_story_main", StorySchema.StoryMain, [.. parts.SelectMany(part => Enumerable.Range(1, EpisodesPerPart).Select(episode => new object?[]
                {
                    part.Chapter, part.Part, episode, $"{Tag}.title_{part.Chapter}_{part.Part}_{episode}", $"main/main_{part.Chapter}_{part.Part}_{episode}", 10, false,
                }))]),
            ],
        };
        // Picks out the strings that start with "story.", so paths such as "story/bg" stay out.
        // Names and summaries repeat across a chapter's four parts, and ToDictionary throws on a
        // repeated key, hence Distinct. The prefix is cut from the key but kept in the text:
        // "story.name_1" becomes key "name_1" with text "テキスト story.name_1".
        var texts = content.Tables.SelectMany(table => table.Rows).SelectMany(row => row).OfType<string>()
            .Where(value => value.StartsWith(Tag + ".", StringComparison.Ordinal)).Distinct().ToDictionary(key => key[(Tag.Length + 1)..], key => $"テキスト {key}");
        var master = Path.Combine(_folder, "masterdata.db");
        var dictionary = Path.Combine(_folder, "dictionary_story.db");
        MasterDatabaseWriter.WriteMaster(master, CipherKey, content);
        MasterDatabaseWriter.WriteDictionary(dictionary, CipherKey, texts);
        Sqlite.Add(Sqlite.DefaultDbName, master);
        // Registered under the same word that prefixes the keys in the rows.
        Sqlite.Add(Tag, dictionary);
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        // The databases are closed before their folder is deleted, as an open file can block the
        // deletion.
        Sqlite.CloseAll();
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public int KeysAsStored()
    {
        // Column numbers follow the order of the SELECT list, so the two must change together. The
        // title stays a key such as "story.title_1_1_1", and ToArray forces all rows to be read
        // here.
        var episodes = SqliteQuery.Query(
            () => Sqlite.DefaultDb,
            "SELECT chapter_no, part_no, episode_no, title, file_name, story_main_point, is_debug_tool_active FROM m_story_main ",
            SqliteQuery.NoBind,
            stmt => new StoryMainMaster.Row(
                SqliteQuery.ColumnInt(stmt, 0), SqliteQuery.ColumnInt(stmt, 1), SqliteQuery.ColumnInt(stmt, 2), SqliteQuery.ColumnString(stmt, 3),
                SqliteQuery.ColumnString(stmt, 4), SqliteQuery.ColumnInt(stmt, 5), SqliteQuery.ColumnBool(stmt, 6))).ToArray();
        var parts = SqliteQuery.Query(
            () => Sqlite.DefaultDb,
            "SELECT id, chapter_no, part_no, live_id, clear_difficulty, live_display_priority, story_name, summary, actor, background_asset_path FROM m_story_main_part ",
            SqliteQuery.NoBind,
            stmt => new StoryMainPartMaster.Row(
                SqliteQuery.ColumnInt(stmt, 0), SqliteQuery.ColumnInt(stmt, 1), SqliteQuery.ColumnInt(stmt, 2), SqliteQuery.ColumnInt(stmt, 3), (LiveDifficulty)SqliteQuery.ColumnInt(stmt, 4),
                SqliteQuery.ColumnInt(stmt, 5), SqliteQuery.ColumnString(stmt, 6), SqliteQuery.ColumnString(stmt, 7), SqliteQuery.ColumnString(stmt, 8), SqliteQuery.ColumnString(stmt, 9))).ToArray();
        // With both live tables empty this comes to 2,000 episodes plus 200 parts, 2,200.
        return LiveMaster.Select(string.Empty).Count() + LiveInfoMaster.Select(string.Empty).Count() + episodes.Length + parts.Length;
    }

    [Benchmark]
    public int Cache()
    {
        // A new instance on each call, so no call reuses rows held by an earlier one.
        var cache = new MasterDataState();
        return cache.LiveMasterRows.Length + cache.LiveInfoMasterRows.Length + cache.StoryMainMasterRows.Length + cache.StoryMainPartMasterRows.Length;
    }
}
